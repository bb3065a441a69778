namespace Brindlemark.Engine;

/// <summary>A sprite in a rectangle or, without one, a plain colour. It stops presses unless told otherwise.</summary>
public class Image : Graphic
{
    private const float SmallestFill = 0.001f;

    private readonly List<Quad> quads = [];
    private Rect? quadsBuiltFor;

    public Image() => RaycastTarget = true;

    public Sprite? Sprite { get; set => Change(ref field, value); }

    public ImageMode Mode { get; set => Change(ref field, value); }

    /// <summary>Keeps the shape of a simple or filled image, placing it by the node's pivot.</summary>
    public bool PreserveAspect { get; set => Change(ref field, value); }

    /// <summary>When off, a sliced or tiled image is only a frame.</summary>
    public bool FillCenter { get; set => Change(ref field, value); } = true;

    /// <summary>Scales the borders and tiles of a sliced or tiled image.</summary>
    public float SliceScale { get; set => Change(ref field, value); } = 1;

    public FillMethod FillMethod { get; set => Change(ref field, value); }

    /// <summary>Where the fill begins; the numbers are listed at <see cref="Engine.FillMethod"/>.</summary>
    public int FillOrigin { get; set => Change(ref field, value); }

    public bool FillClockwise { get; set => Change(ref field, value); } = true;

    public float FillAmount { get; set => Change(ref field, float.IsNaN(value) ? 0 : Maths.Clamp01(value)); } = 1;

    /// <summary>Part of a radial fill shows, which takes triangles.</summary>
    protected bool IsSector => Mode == ImageMode.Filled && FillMethod >= FillMethod.Radial90 && FillAmount < 1;

    /// <summary>Gives the node the sprite's authored size.</summary>
    public void SetNativeSize() => Node.Size = Sprite?.Size ?? Node.Size;

    internal override void Draw(Painter painter, in Ink ink, bool inCanvas)
    {
        if (IsSector || CountModifiers() > 0)
        {
            painter.DrawMesh(Sprite?.Page.Image, GetMesh(), ink);
            return;
        }

        var tinted = ink.Tinted(Color);
        foreach (var quad in GetQuads())
        {
            painter.DrawQuad(Sprite, quad, tinted);
        }
    }

    protected override void OnStart() => Sprite?.Page.Prefetch();

    protected override void BuildMesh(Mesh mesh)
    {
        if (IsSector)
        {
            RadialFill.Build(mesh, WholeQuad(PreserveAspect), FillMethod, FillOrigin, FillClockwise, FillAmount, Color);
            return;
        }

        foreach (var quad in GetQuads())
        {
            AddQuad(mesh, quad);
        }
    }

    /// <summary>Turns one rectangle of the picture into triangles.</summary>
    protected virtual void AddQuad(Mesh mesh, in Quad quad) => mesh.AddQuad(quad, Color);

    protected override void Invalidate()
    {
        base.Invalidate();
        quadsBuiltFor = null;
    }

    /// <summary>The whole picture, stretched over the rectangle or kept in shape.</summary>
    protected Quad WholeQuad(bool preserveAspect)
    {
        var rect = Node.Rect;
        return Sprite?.CanvasOver(preserveAspect ? Inscribe(Sprite.Size, rect, Node.Pivot) : rect)
            ?? new Quad(rect.Min, rect.Max, default, default);
    }

    private static Rect Inscribe(Vector2 shape, Rect rect, Vector2 place)
    {
        var size = shape * Math.Min(rect.Width / shape.X, rect.Height / shape.Y);
        return new Rect(rect.Min + ((rect.Size - size) * place), size);
    }

    private List<Quad> GetQuads()
    {
        var rect = Node.Rect;
        if (quadsBuiltFor != rect)
        {
            quadsBuiltFor = rect;
            quads.Clear();
            if (rect is { Width: > 0, Height: > 0 })
            {
                BuildQuads(rect);
            }
        }

        return quads;
    }

    private void BuildQuads(Rect rect)
    {
        if (Mode == ImageMode.Filled)
        {
            BuildFill(rect);
        }
        else if (Sprite is null)
        {
            // An icon that has no picture yet shows nothing.
            quads.AddRange(Mode == ImageMode.Fit ? [] : [WholeQuad(false)]);
        }
        else if (Mode == ImageMode.Fit)
        {
            quads.Add(Sprite.Over(Inscribe(Sprite.PixelBounds().Size, rect, Anchor.Center)));
        }
        else if (Mode == ImageMode.Tiled)
        {
            new NineSlice(Sprite, rect, SliceScale).Tile(quads, FillCenter, Node.Name);
        }
        else if (Sprite.Insets.IsEmpty || (PreserveAspect && Mode == ImageMode.Simple))
        {
            quads.Add(WholeQuad(PreserveAspect && Mode == ImageMode.Simple));
        }
        else
        {
            new NineSlice(Sprite, rect, SliceScale).Stretch(quads, FillCenter);
        }
    }

    private void BuildFill(Rect rect)
    {
        if (FillAmount < SmallestFill)
        {
            return;
        }

        var share = FillMethod == FillMethod.Vertical ? new Vector2(1, FillAmount) : new Vector2(FillAmount, 1);
        var from = FillOrigin == 1 ? Vector2.One - share : Vector2.Zero;
        if (Sprite is { Insets.IsEmpty: false })
        {
            // A sliced bar keeps both of its round ends.
            new NineSlice(Sprite, new Rect(rect.Min + (rect.Size * from), rect.Size * share), SliceScale).Stretch(quads, FillCenter);
        }
        else
        {
            quads.Add(WholeQuad(PreserveAspect).Crop(from, from + share));
        }
    }
}
