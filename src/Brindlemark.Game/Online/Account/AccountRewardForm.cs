/*
 * Build lays out the dialog with an empty title, and OnOpen then fills in the title for the
 * account and passes the waiting diamonds to HoldRewards. Both the dialog's close and the button
 * only call Close.
 */
namespace Brindlemark.Game;

/// <summary>Hands over the diamonds for a first binding, however it is closed. Its user data is the <see cref="BindingReward"/>.</summary>
public sealed class AccountRewardForm : UGuiForm
{
    private Label title = null!;

    protected override void Build()
    {
        var dialog = Kit.Dialog(Node, 660, 480, "", Close);
        title = dialog.Title;
        Kit.Body(dialog.Node, "Tip", TextId.BindingRewardTip).Sized(560, 56).At(0, 142);
        Kit.Rays(dialog.Node, 340).At(0, 6);
        // The number shown comes from AccountBinding.FirstReward, while the amount handed over
        // comes from the user data.
        Kit.Reward(dialog.Node, "ItemBG", 180, golden: true).At(0, 6)
            .Show(Kit.Sprite("pack_diamond_1"), "X" + AccountBinding.FirstReward.Count.ToText());
        Kit.Button(dialog.Node, "ConfirmButton", TextId.BindingRewardTake, ButtonStyle.Confirm, Close, width: 260).At(Anchor.Bottom, 0, 86);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var reward = (BindingReward)userData!;
        title.SetLocalizationText(AccountLook.Of(reward.Account).SuccessText);
        HoldRewards(reward.Diamonds);
    }
}
