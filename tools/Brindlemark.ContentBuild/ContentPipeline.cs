namespace Brindlemark.ContentBuild;

/// <summary>The steps that turn the content sources into what the game loads.</summary>
public static class ContentPipeline
{
    /// <summary>In running order: a step may check its sources against what the steps before it found.</summary>
    private static IContentStep[] Steps =>
    [
        new AtlasStep(),
        new TextStep(),
        new TableStep(),
        new MapStep(),
        new CheckStep(),
        new StoryStep(),
        new AudioStep(),
    ];

    public static void Run(BuildContext context) => Run(context, Steps);

    public static void Run(BuildContext context, IEnumerable<IContentStep> steps)
    {
        foreach (var step in steps)
        {
            step.Run(context);
        }

        if (!context.HasErrors)
        {
            context.RemoveStaleFiles();
        }
    }
}
