namespace Brindlemark.ContentBuild;

/// <summary>A fault in a line of a recipe or score.</summary>
internal sealed class ScriptException(int row, string message) : Exception(message)
{
    public int Row { get; } = row;
}
