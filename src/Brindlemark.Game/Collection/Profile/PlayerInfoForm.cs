/*
 * Fills the built form from the user record and from freshly counted progress whenever it opens,
 * so nothing here follows changes made while it stays open. The guide hears of the opening after
 * the contents are in place.
 */
namespace Brindlemark.Game;

/// <summary>The player's profile: avatar, level, and how much of the game is done.</summary>
public sealed partial class PlayerInfoForm : UGuiForm
{
    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ShowPlayer(GameEntry.User);
        ShowProgress(ProfileProgress.All());
        if (NewUserGuideManager.Instance.IsSoftGuide(GuideId.Profile))
        {
            GameEntry.Event.Fire(this, new FinishGuiderStepEventArgs(StepFinish.FormOpened, Node.Name));
            GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(GuideTrigger.FormShown, Node.Name));
        }
    }

    private void ShowPlayer(BmUserData user)
    {
        avatar.Picture.Sprite = Kit.Sprite(user.Icon);
        level.Text = user.level.ToText();
        experience.Show(user.exp, user.maxExp);
        // Must come after Show, whose figures it replaces: at the top level the bar is empty and
        // its label is a text.
        if (ReleaseControlManager.Instance.IsMaxLevel())
        {
            experience.Value = 0;
            experience.Label.Text = GameEntry.UtilityTools.ReadLanguageconfig(TextId.ProfileMaxLevel);
        }
    }

    private void ShowProgress(ProfileProgress[] rows)
    {
        // Rows of an earlier opening would otherwise stay above the new ones.
        progressList.DestroyChildren();
        Array.ForEach(rows, AddProgressRow);
        overall.Value = ProfileProgress.Share(rows);
        overall.Label.Text = ProfileProgress.Percent(rows).ToText() + "%";
    }

    private void OnClickChangeIcon()
    {
        GameEntry.UI.OpenUIForm(UIFormId.ChangeHeadForm);
        Close();
    }
}
