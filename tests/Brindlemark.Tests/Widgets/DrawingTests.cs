namespace Brindlemark.Tests;

public sealed class DrawingTests : WidgetStage
{
    private const int Red = 0xFF0000;
    private const int Green = 0x00FF00;
    private const int Blue = 0x0000FF;

    [Fact]
    public void Sprites_sort_by_layer_order_and_depth_and_a_group_sorts_as_one()
    {
        var red = Square(Red);
        var green = Square(Green);
        Assert.Equal(Green, PixelAt(0, 0));

        red.Node.Position = new Vector3(0, 0, -1);
        Assert.Equal(Red, PixelAt(0, 0));

        green.Order = 1;
        Assert.Equal(Green, PixelAt(0, 0));

        green.Node.Add(new SortingGroup { Order = -1 });
        Assert.Equal(Red, PixelAt(0, 0));

        Square(Blue).Layer = SortingLayer.Cloud;
        red.Order = 9999;
        Assert.Equal(Blue, PixelAt(0, 0));

        Box(0, 0, 10, 10).Add(new Image { Color = Color.Hex(Green) });
        Assert.Equal(Green, PixelAt(0, 0));
    }

    [Theory]
    [InlineData("12:34:56", 300)]
    [InlineData("7:08:09", 60)]
    public void A_clock_covers_what_the_same_text_does_when_it_is_shaped(string clock, float width)
    {
        var label = Box(0, 0, width, 60).Add(new Label { Text = clock, FontSize = 36 });
        var fromDigits = LitArea();

        label.Text = $"<b>{clock}</b>";
        var shaped = LitArea();

        Assert.InRange(Vector2.Distance(fromDigits.Min, shaped.Min) + Vector2.Distance(fromDigits.Max, shaped.Max), 0, 4);

        static Rect LitArea()
        {
            using var picture = Renderer.Capture();
            var lit = picture.Pixels.Index().Where(pixel => pixel.Item.Blue > 200)
                .Select(pixel => new Vector2(pixel.Index % Screen.Width, pixel.Index / Screen.Width)).ToList();
            return Rect.FromCorners(lit.Aggregate(Vector2.Min), lit.Aggregate(Vector2.Max));
        }
    }

    /// <summary>
    /// Which end of a 600-wide box a label's text keeps to: a text set to the left that reads from the right, and may wrap,
    /// starts from the right whether it takes one line or more; a one-line field and a text set to the right keep their side.
    /// </summary>
    [Theory]
    [InlineData("مرحبًا بك في الجزيرة", Align.Left, true, 600, "right")]
    [InlineData("مرحبًا بك في الجزيرة", Align.TopLeft, true, 600, "right")]
    [InlineData("مرحبًا بك في الجزيرة يا آنسة، لقد كبرتِ كثيرًا منذ رأيتك آخر مرة", Align.Left, true, 600, "right")]
    [InlineData("مرحبًا بك في الجزيرة", Align.Left, false, 600, "left")]
    [InlineData("مرحبًا بك في الجزيرة", Align.Right, true, 600, "right")]
    [InlineData("مرحبًا بك في الجزيرة", Align.Center, true, 600, "middle")]
    [InlineData("Welcome to the island", Align.Left, true, 600, "left")]
    [InlineData("Welcome to the island", Align.Right, true, 600, "right")]
    public void A_label_keeps_its_text_to_the_side_it_reads_from(string text, Align align, bool wrap, float width, string side)
    {
        var box = Box(0, 0, width, 120);
        box.Add(new Label { Text = text, FontSize = 24, Align = align, Wrap = wrap });
        var (left, right) = (Screen.FormToScreen(new Vector2(-width / 2, 0)).X, Screen.FormToScreen(new Vector2(width / 2, 0)).X);

        using var picture = Renderer.Capture();
        var lit = picture.Pixels.Index().Where(pixel => pixel.Item.Blue > 200).Select(pixel => (float)(pixel.Index % Screen.Width)).ToList();
        Assert.NotEmpty(lit);
        var (before, after) = (lit.Min() - left, right - lit.Max());
        Assert.True(before >= 0 && after >= 0, $"the text {lit.Min()}..{lit.Max()} leaves its box {left}..{right}");

        // Within a few pixels of one end, and well away from the other, or equally far from both.
        const float Near = 8;
        var found = Math.Abs(before - after) <= Near ? "middle" : before <= Near ? "left" : after <= Near ? "right" : "neither";
        Assert.True(side == found, $"\"{text}\" set {align} lies {before:0} from the left and {after:0} from the right of its box");
    }

    [Fact]
    public void What_is_out_of_view_is_not_drawn()
    {
        Square(Red);
        Square(Red).Node.Position = new Vector3(30, 0, 0);
        Box(2000, 0, 100, 30).Add(new Label { Text = "Far" });

        Renderer.Capture().Dispose();

        Assert.Equal(1, Renderer.DrawCalls);
    }

    /// <summary>
    /// A mesh's triangles that lie wholly beside the view take no part in the frame; one across the view's edge is drawn
    /// whole, up to the edge. Corners are in shares of the view from its bottom left.
    /// </summary>
    [Theory]
    [InlineData("-0.5,0.2 -0.1,0.2 -0.3,0.6", 0, false)] // left of the view
    [InlineData("1.1,0.2 1.5,0.2 1.3,0.6", 0, false)] // right of it
    [InlineData("0.2,1.1 0.6,1.1 0.4,1.5", 0, false)] // above it
    [InlineData("0.2,-0.5 0.6,-0.5 0.4,-0.1", 0, false)] // below it
    [InlineData("-0.5,-0.5 0.6,0.5 -0.5,1.5", 1, true)] // across the left edge and beyond the corners: it covers the view's left
    [InlineData("-0.5,0.2 -0.1,0.2 -0.3,0.6 -0.3,0.1 0.3,0.1 0.0,0.6", 1, true)] // one beside, one in view
    public void A_mesh_draws_only_the_triangles_that_reach_the_view(string corners, int calls, bool coversLeftMiddle)
    {
        var view = Camera.View;
        var mesh = new Mesh();
        foreach (var corner in corners.Split(' ').Select(pair => pair.Split(',').Select(float.Parse).ToArray()))
        {
            mesh.Vertices.Add(new Vertex(view.Min + (new Vector2(corner[0], corner[1]) * view.Size), Vector2.Zero, Color.Hex(Blue)));
            mesh.Indices.Add(mesh.Vertices.Count - 1);
        }

        new Node("Water").Add(new MeshRenderer(mesh));

        Assert.Equal(coversLeftMiddle ? Blue : 0, PixelAtScreenShare(0.1f, 0.4f));
        Assert.Equal(calls, Renderer.DrawCalls);
    }

    [Fact]
    public void A_mask_clips_and_a_cut_out_opens_the_overlay_to_eye_and_pointer()
    {
        var window = Box(0, 0, 400, 100).Add<Mask>().Node;
        var picture = Box(0, 0, 900, 900, window).Add(new Image { Color = Color.Hex(Red) }).Node;
        Assert.Equal((Red, 0), (PixelAt(0, 0), PixelAt(0, 70)));

        var overlay = new Node("Overlay", Root).Stretch().Add(new CutoutOverlay { Color = Color.Hex(Blue) }).Node;
        Box(100, 0, 80, 200, overlay).Add<Cutout>();

        Assert.Equal((Red, Blue), (PixelAt(100, 0), PixelAt(-100, 0)));
        Vector2[] points = [new(100, 0), new(-100, 0), new(100, 70)];
        Assert.Equal([picture, overlay, null], points.Select(point => Input.HitTest(Screen.FormToScreen(point))));
    }

    [Theory]
    [InlineData(FillMethod.Radial360, 0, true, 0.5f, "##..")]
    [InlineData(FillMethod.Radial360, 2, true, 0.25f, "..#.")]
    [InlineData(FillMethod.Radial360, 2, false, 0.75f, "##.#")]
    [InlineData(FillMethod.Radial180, 0, true, 0.5f, "##..")]
    [InlineData(FillMethod.Radial180, 1, true, 0.5f, ".##.")]
    [InlineData(FillMethod.Horizontal, 1, true, 0.5f, "..##")]
    [InlineData(FillMethod.Vertical, 0, true, 0.5f, "#..#")]
    public void A_fill_covers_the_right_quarters(FillMethod method, int origin, bool clockwise, float amount, string clockwiseFromBottomLeft)
    {
        var image = Box(0, 0, 200, 200).Add(new Image { Mode = ImageMode.Filled, FillAmount = amount });
        (image.FillMethod, image.FillOrigin, image.FillClockwise) = (method, origin, clockwise);

        int[] quarters = [PixelAt(-50, -40), PixelAt(-50, 40), PixelAt(50, 40), PixelAt(50, -40)];

        Assert.Equal(clockwiseFromBottomLeft, string.Concat(quarters.Select(color => color == 0 ? '.' : '#')));
    }

    [Fact]
    public void Every_cell_contains_its_own_centre()
    {
        var grid = new IsoGrid();
        Vector2Int[] cells = [new(0, 0), new(-1, 0), new(7, -12), new(-30, -31)];

        Assert.Equal(cells, cells.Select(cell => grid.WorldToCell(grid.CellCenter(cell))));
    }

    /// <summary>The drawn colour at a share of the screen from its bottom left, as 0xRRGGBB.</summary>
    private static int PixelAtScreenShare(float x, float y)
    {
        using var picture = Renderer.Capture();
        return (int)((uint)picture.GetPixel((int)(x * Screen.Width), (int)((1 - y) * Screen.Height)) & 0xFFFFFF);
    }

    private static SpriteRenderer Square(int color)
    {
        var white = SpriteLibrary.Current.Find("ui_white")!;
        return new Node("Square").Add(new SpriteRenderer { Sprite = white with { Pivot = white.Size / 2 }, Color = Color.Hex(color) });
    }
}
