namespace Brindlemark.Game;

/// <summary>A group of tables that are loaded together, and what to call once all of them are in.</summary>
public sealed record LoadInfo(IReadOnlyList<string> TableNames, Action? Callback, string SubFolder);
