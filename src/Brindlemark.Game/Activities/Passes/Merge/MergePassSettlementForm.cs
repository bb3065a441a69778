namespace Brindlemark.Game;

/// <summary>The untaken rewards of the merge pass.</summary>
public sealed class MergePassSettlementForm() : PassSettlementForm(PassKind.Merge);
