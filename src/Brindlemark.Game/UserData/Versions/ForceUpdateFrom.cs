namespace Brindlemark.Game;

/// <summary>Asks the player to update the game. It opens with true when there is no way round the update.</summary>
public class ForceUpdateFrom : CommonTipsForm
{
    private bool quitsInstead;

    protected override string IconName => "icon_up";

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var forced = userData is true;
        TitleText.SetLocalizationText(TextId.NewVersionTitle);
        SubtitleText.SetLocalizationText(TextId.NewVersionSubtitle);
        ContentText.SetLocalizationText(forced ? TextId.UpdateRequired : TextId.UpdateOffered);
        // A build that is in no store has nowhere to send the player; a forced update then ends the game.
        quitsInstead = forced && GeneralConfig.StoreLink.Length == 0;
        ConfirmButton.Show(quitsInstead ? TextId.ExitQuit : TextId.UpdateNow);
        CancelButton.Show(TextId.UpdateLater).Shown(!forced);
    }

    protected override void ConfirmButtonClicked()
    {
        base.ConfirmButtonClicked();
        if (quitsInstead)
        {
            // The quit itself saves every record.
            Close();
            InformTimeSystem.Instance.OnLoginOut();
            GameEngine.Current.RequestQuit();
            return;
        }

        GeneralConfig.OpenStorePage();
    }

    protected override void CancelButtonClicked() => Close();
}
