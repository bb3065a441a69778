using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>How a call of triangles reads and blends its picture.</summary>
public readonly record struct DrawLook(SKShader? Shader, SpriteFilter Filter, bool Additive);

/// <summary>A picture drawn in a call of its own, onto a rectangle under a matrix.</summary>
/// <param name="Image">None for a plain rectangle.</param>
/// <param name="Filter">Disposed after drawing when <paramref name="OwnsFilter"/> is set.</param>
public readonly record struct LoneDraw(
    SKImage? Image,
    SKRect Source,
    SKRect Target,
    SKMatrix Matrix,
    SKColor Color,
    SKColorFilter? Filter,
    bool OwnsFilter,
    bool Additive,
    SKSamplingOptions Sampling);

/// <summary>
/// Holds a frame's draws until something is about to touch the canvas itself, and then draws them in as few calls as it can.
/// A draw joins the last call with its look, past those that came after it, when none of those lies under it; so draws keep
/// their order wherever they overlap, and the picture is the one that drawing each in turn would give. On software OpenGL a
/// call costs more than its pixels when the pictures are small: a board seen from afar, drawn in order, switches between a
/// dozen pictures a thousand times.
/// </summary>
public sealed class DrawQueue
{
    /// <summary>The screen is parted into squares of this many pixels, which remember the last call that drew in them.</summary>
    private const int TileSize = 32;

    private const int None = -1;

    private readonly TriangleBatch vertices = new();
    private readonly TriangleBatch gathered = new();
    private readonly Dictionary<DrawLook, int> lastCallWith = [];
    private readonly SKPaint lonePaint = new();
    private Call[] calls = new Call[256];
    private Piece[] pieces = new Piece[1024];
    private LoneDraw[] lone = new LoneDraw[64];
    private int callCount;
    private int pieceCount;
    private int loneCount;

    // The corners of triangles that belong to a filed draw; those after it belong to the next.
    private int filedIndices;

    // The last call that drew in each square, valid where its stamp is the present one.
    private int[] lastCallIn = [];
    private int[] stamps = [];
    private int stamp = 1;
    private int columns;
    private int rows;

    public bool IsEmpty => callCount == 0;

    /// <summary>Where the vertices of the next draw go, before <see cref="Add"/> files them.</summary>
    public TriangleBatch Vertices => vertices;

    /// <summary>Readies the squares for a screen of this size, and drops what a failed frame left.</summary>
    public void Begin(Vector2 screen)
    {
        Clear();
        var (width, height) = ((int)MathF.Ceiling(screen.X / TileSize), (int)MathF.Ceiling(screen.Y / TileSize));
        if (width != columns || height != rows)
        {
            (columns, rows) = (Math.Max(width, 1), Math.Max(height, 1));
            lastCallIn = new int[columns * rows];
            stamps = new int[columns * rows];
        }
    }

    /// <summary>Files the vertices added since <paramref name="first"/> as one draw with the look.</summary>
    public void Add(in DrawLook look, int first)
    {
        var count = vertices.Count - first;
        var run = new TriangleBatch.Run(first, count, filedIndices, vertices.IndexCount - filedIndices);
        filedIndices = vertices.IndexCount;
        if (count <= 0 || run.IndexCount <= 0)
        {
            return;
        }

        var bounds = BoundsOf(first, count);
        int call;
        if (lastCallWith.TryGetValue(look, out var joined) && (joined == callCount - 1 || joined >= LastCallUnder(bounds)))
        {
            call = joined;
        }
        else
        {
            call = NewCall(look, loneIndex: None);
            lastCallWith[look] = call;
        }

        LinkPiece(call, run);
        Mark(bounds, call);
    }

    /// <summary>Queues a picture that is drawn in a call of its own; its filter is disposed once drawn, if it owns it.</summary>
    public void AddLone(in LoneDraw draw)
    {
        if (loneCount == lone.Length)
        {
            Array.Resize(ref lone, loneCount * 2);
        }

        lone[loneCount] = draw;
        var bounds = draw.Matrix.MapRect(draw.Target);
        var call = NewCall(default, loneCount++);
        Mark(ToScreen(bounds.Left, bounds.Top, bounds.Right, bounds.Bottom), call);
    }

    /// <summary>Draws every call in order and empties the queue; answers how many calls it took.</summary>
    public int Draw(SKCanvas canvas, SKPaint paint)
    {
        for (var i = 0; i < callCount; i++)
        {
            ref readonly var call = ref calls[i];
            if (call.Lone != None)
            {
                DrawLone(canvas, lone[call.Lone]);
                continue;
            }

            paint.Shader = call.Look.Shader;
            paint.ColorFilter = call.Look.Filter.ToSkia();
            paint.BlendMode = call.Look.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            DrawPieces(canvas, paint, call.First);
        }

        // A paint that still held a shader would keep its picture, such as the miniature sheet, from being painted on.
        (paint.Shader, paint.ColorFilter) = (null, null);
        var drawn = callCount;
        Clear();
        return drawn;
    }

    private void Clear()
    {
        for (var i = 0; i < loneCount; i++)
        {
            if (lone[i].OwnsFilter)
            {
                lone[i].Filter?.Dispose();
            }

            lone[i] = default;
        }

        Array.Clear(calls, 0, callCount);
        (callCount, pieceCount, loneCount) = (0, 0, 0);
        vertices.Clear();
        filedIndices = 0;
        lastCallWith.Clear();

        // A new stamp forgets every square at once.
        if (++stamp == int.MaxValue)
        {
            Array.Clear(stamps);
            stamp = 1;
        }
    }

    /// <summary>Draws a call's pieces at once where they lie together, as they do unless a draw joined it from later.</summary>
    private void DrawPieces(SKCanvas canvas, SKPaint paint, int first)
    {
        // Draws that follow each other lie together in both the vertices and the corners of triangles.
        var together = pieces[first].Run;
        var piece = pieces[first].Next;
        while (piece != None && pieces[piece].Run.FirstIndex == together.FirstIndex + together.IndexCount)
        {
            var next = pieces[piece].Run;
            together = together with { VertexCount = together.VertexCount + next.VertexCount, IndexCount = together.IndexCount + next.IndexCount };
            piece = pieces[piece].Next;
        }

        if (piece == None)
        {
            vertices.Draw(canvas, paint, together);
            return;
        }

        gathered.Append(vertices, together);
        for (; piece != None; piece = pieces[piece].Next)
        {
            gathered.Append(vertices, pieces[piece].Run);
        }

        gathered.Draw(canvas, paint);
    }

    private void DrawLone(SKCanvas canvas, in LoneDraw draw)
    {
        // A picture freed since it was queued belongs to a drawing that failed and has been switched off.
        if (draw.Image is { Handle: 0 })
        {
            return;
        }

        lonePaint.Color = draw.Color;
        lonePaint.ColorFilter = draw.Filter;
        lonePaint.BlendMode = draw.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        canvas.SetMatrix(draw.Matrix);
        if (draw.Image is null)
        {
            canvas.DrawRect(draw.Target, lonePaint);
        }
        else
        {
            canvas.DrawImage(draw.Image, draw.Source, draw.Target, draw.Sampling, lonePaint);
        }

        canvas.ResetMatrix();
        lonePaint.ColorFilter = null;
    }

    private int NewCall(in DrawLook look, int loneIndex)
    {
        if (callCount == calls.Length)
        {
            Array.Resize(ref calls, callCount * 2);
        }

        calls[callCount] = new Call(look, None, None, loneIndex);
        return callCount++;
    }

    private void LinkPiece(int call, in TriangleBatch.Run run)
    {
        if (pieceCount == pieces.Length)
        {
            Array.Resize(ref pieces, pieceCount * 2);
        }

        pieces[pieceCount] = new Piece(run, None);
        ref var owner = ref calls[call];
        if (owner.Last == None)
        {
            owner.First = pieceCount;
        }
        else
        {
            pieces[owner.Last].Next = pieceCount;
        }

        owner.Last = pieceCount++;
    }

    private Squares BoundsOf(int first, int count)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = first; i < first + count; i++)
        {
            var point = vertices.PositionAt(i);
            var position = new Vector2(point.X, point.Y);
            (min, max) = (Vector2.Min(min, position), Vector2.Max(max, position));
        }

        return ToScreen(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>
    /// The squares that a box touches, a pixel wider on each side. What lies beyond the screen counts as its edge, which keeps
    /// the order of draws on a canvas larger than the screen; a box that is not a number anywhere covers the whole screen.
    /// </summary>
    private Squares ToScreen(float left, float top, float right, float bottom)
    {
        if (float.IsNaN(left + top + right + bottom))
        {
            return new Squares(0, 0, columns - 1, rows - 1);
        }

        static int Square(float pixel, int squares) => (int)Math.Clamp(MathF.Floor(pixel / TileSize), 0, squares - 1);
        return new Squares(Square(left - 1, columns), Square(top - 1, rows), Square(right + 1, columns), Square(bottom + 1, rows));
    }

    private int LastCallUnder(in Squares squares)
    {
        var last = None;
        for (var y = squares.Top; y <= squares.Bottom; y++)
        {
            for (var (x, at) = (squares.Left, (y * columns) + squares.Left); x <= squares.Right; x++, at++)
            {
                if (stamps[at] == stamp)
                {
                    last = Math.Max(last, lastCallIn[at]);
                }
            }
        }

        return last;
    }

    /// <summary>Makes the call the last to have drawn in the squares; it is never earlier than the one they held.</summary>
    private void Mark(in Squares squares, int call)
    {
        for (var y = squares.Top; y <= squares.Bottom; y++)
        {
            for (var (x, at) = (squares.Left, (y * columns) + squares.Left); x <= squares.Right; x++, at++)
            {
                (stamps[at], lastCallIn[at]) = (stamp, call);
            }
        }
    }

    /// <summary>A call: either triangles with a look, linked from its first piece to its last, or one lone picture.</summary>
    private record struct Call(DrawLook Look, int First, int Last, int Lone);

    /// <summary>The triangles of one draw, and the next piece of the same call.</summary>
    private record struct Piece(TriangleBatch.Run Run, int Next);

    /// <summary>Squares from the top left to the bottom right one, both included.</summary>
    private readonly record struct Squares(int Left, int Top, int Right, int Bottom);
}
