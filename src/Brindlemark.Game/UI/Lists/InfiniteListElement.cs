namespace Brindlemark.Game;

/// <summary>A reusable view that draws one record of an <see cref="InfiniteListScrollRect"/> at a time.</summary>
public class InfiniteListElement : Component
{
    public virtual void OnUpdateData(InfiniteListScrollRect scrollRect, InfiniteListData data)
    {
    }

    public virtual void OnClearData()
    {
    }
}
