namespace Brindlemark.Engine;

/// <summary>One line of shaped text; <paramref name="Baseline"/> is measured down from the top of the text.</summary>
internal sealed record ShapedLine(GlyphRun[] Runs, float Width, float Baseline, float Size)
{
    /// <summary>The characters of the line as they read, without the marks that only steer the breaking.</summary>
    public string Text { get; init; } = "";
}
