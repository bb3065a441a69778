namespace Brindlemark.ContentBuild;

/// <summary>A fault in a source file. <c>Row</c> is the line number, or 0; <c>Column</c> is a column's name, or empty.</summary>
public sealed record Problem(bool IsError, string File, int Row, string Column, string Message)
{
    /// <summary>The form that MSBuild and editors recognise and link to.</summary>
    public override string ToString()
    {
        var place = Row > 0 ? $"{File}({Row})" : File;
        var column = Column.Length > 0 ? $"column {Column}: " : "";
        return $"{place}: {(IsError ? "error" : "warning")} CONTENT: {column}{Message}";
    }
}
