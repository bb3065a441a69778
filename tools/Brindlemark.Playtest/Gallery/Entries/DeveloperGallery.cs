/*
 * Brings up the developer panel, directly or through the driver, and works one of its tools so
 * that the result is on screen for the picture.
 */
namespace Brindlemark.Playtest;

/// <summary>The developer panel, its simulators and the performance overlay.</summary>
internal static class DeveloperGallery
{
    [GalleryEntry]
    private static void GMForm(GameDriver game)
    {
        GameEntry.UI.OpenUIForm(UIFormId.GMForm);
        game.WaitForForm<GMForm>();
    }

    [GalleryEntry]
    private static void GMPanel(GameDriver game)
    {
        game.OpenDeveloperPanel();
        game.Tap("CountFloating");
    }

    [GalleryEntry]
    private static void GMOrderSimulator(GameDriver game)
    {
        game.OpenDeveloperPanel();
        game.SimulateOrders("120", "4");
    }

    [GalleryEntry]
    private static void GMOutputSimulator(GameDriver game)
    {
        game.OpenDeveloperPanel();
        game.SimulateOutput("twig,6,1;log,3,3;plank,1,9", "20");
    }

    [GalleryEntry]
    private static void GMPerformanceOverlay(GameDriver game)
    {
        game.OpenDeveloperPanel();
        // The switch is tapped before the panel is folded. The 1.5 seconds come on top of the
        // entry's default settle of 1, so the overlay runs for 2.5 seconds before the picture.
        game.Tap("Performance/Switch");
        game.Tap("Fold");
        game.Wait(1.5);
    }
}
