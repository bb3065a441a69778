namespace Brindlemark.Game;

public sealed partial class Map
{
    private readonly Dictionary<ElementType, OrderedDictionary<int, List<Element>>> elementsDic = [];

    /// <summary>The started elements by kind and id, each list in starting order.</summary>
    public IReadOnlyDictionary<ElementType, OrderedDictionary<int, List<Element>>> ElementsDic => elementsDic;

    /// <summary>Every element that stands on the board, once, in board order.</summary>
    public IEnumerable<Element> BoardElements => cells.Values.Select(cell => cell.Element).OfType<Element>().Distinct();

    public void AddElementDic(Element element)
    {
        if (!elementsDic.TryGetValue(element.ElementType, out var byId))
        {
            elementsDic[element.ElementType] = byId = [];
        }

        byId.TryAdd(element.ElementId, []);
        byId[element.ElementId].Add(element);
        GameEntry.Event.Fire(this, new ElementChangeEventArgs());
    }

    public void RemoveElementsDic(Element element)
    {
        GetElements(element.ElementType, element.ElementId)?.Remove(element);
        GameEntry.Event.Fire(this, new ElementChangeEventArgs());
    }

    /// <summary>The index's own list for a kind and id, not a copy.</summary>
    public List<Element>? GetElements(ElementType type, int id) => ElementsOfKind(type)?.GetValueOrDefault(id);

    /// <summary>Replaces the contents of <paramref name="outElements"/> with every element of a kind.</summary>
    public void GetElements(ElementType type, List<Element> outElements)
    {
        outElements.Clear();
        outElements.AddRange(ElementsOfKind(type)?.Values.SelectMany(list => list) ?? []);
    }

    /// <summary>Appends every element of a kind and id, whatever its state.</summary>
    public void GetElementsByIdType(ElementType type, int id, List<Element> elements) => elements.AddRange(GetElements(type, id) ?? []);

    /// <summary>How many elements of a kind and id could be handed in: unlocked and out of the fog.</summary>
    public int GetElementCount(ElementType type, int id) => UsableElements(type, id).Count();

    /// <summary>Deletes <paramref name="count"/> usable elements, or none when there are too few.</summary>
    public bool DeleteElements(ElementType type, int id, int count)
    {
        var doomed = UsableElements(type, id).Take(count).Reverse().ToList();
        if (doomed.Count < count)
        {
            return false;
        }

        doomed.ForEach(element => element.Delete());
        return true;
    }

    /// <summary>
    /// How many cells show a picture, as story tasks count them: fogged ones included, and an element once for every cell it
    /// covers.
    /// </summary>
    public int FindElementCount(string spriteName) => CellsShowing(spriteName).Count();

    /// <summary>Deletes up to <paramref name="count"/> elements that show a picture, and always at least one.</summary>
    public void ExpendElement(string spriteName, int count) =>
        CellsShowing(spriteName).Select(cell => cell.Element!).Distinct().Take(Math.Max(count, 1)).ToList().ForEach(element => element.Delete());

    /// <summary>Takes an element off its cell and destroys it without any of the steps of a deletion.</summary>
    public static void RemoveElement(Element elem)
    {
        elem.Cell?.Element = null;
        elem.Node.Destroy();
    }

    // Callers that start from an item kind ask for castle items under the castle's number.
    private OrderedDictionary<int, List<Element>>? ElementsOfKind(ElementType type) =>
        elementsDic.GetValueOrDefault(type == ElementType.ElementCastle ? ElementType.ElementCastleItem : type);

    private IEnumerable<Element> UsableElements(ElementType type, int id) =>
        (GetElements(type, id) ?? []).Where(element =>
            element is { ElementState: not (ElementState.Lock or ElementState.UnLocking), Cell.IsLock: false });

    // A bonus jar shows the picture of what it holds, but the player does not own that yet.
    private IEnumerable<Cell> CellsShowing(string spriteName) =>
        cells.Values.Where(cell =>
            cell is { Cloud: null, Element: { ElementType: not ElementType.ElementExtra, ElementState: not ElementState.Lock } element }
            && element.SpriteName == spriteName);
}
