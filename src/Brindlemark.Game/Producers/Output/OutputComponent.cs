namespace Brindlemark.Game;

/// <summary>A way of producing that a plant or a wonder adds to itself. Its state lives in the owner's save record.</summary>
public abstract class OutputComponent : Component
{
    /// <summary>The fountain on which the tutorial explains production.</summary>
    protected const int TutorialWonder = 80901;

    /// <summary>The producer.</summary>
    public MergeElement Element { get; protected set; } = null!;

    protected static long Now => Utils.GetTimeNow();

    protected CellElementData Record => Element.CellElementData;

    /// <summary>Nothing is produced in the fog, or by an owner that only lingers for an animation.</summary>
    protected bool IsOwnerAtWork => Element is { IsInTheOpen: true, IsConsumed: false };

    /// <summary>Tells the tasks and the orders of a new element.</summary>
    protected void Announce(Element produced) => GameEntry.Event.Fire(this, new MergeElementEventArgs(produced));
}
