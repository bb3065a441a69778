/*
 * Photographs one fixed cast of producers in successive states, and the collecting panel with
 * different tools. The states build on each other: Stage places the cast, SetToWork starts it,
 * ProducersReady lets time pass and ProducersCollected takes the rewards. OpenPanel stands apart
 * and lays out a small scene of its own.
 */
namespace Brindlemark.Playtest;

/// <summary>One producer of each kind in each of its looks, and the panel of the resource buildings.</summary>
internal static class ProducerGallery
{
    private const int Birch = 10102;
    private const int MagicHammer = 50601;
    private const int PocketWatch = 110104;
    private const float ViewSize = 6;

    private static readonly Vector2Int Middle = new(-3, 1);

    /// <summary>
    /// Each id has a cell of its own around Middle, where Stage points the camera, so a new member
    /// needs a free cell within that view.
    /// </summary>
    private static readonly (int Id, Vector2Int Cell)[] Cast =
    [
        (Birch, new(-5, 4)), (90104, new(-3, 4)), (90205, new(-1, 2)), (190103, new(-6, 2)), (80901, new(-3, 1)), (80204, new(-2, -1)),
        (81203, new(-5, 0)), (60103, new(-4, -1)), (60101, new(-2, -2)), (200101, new(0, -2)), (100104, new(-7, 3)), (40107, new(0, 0)),
    ];

    [GalleryEntry]
    private static void ProducersIdle(GameDriver game) => Stage(game);

    [GalleryEntry]
    private static void ProducersAtWork(GameDriver game) => SetToWork(Stage(game));

    [GalleryEntry]
    private static void ProducersReady(GameDriver game)
    {
        SetToWork(Stage(game));
        // The twenty minutes let the productions run on, and the three seconds after them let the
        // board show the result.
        game.Sleep(TimeSpan.FromMinutes(20));
        game.Wait(3);
    }

    [GalleryEntry(SettleSeconds = 0.7)]
    private static void ProducersCollected(GameDriver game)
    {
        ProducersReady(game);
        // The matches are copied to a list first, because taking a reward may change the board's
        // elements during the walk. The shorter settle of 0.7 seconds takes the picture soon
        // after.
        game.Board.BoardElements.Where(element => element.IsInTheOpen && element.HasReward()).ToList().ForEach(element => element.GetReward());
    }

    [GalleryEntry]
    private static void CollectPanel(GameDriver game) => OpenPanel(game, productionsDone: 1, MagicHammer);

    [GalleryEntry]
    private static void CollectPanelRemoval(GameDriver game) => OpenPanel(game, productionsDone: 3, PocketWatch);

    private static List<Element> Stage(GameDriver game)
    {
        game.ClearStartArea();
        game.SetEnergy(100);
        // ToList makes the placements happen here and once; a lazy query would place the cast
        // again at each enumeration.
        var cast = Cast.Select(member => game.Place<Element>(member.Id, member.Cell)).ToList();
        game.BringIntoView(Middle);
        BoardCamera.Main.Size = ViewSize;
        game.Wait(2);
        return cast;
    }

    private static void SetToWork(List<Element> cast)
    {
        // A cast that does not fit gives null and its call is skipped, so each element gets the
        // start calls its type offers.
        foreach (var element in cast)
        {
            (element as CollectElement)?.Produce();
            (element as ElementFunctionBuliding)?.Produce();
            (element as ElementBox)?.Produce();
            (element as OutputElement)?.ElementHealthOutputComponent?.StartProduct();
            // The component condition belongs to ElementPlant alone; crops and ElementBuy elements
            // match without it. For these, GetReward is the call that sets them going.
            if (element is ElementCrop or ElementBuy or ElementPlant { ElementClickOutputComponent: not null })
            {
                element.GetReward();
            }
        }
    }

    /// <summary>
    /// Places the tool at (-2, 0), one birch at (-3, 3) with a count of 2, and another on Middle
    /// with the given count. The tap goes to the one on Middle, so productionsDone decides what the
    /// panel shows.
    /// </summary>
    private static void OpenPanel(GameDriver game, int productionsDone, int tool)
    {
        game.ClearStartArea();
        game.Place<Element>(tool, Middle + new Vector2Int(1, -1));
        game.Place<CollectElement>(Birch, Middle + new Vector2Int(0, 2), birch => birch.ProduceCount = 2);
        game.Place<CollectElement>(Birch, Middle, birch => birch.ProduceCount = productionsDone);
        game.TapCell(Middle);
    }
}
