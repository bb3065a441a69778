namespace Brindlemark.Game;

/// <summary>The base of the timed activities.</summary>
public abstract partial class GameActivityBase
{
    public int id => 0; // PENDING

    public int Level => 0; // PENDING

    public virtual bool HasNoReceiveRewards() => false; // PENDING
}
