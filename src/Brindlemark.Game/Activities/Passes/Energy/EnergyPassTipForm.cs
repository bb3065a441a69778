namespace Brindlemark.Game;

/// <summary>The rules of the energy pass.</summary>
public sealed class EnergyPassTipForm() : PassTipForm(PassKind.Energy);
