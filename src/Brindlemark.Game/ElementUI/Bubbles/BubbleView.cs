namespace Brindlemark.Game;

/// <summary>The picture of a soap bubble with rewards in it, on the board and over forms alike.</summary>
public sealed class BubbleView : Component
{
    public const int Slots = 5;

    private const string Body = "vfx_UI shop_Bubble";

    private static readonly Clip Appear = new Clip("vfx_UI shop_Bubble_appear").Scale(Body, (0, 0), (0.22f, 1.12f), (0.36f, 1));

    private static readonly Clip Shake = new Clip("vfx_UI shop_Bubble_shake")
        .ScaleX(Body, (0, 1), (0.1f, 1.14f), (0.24f, 0.92f), (0.38f, 1.04f), (0.5f, 1))
        .ScaleY(Body, (0, 1), (0.1f, 0.88f), (0.24f, 1.1f), (0.38f, 0.97f), (0.5f, 1));

    private static readonly Clip Drift = new Clip("drift", loop: true).Y("BG", (0, -4), (1.4f, 5), (2.8f, -4));

    /// <summary>An icon's size and its distance from the middle, as shares of the diameter, by the number of icons.</summary>
    private static readonly (float Size, float Radius)[] Arrangements =
        [(0.58f, 0), (0.4f, 0.19f), (0.36f, 0.21f), (0.32f, 0.23f), (0.29f, 0.25f)];

    private Node icons = null!;
    private Animator animator = null!;

    public static BubbleView Create(Node parent, float diameter) => new Node("Bubble", parent).Sized(diameter, diameter).Add<BubbleView>();

    /// <summary>Shows the first entries, as many as there are slots. False when none of them has a picture.</summary>
    public bool Show(IEnumerable<ShopRewardInfo> entries)
    {
        icons.DestroyChildren();
        var shown = entries.Take(Slots).ToList();
        var hasPicture = false;
        foreach (var (index, entry) in shown.Index())
        {
            var (size, radius) = Arrangements[shown.Count - 1];
            var (sin, cos) = MathF.SinCos(MathF.Tau * (index - 0.5f) / shown.Count);
            var icon = AddIcon(icons, entry, size * Node.Size.X).At(sin * radius * Node.Size.X, cos * radius * Node.Size.X);
            hasPicture |= icon.Sprite is not null;
        }

        return hasPicture;
    }

    public void PlayAppear() => animator.Play(Appear.Name);

    public void PlayShake() => animator.Play(Shake.Name);

    /// <summary>An entry's picture with its badge and, for more than one, its count.</summary>
    internal static Image AddIcon(Node parent, ShopRewardInfo entry, float size)
    {
        var icon = Kit.Icon(parent, "Icon", null, size);
        icon.Sprite = RewardIcons.Find(new ElementKey(entry.RewardId, entry.Kind, Level: entry.RewardId));
        var badge = Kit.Icon(icon.Node, "TypeIcon", null, size * 0.4f).At(-size * 0.3f, -size * 0.26f);
        badge.Sprite = icon.Sprite is null ? null : GameEntry.UtilityTools.LoadItemUISubSprite(entry.Kind, entry.RewardId);
        icon.Filter = badge.Filter = entry.isLock ? SpriteFilter.Gray : SpriteFilter.None;
        if (entry.RewardCount > 1)
        {
            Kit.Heading(icon.Node, "Count", "x" + entry.RewardCount.ToText(), Math.Clamp(size * 0.3f, 15, 42))
                .Sized(size, size * 0.5f).At(size * 0.28f, -size * 0.36f);
        }

        return icon;
    }

    protected override void OnCreate()
    {
        var body = new Node(Body, Node).Stretch();
        Kit.Picture(body, "Glow", "fx_glow").Stretch(-Node.Size.X * 0.12f).Color = EffectColors.Water;
        icons = new Node("BG", body);
        Kit.Picture(body, "Glass", "ui_bubble").Stretch();
        body.Add(Animator.Autoplay(Drift));
        animator = Node.Add(new Animator(Appear, Shake));
    }
}
