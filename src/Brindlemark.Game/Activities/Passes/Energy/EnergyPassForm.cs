namespace Brindlemark.Game;

/// <summary>The levels of the energy pass.</summary>
public sealed class EnergyPassForm() : PassForm(PassKind.Energy);
