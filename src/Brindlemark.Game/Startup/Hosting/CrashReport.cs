namespace Brindlemark.Game;

/// <summary>An error that the game survived, with its log text and the keys that help to place it.</summary>
public sealed record CrashReport(string Error, string? UserId, string Log, IReadOnlyDictionary<string, string> Keys);
