namespace Brindlemark.ContentBuild;

/// <summary>One symbol of a map grid: the cell it stands on, what the legend says of it, and where it was written.</summary>
public sealed record GridMark(Vector2Int Cell, string[] Meaning, string File, int Line)
{
    public string Name => Meaning[0];

    public void Report(BuildContext context, string message) => context.Error(File, Line, $"x {Cell.X}", message);
}
