namespace Brindlemark.ContentBuild;

/// <summary>Refuses content that would crash the game or leave the player without a way on.</summary>
public sealed class CheckStep : IContentStep
{
    public void Run(BuildContext context)
    {
        // A row that did not compile is missing from its table, and everything that names it would be blamed too.
        if (context.HasErrors || context.Island is not { } island)
        {
            return;
        }

        ElementChecks.Run(context);
        OutputChecks.Run(context);
        ItemChecks.Run(context);
        ProducerChecks.Run(context);
        WonderChecks.Run(context);
        ConfigChecks.Run(context);
        OrderChecks.Run(context);
        ShopChecks.Run(context);
        EnergyShopChecks.Run(context);
        FloatingChecks.Run(context);
        GuideChecks.Run(context);
        DailyTaskChecks.Run(context);
        ActivityChecks.Run(context);
        WorldChecks.Run(context, island);
        AreaChecks.Run(context, island);
        MapChecks.Run(context, island);

        // The play-through follows every link in the tables, so it needs them whole.
        if (!context.HasErrors)
        {
            new Playthrough(context, island).Run();
        }
    }
}
