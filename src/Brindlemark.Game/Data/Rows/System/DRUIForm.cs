namespace Brindlemark.Game;

/// <summary>How a form opens; the id is its form id.</summary>
public sealed record DRUIForm(
    int Id,
    string AssetName,
    string UIGroupName,
    bool AllowMultiInstance,
    bool PauseCoveredUIForm,
    int UILayer,
    int UIResponseReturn) // 1: the form answers the back key
    : DataRow(Id);
