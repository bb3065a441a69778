namespace Brindlemark.Game;

/// <summary>A level of either pass; the id is the level, from 1.</summary>
public abstract record PassLevelRow(int Id) : DataRow(Id)
{
    /// <summary>The points needed from the level below. A level with less than 1 is never reached.</summary>
    public abstract int Score { get; init; }

    /// <summary>The free track: "type_id_count;...", where an entry may be a chain placeholder.</summary>
    public abstract string Rewards { get; init; }

    public abstract string VipRewards { get; init; }
}
