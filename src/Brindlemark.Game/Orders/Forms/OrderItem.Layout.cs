/*
 * Builds one order card and its three animations. Each slot holds an empty look and, in the same
 * place, the card AimGo with its picture, counts and buttons; the fields kept here give the rest
 * of the class access to them. Create is the way in, as Build must have run before those fields
 * are used.
 */
namespace Brindlemark.Game;

public sealed partial class OrderItem
{
    private const float Width = 210;
    private const float Height = 340;

    /// <summary>
    /// Grows the card from 0.7 to 1.04 and settles it at 1. It also undoes the other clips: HandIn
    /// ends at height 110 and Discard at scale 0.6, both faded out, and the keys here bring back
    /// height 0, full size and full alpha.
    /// </summary>
    private static readonly Clip ComeIn = new Clip("dingdan_jinru")
        .Scale("", (0, 0.7f), (0.2f, 1.04f), (0.32f, 1)).Alpha("", (0, 0), (0.15f, 1)).Y("", (0, 0));

    /// <summary>
    /// The check mark shrinks from 2.2 to its own size by 0.3 while the card rests. Only from 0.6
    /// does the card rise and shrink, and its fade starts at 0.65.
    /// </summary>
    private static readonly Clip HandIn = new Clip("dingdan_tijiao", length: 1)
        .Scale("Sent", (0, 2.2f), (0.18f, 0.9f), (0.3f, 1))
        .Scale("", (0, 1), (0.6f, 1), (1, 0.8f)).Y("", (0, 0), (0.6f, 0), (1, 110)).Alpha("", (0, 1), (0.65f, 1), (1, 0));

    private static readonly Clip Discard = new Clip("dingdan_shanchu", length: 0.29f)
        .Scale("", (0, 1), (0.29f, 0.6f)).Alpha("", (0, 1), (0.29f, 0));

    private Node aimGo = null!;
    private Node emptyBg = null!;
    private Node specialLook = null!;
    private Node energyRoot = null!;
    private Node sentMark = null!;
    private Animator animator = null!;
    private ParticleEmitter sparkles = null!;
    private Label nameText = null!;
    private Label levelText = null!;
    private Label progressText = null!;
    private Label energyCountText = null!;
    private Image elementImage = null!;
    private TextButton sendBtn = null!;
    private TextButton diamondSendBtn = null!;

    public static OrderItem Create(Node parent, string name)
    {
        var item = new Node(name, parent).Sized(Width, Height).Add<OrderItem>();
        item.Build();
        return item;
    }

    private void Build()
    {
        emptyBg = Kit.Well(Node, "emptyBg", Width, Height);
        Kit.Icon(emptyBg, "Icon", "icon_orders", 110).At(0, 24).Color = Color.White.WithAlpha(0.4f);
        Kit.Name(emptyBg, "Text", TextId.OrderSlotEmpty).Sized(Width - 24, 32).At(0, -56).Color = Palette.SoftText;

        aimGo = Kit.Card(Node, "AimGo", Width, Height);
        aimGo.Add<GroupAlpha>();
        animator = aimGo.Add(new Animator(ComeIn, HandIn, Discard));
        nameText = Kit.Name(aimGo, "Name").Sized(156, 40).At(Anchor.Top, 0, -27);
        BuildPicture(Kit.Slot(aimGo, "Picture", 186, 162).At(0, 41));

        progressText = Kit.Name(Chip(aimGo, "Progress", 84).At(-49, -68), "Text", fontSize: 22).Stretch(4, 0, 4, 0);
        energyRoot = Chip(aimGo, "Energy", 90).At(46, -68);
        Kit.Icon(energyRoot, "Icon", "icon_energy", 38).At(Anchor.Left, 20);
        energyCountText = Kit.Name(energyRoot, "Text").Stretch(36, 0, 6, 0);

        // This button and the diamond one take the same spot, so showing both at once would
        // overlap them.
        sendBtn = Kit.Button(aimGo, "sendBtn", TextId.OrderSend, ButtonStyle.Confirm, ForOrder(Send), 178).At(0, -127);
        diamondSendBtn = Kit.Button(aimGo, "diamondSendBtn", "", ButtonStyle.Pay, ForOrder(SendWithDiamonds), 178).At(0, -127);
        Kit.IconButton(aimGo, "delBtn", "ui_bin", 36, ForOrder(Delete)).At(Anchor.TopRight, -13, -11);
        sentMark = Kit.Icon(aimGo, "Sent", "icon_check", 140).At(0, 41).Node;
        // The sparkles hang on the slot and not on AimGo, so the card's shrinking and fading leave
        // them alone.
        sparkles = new Node("Sparkles", Node).At(0, 41)
            .Add(new ParticleEmitter(Particles.Sparks with { Size = (0.3f, 0.6f) }) { PlayOnEnable = false });
    }

    private void BuildPicture(Node slot)
    {
        specialLook = Kit.Slot(slot, "Special", 186, 162, golden: true).Add(new Mask { CornerRadius = 14 }).Node;
        Kit.Rays(specialLook, 330).Color = Color.White;
        Kit.Picture(slot, "Shadow", "fx_glow").Sized(190, 62).At(0, -50).Color = Color.Hex(0x3C5A78, 0.35f);
        elementImage = Kit.Icon(slot, "Element", null, 144);
        levelText = Kit.Tag(slot, "Level", 44);
        // The label sits inside its tag, so the parent is moved to take the whole tag along.
        levelText.Node.Parent!.At(Anchor.TopLeft, 28, -18);
    }

    private static Node Chip(Node parent, string name, float width)
    {
        var chip = Kit.Picture(parent, name, "ui_white").Sized(width, 36);
        chip.Color = Color.Hex(0xFCEBC8);
        return chip.Node;
    }
}
