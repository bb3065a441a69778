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

    private Animator _animator = null!;
    private Image _progress = null!;
    private Label _figures = null!;
    private Node _spark = null!;
    private Node _full = null!;
    private Node _glow = null!;

    /// <param name="value">Fills the ring.</param>
    /// <param name="figure">The value as it is written out.</param>
    /// <param name="goal">What is needed; 0 reads as free.</param>
    public void Show(float value, int figure, int goal)
    {
        _progress.FillAmount = AreaLock.GetProgress(value, goal);
        _spark.Rotation = -360 * _progress.FillAmount;
        _figures.Text = goal == 0 ? GameEntry.UtilityTools.ReadLanguageconfig(TextId.Free) : $"{figure}/{goal}";
        _figures.Color = figure < goal ? Short : Enough;
        _full.Active = figure >= goal;
    }

    /// <summary>Shows that the area can be had.</summary>
    public void Glow()
    {
        _glow.Active = true;
        if (_animator.CurrentState != DissolveState && (_animator.CurrentState != IdleState || !_animator.IsPlaying))
        {
            _animator.Play(IdleState);
        }
    }

    public void Appear() => _animator.Play(AppearState);

    public void Dissolve() => _animator.Play(DissolveState);

    protected override void OnCreate()
    {
        var aniNode = new Node("AniNode", Node.Sized(Diameter, Diameter));
        var bg = new Node("bg", aniNode);
        var rays = SignParts.Icon(bg, "vfx_element_idle_icon_glow", "ui_rays", 0, 0, 250);
        rays.Color = Color.Hex(0xFFD84A);
        _glow = rays.Node;
        _glow.Add(Animator.Autoplay(Turn));
        SignParts.Icon(bg, "Seat", "sign_gauge", 0, 0, Diameter);
        _progress = SignParts.Icon(bg, "Progress", "sign_gauge_fill", 0, 0, Diameter);
        (_progress.Mode, _progress.FillMethod, _progress.FillOrigin) = (ImageMode.Filled, FillMethod.Radial360, FillFromTop);
        _spark = new Node("EffectNode", bg);
        SignParts.Icon(_spark, "Spark", "fx_spark", 0, 47, 34);
        SignParts.Icon(bg, "Icon", icon, 0, 2, 68);
        SignParts.Icon(bg, "Plate", "ui_counter", 0, -56, 136, 38).Color = PlateShade;
        _figures = SignParts.Text(bg, "Text", 0, -56, 116, 34, 23);
        _full = BoardArt.Particles("vfx_element_activating_icon_xing", Glints);
        _full.SetParent(bg);
        _full.Active = _glow.Active = false;
        _animator = aniNode.Add(new Animator(Clips));
    }
}
