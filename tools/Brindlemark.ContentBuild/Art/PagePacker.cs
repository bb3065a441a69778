namespace Brindlemark.ContentBuild;

/// <summary>Deals a group's pictures onto small pages, so that the game decodes little more than it shows.</summary>
internal static class PagePacker
{
    /// <summary>A picture with a longer side than this has a page to itself.</summary>
    private const int LargestSharedSide = 600;

    /// <summary>How many of the latest pages are searched for a gap; older ones hold unrelated pictures.</summary>
    private const int OpenPages = 6;

    public static List<PageLayout> Pack(string group, IEnumerable<RasterPicture> pictures)
    {
        var shared = new List<PageLayout>();
        var single = new List<PageLayout>();
        foreach (var picture in pictures)
        {
            if (Math.Max(picture.PixelSize.Width, picture.PixelSize.Height) > LargestSharedSide)
            {
                single.Add(new PageLayout($"{group}/{picture.Entry.Name}.png", picture));
            }
            else if (!shared.TakeLast(OpenPages).Any(page => page.TryAdd(picture)))
            {
                shared.Add(new PageLayout($"{group}/page-{shared.Count + 1}.png", picture));
            }
        }

        return [.. shared, .. single];
    }
}
