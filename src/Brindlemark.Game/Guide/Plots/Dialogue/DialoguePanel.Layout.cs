/*
 * Builds the panel's nodes once, in OnCreate, and rearranges them in Introduce whenever the
 * speaker changes. Moving parts sit inside a holder node: the holder keeps the position that the
 * layout gives it, and the clip moves only the child. Code that repositions a part must therefore
 * move its holder, or the clip and the layout will write to the same node.
 */
namespace Brindlemark.Game;

public sealed partial class DialoguePanel
{
    private const float BoxWidth = 900;
    private const float BoxHeight = 184;
    private const float PortraitHeight = 384;
    private const float PortraitX = 452;

    /// <summary>How far the box gives way to the portrait.</summary>
    private const float BoxShift = 130;

    /// <summary>
    /// Keys are pairs of time and value: the stage comes up from -70, overshoots to 6 at 0.18
    /// seconds and settles at 0.
    /// </summary>
    private static readonly Clip Rise = new Clip("rise").Y("", (0, -70), (0.18f, 6), (0.3f, 0));
    private static readonly Clip StepIn = new Clip("stepIn").X("", (0, -60), (0.25f, 0)).Alpha("", (0, 0), (0.15f, 1));
    private static readonly Clip Bob = new Clip("bob", loop: true).Y("", (0, 4), (0.4f, -4), (0.8f, 4));

    private GroupAlpha group = null!;
    private Node box = null!;
    private Node wing = null!;
    private Node nextArrow = null!;
    private Image portrait = null!;
    private Label nameLabel = null!;
    private Typewriter typewriter = null!;

    protected override void OnCreate()
    {
        // The panel starts unseen and not blocking the pointer, which Show takes to mean that it
        // still has to be opened.
        group = Node.Add(new GroupAlpha { Alpha = 0, BlocksPointer = false });
        Kit.Dim(Node, Advance, "Continue").Node.Require<Image>().Color = Color.Clear;
        var shade = Kit.Picture(Node, "Shade", "ui_shade").Node;
        (shade.AnchorMin, shade.AnchorMax, shade.Pivot) = (Anchor.BottomLeft, Anchor.BottomRight, Anchor.Bottom);
        shade.SizeDelta = new Vector2(40, 300);
        shade.AnchoredPosition = new Vector2(0, -10);

        // Foot is anchored to the bottom edge, so Rise can drive the Y of Stage around zero.
        var stage = new Node("Stage", new Node("Foot", Node).At(Anchor.Bottom));
        BuildBox(stage);
        BuildPortrait(stage);
        stage.Add(Animator.Autoplay(Rise));
        Kit.Button(Node, "Skip", TextId.SkipDialogue, ButtonStyle.Plain, SkipCurrentConveration, 170).At(Anchor.TopRight, -105, -52);
    }

    private void BuildBox(Node stage)
    {
        box = Kit.Picture(stage, "Box", "ui_panel").Node.Sized(BoxWidth, BoxHeight);
        typewriter = Kit.Body(box, "Line", fontSize: 26).Aligned(Align.Left).Node.Add<Typewriter>();
        nameLabel = Kit.Ribbon(box, default, 400);
        // The label's parent is the ribbon, so scaling, placing and hiding go through the parent.
        nameLabel.Node.Parent!.Scale = 0.76f;
        nextArrow = new Node("Next", box);
        Kit.Icon(nextArrow, "Arrow", "ui_arrow", 44).Node.Add(Animator.Autoplay(Bob));
    }

    private void BuildPortrait(Node stage)
    {
        wing = new Node("Wing", stage);
        portrait = Kit.Icon(wing, "Portrait", null, PortraitHeight);
        portrait.Node.Pivot = Anchor.Bottom;
        portrait.Node.Add(new Animator(StepIn));
    }

    /// <summary>The heroine speaks from the left, and everybody else faces her from the right.</summary>
    private void Introduce(DRRole? role)
    {
        // For Veronica side is -1: portrait at -452, unmirrored, ribbon at -230, box moved to
        // +130. For others it is 1: portrait at 452, mirrored by the scale of -1, ribbon at 230,
        // box at -130.
        var side = speaker == nameof(RoleType.Veronica) ? -1 : 1;
        box.At(-side * BoxShift, (BoxHeight / 2) + Kit.ScreenMargin);
        // A speaker without a row in the role table gets neither ribbon nor portrait.
        nameLabel.Node.Parent!.At(Anchor.Top, side * 230, -6).Active = role is not null;
        nameLabel.SetLocalizationText(role?.Name ?? 0);

        // The arrow stands where the words end, which is at the left in a language read from the right.
        if (LanguageManager.Instance.IsRightToLeft)
        {
            typewriter.Node.Stretch(84, 38, 72, 44);
            nextArrow.At(Anchor.BottomLeft, 62, 50);
        }
        else
        {
            typewriter.Node.Stretch(72, 38, 84, 44);
            nextArrow.At(Anchor.BottomRight, -62, 50);
        }

        wing.At(side * PortraitX, -8).LocalScale = new Vector3(-side, 1, 1);
        portrait.Sprite = role is null ? null : Kit.Sprite($"portrait_{role.Model.ToLowerInvariant()}");
        portrait.Node.Require<Animator>().Play(StepIn.Name);
    }
}
