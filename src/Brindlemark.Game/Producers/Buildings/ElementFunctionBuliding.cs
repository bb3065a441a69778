namespace Brindlemark.Game;

/// <summary>The workshop at the end of a building chain.</summary>
public sealed partial class ElementFunctionBuliding : Element; // PENDING
