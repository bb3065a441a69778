namespace Brindlemark.Game;

/// <summary>The form that announces a chain's top level has closed.</summary>
public sealed record ItemMaxLevelCreatedFormCloseEventArgs : GameEventArgs;
