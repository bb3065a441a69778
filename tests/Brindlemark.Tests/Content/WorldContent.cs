using System.Runtime.CompilerServices;
using Brindlemark.ContentBuild;

namespace Brindlemark.Tests;

/// <summary>A copy of the game's real tables, texts, map and scripts, in which a test makes one mistake and sees what the build says.</summary>
public sealed class WorldContent : IDisposable
{
    private readonly ContentSandbox _sandbox = new();
    private readonly Dictionary<string, string> _files = [];

    public WorldContent()
    {
        var root = SourceFolder();
        string[] folders = ["tables", "text", "map", "story"];
        foreach (var path in folders.SelectMany(folder => Directory.GetFiles(Path.Combine(root, folder), "*", SearchOption.AllDirectories)))
        {
            _files[Path.GetRelativePath(root, path).Replace('\\', '/')] = File.ReadAllText(path);
        }
    }

    public TileMapAreaSerialize Layout =>
        TileMapAreaSerialize.FromJson(File.ReadAllBytes(Path.Combine(_sandbox.Output, TzMapData.BuiltLayoutFile)));

    public void Dispose() => _sandbox.Dispose();

    /// <summary>Changes one cell of a table and answers the number of its line.</summary>
    public int Set(string table, int id, string column, string value)
    {
        var file = $"tables/{table}.tsv";
        var lines = _files[file].Split('\n');
        var index = Array.FindIndex(lines, line => line.StartsWith($"{id}\t", StringComparison.Ordinal));
        var cells = lines[index].Split('\t');
        cells[Array.IndexOf(lines[0].TrimEnd().Split('\t'), column)] = value;
        lines[index] = string.Join('\t', cells);
        _files[file] = string.Join('\n', lines);
        return index + 1;
    }

    public void Append(string file, string lines) => _files[file] += $"\n{lines}\n";

    /// <summary>Gives a text a line in every language but English.</summary>
    public void Translate(int id)
    {
        foreach (var file in _files.Keys.Where(file => Path.GetDirectoryName(file) == "text" && file != "text/En.tsv").ToList())
        {
            Append(file, $"{id}\tTranslated.");
        }
    }

    public Problem[] Errors()
    {
        foreach (var (file, text) in _files)
        {
            _sandbox.Write(file, text);
        }

        var problems = _sandbox.Build(new BuiltPictures(), new TextStep(), new TableStep(), new MapStep(), new CheckStep(), new StoryStep());
        return Array.FindAll(problems, problem => problem.IsError);
    }

    private static string SourceFolder([CallerFilePath] string thisFile = "") => Path.GetFullPath("../../../../content", thisFile);

    /// <summary>Takes the picture names from the built atlases, which are far too slow to make again for each test.</summary>
    private sealed class BuiltPictures : IContentStep
    {
        public void Run(BuildContext context) =>
            context.Pictures.UnionWith(SpriteLibrary.Shared(Path.Combine(AppContext.BaseDirectory, "content")).All.Select(sprite => sprite.Name));
    }
}
