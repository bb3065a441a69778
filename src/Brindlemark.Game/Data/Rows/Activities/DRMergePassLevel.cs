namespace Brindlemark.Game;

/// <summary>A level of the merge pass.</summary>
public sealed record DRMergePassLevel(int Id, int Score, [Rewards(';')] string Rewards, [Rewards(';')] string VipRewards) : PassLevelRow(Id);
