namespace Brindlemark.Game;

/// <summary>Tells the player why something did not work, such as a full board.</summary>
public sealed class TipForm : FloatingTextForm;
