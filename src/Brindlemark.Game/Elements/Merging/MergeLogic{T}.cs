namespace Brindlemark.Game;

/// <summary>Reaches the merge engine of one class of elements.</summary>
public static class MergeLogic<T>
    where T : MergeElement
{
    public static MergeLogic Instance => MergeLogic.Of(typeof(T));
}
