namespace Brindlemark.Game;

/// <summary>The rules of the merge pass.</summary>
public sealed class MergePassTipForm() : PassTipForm(PassKind.Merge);
