namespace Brindlemark.Game;

/// <summary>Where a character stands in its cycle of chests.</summary>
public enum RoleState
{
    None = 0,
    RewardNotGet = 1,
    Cooling = 2,
}
