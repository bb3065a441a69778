/*
 * Gives packed pictures further names, as listed in a tab-separated file. The atlas step calls it
 * once the pages are packed, so an alias is a copy of an entry under a new name and adds no
 * pixels. The list is read first, then each alias is followed to its drawing, and a last pass
 * gives the new names their icon twins.
 */
namespace Brindlemark.ContentBuild;

/// <summary>Reads the list of further names for pictures. A drawing of its own wins over an alias of the same name.</summary>
internal static class Aliases
{
    private const string ListFile = "art/aliases.tsv";

    public static void AddTo(Dictionary<string, SpriteEntry> entries, BuildContext context)
    {
        var aliases = Read(context);
        var added = new List<(string Name, string Picture)>();
        foreach (var (name, (target, row)) in aliases)
        {
            var picture = Follow(target, aliases, entries);
            if (!entries.TryGetValue(picture, out var entry))
            {
                // A circle of aliases ends here too, since following it never reaches an entry.
                context.Error(ListFile, row, "picture", $"There is no picture named '{target}'.");
            }
            else if (entries.TryAdd(name, entry with { Name = name }))
            {
                added.Add((name, entry.Picture));
            }
        }

        // Icons wait until all listed names are in, so a listed or drawn icon name wins over one
        // derived here. A picture without an icon twin is passed over.
        foreach (var (name, picture) in added)
        {
            if (entries.TryGetValue(picture + AtlasStep.IconSuffix, out var icon))
            {
                entries.TryAdd(name + AtlasStep.IconSuffix, icon with { Name = name + AtlasStep.IconSuffix });
            }
        }
    }

    /// <summary>Follows an alias of an alias to the drawing; the hop count ends a circle.</summary>
    private static string Follow(string name, Dictionary<string, (string Target, int Row)> aliases, Dictionary<string, SpriteEntry> entries)
    {
        for (var hops = 0; hops < aliases.Count && !entries.ContainsKey(name) && aliases.TryGetValue(name, out var next); hops++)
        {
            name = next.Target;
        }

        return name;
    }

    /// <summary>
    /// A missing file means no aliases. Rows are kept for later error messages. When a name is
    /// repeated, the first target stays, and only a different target is reported.
    /// </summary>
    private static Dictionary<string, (string Target, int Row)> Read(BuildContext context)
    {
        var aliases = new Dictionary<string, (string Target, int Row)>();
        var text = File.Exists(context.SourcePath(ListFile)) ? context.ReadText(ListFile) : "";
        foreach (var line in SourceLine.Split(text).Where(line => line.Cells is not ["name", "picture"]))
        {
            if (line.Cells is not [var name, var target])
            {
                context.Error(ListFile, line.Row, "", "A line is a name, a tab and a picture.");
            }
            else if (!aliases.TryAdd(name, (target, line.Row)) && aliases[name].Target != target)
            {
                context.Error(ListFile, line.Row, "name", $"'{name}' already stands for '{aliases[name].Target}'.");
            }
        }

        return aliases;
    }
}
