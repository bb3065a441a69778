namespace Brindlemark.Engine;

/// <summary>
/// Text in a rectangle: wrapped, shrunk to fit, with the tags color, size, b, u and s. By default it is a heading: white,
/// extra bold and outlined. A side of zero sets no limit in that direction.
/// </summary>
public partial class Label : Graphic
{
    private const float ShrinkStep = 0.94f;

    private ShapedText? fitted;
    private Vector2 shapedFor;
    private Vector2? unwrappedSize;
    private (float Width, float Height)? wrappedSize;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    /// <summary>The language tag of a text that is not in the game's present language.</summary>
    public string? Locale { get; set => Change(ref field, value); }

    public float FontSize { get; set => Change(ref field, value); } = 22;

    public FontWeight Weight { get; set => Change(ref field, value); } = FontWeight.ExtraBold;

    public Color OutlineColor { get; set; } = Color.Hex(0x4A2513);

    /// <summary>The stroke behind the letters as a share of the font size; 0 for none.</summary>
    public float OutlineWidth { get; set; } = 0.22f;

    public Align Align { get; set => Change(ref field, value); } = Align.Center;

    public bool Wrap { get; set => Change(ref field, value); } = true;

    public bool ShrinkToFit { get; set => Change(ref field, value); } = true;

    public float MinFontSize { get; set => Change(ref field, value); } = 11;

    /// <summary>When off, tags show as they are written.</summary>
    public bool RichText { get; set => Change(ref field, value); } = true;

    /// <summary>The distance between baselines as a share of the font size.</summary>
    public float LineSpacing { get; set => Change(ref field, value); } = 1.25f;

    /// <summary>The width of the text at its full size, without wrapping.</summary>
    public float PreferredWidth => MathF.Ceiling(UnwrappedSize.X);

    /// <summary>The height of the text at its full size, wrapped at the rectangle's width.</summary>
    public float PreferredHeight
    {
        get
        {
            var width = Node.Size.X;
            if (wrappedSize?.Width != width)
            {
                wrappedSize = (width, MathF.Ceiling(Shape(Text, FontSize, width).Height));
            }

            return wrappedSize.Value.Height;
        }
    }

    /// <summary>The size of the text as it is drawn, wrapped and shrunk, without its outline.</summary>
    public Vector2 TextSize => new(Shaped.Width, Shaped.Height);

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => Shaped.FontSize;

    public int LineCount => Shaped.Lines.Length;

    /// <summary>The text of each line as it is drawn.</summary>
    public IEnumerable<string> Lines => Shaped.Lines.Select(line => line.Text);

    /// <summary>The text leaves its rectangle, or a word had to be cut, even at the smallest size.</summary>
    public bool Overflows => !Shaped.Fits(Node.Size);

    /// <summary>Some character is in no installed font.</summary>
    public bool HasMissingGlyphs => Shaped.HasMissingGlyphs;

    private Vector2 UnwrappedSize => unwrappedSize ??= Measure(Text);

    private ShapedText Shaped
    {
        get
        {
            if (fitted is null || shapedFor != Node.Size)
            {
                shapedFor = Node.Size;
                fitted = Fit(shapedFor);
            }

            return fitted;
        }
    }

    /// <summary>A label for running text: bold, brown and without an outline.</summary>
    public static Label Body(string text = "", float fontSize = 18) =>
        new() { Text = text, FontSize = fontSize, Weight = FontWeight.Bold, OutlineWidth = 0, Color = Color.Hex(0x6B3B20) };

    /// <summary>The size a text would have in this label's font, without wrapping.</summary>
    public Vector2 Measure(string text)
    {
        var shaped = Shape(text, FontSize, 0);
        return new Vector2(shaped.Width, shaped.Height);
    }

    protected override void Invalidate()
    {
        base.Invalidate();
        fitted = null;
        unwrappedSize = null;
        wrappedSize = null;
    }

    private ShapedText Fit(Vector2 box)
    {
        var shaped = Shape(Text, FontSize, box.X);
        while (ShrinkToFit && shaped.FontSize > MinFontSize && !shaped.Fits(box))
        {
            shaped = Shape(Text, Math.Max(shaped.FontSize * ShrinkStep, MinFontSize), box.X);
        }

        return shaped;
    }

    private ShapedText Shape(string text, float size, float width)
    {
        var spans = RichText ? Markup.Parse(text, FontSize) : [Markup.Plain(text)];
        return TextShaper.Shape(spans, size, Weight, Wrap && width > 0 ? width : null, LineSpacing, Locale ?? TextLocale.Tag);
    }
}
