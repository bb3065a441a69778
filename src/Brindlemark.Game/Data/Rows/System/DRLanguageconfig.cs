/*
 * Hands its translations to the base text row, with Turkish through an override because the
 * sibling DRPlotLanguage lacks that column.
 */
namespace Brindlemark.Game;

/// <summary>One visible text in every language.</summary>
[TextNoteColumn]
public sealed record DRLanguageconfig(
    int Id,
    string Zh_cn,
    string En,
    string De,
    string Fr,
    string Ru,
    string Es,
    string Pt,
    string It,
    string Ar,
    string Kr,
    string Jp,
    string Zh_tw,
    string Tr)
    : TextRow(Id)
{
    protected override string Turkish => Tr;
}
