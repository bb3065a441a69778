namespace Brindlemark.Game;

/// <summary>The rewards ("type_id_count;...") of one sign-in day; the id is bonus level * 7 + day.</summary>
public sealed record DRDailyBonusRewards(int Id, [Rewards(';')] string Reward) : DataRow(Id);
