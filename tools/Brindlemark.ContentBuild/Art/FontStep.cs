namespace Brindlemark.ContentBuild;

/// <summary>Writes out the fonts, which the project file takes from their package and embeds in this tool.</summary>
public sealed class FontStep : IContentStep
{
    public void Run(BuildContext context)
    {
        var tool = typeof(FontStep).Assembly;
        foreach (var file in tool.GetManifestResourceNames())
        {
            using var font = new BinaryReader(tool.GetManifestResourceStream(file)!);
            context.Write(file, font.ReadBytes((int)font.BaseStream.Length));
        }
    }
}
