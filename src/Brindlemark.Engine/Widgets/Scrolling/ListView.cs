namespace Brindlemark.Engine;

/// <summary>A scrolling list that has nodes only for the items in sight. Each item may have its own size.</summary>
public sealed class ListView : ScrollView
{
    private readonly List<float?> _sizes = [];
    private readonly Dictionary<int, Node> _shown = [];
    private readonly Dictionary<Node, string> _kinds = [];
    private readonly List<Node> _idle = [];
    private Func<int, Node>? _provide;
    private (float Position, Vector2 View)? _arrangedFor;

    public float Spacing { get; set; }

    /// <summary>The room before the first item and after the last.</summary>
    public float Padding { get; set; }

    public int Count => _sizes.Count;

    public bool IsBound => _provide is not null;

    /// <summary>The items in sight by index.</summary>
    public IReadOnlyDictionary<int, Node> ShownItems => _shown;

    /// <summary>Shows <paramref name="count"/> items; <paramref name="provide"/> gets a node with <c>Take</c>, fills it and returns it.</summary>
    public void Bind(int count, Func<int, Node> provide)
    {
        _provide = provide;
        SetCount(count);
    }

    /// <summary>Changes the number of items and fills those in sight anew.</summary>
    public void SetCount(int count, bool resetPosition = true)
    {
        _sizes.Clear();
        _sizes.AddRange(new float?[count]);
        if (resetPosition)
        {
            Position = 0;
        }

        Refresh();
    }

    /// <summary>Fills the items in sight anew.</summary>
    public void Refresh()
    {
        // Backwards, so that each index gets the node it had.
        foreach (var index in _shown.Keys.OrderDescending().ToArray())
        {
            Recycle(index);
        }

        Arrange();
    }

    /// <summary>An idle node that was copied from a template, or a new copy. The template is hidden.</summary>
    public Node Take(Node template)
    {
        template.Active = false;
        return Take(template.Name, () => template.Clone());
    }

    /// <summary>An idle node of a kind, or a new one from <paramref name="build"/>.</summary>
    public Node Take(string kind, Func<Node> build)
    {
        var item = _idle.FindLast(node => _kinds[node] == kind);
        if (item is null)
        {
            item = build();
            item.SetParent(Content);
            _kinds[item] = kind;
        }

        _idle.Remove(item);
        item.Active = true;
        return item;
    }

    /// <summary>Puts an item at the start of the view, or <paramref name="offset"/> after it, as far as the list's ends allow.</summary>
    public void ScrollToItem(int index, float offset = 0)
    {
        var start = Padding;
        for (var i = 0; i < Math.Min(index, Count); i++)
        {
            start += Measure(i) + Spacing;
        }

        Arrange(start - offset);
        Position = start - offset;
        Arrange();
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        if (_arrangedFor != (Position, Viewport.Size))
        {
            Arrange();
        }
    }

    private void Arrange() => Arrange(Position);

    private void Arrange(float viewStart)
    {
        _arrangedFor = (viewStart, Viewport.Size);
        var viewEnd = viewStart + Vector2.Dot(Viewport.Size, Axis);
        var start = Padding;
        var size = 0f;
        for (var i = 0; i < Count; i++)
        {
            // Items not seen yet are taken to be as large as the one before.
            size = start < viewEnd ? Measure(i) : _sizes[i] ?? size;
            if (start < viewEnd && start + size > viewStart)
            {
                size = Place(Show(i), start);
            }
            else
            {
                Recycle(i);
            }

            start += size + Spacing;
        }

        var length = Count == 0 ? 0 : start - Spacing + Padding;
        Content.Size = Horizontal ? Content.Size with { X = length } : Content.Size with { Y = length };
    }

    private float Measure(int index)
    {
        if (_sizes[index] is null)
        {
            Show(index);
            Recycle(index);
        }

        return _sizes[index] ?? 0;
    }

    private Node Show(int index)
    {
        if (!_shown.TryGetValue(index, out var item))
        {
            _shown[index] = item = _provide!(index);
            Layout.Rebuild(item);
        }

        _sizes[index] = Vector2.Dot(item.Size, Axis);
        return item;
    }

    private float Place(Node item, float start)
    {
        var size = item.Size;
        var fromCentre = (item.Pivot - Anchor.Center) * size;
        var centre = Horizontal ? new Vector2(start + (size.X / 2), 0) : new Vector2(0, -start - (size.Y / 2));
        item.At(Horizontal ? Anchor.Left : Anchor.Top, centre.X + fromCentre.X, centre.Y + fromCentre.Y);
        return Vector2.Dot(size, Axis);
    }

    private void Recycle(int index)
    {
        if (_shown.Remove(index, out var item))
        {
            item.Active = false;
            _idle.Add(item);
        }
    }
}
