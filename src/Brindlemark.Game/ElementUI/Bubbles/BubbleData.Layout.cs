namespace Brindlemark.Game;

public sealed partial class BubbleData
{
    private const string LargeTemplate = "Bubble";
    private const string SmallTemplate = "BubbleSmall";
    private const float LargeDiameter = 330;
    private const float SmallDiameter = 210;

    /// <summary>In front of the marks and of whatever flies over the board.</summary>
    private const int FirstOrder = 200;

    private static readonly ParticleRecipe Drops = Particles.Stars with
    {
        Sprite = "fx_ring",
        Burst = 16,
        Angle = (0, 360),
        Gravity = 2,
        Size = (0.2f, 0.5f),
        Colors = [Color.White, EffectColors.Water],
    };

    private BubbleView view = null!;
    private Canvas canvas = null!;
    private Node softGuide = null!;

    /// <summary>Each bubble takes three steps of order: its body, its icons and their small second pictures.</summary>
    private const int OrdersPerBubble = 3;

    private static readonly EngineLocal<int> NextOrder = new();

    private int drawOrder;

    /// <summary>The order of the next bubble to come to life in this run of the game.</summary>
    public static int AllOrder => NextOrder.Value;

    /// <summary>A bubble with a higher order came to life later; it is drawn in front, and picked first.</summary>
    public int Order { get; private set; }

    /// <summary>Makes the bubble of a record at a world point, without listing the record anywhere. It is still to be bound.</summary>
    public static BubbleData Create(BubbleInfo info, Vector3 position) =>
        Template.Named(info.bubbleType == BubbleInfo.Small ? SmallTemplate : LargeTemplate)
            .Instantiate(position with { Z = 0 }).Require<BubbleData>();

    protected override void OnCreate()
    {
        canvas = Node.Child("Canvas").Require<Canvas>();
        Order = NextOrder.Value;
        NextOrder.Value += OrdersPerBubble;

        // Drawn in front of the live bubbles, counted afresh when all are gone, so that bubbles stay behind the signs.
        drawOrder = Live.Value is [.., var newest] ? newest.drawOrder + 1 : 0;
        canvas.Order = FirstOrder + drawOrder;
        view = canvas.Node.Child("Bubble").Require<BubbleView>();
        Live.Value.Add(this);

        softGuide = ElementTemplates.AddPointer(Node, view.Node.Size.Y / 2 / Sprite.PixelsPerUnit);
        softGuide.Active = NewUserGuideManager.Instance.ShowSoftGuide(SoftHint.Bubble, -1);
        GameEntry.Event.Subscribe<OpenSoftGuiderEventArgs>(e => softGuide.Active |= e.Type == SoftHint.Bubble && canvas.Node.Active, this);
        GameEntry.Event.Subscribe<CloseSoftGuiderEventArgs>(e => softGuide.Active &= e.Type != SoftHint.Bubble, this);
    }

    [Template(LargeTemplate, SmallTemplate)]
    private static Node Build(string name)
    {
        var root = new Node(name);
        BubbleView.Create(Kit.WorldCanvas("Canvas", root), name == SmallTemplate ? SmallDiameter : LargeDiameter);
        return root.Add<BubbleData>().Node;
    }

    private void ShowBurst()
    {
        canvas.Node.Active = softGuide.Active = false;
        Node.With(Effects.Emit(Drops), Effects.Emit(Particles.Ring with { Aspect = 1 }));
    }
}
