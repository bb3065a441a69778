/*
 * Walks the active nodes and reports each shown label whose text is damaged, with its path and the
 * text on one line.
 */
using System.Text.RegularExpressions;

namespace Brindlemark.Playtest;

/// <summary>Finds the shown labels that a player could not read.</summary>
public static partial class LabelAudit
{
    /// <summary>
    /// The query is lazy, so it must be enumerated while the scene still exists.
    /// </summary>
    public static IEnumerable<string> Faults(Node root) =>
        from node in root.ActiveDescendants()
        let label = node.Get<Label>()
        where label is { IsActiveAndEnabled: true, Text.Length: > 0 }
        let fault = FaultOf(label)
        where fault is not null
        select $"{node.Path} {fault}: \"{label.Text.ReplaceLineEndings(" ")}\"";

    /// <summary>
    /// The first match wins: a label that lacks a glyph and also overflows is reported for the
    /// glyph alone.
    /// </summary>
    private static string? FaultOf(Label label) => label switch
    {
        { HasMissingGlyphs: true } => "lacks a glyph",
        { Overflows: true } => $"overflows its {label.Node.Size.X:0}x{label.Node.Size.Y:0}",
        _ when Placeholder().IsMatch(label.Text) => "shows a placeholder",
        _ => null,
    };

    /// <summary>
    /// Matches numbered slots left unfilled, such as "{0}", but not "{name}".
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
