/*
 * Builds the area sign once, in OnCreate, as a tree of nodes under a world-space canvas, and
 * chooses the line written on its board. The rest of the class only switches these nodes on and
 * off and feeds the gauges. Both clips find their targets by node path, so a renamed node needs
 * its clip changed too. The caption is worked out again on a timer and whenever the sign or its
 * padlock is refreshed.
 */
namespace Brindlemark.Game;

// The sign is laid out in pixels from the foot of its post.
public sealed partial class AreaLock
{
    /// <summary>The template of one wonder point on its flight to the gauge.</summary>
    private const string WonderPointEffect = "WonderPoint";

    /// <summary>
    /// World units to a pixel: the board of 256 by 320 comes to about 3.46 by 4.32 units before any
    /// parent's scale.
    /// </summary>
    private const float WorldScale = 0.0135f;
    private const float BoardY = 98;
    private const float GaugeY = 220;
    private const float CaptionPeriod = 0.25f;

    /// <summary>In front of the reward bubbles, which stack up from a few hundred, so that a resting bubble never hides what a sign says.</summary>
    public const int SignOrder = 4000;

    private static readonly Color Highlight = Color.Hex(0xFFF394);

    /// <summary>
    /// The closed lock shakes until 0.75 s, gives way to the open one at 0.8 s, and all has faded
    /// by 1.95 s, within the PadlockSeconds that OpenPadlock waits. The paths start at lock2_root,
    /// which carries the animator.
    /// </summary>
    private static readonly Clip PadlockOpens = new Clip("unlock", PadlockSeconds)
        .Rotation("lock/Closed", (0, 0), (0.15f, 14), (0.3f, -14), (0.45f, 12), (0.6f, -10), (0.75f, 0))
        .Shown("lock/Closed", 0, 0.8f)
        .Shown("lock/Open", 0.8f, PadlockSeconds + 1)
        .Scale("lock/Open", (0.8f, 1), (0.95f, 1.45f), (1.2f, 1.15f))
        .Alpha("lock", (0, 1), (1.55f, 1), (1.95f, 0));

    private static readonly Clip Beckon = new Clip("beckon", loop: true).Y("Bob", (0, 0), (0.45f, 14), (0.9f, 0));

    private Node lock1Icon = null!;
    private Node lock2Icon = null!;
    private Animator lock2Ani = null!;
    private Label lv = null!;
    private Node finishlock = null!;
    private Node comingSoon = null!;
    private Node pointArrow = null!;
    private Button btnWonderPoint = null!;
    private SignGauge wonderGauge = null!;
    private SignGauge orderGauge = null!;
    private Image board = null!;
    private Label caption = null!;
    private int shownCaptionId;

    protected override void OnCreate()
    {
        Node.Scale = WorldScale;
        Node.Add(new Canvas { Space = CanvasSpace.World, Order = SignOrder });
        board = SignParts.Icon(Node, "Board", "area_sign", 0, 80, 256, 320);
        caption = SignParts.Text(Node, "Caption", 0, BoardY, 190, 84, 27);
        lock1Icon = SignParts.Icon(Node, "Lock1", "icon_tasks", -100, 150, 54).Node;
        lock2Icon = new Node("Lock2", Node);
        BuildPadlock();
        // Hangs under lock2Icon and so vanishes with it, whereas the order gauge hangs on the sign
        // itself and can show while lock2Icon is off.
        wonderGauge = new Node("WonderPonitLock", lock2Icon).At(0, GaugeY).Add(new SignGauge("icon_wonder"));
        btnWonderPoint = wonderGauge.Node.Add(new Button(OnClickPointBtn));

        // While points are asked, the board says "tap" and so belongs to the button.
        new Node("Reach", wonderGauge.Node).At(0, BoardY - GaugeY).Sized(224, 108).Add(new Image { Color = Color.Clear });
        // Measured from the gauge, so the arrow stands 316 pixels above the foot; it stays hidden
        // until a soft guide names this area's sign.
        pointArrow = Beckoning(wonderGauge.Node, "Guide", "ui_arrow", y: 96, 66, 78);
        pointArrow.Active = false;
        orderGauge = new Node("OrderLock", Node).At(0, GaugeY).Add(new SignGauge("icon_order_score"));
        finishlock = Beckoning(Node, "Finishlock", "icon_unlock", y: 186, 84, 84);
        comingSoon = new Node("ComingSoon", Node);
        SignParts.Text(comingSoon, "Text", 0, BoardY, 190, 84, 30).SetLocalizationText(TextId.AreaComingSoon);
    }

    [Template("AreaLock", Label = "AreaLock")]
    private static Node BuildSign() => new Node("AreaLock").Add<AreaLock>().Node;

    [Template(WonderPointEffect)]
    private static Node BuildWonderPoint()
    {
        // It flies inside the sign's canvas, where lengths are pixels.
        var point = new Node(WonderPointEffect);
        SignParts.Icon(point, "Icon", "icon_wonder", 0, 0, 84);
        return point;
    }

    private static Node Beckoning(Node parent, string name, string picture, float y, float width, float height)
    {
        // The outer node holds the position and the clip moves only the inner "Bob", whose height
        // it sets between 0 and 14.
        var node = new Node(name, parent).At(0, y);
        SignParts.Icon(node, "Bob", picture, 0, 0, width, height);
        node.Add(Animator.Autoplay(Beckon));
        return node;
    }

    private void BuildPadlock()
    {
        var root = new Node("lock2_root", lock2Icon).At(0, BoardY);
        var padlock = new Node("lock", root);
        padlock.Add<GroupAlpha>();
        SignParts.Icon(padlock, "Closed", "icon_lock", -56, 2, 78);
        SignParts.Icon(padlock, "Open", "icon_unlock", -56, 2, 78).Node.Active = false;
        SignParts.Text(padlock, "Level", 38, 24, 112, 36, 26).SetLocalizationText(TextId.AreaSignLevel);
        lv = SignParts.Text(padlock, "Text", 38, -16, 112, 56, 44);
        lv.Color = Highlight;
        // Starts disabled because OnNotifyAreaUnLock takes an enabled animator to mean that the
        // padlock has already been opened.
        lock2Ani = root.Add(new Animator(PadlockOpens) { DefaultState = PadlockOpens.Name, Enabled = false });
    }

    /// <summary>Where the padlock no longer fills the board, a line says what the area still waits for.</summary>
    private void RefreshCaption()
    {
        // Asks for the whole hierarchy, as a padlock that is itself active under a hidden
        // lock2Icon leaves the board empty.
        caption.Node.Active = !comingSoon.Active && !lock2Ani.Node.ActiveInHierarchy;
        var captionId = CaptionId();
        // During payment the points already count as bought, so the old line stays until they have
        // landed; the id is not stored then, and a later refresh catches up.
        if (captionId != shownCaptionId && !paying)
        {
            shownCaptionId = captionId;
            caption.SetLocalizationText(captionId);
            caption.Color = captionId == TextId.AreaSignReady ? Highlight : Color.White;
        }
    }

    /// <summary>
    /// The first match wins, so an area that can open says so whatever its points. Otherwise points
    /// already paid give the story line, enough unpaid points the spend line, and too few the
    /// gather line.
    /// </summary>
    private int CaptionId()
    {
        if (Areas.IsCurrentAreaCanLock(AreaId))
        {
            return TextId.AreaSignReady;
        }

        if (IsActivity)
        {
            return TextId.AreaSignOrders;
        }

        if (Areas.GetUserPointBuy(AreaId))
        {
            return TextId.AreaSignStory;
        }

        return Areas.GetUserPointFinished(AreaId) ? TextId.AreaSignSpend : TextId.AreaSignGather;
    }
}
