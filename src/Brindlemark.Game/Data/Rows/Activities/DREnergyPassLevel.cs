namespace Brindlemark.Game;

/// <summary>A level of the energy pass.</summary>
public sealed record DREnergyPassLevel(int Id, int Score, string Rewards, string VipRewards) : PassLevelRow(Id);
