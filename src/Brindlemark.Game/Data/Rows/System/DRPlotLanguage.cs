namespace Brindlemark.Game;

/// <summary>One caption of a story plot. Plots have no Turkish column and show English instead.</summary>
public sealed record DRPlotLanguage(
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
    string Zh_tw)
    : TextRow(Id)
{
    protected override string Turkish => En;
}
