namespace Brindlemark.Engine;

/// <summary>Cuts the sector of a radial fill out of a quad, one right angle at a time.</summary>
internal static class RadialFill
{
    private const float Sliver = 0.001f;

    // Clockwise from the bottom left, the numbering of corners and quarters alike.
    private static readonly Vector2[] Corners = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX];

    public static void Build(Mesh mesh, in Quad quad, FillMethod method, int origin, bool clockwise, float amount, Color color)
    {
        var pieces = method switch { FillMethod.Radial90 => 1, FillMethod.Radial180 => 2, _ => 4 };
        for (var piece = 0; piece < pieces && amount >= Sliver; piece++)
        {
            var (part, hub, turn) = Piece(quad, method, origin, piece);
            var share = Math.Min((amount * pieces) - (clockwise ? turn : pieces - 1 - turn), 1);
            if (share >= Sliver)
            {
                AddSector(mesh, part, hub, clockwise, share, color);
            }
        }
    }

    /// <summary>A right-angled part of the sweep, the corner it turns about, and its place in the clockwise order.</summary>
    private static (Quad Part, int Hub, int Turn) Piece(in Quad quad, FillMethod method, int origin, int piece)
    {
        if (method == FillMethod.Radial90)
        {
            return (quad, origin % 4, 0);
        }

        if (method == FillMethod.Radial360)
        {
            var from = Corners[piece] / 2;
            return (quad.Crop(from, from + new Vector2(0.5f)), (piece + 2) % 4, (piece + origin) % 4);
        }

        var size = origin % 2 == 0 ? new Vector2(0.5f, 1) : new Vector2(1, 0.5f);
        var hub = (piece + origin + 3) % 4;
        var start = (Vector2.One - Corners[hub]) * (Vector2.One - size);
        return (quad.Crop(start, start + size), hub, piece);
    }

    private static void AddSector(Mesh mesh, in Quad part, int hub, bool clockwise, float share, Color color)
    {
        var centre = Corners[hub];
        var first = Corners[(hub + (clockwise ? 1 : 3)) % 4] - centre;
        var last = Corners[(hub + (clockwise ? 3 : 1)) % 4] - centre;
        var (sin, cos) = MathF.SinCos(share * MathF.PI / 2);
        var edge = centre + (((first * cos) + (last * sin)) / Math.Max(sin, cos));
        var bend = sin > cos ? centre + first + last : edge;
        mesh.AddQuad([part.At(centre, color), part.At(centre + first, color), part.At(bend, color), part.At(edge, color)]);
    }
}
