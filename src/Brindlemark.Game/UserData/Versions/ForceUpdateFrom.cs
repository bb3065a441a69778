namespace Brindlemark.Game;

/// <summary>Asks the player to update the game. It opens with true when there is no way round the update.</summary>
public class ForceUpdateFrom : CommonTipsForm
{
    protected override string IconName => "icon_up";

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var forced = userData is true;
        TitleText.SetLocalizationText(TextId.NewVersionTitle);
        SubtitleText.SetLocalizationText(TextId.NewVersionSubtitle);
        ContentText.SetLocalizationText(forced ? TextId.UpdateRequired : TextId.UpdateOffered);
        ConfirmButton.Show(TextId.UpdateNow);
        CancelButton.Show(TextId.UpdateLater).Shown(!forced);
    }

    protected override void ConfirmButtonClicked()
    {
        base.ConfirmButtonClicked();
        GeneralConfig.OpenStorePage();
    }

    protected override void CancelButtonClicked() => Close();
}
