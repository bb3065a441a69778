using System.Collections.Concurrent;

namespace Brindlemark.ContentBuild;

/// <summary>What the steps share: the folders, the problems found and the names built so far. Paths are relative, with '/'.</summary>
public sealed partial class BuildContext(string sourceDirectory, string outputDirectory, string cacheDirectory)
{
    private readonly ConcurrentQueue<Problem> problems = new();
    private readonly TrackedFolder output = new(outputDirectory);

    public string SourceDirectory { get; } = Path.GetFullPath(sourceDirectory);

    public string OutputDirectory => output.Root;

    public BuildCache Cache { get; } = new(cacheDirectory);

    /// <summary>Every sprite name, aliases included, once the atlas step has run.</summary>
    public HashSet<string> Pictures { get; } = [];

    public IEnumerable<Problem> Problems => problems;

    public bool HasErrors => problems.Any(problem => problem.IsError);

    public string SourcePath(string file) => Path.GetFullPath(file, SourceDirectory);

    /// <summary>The source files in and below a folder, sorted; none when the folder is missing.</summary>
    public string[] SourceFiles(string folder, string pattern)
    {
        if (!Directory.Exists(SourcePath(folder)))
        {
            return [];
        }

        return [.. Directory.EnumerateFiles(SourcePath(folder), pattern, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(SourceDirectory, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
    }

    public string ReadText(string file) => File.ReadAllText(SourcePath(file));

    /// <summary>Writes an output file. An unchanged one is left alone, so that it is not copied beside the binaries again.</summary>
    public void Write(string file, ReadOnlySpan<byte> bytes) => output.Write(file, bytes);

    /// <summary>Writes an output file that is slow to make, making it only when its inputs have changed.</summary>
    public void Write(string file, string inputs, Func<byte[]> make) => Write(file, Cache.GetOrAdd(inputs, make));

    /// <summary>Fails the build, after the remaining steps have had their say.</summary>
    public void Error(string file, int row, string column, string message) =>
        problems.Enqueue(new Problem(IsError: true, SourcePath(file), row, column, message));

    public void Error(string file, string message) => Error(file, 0, "", message);

    public void Warning(string file, int row, string column, string message) =>
        problems.Enqueue(new Problem(IsError: false, SourcePath(file), row, column, message));

    /// <summary>Deletes the outputs and cache entries that this run had no use for.</summary>
    public void RemoveStaleFiles()
    {
        output.RemoveUnused();
        Cache.RemoveUnused();
    }
}
