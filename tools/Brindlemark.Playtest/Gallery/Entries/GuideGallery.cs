/*
 * Replays the first-merge guide by rewriting the player's guide state and restarting the game.
 */
using Brindlemark.Game;

namespace Brindlemark.Playtest;

internal static class GuideGallery
{
    /// <summary>The first merge, with the butler's words.</summary>
    [GalleryEntry]
    private static void GuiderForm(GameDriver game)
    {
        GameEntry.User.finishGuider.Remove(GuideId.FirstMerge);
        (GameEntry.User.currentGuideId, GameEntry.User.isCurrentGuideFinished) = (GuideId.FirstMerge, false);
        // The guide must be unfinished and current before the restart, so that the restarted game
        // picks it up.
        game.Restart();
        game.WaitForForm<NewTaskForm>();
        game.Tap("NewTaskForm/Continue");
        game.WaitFor("GuiderForm/Dialog", timeoutSeconds: 10);
    }
}
