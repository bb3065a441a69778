namespace Brindlemark.Game;

/// <summary>An error that the game survived, with the log lines and the keys that help to place it.</summary>
public sealed record CrashReport(string Error, string? UserId, IReadOnlyList<string> Log, IReadOnlyDictionary<string, string> Keys);
