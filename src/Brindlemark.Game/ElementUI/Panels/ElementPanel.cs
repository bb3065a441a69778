namespace Brindlemark.Game;

/// <summary>The base of the small panels that stand over one element. There is one of each; it is laid out when first opened.</summary>
public abstract class ElementPanel<T> : MonoSingleton<T>
    where T : ElementPanel<T>, new()
{
    private PanelFrame? frame;

    /// <summary>Stays set after the panel is hidden, so that the board can tell that a touch began by dismissing it.</summary>
    public bool IsOpen { get; set; }

    public bool IsShown => frame is { IsAlive: true, Node.Active: true };

    /// <summary>The element that the panel was last opened for.</summary>
    protected Element Element { get; private set; } = null!;

    public virtual void CloseForm()
    {
        if (IsShown)
        {
            frame!.Node.Active = false;
        }
    }

    /// <summary>Adds the rows, from top to bottom. The frame is as large as those that are shown.</summary>
    protected abstract void Build(Node column);

    /// <summary>Shows the panel over an element; fill it in afterwards.</summary>
    protected void Open(Element element)
    {
        if (frame is null)
        {
            frame = PanelFrame.AddTo(Node);
            Build(frame.Node);
        }

        (Element, IsOpen) = (element, true);
        frame.ShowOver(element);
    }

    protected override void Update()
    {
        if (IsShown && !Element.IsOnBoard)
        {
            CloseForm();
        }
    }
}
