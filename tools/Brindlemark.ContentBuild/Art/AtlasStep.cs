using System.Collections.Concurrent;
using System.Xml;

namespace Brindlemark.ContentBuild;

/// <summary>Rasterises the drawings, packs them into pages folder by folder, and writes the sprite manifest.</summary>
public sealed class AtlasStep : IContentStep
{
    /// <summary>Ends the name of a board picture's twin for forms, which has no ground shadow.</summary>
    public const string IconSuffix = "_ui";

    private const string BoardFolder = "art/elements/";

    public void Run(BuildContext context)
    {
        var pictures = Rasterise(context, DistinctFiles(context));
        var pages = pictures.GroupBy(picture => picture.Group).SelectMany(group => PagePacker.Pack(group.Key, group)).ToList();
        Parallel.ForEach(pages, page => context.Write(page.File, page.Inputs, page.Encode));

        var entries = pages.SelectMany(page => page.Entries).ToDictionary(entry => entry.Name);
        Aliases.AddTo(entries, context);
        context.Write(SpriteManifest.FileName, SpriteManifest.ToBytes(entries.Values));
        context.Pictures.UnionWith(entries.Keys);
    }

    private static Dictionary<string, string> DistinctFiles(BuildContext context)
    {
        var files = new Dictionary<string, string>();
        foreach (var file in context.SourceFiles("art", "*.svg"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (!files.TryAdd(name, file))
            {
                context.Error(file, $"The picture name '{name}' is already taken by {files[name]}.");
            }
        }

        return files;
    }

    private static IEnumerable<RasterPicture> Rasterise(BuildContext context, Dictionary<string, string> files)
    {
        var pictures = new ConcurrentBag<RasterPicture>();
        Parallel.ForEach(files, pair =>
        {
            var (name, file) = pair;
            var svg = context.ReadText(file);
            var folder = file[..file.LastIndexOf('/')];
            try
            {
                // A board shows most chains at once, and pages of one chain each would be half empty.
                var isOnBoard = file.StartsWith(BoardFolder, StringComparison.Ordinal);
                pictures.Add(RasterPicture.Load(context.Cache, name, isOnBoard ? BoardFolder.TrimEnd('/') : folder, svg, asIcon: false));
                if (isOnBoard && !files.ContainsKey(name + IconSuffix))
                {
                    pictures.Add(RasterPicture.Load(context.Cache, name + IconSuffix, folder + IconSuffix, svg, asIcon: true));
                }
            }
            catch (Exception error) when (error is XmlException or FormatException)
            {
                context.Error(file, (error as XmlException)?.LineNumber ?? 0, "", error.Message);
            }
        });

        // Name order keeps a chain's levels, which are shown together, on the same page.
        return pictures.OrderBy(picture => picture.Entry.Name, StringComparer.Ordinal);
    }
}
