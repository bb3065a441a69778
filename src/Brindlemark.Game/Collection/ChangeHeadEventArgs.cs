namespace Brindlemark.Game;

/// <summary>The player picked another avatar.</summary>
public sealed record ChangeHeadEventArgs(string icon) : GameEventArgs;
