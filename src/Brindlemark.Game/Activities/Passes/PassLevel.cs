namespace Brindlemark.Game;

/// <summary>One level of a pass with the rewards drawn for this period, each a list "type_id_count;...".</summary>
public sealed record PassLevel(int Id, string NormalRewards, string VipRewards)
{
    /// <summary>The grand prize after the last ordinary level, which has no free reward.</summary>
    public bool IsSpecial => NormalRewards.Length == 0;

    /// <summary>The pass level from which its rewards can be taken.</summary>
    public int OpensAt => IsSpecial ? Id - 1 : Id;

    public string RewardsOn(PassTrack track) => track == PassTrack.Vip ? VipRewards : NormalRewards;
}
