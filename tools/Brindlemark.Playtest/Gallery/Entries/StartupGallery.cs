/*
 * Shows the loading, language and update forms, the first of them during a real launch.
 */
namespace Brindlemark.Playtest;

/// <summary>The forms of start-up, of the language switch and of updates.</summary>
internal static class StartupGallery
{
    /// <summary>
    /// Loaded is false because the form exists only during start-up: the method launches the game
    /// itself and stops waiting once the form is open.
    /// </summary>
    [GalleryEntry(Loaded = false, SettleSeconds = 0.6)]
    private static void LoadingForm(GameDriver game) => game.Launch().WaitUntil(game.IsOpen<LoadingForm>);

    [GalleryEntry]
    private static void SettingLanguageForm(GameDriver game) => GameEntry.UI.OpenUIForm(UIFormId.SettingLanguageForm);

    /// <summary>
    /// The with expression changes a copy, so the row in the table keeps its own items.
    /// </summary>
    [GalleryEntry]
    private static void UpdateForm(GameDriver game) =>
        GameEntry.UI.OpenUIForm(UIFormId.UpdateForm, Tables.Version008[1] with { ItemID = "2,50;1,1000;3,20" });

    [GalleryEntry]
    private static void ForceUpdateFrom(GameDriver game) => GameEntry.UI.OpenUIForm(UIFormId.ForceUpdateFrom, userData: false);
}
