namespace Brindlemark.Game;

/// <summary>The surprise gift's form has closed.</summary>
public sealed record SurpriseGiftUIFormCloseEventArgs : GameEventArgs;
