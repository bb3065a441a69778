/*
 * Shows the month card in one of three states, which Refresh reads afresh from ShopManager
 * whenever the card's state, the server time or the day changes. Press tests the same two
 * conditions: without a card it opens MonthDiamondBuyForm, with an uncollected share it collects,
 * and once collected it does nothing.
 */
namespace Brindlemark.Game;

/// <summary>The month card in the diamond shop: on offer, waiting to be collected, or collected for today.</summary>
public sealed class MonthCardItem(DRShop card) : DiamondShopItemElement(card, 252)
{
    /// <summary>
    /// The scale runs from 1 down to 0.8 and back to 1, so the loop joins without a jump.
    /// </summary>
    private static readonly Clip Pulse = new Clip("pulse", loop: true).Scale("", (0, 1), (0.8f, 0.8f), (1.6f, 1));

    private Label state = null!;
    private Animator pulse = null!;

    private static ShopManager Shop => ShopManager.Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        Picture.Count.Shown(false);
        var share = Kit.Pill(Node, "RewardCount", 190, "icon_diamond");
        share.Text = $"{Good.MainReward().Count.ToText()} {LanguageManager.Text(TextId.CardPerDay)}";
        pulse = share.Node.Parent!.At(Anchor.Bottom, 0, 138).Add(new Animator(Pulse));
        state = Kit.Body(Node, "RewardState", fontSize: 18).Sized(230, 28).At(Anchor.Bottom, 0, 94);

        GameEntry.Event.Subscribe<UpdateUserDiamondCardStateEventArgs>(_ => Refresh(), this);
        GameEntry.Event.Subscribe<ServerGameTimeUpdateEventArgs>(_ => Refresh(), this);
        GameEntry.Event.Subscribe<UpdateNewDayEventArgs>(_ => Refresh(), this);
        Refresh();
    }

    protected override void Press()
    {
        if (!Shop.HasMonthCard(Good.Id))
        {
            GameEntry.UI.OpenUIForm(UIFormId.MonthDiamondBuyForm, Good);
        }
        else if (!Shop.IsMonthCardReceive(Good.Id))
        {
            Shop.CollectMonthCard(Good.Id);
        }
    }

    private void Refresh()
    {
        if (!Shop.HasMonthCard(Good.Id))
        {
            state.Text = LanguageManager.Text(TextId.CardOffer, Good.RewardTimes);
            BuyButton.Show(TextId.Free).Style = ButtonStyle.Confirm;
            pulse.Play(Pulse.Name);
            return;
        }

        var isCollected = Shop.IsMonthCardReceive(Good.Id);
        // Today is added until its share is collected: if ShopManager reports 29 days, the label
        // says 30 before collecting and 29 after.
        state.Text = LanguageManager.Text(TextId.CardDaysLeft, Shop.GetMonthCardRemainDay(Good.Id) + (isCollected ? 0 : 1));
        BuyButton.Show(isCollected ? TextId.CardCollected : TextId.CardCollect);
        BuyButton.Style = isCollected ? ButtonStyle.Spent : ButtonStyle.Confirm;
        pulse.Stop();
        // Stopping can catch the clip partway, so the scale is put back to 1 by hand.
        pulse.Node.Scale = 1;
    }
}
