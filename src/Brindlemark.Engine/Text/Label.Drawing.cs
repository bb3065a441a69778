namespace Brindlemark.Engine;

public partial class Label
{
    private const float ScaleTolerance = 0.004f;
    private const float MostBlur = 1.4f;
    private const float SmallestScale = 0.05f;
    private const int FramesToSettle = 4;

    private TextPicture? painted;
    private float? digitScale;
    private float lastScale;
    private int lastFrame = int.MinValue / 2;
    private int scaleSinceFrame;

    internal override void Draw(Painter painter, in Ink ink, bool inCanvas)
    {
        var rect = Node.Rect.Inflate(Node.Size is { X: > 0, Y: > 0 } ? FontSize : FontSize * Text.Length);
        var scale = Math.Max(painter.Transform.X.Length(), painter.Transform.Y.Length());
        if (scale < SmallestScale || !painter.Sees(rect.Min, rect.Max) || TryDrawDigits(painter, ink, scale) || Shaped.Width <= 0)
        {
            return;
        }

        // Modifiers colour the vertices, so their picture stays white.
        var modified = CountModifiers() > 0;
        var picture = Paint(modified ? Color.White : Color.WithAlpha(1), ChooseScale(scale, painted?.RequestedScale));
        if (modified)
        {
            painter.DrawMesh(picture.Image, GetMesh(), ink);
            return;
        }

        var quad = PictureQuad(picture);
        if (Math.Abs((scale / picture.Scale) - 1) < ScaleTolerance)
        {
            painter.SnapToPixel(new Vector2(quad.Min.X, quad.Max.Y));
        }

        painter.DrawPicture(picture.Image, quad, ink.Tinted(Color.White.WithAlpha(Alpha)));
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        painted = null;
    }

    protected override void OnDisable()
    {
        painted?.Dispose();
        painted = null;
        SetMeshDirty();
    }

    /// <summary>Cuts the picture into one quad for each glyph.</summary>
    protected override void BuildMesh(Mesh mesh)
    {
        if (Shaped.Width <= 0)
        {
            return;
        }

        var picture = Paint(Color.White, painted?.RequestedScale ?? 1);
        var whole = PictureQuad(picture);
        foreach (var cell in picture.GlyphCells())
        {
            mesh.AddQuad(whole.Crop(cell.Min, cell.Max), Color);
        }
    }

    /// <summary>A running clock would be shaped and painted anew every second, so it is put together from ready digits.</summary>
    private bool TryDrawDigits(Painter painter, in Ink ink, float scale)
    {
        // Digits fade one by one, which would show their outlines through each other.
        if (!DigitSheet.IsClock(Text) || CountModifiers() > 0 || ink.Tint.A * Alpha < 1)
        {
            return false;
        }

        digitScale = ChooseScale(scale, digitScale);
        var sheet = DigitSheet.For(Weight, FontSize, new TextLook(Color.ToSkia(), OutlineColor.ToSkia(), OutlineWidth, 0), digitScale.Value);
        var (rect, size) = (Node.Rect, sheet.Measure(Text));
        if ((rect.Width > 0 && size.X > rect.Width) || (rect.Height > 0 && size.Y > rect.Height))
        {
            return false;
        }

        var topLeft = rect.Min + ((rect.Size - size) * Align.ToFraction()) + new Vector2(0, size.Y);
        if (Math.Abs((scale / digitScale.Value) - 1) < ScaleTolerance)
        {
            painter.SnapToPixel(topLeft);
        }

        sheet.Draw(painter, Text, topLeft, ink);
        return true;
    }

    /// <summary>While the label grows or shrinks, its old picture is stretched; once it rests, it is painted sharp again.</summary>
    private float ChooseScale(float scale, float? paintedScale)
    {
        var frame = Time.FrameCount;
        if (frame - lastFrame > FramesToSettle)
        {
            scaleSinceFrame = frame - FramesToSettle;
        }
        else if (scale != lastScale)
        {
            scaleSinceFrame = frame;
        }

        (lastScale, lastFrame) = (scale, frame);
        var stretch = scale / (paintedScale ?? float.MaxValue);
        var keep = frame - scaleSinceFrame < FramesToSettle
            ? stretch is > 1 / (2 * MostBlur) and < MostBlur
            : Math.Abs(stretch - 1) < ScaleTolerance;
        return keep ? paintedScale!.Value : scale;
    }

    private TextPicture Paint(Color fill, float scale)
    {
        var look = new TextLook(fill.ToSkia(), OutlineColor.ToSkia(), OutlineWidth, Placement().X);
        if (painted is null || !ReferenceEquals(painted.Text, Shaped) || painted.Look != look || painted.RequestedScale != scale)
        {
            painted?.Dispose();
            painted = new TextPicture(Shaped, look, scale);
            SetMeshDirty();
        }

        return painted;
    }

    /// <summary>
    /// The alignment as fractions. A right-to-left paragraph starts from the other side, and so does a text set to the left
    /// that may wrap, even while it fits on one line, so that its side does not hang on the length of the text or the window.
    /// </summary>
    private Vector2 Placement()
    {
        var place = Align.ToFraction();
        var mirrored = Shaped.IsRightToLeft && (Shaped.Lines.Length > 1 || (place.X == 0 && Wrap));
        return mirrored ? place with { X = 1 - place.X } : place;
    }

    private Quad PictureQuad(TextPicture picture)
    {
        var rect = Node.Rect;
        var textSize = new Vector2(Shaped.Width, Shaped.Height);
        var topLeft = rect.Min + ((rect.Size - textSize) * Placement()) + new Vector2(-picture.Margin, textSize.Y + picture.Margin);
        var pixels = new Vector2(picture.Image.Width, picture.Image.Height);
        var size = pixels / picture.Scale;
        return new Quad(topLeft - (size * Vector2.UnitY), topLeft + (size * Vector2.UnitX), pixels * Vector2.UnitY, pixels * Vector2.UnitX);
    }
}
