namespace Brindlemark.Game;

/// <summary>
/// The base of the small panels that stand in the world over one element. There is one of each; it is laid out when first opened,
/// and placed where the element stands, moved by the panel's own offset.
/// </summary>
public abstract class ElementPanel<T> : MonoSingleton<T>
    where T : ElementPanel<T>, new()
{
    private PanelFrame? frame;

    /// <summary>Stays set after the panel is hidden, so that the board can tell that a touch began by dismissing it.</summary>
    public bool IsOpen { get; set; }

    public bool IsShown => frame is { IsAlive: true, Node.Active: true };

    /// <summary>The element that the panel was last opened for.</summary>
    protected Element Element { get; private set; } = null!;

    /// <summary>The full height of an element's picture, in board units: the point over its top where panels stand.</summary>
    public static float Top(Element element) => element.GetSpritePictureHeight();

    /// <summary>The top of the picture, 1 lower for an element of two cells' width or more.</summary>
    public static float TopOfWide(Element element, float lessWhenWide = 1) =>
        Top(element) - (element.Width >= 2 ? lessWhenWide : 0);

    public virtual void CloseForm()
    {
        if (IsShown)
        {
            frame!.Node.Active = false;
        }
    }

    /// <summary>Puts the panel at its element's position moved by <see cref="Offset"/>. It does not follow the element.</summary>
    public void ResetPosition()
    {
        if (frame is not null)
        {
            frame.Place(Node, Element.GetWorldPos() + Offset(Element));
        }
    }

    /// <summary>Adds the rows, from top to bottom. The frame is as large as those that are shown.</summary>
    protected abstract void Build(Node column);

    /// <summary>How far from the element's position the panel stands, in board units.</summary>
    protected abstract Vector3 Offset(Element element);

    /// <summary>Up by so much, in board units.</summary>
    protected static Vector3 Up(float height) => new(0, height, 0);

    /// <summary>Shows the panel over an element; fill it in afterwards.</summary>
    protected void Open(Element element)
    {
        if (frame is null)
        {
            frame = PanelFrame.AddTo(Node);
            Build(frame.Node);
        }

        (Element, IsOpen) = (element, true);
        ResetPosition();
    }

    protected override void Update()
    {
        if (IsShown && !Element.IsOnBoard)
        {
            CloseForm();
        }
    }
}
