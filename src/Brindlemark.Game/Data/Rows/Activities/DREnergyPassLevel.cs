namespace Brindlemark.Game;

/// <summary>A level of the energy pass.</summary>
public sealed record DREnergyPassLevel(int Id, int Score, [Rewards(';')] string Rewards, [Rewards(';')] string VipRewards) : PassLevelRow(Id);
