/*
 * Fills the main screen with sample values and reveals its hidden parts, and opens the settings
 * form.
 */
namespace Brindlemark.Playtest;

/// <summary>The main screen with everything it can show, and the settings.</summary>
internal static class MainScreenGallery
{
    [GalleryEntry]
    private static void MainForm(GameDriver game)
    {
        var main = game.WaitForForm<MainForm>();
        var user = GameEntry.User;
        (user.level, user.exp, user.maxExp, user.diamond, user.tool, user.wonderPoint) = (17, 1320, 2500, 2450, 12, 1280);
        (user.energy, user.addMaxEnergy, user.startRecoverUserLifeTime) = (64, 20, (int)Utils.GetTimeNow());
        // Pop-ups are dismissed after the settling time, so that late ones are caught too.
        game.Wait(GameDriver.ActivitySettleSeconds);
        game.DismissPopUps();
        // The fields were written directly, so this event tells the screen to read them again.
        GameEntry.Event.Fire(null, new UpdateUserResourceEventArgs());
        GameEntry.Event.Fire(null, new ShowMainFormTipEventArgs(ShowMainFormTipType.WonderPoint));
        // Each label and its ancestors up to the root are made active. Labels under a Time node
        // get a fixed text, which keeps the picture independent of the clock.
        foreach (var label in main.Node.GetAllInChildren<Label>())
        {
            label.Text = label.Node.Parent?.Name == "Time" ? "23:59:59" : label.Text;
            for (var node = label.Node; node is not null; node = node.Parent)
            {
                node.Active = true;
            }
        }
    }

    [GalleryEntry]
    private static void SettingForm(GameDriver game) => GameEntry.UI.OpenUIForm(UIFormId.SettingForm);
}
