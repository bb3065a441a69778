namespace Brindlemark.Game;

/// <summary>
/// The board's cells by the world area that their element's picture covers, so that a drag, which asks what is under the finger
/// in every frame, tests only the cells whose picture box holds the point. A cell is placed again when its element changes,
/// when that element's picture or flip changes, or when the picture's node or any parent of it moves, scales or turns; the
/// nodes and renderers say so themselves, so nothing is walked to find out.
/// </summary>
internal sealed class PictureIndex(IReadOnlyDictionary<Vector2Int, Cell> cells)
{
    /// <summary>The side of a square of the index, in world units: about a cell.</summary>
    private const float SquareSize = 2;

    /// <summary>Room for rounding: a box a little wider than the picture, which is tested itself after.</summary>
    private const float Margin = 0.01f;

    private readonly Dictionary<Cell, Slot> slots = [];
    private readonly Dictionary<(int X, int Y), List<Slot>> squares = [];
    private readonly List<Slot> stale = [];
    private readonly List<Cell> near = [];

    /// <summary>
    /// The cells, in board order, whose element's picture box holds a world point; every cell whose picture covers the point
    /// is among them.
    /// </summary>
    public IReadOnlyList<Cell> CellsAt(Vector2 point)
    {
        if (slots.Count != cells.Count)
        {
            Rebuild();
        }

        foreach (var slot in stale)
        {
            Place(slot);
        }

        stale.Clear();
        near.Clear();
        if (squares.TryGetValue(SquareOf(point), out var square))
        {
            foreach (var slot in square)
            {
                if (slot.Box is { } box && box.Contains(point))
                {
                    near.Add(slot.Cell);
                }
            }
        }

        return near;
    }

    /// <summary>Tells the index that a cell's element has changed.</summary>
    public void ElementChanged(Cell cell)
    {
        if (slots.TryGetValue(cell, out var slot))
        {
            MarkStale(slot);
        }
    }

    private static (int X, int Y) SquareOf(Vector2 point) => ((int)MathF.Floor(point.X / SquareSize), (int)MathF.Floor(point.Y / SquareSize));

    private void Rebuild()
    {
        foreach (var slot in slots.Values)
        {
            slot.Watch(null);
        }

        slots.Clear();
        squares.Clear();
        stale.Clear();
        foreach (var (order, cell) in cells.Values.Index())
        {
            var slot = new Slot(cell, order, MarkStale);
            slots.Add(cell, slot);
            Place(slot);
        }
    }

    private void MarkStale(Slot slot)
    {
        if (!slot.IsStale)
        {
            slot.IsStale = true;
            stale.Add(slot);
        }
    }

    private void Place(Slot slot)
    {
        slot.IsStale = false;
        Enter(slot, add: false);
        var renderer = slot.Cell.Element?.SpriteRenderer;
        slot.Watch(renderer);

        // Reading the bounds brings the node's place up to date, so that its next move is told again.
        slot.Box = renderer is { Sprite: not null } ? renderer.Bounds.Inflate(Margin) : null;
        Enter(slot, add: true);
    }

    /// <summary>Puts a slot into every square that its box touches, or takes it out of them.</summary>
    private void Enter(Slot slot, bool add)
    {
        if (slot.Box is not { } box)
        {
            return;
        }

        var (low, high) = (SquareOf(box.Min), SquareOf(box.Max));
        for (var x = low.X; x <= high.X; x++)
        {
            for (var y = low.Y; y <= high.Y; y++)
            {
                if (!squares.TryGetValue((x, y), out var square))
                {
                    squares[(x, y)] = square = [];
                }

                var at = square.BinarySearch(slot);
                if (add)
                {
                    square.Insert(~at, slot);
                }
                else
                {
                    square.RemoveAt(at);
                }
            }
        }
    }

    /// <summary>A cell's place in the index; squares keep their slots in board order.</summary>
    private sealed class Slot : IComparable<Slot>
    {
        private readonly Action changed;
        private SpriteRenderer? watched;

        public Slot(Cell cell, int order, Action<Slot> markStale)
        {
            Cell = cell;
            Order = order;
            changed = () => markStale(this);
        }

        public Cell Cell { get; }

        public int Order { get; }

        /// <summary>The picture's box when the slot was last placed; none without a picture.</summary>
        public Rect? Box { get; set; }

        public bool IsStale { get; set; }

        public int CompareTo(Slot? other) => Order.CompareTo(other?.Order ?? int.MinValue);

        public void Watch(SpriteRenderer? renderer)
        {
            if (renderer == watched)
            {
                return;
            }

            if (watched is not null)
            {
                watched.Reshaped -= changed;
                watched.Node.WorldChanged -= changed;
            }

            watched = renderer;
            if (renderer is not null)
            {
                renderer.Reshaped += changed;
                renderer.Node.WorldChanged += changed;
            }
        }
    }
}
