namespace Brindlemark.Game;

/// <summary>Curve settings that several controllers can share.</summary>
public sealed record CurvedUISettingsObject(CurvedUISettings Settings);
