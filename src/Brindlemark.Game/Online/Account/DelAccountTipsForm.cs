namespace Brindlemark.Game;

/// <summary>The backend has taken the deletion; the one button wipes the player's files and quits.</summary>
public sealed class DelAccountTipsForm : CommonTipsForm
{
    protected override string IconName => "icon_calendar";

    protected override bool HasCancelButton => false;

    protected override void Build()
    {
        base.Build();
        Say(TextId.SettingsDeleteAccount, TextId.DeletedHeadline, TextId.DeletedTip);
        ConfirmButton.Show(TextId.CompareKeep);
    }

    protected override void ConfirmButtonClicked()
    {
        FileUtils.StopWriting();
        Log.Guard(AccountManager.DelCache);
        GameEngine.Current.RequestQuit();
    }
}
