namespace Brindlemark.Game;

// What the board, the panels and the merge engine ask of a kind.
public abstract partial class Element
{
    public virtual bool CanMerge() => false;

    public virtual bool CanProduce() => false;

    /// <summary>Whether this element accepts <paramref name="element"/> dropped on it as a tool.</summary>
    public virtual bool CanUseProp(Element? element) => false;

    public virtual bool CanShowSellBtn() => false;

    /// <summary>The energy that one use costs.</summary>
    public virtual int GetCurrentUsePower() => 0;

    /// <summary>This element is being dragged over another.</summary>
    public virtual void DragUpOtherElement(Element element)
    {
    }

    public virtual void DragLeaveOtherElement()
    {
    }

    public virtual void OnClickElement()
    {
    }

    public virtual void StartProduce()
    {
    }

    public virtual void AutoOutPut()
    {
    }

    public virtual void LevelUp()
    {
    }

    /// <summary>The rain lets the element grow by a level.</summary>
    public virtual void ItemBud()
    {
    }

    /// <summary>Called on the first result of a merge that made <paramref name="mergeCount"/> of them.</summary>
    public virtual void MergeOneTimes(int mergeCount)
    {
    }

    /// <summary>Called on every result of a merge that found a cell.</summary>
    public virtual void MergeNewItem(int mergeCount)
    {
    }

    /// <summary>Puts on the kind's standing effect, once the element is out from under clouds and fog.</summary>
    public virtual void ShowEffect()
    {
    }

    public virtual void SetSprite()
    {
    }
}
