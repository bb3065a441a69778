namespace Brindlemark.Playtest;

/// <summary>What the bot sees at the start of a turn.</summary>
internal sealed class Survey
{
    /// <summary>With fewer free cells, a harvest might not fit.</summary>
    private const int RoomToWork = 10;

    private readonly ILookup<int, Element> byId;

    public Survey(Map board, Hand hand)
    {
        var view = BoardCamera.Main.Node.Position.XY();
        var open = board.Cells.Values
            .Where(cell => cell is { IsMainPoint: true, IsLock: false, Cloud: null })
            .Select(cell => cell.Element!)
            .Where(element => element is { HasStarted: true, Node.Active: true } and not ElementExtra)
            .OrderBy(element => Vector2.DistanceSquared(element.Node.Position.XY(), view))
            .ToList();
        Board = board;
        Elements = open.FindAll(element => !hand.Shuns(element));
        byId = open.ToLookup(element => element.ElementId);
        FreeCells = board.UnlockEmptyCells.Count;
        Needs = new Needs(id => byId[id].Count());
    }

    public Map Board { get; }

    /// <summary>The elements out of the fog that are worth a try, nearest first.</summary>
    public List<Element> Elements { get; }

    public int FreeCells { get; }

    public bool IsCrowded => FreeCells < RoomToWork;

    public Needs Needs { get; }

    /// <summary>How many of an element no task and no order is waiting for.</summary>
    public int Spare(Element element) => byId[element.ElementId].Count() - Needs.Reserved(element.ElementId);
}
