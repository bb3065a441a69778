namespace Brindlemark.Engine;

/// <summary>
/// A component that answers the pointer on its node's rectangle and on the graphics below it.
/// Each gesture goes to the nearest node, from the hit upwards, that has a handler for it.
/// </summary>
public abstract class PointerHandler : Component
{
    public virtual Gestures Handles => Gestures.Press;

    public virtual void OnPointerEnter(Finger finger)
    {
    }

    public virtual void OnPointerExit(Finger finger)
    {
    }

    public virtual void OnPointerDown(Finger finger)
    {
    }

    public virtual void OnPointerUp(Finger finger)
    {
    }

    /// <summary>The press ended on the node it began on, and no other node dragged it away.</summary>
    public virtual void OnPointerClick(Finger finger)
    {
    }

    /// <summary>A press began that may become a drag.</summary>
    public virtual void OnInitializePotentialDrag(Finger finger)
    {
    }

    public virtual void OnBeginDrag(Finger finger)
    {
    }

    public virtual void OnDrag(Finger finger)
    {
    }

    public virtual void OnEndDrag(Finger finger)
    {
    }

    /// <summary>The drag of some widget ended over this one.</summary>
    public virtual void OnDrop(Finger finger)
    {
    }

    public virtual void OnScroll(Finger finger)
    {
    }

    /// <summary>A press gave this node the keyboard.</summary>
    public virtual void OnSelect()
    {
    }

    public virtual void OnDeselect()
    {
    }

    /// <summary>A key while this node has the keyboard; true keeps it from the game.</summary>
    public virtual bool OnKey(Key key) => false;

    public virtual void OnText(string text)
    {
    }
}
