namespace Brindlemark.Playtest;

/// <summary>One producer of each kind in each of its looks, and the panel of the resource buildings.</summary>
internal static class ProducerGallery
{
    private const int Pine = 10102;
    private const int MagicHammer = 50601;
    private const int PocketWatch = 110104;

    private static readonly Vector2Int Middle = new(-3, 1);

    private static readonly (int Id, Vector2Int Cell)[] Cast =
    [
        (Pine, new(-6, 4)), (90104, new(-4, 3)), (90205, new(-2, 4)), (190103, new(-6, 2)), (80901, new(-3, 1)), (80204, new(-1, 2)),
        (81203, new(-5, 0)), (60103, new(-4, -2)), (60101, new(-2, -1)), (200101, new(-1, -2)), (100104, new(-7, 1)), (40107, new(0, -1)),
    ];

    [GalleryEntry]
    private static void ProducersIdle(GameDriver game) => Stage(game);

    [GalleryEntry]
    private static void ProducersAtWork(GameDriver game) => SetToWork(Stage(game));

    [GalleryEntry]
    private static void ProducersReady(GameDriver game)
    {
        SetToWork(Stage(game));
        game.Sleep(TimeSpan.FromMinutes(20));
        game.Wait(3);
    }

    [GalleryEntry]
    private static void CollectPanel(GameDriver game) => OpenPanel(game, productionsDone: 1, MagicHammer);

    [GalleryEntry]
    private static void CollectPanelRemoval(GameDriver game) => OpenPanel(game, productionsDone: 3, PocketWatch);

    private static List<Element> Stage(GameDriver game)
    {
        game.ClearStartArea();
        game.SetEnergy(100);
        GameEntry.User.maxExp = int.MaxValue;
        var cast = Cast.Select(member => game.Place<Element>(member.Id, member.Cell)).ToList();
        game.BringIntoView(Middle);
        game.Wait(2);
        return cast;
    }

    private static void SetToWork(List<Element> cast)
    {
        foreach (var element in cast)
        {
            (element as CollectElement)?.Produce();
            (element as ElementFunctionBuliding)?.Produce();
            (element as ElementBox)?.Produce();
            (element as OutputElement)?.ElementHealthOutputComponent?.StartProduct();
            if (element is ElementCrop or ElementBuy or ElementPlant { ElementClickOutputComponent: not null })
            {
                element.GetReward();
            }
        }
    }

    private static void OpenPanel(GameDriver game, int productionsDone, int tool)
    {
        game.ClearStartArea();
        game.Place<Element>(tool, Middle + new Vector2Int(1, -1));
        game.Place<CollectElement>(Pine, Middle + new Vector2Int(-2, 1), pine => pine.ProduceCount = 2);
        game.Place<CollectElement>(Pine, Middle, pine => pine.ProduceCount = productionsDone);
        game.TapCell(Middle);
    }
}
