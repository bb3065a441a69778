/*
 * Sets up a console command that sorts the sprites, groups them by folder and writes each group as
 * numbered PNG sheets.
 */
using System.CommandLine;
using System.Globalization;

namespace Brindlemark.Playtest;

/// <summary><c>art DIR</c>: contact sheets of every drawing, folder by folder.</summary>
internal static class ArtCommand
{
    /// <summary>Puts level 10 of a chain after level 9.</summary>
    private static readonly StringComparer LevelOrder = StringComparer.Create(CultureInfo.InvariantCulture, CompareOptions.NumericOrdering);

    public static Command Create()
    {
        var directory = new Argument<string>("DIR");
        var only = new Option<string>("--only") { Description = "Only pictures whose folder or name holds this text." };
        var command = new Command("art", "Writes contact sheets of all sprites.") { directory, only };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(directory), parsed.GetValue(only) ?? ""));
        return command;
    }

    private static void Run(string directory, string only)
    {
        // Drops the first path segment and the file name, so "a/b/c/d.png" gives "b-c", which fits
        // into a flat file name.
        static string FolderOf(SpriteEntry entry) => string.Join('-', entry.PageFile.Split('/')[1..^1]);

        var content = EngineHost.DefaultContentDirectory;
        var library = SpriteLibrary.Shared(content);
        // Grouping keeps the sorted order, so levels stay in sequence across sheets. One sprite
        // more than the capacity gives a folder sheets 1 and 2. The filter is case-sensitive, and
        // nothing runs until the loop below enumerates the query.
        var sheets =
            from entry in SpriteManifest.Read(content).OrderBy(entry => entry.Name, LevelOrder)
            where entry.Name == entry.Picture && $"{FolderOf(entry)}/{entry.Name}".Contains(only)
            group library.Find(entry.Name)! by FolderOf(entry) into folder
            from sheet in folder.Chunk(ContactSheet.Capacity).Index()
            select (File: Path.Combine(directory, $"{folder.Key}-{sheet.Index + 1}.png"), Sprites: sheet.Item);

        Directory.CreateDirectory(directory);
        // Folder and number give each sheet its own file; paths are printed in order of
        // completion.
        Parallel.ForEach(sheets, sheet =>
        {
            ContactSheet.Save(sheet.Sprites, sheet.File);
            Console.WriteLine(sheet.File);
        });
    }
}
