namespace Brindlemark.Game;

/// <summary>A level of the merge pass.</summary>
public sealed record DRMergePassLevel(int Id, int Score, string Rewards, string VipRewards) : PassLevelRow(Id);
