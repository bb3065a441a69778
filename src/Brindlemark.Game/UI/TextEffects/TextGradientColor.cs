using System.Runtime.InteropServices;

namespace Brindlemark.Game;

/// <summary>Colours the graphic on its node from the first colour, at the top or left, to the second.</summary>
public sealed class TextGradientColor : Component, IMeshModifier
{
    private const int VerticesPerQuad = 6;

    public GradientMode gradientMode { get; set => Change(ref field, value); }

    public GradientDirection gradientDirection { get; set => Change(ref field, value); }

    public ColorMode colorMode { get; set => Change(ref field, value); }

    public Color firstColor { get; set => Change(ref field, value); } = Color.White;

    public Color secondColor { get; set => Change(ref field, value); } = Color.Black;

    public bool useGraphicAlpha { get; set => Change(ref field, value); } = true;

    public static Color CalculateColor(Color initialColor, Color newColor, ColorMode colorMode) => colorMode switch
    {
        ColorMode.Multiply => initialColor * newColor,
        ColorMode.Additive => Color.FromVector(initialColor.ToVector() + newColor.ToVector()),
        _ => newColor,
    };

    public void ModifyMesh(Mesh mesh)
    {
        mesh.Unshare();
        var vertices = CollectionsMarshal.AsSpan(mesh.Vertices);
        if (vertices.IsEmpty)
        {
            return;
        }

        var bounds = gradientMode == GradientMode.GlobalFullRect ? Node.Rect : BoundsOf(vertices);
        for (var i = 0; i < vertices.Length; i++)
        {
            var share = gradientMode == GradientMode.Local ? ShareInQuad(i % VerticesPerQuad) : ShareIn(bounds, vertices[i].Position);
            vertices[i].Color = Combine(vertices[i].Color, Color.Lerp(firstColor, secondColor, share));
        }
    }

    private static Rect BoundsOf(ReadOnlySpan<Vertex> vertices)
    {
        var bounds = new Rect(vertices[0].Position, Vector2.Zero);
        foreach (var vertex in vertices)
        {
            bounds = bounds.Union(new Rect(vertex.Position, Vector2.Zero));
        }

        return bounds;
    }

    // A quad's corners come as top left, top right, bottom right twice, bottom left, top left.
    private float ShareInQuad(int corner) =>
        (gradientDirection == GradientDirection.Vertical ? corner is 2 or 3 or 4 : corner is 1 or 2 or 3) ? 1 : 0;

    private float ShareIn(Rect bounds, Vector2 point) => gradientDirection == GradientDirection.Vertical
        ? Maths.InverseLerp(bounds.YMax, bounds.Y, point.Y)
        : Maths.InverseLerp(bounds.X, bounds.XMax, point.X);

    /// <summary>
    /// Works in the eight bits a channel has on screen: the graphic's own colour is read at that depth, and the result is rounded to
    /// it. The graphic's alpha scales the result's in whole steps, the remainder dropped.
    /// </summary>
    private Color Combine(Color own, Color gradient)
    {
        var (ownBytes, result) = (ToBytes(own), ToBytes(CalculateColor(FromBytes(ToBytes(own)), gradient, colorMode)));
        var alpha = useGraphicAlpha ? ownBytes.W * result.W / 255 : result.W;
        return FromBytes(result with { W = alpha });
    }

    private static (int X, int Y, int Z, int W) ToBytes(Color color) =>
        (ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255, MidpointRounding.ToEven);

    private static Color FromBytes((int X, int Y, int Z, int W) bytes) => new(bytes.X / 255f, bytes.Y / 255f, bytes.Z / 255f, bytes.W / 255f);

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Node?.Get<Graphic>()?.SetMeshDirty();
    }
}
