using Brindlemark.ContentBuild;

namespace Brindlemark.Tests;

/// <summary>A temporary content folder on which single steps of the content build are run.</summary>
public sealed class ContentSandbox : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("brindlemark-content-");

    public string Output => Path.Combine(root.FullName, "output");

    private string Source => Path.Combine(root.FullName, "source");

    public void Dispose() => root.Delete(recursive: true);

    public void Write(string file, string text)
    {
        var path = Path.Combine(Source, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Delete(string file) => File.Delete(Path.Combine(Source, file));

    /// <summary>Runs the steps and answers the problems they found.</summary>
    public Problem[] Build(params IContentStep[] steps)
    {
        var context = new BuildContext(Source, Output, Path.Combine(root.FullName, "cache"));
        ContentPipeline.Run(context, steps);
        return [.. context.Problems];
    }
}
