/*
 * Draws a ring with an icon and a figure plate, and animates them as one piece. OnCreate builds
 * the nodes and has to run before the other methods, which write straight to the parts it stores.
 * Show sets ring, text and colours from the numbers it is given, while Glow, Appear and Dissolve
 * choose the clip of one shared animator. Those clips scale the node bg, so whatever hangs under
 * it grows and shrinks together.
 */
namespace Brindlemark.Game;

/// <summary>The round gauge above an area sign: a ring that fills around an icon, with the figures beneath.</summary>
internal sealed class SignGauge(string icon) : Component
{
    private const string IdleState = "vfx_gemstone_icon_idle";
    private const string DissolveState = "vfx_element_activating_icon_xiaoshi";
    private const string AppearState = "vfx_element_activating_icon_chuxian";
    private const float Diameter = 128;
    private const int FillFromTop = 2;

    private static readonly Color Short = Color.Hex(0xFF5555);
    private static readonly Color Enough = Color.Hex(0x6FDB58);
    private static readonly Color PlateShade = Color.Hex(0x9A8C8C);

    /// <summary>
    /// Each pair is a time and a scale. Idle starts and ends at 1, so its loop has no jump;
    /// dissolve ends at 0, where appear begins. The path must match the node name given in
    /// OnCreate.
    /// </summary>
    private static readonly Clip[] Clips =
    [
        new Clip(IdleState, loop: true).Scale("bg", (0, 1), (0.55f, 1.1f), (1.1f, 1)),
        new Clip(DissolveState).Scale("bg", (0, 1), (0.1f, 1.25f), (0.3f, 0)),
        new Clip(AppearState).Scale("bg", (0, 0), (0.25f, 1.15f), (0.4f, 1)),
    ];

    private static readonly Clip Turn = new Clip("turn", loop: true).Spin("", -360, 12);

    private static readonly ParticleRecipe Glints = new("fx_spark")
    {
        Rate = 5,
        Area = new Vector2(1.3f, 1.3f),
        Size = (0.35f, 0.7f),
        SizeOverLife = BoardArt.Twinkle,
        Colors = BoardArt.Sunlit,
    };

    private Animator animator = null!;
    private Image progress = null!;
    private Label figures = null!;
    private Node spark = null!;
    private Node full = null!;
    private Node glow = null!;

    /// <param name="value">Fills the ring.</param>
    /// <param name="figure">The value as it is written out.</param>
    /// <param name="goal">What is needed; 0 reads as free.</param>
    public void Show(float value, int figure, int goal)
    {
        progress.FillAmount = AreaLock.GetProgress(value, goal);
        // A fill of 0.25 gives -90, a quarter turn from the top, which keeps the spark at the end
        // of the filled part.
        spark.Rotation = -360 * progress.FillAmount;
        figures.Text = goal == 0 ? GameEntry.UtilityTools.ReadLanguageconfig(TextId.Free) : $"{figure}/{goal}";
        figures.Color = figure < goal ? Short : Enough;
        full.Active = figure >= goal;
    }

    /// <summary>Shows that the area can be had.</summary>
    public void Glow()
    {
        glow.Active = true;
        // A dissolve is not interrupted, and an idle that is already playing is not restarted, so
        // repeated calls cause no jerk. An appear clip gives way to idle.
        if (animator.CurrentState != DissolveState && (animator.CurrentState != IdleState || !animator.IsPlaying))
        {
            animator.Play(IdleState);
        }
    }

    public void Appear() => animator.Play(AppearState);

    public void Dissolve() => animator.Play(DissolveState);

    protected override void OnCreate()
    {
        var aniNode = new Node("AniNode", Node.Sized(Diameter, Diameter));
        var bg = new Node("bg", aniNode);
        var rays = SignParts.Icon(bg, "vfx_element_idle_icon_glow", "ui_rays", 0, 0, 250);
        rays.Color = Color.Hex(0xFFD84A);
        glow = rays.Node;
        glow.Add(Animator.Autoplay(Turn));
        SignParts.Icon(bg, "Seat", "sign_gauge", 0, 0, Diameter);
        progress = SignParts.Icon(bg, "Progress", "sign_gauge_fill", 0, 0, Diameter);
        (progress.Mode, progress.FillMethod, progress.FillOrigin) = (ImageMode.Filled, FillMethod.Radial360, FillFromTop);
        // This node stays at the centre and its picture sits 47 above it, so turning the node
        // carries the spark round the ring.
        spark = new Node("EffectNode", bg);
        SignParts.Icon(spark, "Spark", "fx_spark", 0, 47, 34);
        SignParts.Icon(bg, "Icon", icon, 0, 2, 68);
        SignParts.Icon(bg, "Plate", "ui_counter", 0, -56, 136, 38).Color = PlateShade;
        figures = SignParts.Text(bg, "Text", 0, -56, 116, 34, 23);
        full = BoardArt.Particles("vfx_element_activating_icon_xing", Glints);
        full.SetParent(bg);
        full.Active = glow.Active = false;
        animator = aniNode.Add(new Animator(Clips));
    }
}
