namespace Brindlemark.Game;

/// <summary>The levels of the merge pass.</summary>
public sealed class MergePassForm() : PassForm(PassKind.Merge);
