namespace Brindlemark.Game;

/// <summary>The untaken rewards of the energy pass.</summary>
public sealed class EnergyPassSettlementForm() : PassSettlementForm(PassKind.Energy);
