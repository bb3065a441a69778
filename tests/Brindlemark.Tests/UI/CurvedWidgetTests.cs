/*
 * Tests the bending of widgets on a curved canvas, from the formula for one point to whole meshes,
 * changes of the settings and the colouring of vertices. Widgets are placed on a stage with Box,
 * and a controller on the root supplies the curve where a test needs one. Meshes are asked for
 * directly with GetMesh, while Stage.Frame and Stage.Run let time pass, so a test decides when a
 * move or a transition is noticed. Expected values come from fixed numbers or from a flat widget
 * of the same size.
 */
namespace Brindlemark.Tests;

public sealed class CurvedWidgetTests : WidgetStage
{
    /// <summary>
    /// Draws points on the centre line halfway in towards x = 0. It is shared by several tests, so
    /// controllers that start with it get a clone.
    /// </summary>
    private static readonly CurvedUISettings Pinched = new() { Curve = new Vector3(0.5f, 0, 0) };

    private static Sprite Picture => SpriteLibrary.Current.Find("ui_white")! with { Insets = default };

    /// <summary>A point at x = 100 of a 1000 × 500 canvas.</summary>
    [Theory]
    [InlineData(0.5f, 0, 1, 0, 0, 50, 0)]
    [InlineData(0.5f, 0, 1, 0, 250, 100, 250)]
    [InlineData(0, 20, 1, 0, 0, 120, 0)]
    [InlineData(0, 20, 1, 0, 125, 115, 125)]
    [InlineData(0, 20, 1, 0, -125, 115, -125)]
    [InlineData(0, 20, 1, 0, 250, 100, 250)]
    [InlineData(0, 20, 1, 0, -250, 100, -250)]
    [InlineData(0, 0, 1, 0.1f, 0, 200, 0)]
    [InlineData(0, 0, 2, 0, 30, 200, 60)]
    [InlineData(0.5f, 0, 2, 0, 0, 100, 0)]
    public void A_point_bends_most_on_the_centre_line(float curve, float pull, float scale, float offset, float y, float bentX, float bentY)
    {
        // The cases fit a weight of 1 - (y / 250)², which is 1 on the centre line and 0 at the top
        // and bottom edges. At y = 125 it is 0.75, so a pull of 20 adds 15 and x goes from 100 to
        // 115. A curve of 0.5 takes away half of x on the centre line, giving 50. The offset is a
        // share of the canvas width and is not weighted: 0.1 of 1000 adds 100.
        var settings = new CurvedUISettings
        {
            Curve = curve * Vector3.UnitX,
            Pull = pull * Vector3.UnitX,
            Scale = new Vector3(scale, scale, 1),
            Offset = offset * Vector3.UnitX,
        };

        Assert.Equal(new Vector2(bentX, bentY), settings.Bend(new Vector2(100, y), new Vector2(1000, 500)));
    }

    /// <summary>
    /// The width is divided by 100 and rounded up, so 100 is one piece and 100.5 is two. Zero,
    /// negative and NaN widths still give one piece, so a caller never gets a count of zero for
    /// them.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(100, 1)]
    [InlineData(100.5f, 2)]
    [InlineData(250, 3)]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(float.NaN, 1)]
    public void A_span_is_cut_into_pieces_of_at_most_100_units(float width, int pieces) =>
        Assert.Equal(pieces, CurvedUIHelper.GetNumberOfElementsForWidth(width));

    /// <summary>Moves of the widget near the canvas's centre line, counted in mesh rebuilds over two frames.</summary>
    [Theory]
    [InlineData(0.000001f, 0)]
    [InlineData(0.001f, 1)]
    [InlineData(30, 1)]
    public void A_curved_widget_bends_again_only_when_it_has_moved_by_at_least_a_hundred_thousandth(float by, int rebuilds)
    {
        Root.Add(new CurvedUIController { startingCurveSettings = Pinched.Clone() });
        var node = Box(0, 0, 10, 10);
        node.Add<CurveComponent>();
        var image = node.Add(new CurvedImage { Sprite = Picture });
        // The counter is in place before the first mesh is built, and the count is read after it,
        // so the first build is left out of the result.
        var counter = node.Add<RebuildCounter>();
        Stage.Frame();
        image.GetMesh();
        var before = counter.Rebuilds;

        node.At(by, 0);
        // The mesh is fetched in both frames: a move has to cause one rebuild, and the second
        // frame must not cause another.
        for (var frame = 0; frame < 2; frame++)
        {
            Stage.Frame();
            image.GetMesh();
        }

        Assert.Equal(rebuilds, counter.Rebuilds - before);
    }

    /// <summary>
    /// Pieces are at most 100 units each way. A full 1000 × 300 image has 10 × 3 cells of two
    /// triangles, so 60. A quarter of 250 × 250 covers 125 × 125, which fits 2 × 2 cells and 8
    /// triangles. A fill as small as 0.0005 gives an empty mesh.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 1, 4, 2)]
    [InlineData(1000, 300, 1, 66, 60)]
    [InlineData(250, 250, 0.25f, 9, 8)]
    [InlineData(250, 250, 0.0005f, 0, 0)]
    public void A_curved_image_is_cut_finely(float width, float height, float fill, int vertices, int triangles)
    {
        var image = new CurvedImage { Sprite = Picture, Mode = ImageMode.Filled, FillMethod = FillMethod.Radial360, FillAmount = fill };

        var mesh = Box(0, 0, width, height).Add(image).GetMesh();

        Assert.Equal((vertices, triangles), (mesh.Vertices.Count, mesh.Indices.Count / 3));
    }

    /// <summary>
    /// What a fill of a 400 × 200 image covers, as the bounds of its vertices (left, bottom, right, top, from the centre) and of
    /// their texture coordinates across: a horizontal quarter from the right keeps the right quarter of picture and texture; a
    /// clockwise half of a full turn from the bottom keeps the whole left half and nothing of the right.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, new[] { 100f, -100, 200, 100 }, 0.75f, 1)]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, new[] { -200f, -100, -100, 100 }, 0, 0.25f)]
    [InlineData(FillMethod.Radial360, 0, 0.5f, new[] { -200f, -100, 0, 100 }, 0, 0.5f)]
    public void A_fill_covers_its_share_of_the_picture_and_of_its_texture(
        FillMethod method, int origin, float amount, float[] bounds, float uMin, float uMax)
    {
        var image = new CurvedImage { Sprite = Picture, Mode = ImageMode.Filled, FillMethod = method, FillOrigin = origin, FillAmount = amount };
        var vertices = Box(0, 0, 400, 200).Add(image).GetMesh().Vertices;
        // The unfilled image shows which range of the texture the sprite occupies. The expected
        // shares are laid over that range, so the test holds wherever the sprite sits in its
        // texture.
        var whole = Box(0, 0, 400, 200).Add(new CurvedImage { Sprite = Picture }).GetMesh().Vertices;
        var (uv0, uv1) = (whole.Min(vertex => vertex.Uv.X), whole.Max(vertex => vertex.Uv.X));

        float[] covered =
        [
            vertices.Min(vertex => vertex.Position.X), vertices.Min(vertex => vertex.Position.Y),
            vertices.Max(vertex => vertex.Position.X), vertices.Max(vertex => vertex.Position.Y),
        ];
        Assert.Equal(bounds, covered);
        Assert.Equal(uv0 + ((uv1 - uv0) * uMin), vertices.Min(vertex => vertex.Uv.X), 0.0001f);
        Assert.Equal(uv0 + ((uv1 - uv0) * uMax), vertices.Max(vertex => vertex.Uv.X), 0.0001f);
    }

    [Fact]
    public void A_label_bends_by_the_root_canvas_also_when_rebuilt_twice_in_a_frame_and_when_moved()
    {
        Root.Add(new CurvedUIController { startingCurveSettings = Pinched.Clone() });
        // The label sits under a small canvas of its own, 10 × 10. Bending by that one instead of
        // the root would give a different right edge.
        var label = Box(0, 0, 400, 40, Box(0, 0, 10, 10).Add<Canvas>().Node).Add(new CurvedRichText { Text = "Hi" });
        var flat = Box(0, 0, 400, 40).Add(new Label { Text = "A longer text" });
        label.GetMesh();

        // No frame passes between the two builds, so the second must bend fresh vertices, not ones
        // already bent. On the centre line a curve of 0.5 puts the right edge at half that of the
        // flat label.
        label.Text = flat.Text;
        Assert.Equal(0.5, RightEdge(label) / RightEdge(flat), 0.01);

        // Far from the centre line the bend fades, so the edges nearly agree. The frame in between
        // lets the label notice its move.
        label.Node.At(0, 360);
        Stage.Frame();
        Assert.Equal(1, RightEdge(label) / RightEdge(flat), 0.1);
    }

    /// <summary>The underline is painted with its glyph: a glyph's piece wider than 100 units is cut, a narrower one left whole.</summary>
    [Theory]
    [InlineData(40, false)]
    [InlineData(400, true)]
    public void An_underline_under_a_curved_label_is_drawn_in_pieces_of_at_most_100_units(float fontSize, bool isCut)
    {
        // Shrinking is off so that the glyph keeps its font size, and with it the width that
        // decides whether it is cut.
        var curved = Box(0, 0, 1200, 600).Add(new CurvedRichText { Text = "<u>W</u>", FontSize = fontSize, ShrinkToFit = false });
        var flat = Box(0, 0, 1200, 600).Add(new Label { Text = "<u>W</u>", FontSize = fontSize, ShrinkToFit = false });

        var (pieces, cells) = (Quads(curved), Quads(flat));

        Assert.All(pieces, width => Assert.InRange(width, 0, 100.001));
        Assert.Equal(isCut, pieces.Count > cells.Count);
        // Each flat quad should yield its width over 100, rounded up, and at least one piece: a
        // quad 250 wide gives three. The sums of widths must then agree, so cutting neither loses
        // nor repeats any of the glyph or its line.
        Assert.Equal(cells.Sum(width => Math.Max(1, (int)Math.Ceiling(width / 100))), pieces.Count);
        Assert.Equal(cells.Sum(), pieces.Sum(), 0.01);
    }

    [Fact]
    public void A_transition_eases_to_its_target_without_touching_shared_settings()
    {
        var shared = new CurvedUISettingsObject(new CurvedUISettings());
        // Both controllers start from the same shared object, so the second one shows whether a
        // change to the first leaks through it.
        var controller = Root.Add(new CurvedUIController { settingsSource = SettingsSource.FromScriptableObject, startingCurveObject = shared });
        var other = Box(0, 0, 10, 10).Add<Canvas>().Node
            .Add(new CurvedUIController { settingsSource = SettingsSource.FromScriptableObject, startingCurveObject = shared });
        var announced = 0;
        controller.CurveSettingsChangedEvent += () => announced++;

        // The switch to a private copy and the first step of the easing are both announced within the call.
        controller.SetCurveSettings(Pinched, 2);
        Assert.Equal(2, announced);
        Stage.Run(1);
        // One second of two is half the way from 0 to 0.5, hence 0.25.
        Assert.Equal(0.25, controller.CurrentCurveSettings.Curve.X, 0.01);

        // The run goes to 2.1 s, past the end, so the target must be met exactly. The controller
        // then holds equal values in a record of its own, not Pinched itself.
        Stage.Run(1.1f);
        Assert.Equal((Pinched.Curve, Vector3.Zero), (controller.CurrentCurveSettings.Curve, shared.Settings.Curve));
        Assert.NotSame(Pinched, controller.CurrentCurveSettings);
        Assert.Same(shared.Settings, other.CurrentCurveSettings);
    }

    [Fact]
    public void A_new_change_starts_from_where_a_running_transition_stopped()
    {
        var controller = Root.Add(new CurvedUIController());
        controller.SetCurveSettings(new CurvedUISettings { Curve = Vector3.UnitX }, 2);
        Stage.Run(1);

        // The first transition is halfway from 0 to 1 here. The new one runs from that 0.5 back to
        // 0, so after one of its two seconds it stands at 0.25; a start from either end would show
        // as a jump.
        controller.SetCurveSettings(new CurvedUISettings(), 2);
        Assert.Equal(0.5, controller.CurrentCurveSettings.Curve.X, 0.02);
        Stage.Run(1);
        Assert.Equal(0.25, controller.CurrentCurveSettings.Curve.X, 0.02);
    }

    /// <summary>An instant change makes the given record itself the live one, and its later changes are announced.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void An_instant_change_follows_the_given_record(float seconds)
    {
        var controller = Root.Add(new CurvedUIController());
        var (first, second) = (new CurvedUISettings(), new CurvedUISettings());
        var announced = 0;
        controller.CurveSettingsChangedEvent += () => announced++;

        controller.SetCurveSettings(first, seconds);
        Assert.Same(first, controller.CurrentCurveSettings);
        first.Set(Vector3.UnitX, default, Vector3.One, default);
        controller.SetCurveSettings(second, seconds);
        first.Set(Vector3.UnitY, default, Vector3.One, default);

        // The three are the switch to the first record, the change made to it while live, and the
        // switch to the second. The last change to the first record must stay silent; a controller
        // still listening to it would make four.
        Assert.Equal(3, announced);
    }

    /// <summary>
    /// Vertex 0 is the top left corner and vertex 2 the bottom right. An alpha of 0.5 becomes 128
    /// steps, so the top has 128 and the bottom 128 × 128 / 255 = 64 with the remainder dropped.
    /// The bottom right corner of the flat box would be at y = -20, and the curve lifts it by 10.
    /// </summary>
    [Fact]
    public void Text_effects_colour_from_the_top_and_lift_the_right_end()
    {
        var image = Box(0, 0, 400, 40).Add(new Image { Alpha = 0.5f });
        image.Node.Add(new TextGradientColor { firstColor = new Color(1, 0, 0), secondColor = new Color(0, 0, 1, 0.5f) });
        image.Node.Add<FontCurve>();

        var vertices = image.GetMesh().Vertices;

        Assert.Equal((new Vector2(-200, 20), new Color(1, 0, 0, 128 / 255f)), (vertices[0].Position, vertices[0].Color));
        Assert.Equal((new Vector2(200, -10), new Color(0, 0, 1, 64 / 255f)), (vertices[2].Position, vertices[2].Color));
    }

    /// <summary>
    /// A vertical gradient over one quad, by the graphic's alpha and the first colour's, both in steps of 1/255: the top corners
    /// take the first colour, combined by the mode, and with the graphic's alpha their alpha is the two alphas' product over 255,
    /// the remainder dropped.
    /// </summary>
    [Theory]
    [InlineData(ColorMode.Override, true, 128, 255, 128)]
    [InlineData(ColorMode.Override, true, 255, 128, 128)]
    [InlineData(ColorMode.Override, true, 128, 128, 64)]
    [InlineData(ColorMode.Override, true, 200, 200, 156)]
    [InlineData(ColorMode.Override, false, 128, 77, 77)]
    [InlineData(ColorMode.Multiply, true, 255, 255, 255)]
    [InlineData(ColorMode.Multiply, true, 200, 255, 156)]
    public void A_gradient_takes_the_graphics_alpha_in_whole_steps(ColorMode mode, bool useGraphicAlpha, int own, int first, int alpha)
    {
        var tint = new Color(0.2f, 0.6f, 1);
        var image = Box(0, 0, 400, 40).Add(new Image { Color = tint, Alpha = own / 255f });
        image.Node.Add(new TextGradientColor
        {
            colorMode = mode,
            useGraphicAlpha = useGraphicAlpha,
            firstColor = Color.White.WithAlpha(first / 255f),
        });

        // With 200 and 200 the alpha is 40000 / 255 = 156.9, cut to 156. Multiply gives 156 even
        // with a first alpha of 255, because the multiplied colour already carries the graphic's
        // 200 before its alpha is applied again.
        var top = image.GetMesh().Vertices[0].Color;

        // The alpha is set to 1 on this side so that colour and alpha are checked apart.
        // Multiplying by white leaves the tint, whose 0.2 and 0.6 are 51 and 153 steps.
        Assert.Equal(mode == ColorMode.Multiply ? new Color(51 / 255f, 153 / 255f, 1) : Color.White, top.WithAlpha(1));
        Assert.Equal(alpha, top.A * 255, 0.001f);
    }

    /// <summary>
    /// Takes each run of four vertices as one quad and returns its width, so it relies on labels
    /// not sharing vertices between quads.
    /// </summary>
    private static List<float> Quads(Label label) =>
        [.. label.GetMesh().Vertices.Chunk(4).Select(quad => quad.Max(vertex => vertex.Position.X) - quad.Min(vertex => vertex.Position.X))];

    private static float RightEdge(Label label) => label.GetMesh().Vertices.Max(vertex => vertex.Position.X);

    /// <summary>
    /// Hooks into mesh building as a modifier that leaves the mesh alone, so each call of
    /// ModifyMesh stands for one rebuild.
    /// </summary>
    private sealed class RebuildCounter : Component, IMeshModifier
    {
        public int Rebuilds { get; private set; }

        public void ModifyMesh(Mesh mesh) => Rebuilds++;
    }
}
