namespace Brindlemark.Game;

/// <summary>The rewards ("type_id_count;...") of one step of the sign-in bar, counted from 1.</summary>
public sealed record DRDailyBonusExtraRewards(int Id, [Rewards(';')] string Reward) : DataRow(Id);
