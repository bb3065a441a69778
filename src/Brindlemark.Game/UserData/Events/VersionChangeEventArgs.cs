namespace Brindlemark.Game;

/// <summary>The record's last app version has changed.</summary>
public sealed record VersionChangeEventArgs(string? newVersion) : GameEventArgs;
