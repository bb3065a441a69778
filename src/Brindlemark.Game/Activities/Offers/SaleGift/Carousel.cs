namespace Brindlemark.Game;

/// <summary>A sideways row of pages, of which the centred one is the largest. Arrows and drags turn it a page at a time.</summary>
public sealed class Carousel(float pageWidth) : Component
{
    private const float SideScale = 0.8f;
    private const float TurnSeconds = 0.1f;

    private readonly List<(Node Page, Node Dot)> pages = [];
    private Node row = null!;
    private Node dots = null!;
    private Button left = null!;
    private Button right = null!;
    private Tween? turn;
    private bool isMoving;

    /// <summary>Where the pointer was when the drag began, in form space.</summary>
    private float? dragStart;

    public int CurrentIndex { get; private set; }

    private static float PointerX => Screen.ScreenToForm(Input.Pointer.ScreenPosition).X;

    /// <summary>The page that is in the middle, with a fraction while the row moves.</summary>
    private float Place
    {
        get;
        set
        {
            field = value;
            row.At(-Offset(value), 16);
            for (var i = 0; i < pages.Count; i++)
            {
                pages[i].Page.Scale = Maths.Lerp(1, SideScale, Maths.Clamp01(Math.Abs(value - i)));
            }
        }
    }

    /// <summary>How far along the row a page's middle lies: the pages are laid from the row's start, half a page in.</summary>
    public float Offset(float index) => (pageWidth * index) + (pageWidth * 0.5f);

    public static Carousel Create(Node parent, Vector2 size, float pageWidth) =>
        new Node(nameof(Carousel), parent).Sized(size.X, size.Y).Add(new Carousel(pageWidth));

    public void Clear()
    {
        Utils.ClearChildren(row);
        Utils.ClearChildren(dots);
        pages.Clear();
    }

    public Node AddPage()
    {
        var page = new Node("Page", row).At(Offset(pages.Count), 0);
        var dot = Kit.Icon(dots, "SpotItem", "ui_page_dot", 22).Node;
        pages.Add((page, Kit.Icon(dot, "CheckMark", "ui_page_dot_on", 22).Node));
        return page;
    }

    /// <summary>Centres a page, or the nearest one that exists.</summary>
    public void Show(int index, bool animated = false)
    {
        CurrentIndex = Math.Max(0, Math.Min(index, pages.Count - 1));
        left.Shown(CurrentIndex > 0);
        right.Shown(CurrentIndex < pages.Count - 1);
        turn?.Kill();
        if (animated)
        {
            isMoving = true;
            turn = Tween.Number(Place, CurrentIndex, TurnSeconds, place => Place = place, Node).OnComplete(Settle);
        }
        else
        {
            Settle();
        }
    }

    protected override void OnCreate()
    {
        var area = new Node("DragBg", Node).Stretch(6, 6, 6, 6);
        area.Add(new Image { Color = Color.Clear });
        area.Add<Mask>();
        var drag = area.Add<DragHelper>();
        drag.SetActionBeginDrag(() => dragStart = isMoving ? null : PointerX);
        drag.SetActionDrag(FollowPointer);
        drag.SetActionEndDrag(EndDrag);
        row = new Node("Content", area);
        dots = Kit.Row(Node, "SpotContent", spacing: 10).At(Anchor.Bottom, 0, 26);
        left = Kit.RoundButton(Node, "LeftBtn", "icon_left", 68, () => Turn(-1)).At(Anchor.Left, 4);
        right = Kit.RoundButton(Node, "RightBtn", "icon_right", 68, () => Turn(1)).At(Anchor.Right, -4);
    }

    private void Turn(int pagesOn)
    {
        if (!isMoving)
        {
            Show(CurrentIndex + pagesOn, animated: true);
        }
    }

    private void FollowPointer()
    {
        if (dragStart is { } start)
        {
            Place = CurrentIndex + ((start - PointerX) / pageWidth);
        }
    }

    private void EndDrag()
    {
        if (dragStart is { } start)
        {
            dragStart = null;
            Turn(Math.Sign(start - PointerX));
        }
    }

    private void Settle()
    {
        (Place, isMoving) = (CurrentIndex, false);
        for (var i = 0; i < pages.Count; i++)
        {
            pages[i].Dot.Active = i == CurrentIndex;
        }
    }
}
