namespace Brindlemark.Game;

/// <summary>A setting that holds from one app version on.</summary>
public sealed record DRReleaseControl(
    int Id,
    string Version, // empty or "-1": every version
    string Item, // the setting's name
    [ReleaseValue] string Value)
    : DataRow(Id);
