namespace Brindlemark.Game;

/// <summary>An element that is one level of a merge chain. The ids of a chain share their value of id / 100.</summary>
public abstract record ChainRow(int Id) : ElementRow(Id)
{
    /// <summary>The chain's number within its table.</summary>
    public abstract int Type { get; init; }

    /// <summary>The level within the chain, from 1.</summary>
    public abstract int Level { get; init; }

    /// <summary>"x|nextId", or "-1" at the last level.</summary>
    public abstract string NextLevel { get; init; }

    public override int NextId => ParseNextLevel(NextLevel);
}
