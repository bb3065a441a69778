/*
 * Plays a scene up to a chosen speaker's line for the dialogue pictures, and opens the narration
 * page with a task's text.
 */
namespace Brindlemark.Playtest;

/// <summary>The dialogue panel from both sides, and the page of narration.</summary>
internal static class StoryGallery
{
    private const double TypingSeconds = 3;

    [GalleryEntry]
    private static void DialoguePanelHeroine(GameDriver game) => ShowLineOf(game, RoleType.Veronica);

    [GalleryEntry]
    private static void DialoguePanelFriend(GameDriver game) => ShowLineOf(game, RoleType.Leo);

    [GalleryEntry]
    private static void PlotForm(GameDriver game) =>
        GameEntry.UI.OpenUIForm(UIFormId.PlotForm, LanguageManager.Text(Tables.Task.Rows[0].TaskDes));

    private static void ShowLineOf(GameDriver game, RoleType speaker)
    {
        game.StartScene("tl_castle_11");
        // Ends when the speaker's line is up or when WaitForLine answers false. It must run before
        // CurrentLine is read.
        while (game.WaitForLine() && game.CurrentLine!.ActorName != speaker.ToString())
        {
            game.PressKey(Key.Space);
        }

        // Lets the line type out before the settle begins.
        game.Wait(TypingSeconds);
    }
}
