/*
 * Keeps the records in order and gives a view only to those whose span meets the visible stretch.
 * Adding, clearing and scrolling all end in Redraw, which returns views that left the stretch to a
 * pool and has Show fill the gaps from that pool, or with a copy of the template. A view that
 * stays in sight is not updated again; this holds because records are only appended or cleared all
 * at once, so an index keeps its record.
 */
namespace Brindlemark.Game;

/// <summary>A scrolling list of equal items that has views only for the records in sight.</summary>
public sealed class InfiniteListScrollRect : ScrollView
{
    private readonly List<InfiniteListData> datas = [];
    private readonly Dictionary<int, InfiniteListElement> displayElements = [];
    private readonly List<InfiniteListElement> elementsPool = [];

    /// <summary>
    /// The view to copy, with an <see cref="InfiniteListElement"/> on it. Copies lose their event handlers: bind in OnCreate.
    /// </summary>
    public required Node ElementTemplate { get; init; }

    public Direction ListingDirection
    {
        get => Horizontal ? Direction.Horizontal : Direction.Vertical;
        init => Horizontal = value == Direction.Horizontal;
    }

    /// <summary>An item's size along the list.</summary>
    public int Height { get; init; } = 20;

    /// <summary>The gap before each item.</summary>
    public int Interval { get; init; } = 5;

    private int Pitch => Height + Interval;

    public void ClearData()
    {
        datas.Clear();
        ResizeContent();
    }

    public void AddDatas(IEnumerable<InfiniteListData> records)
    {
        // Seeded with the present records, the set also catches repeats within the incoming
        // sequence. A repeat is logged and skipped, and the rest still go in.
        var known = new HashSet<InfiniteListData>(datas, ReferenceEqualityComparer.Instance);
        foreach (var record in records)
        {
            if (known.Add(record))
            {
                datas.Add(record);
            }
            else
            {
                Log.Warning($"添加数据至无限列表失败：列表中已存在该数据 {record}");
            }
        }

        ResizeContent();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ElementTemplate.SetParent(Content);
        ElementTemplate.Active = false;
        Scrolled += Redraw;
    }

    private void ResizeContent()
    {
        var length = datas.Count * Pitch;
        Content.Size = Horizontal ? Content.Size with { X = length } : Content.Size with { Y = length };
        Redraw();
    }

    private void Redraw()
    {
        var first = Math.Max(0, (int)(Position / Pitch));
        var viewEnd = Position + Vector2.Dot(Node.Size, Axis);
        // With a pitch of 25, an interval of 5, a position of 60 and a view of 100, first is 2 and
        // end is ceil(155 / 25) = 7, so items 2 to 6 show, given enough records.
        var end = Math.Min(datas.Count, (int)MathF.Ceiling((viewEnd - Interval) / Pitch));
        foreach (var (index, element) in displayElements)
        {
            if (index < first || index >= end)
            {
                // Removing inside the loop is allowed: in modern .NET, Dictionary.Remove does not
                // invalidate a running enumerator.
                displayElements.Remove(index);
                element.OnClearData();
                element.Node.Active = false;
                elementsPool.Add(element);
            }
        }

        for (var index = first; index < end; index++)
        {
            if (!displayElements.ContainsKey(index))
            {
                Show(index);
            }
        }
    }

    private void Show(int index)
    {
        var element = elementsPool is [var idle, ..] ? idle : ElementTemplate.Clone(Content).Require<InfiniteListElement>();
        elementsPool.Remove(element);
        displayElements[index] = element;

        var view = element.Node;
        var start = Interval + (index * Pitch);
        var edge = Horizontal ? Anchor.Left : Anchor.Top;
        // The offset is the pivot's, so the last term shifts it until the view's leading edge lies
        // at start: a centred pivot, a height of 20 and a start of 5 give -5 - 10 = -15.
        view.At(edge).AnchoredPosition = (Horizontal ? new Vector2(start, 0) : new Vector2(0, -start)) + ((view.Pivot - edge) * view.Size);
        view.Active = true;
        element.OnUpdateData(this, datas[index]);
    }
}
