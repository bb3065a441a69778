namespace Brindlemark.Engine;

/// <summary>A scrolling list that has nodes only for the items in sight. Each item may have its own size.</summary>
public sealed class ListView : ScrollView
{
    private readonly List<float?> sizes = [];
    private readonly Dictionary<int, Node> shown = [];
    private readonly Dictionary<Node, string> kinds = [];
    private readonly List<Node> idle = [];
    private Func<int, Node>? provider;
    private (float Position, Vector2 View)? arrangedFor;

    public float Spacing { get; set; }

    /// <summary>The room before the first item and after the last.</summary>
    public float Padding { get; set; }

    public int Count => sizes.Count;

    public bool IsBound => provider is not null;

    /// <summary>
    /// Shows <paramref name="count"/> items; <paramref name="provide"/> gets a node with <c>Take</c>, fills it and returns it.
    /// </summary>
    public void Bind(int count, Func<int, Node> provide)
    {
        provider = provide;
        SetCount(count);
    }

    /// <summary>Changes the number of items and fills those in sight anew.</summary>
    public void SetCount(int count, bool resetPosition = true)
    {
        sizes.Clear();
        sizes.AddRange(new float?[count]);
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
        foreach (var index in shown.Keys.OrderDescending().ToArray())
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
        var item = idle.FindLast(node => kinds[node] == kind);
        if (item is null)
        {
            item = build();
            item.SetParent(Content);
            kinds[item] = kind;
        }

        idle.Remove(item);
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
        if (arrangedFor != (Position, Viewport.Size))
        {
            Arrange();
        }
    }

    private void Arrange() => Arrange(Position);

    private void Arrange(float viewStart)
    {
        arrangedFor = (viewStart, Viewport.Size);
        var viewEnd = viewStart + Vector2.Dot(Viewport.Size, Axis);
        var start = Padding;
        var size = 0f;
        for (var i = 0; i < Count; i++)
        {
            // Items not seen yet are taken to be as large as the one before.
            size = start < viewEnd ? Measure(i) : sizes[i] ?? size;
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
        if (sizes[index] is null)
        {
            Show(index);
            Recycle(index);
        }

        return sizes[index] ?? 0;
    }

    private Node Show(int index)
    {
        if (!shown.TryGetValue(index, out var item))
        {
            shown[index] = item = provider!(index);
            Layout.Rebuild(item);
        }

        sizes[index] = Vector2.Dot(item.Size, Axis);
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
        if (shown.Remove(index, out var item))
        {
            item.Active = false;
            idle.Add(item);
        }
    }
}
