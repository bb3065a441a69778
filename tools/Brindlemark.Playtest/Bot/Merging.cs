namespace Brindlemark.Playtest;

/// <summary>Brings equal pieces together, one drag at a time, and merges them.</summary>
internal sealed class Merging(Hand hand)
{
    /// <summary>The element id being gathered. The bot keeps to it, or two gatherings might push each other apart for ever.</summary>
    public int? Gathering { get; private set; }

    /// <summary>Makes the next drag towards a merge of at least <paramref name="size"/> of the pieces.</summary>
    public bool Advance(Map board, List<Element> pieces, int size)
    {
        var group = LargestGroup(board, pieces);
        var centre = group[0].Cell!;
        var outsider = pieces.Except(group).MinBy(piece => Vector2Int.Distance(piece.Cell!.CellPos, centre.CellPos));
        Gathering = null;
        if (group.Count >= size)
        {
            // The piece that was found last holds no other to the group.
            return Drag("merge", group[^1], centre);
        }

        if (group.Count == size - 1)
        {
            return Drag("merge", outsider!, centre);
        }

        var beside = group.SelectMany(piece => board.GetEdgeNeighbours(piece.Cell!.CellPos)).Where(cell => Takes(cell, outsider!));
        Gathering = outsider!.ElementId;
        return beside.MinBy(cell => cell.Element is null ? 0 : 1) is { } spot
            ? Drag("gather", outsider, spot)
            : Drag("leave a walled-in group", group[^1], Beside(board, outsider));
    }

    private static Cell? Beside(Map board, Element piece) =>
        board.GetEdgeNeighbours(piece.Cell!.CellPos).FirstOrDefault(cell => Takes(cell, piece));

    /// <summary>Whether a cell is free, or holds something else that is easily pushed aside.</summary>
    private static bool Takes(Cell cell, Element piece) =>
        cell is { IsLock: false, Cloud: null, Element: null or { CanMove: true, IsProduce: false, Width: 1, Height: 1 } }
        && cell.Element?.ElementId != piece.ElementId;

    private static List<Element> LargestGroup(Map board, List<Element> pieces)
    {
        var left = new List<Element>(pieces);
        List<Element> largest = [];
        while (left is [var first, ..])
        {
            List<Element> group = [first];
            left.RemoveAt(0);
            for (var i = 0; i < group.Count; i++)
            {
                var neighbours = board.GetEdgeNeighbours(group[i].Cell!.CellPos).Select(cell => cell.Element).OfType<Element>();
                group.AddRange(neighbours.Where(left.Remove));
            }

            largest = group.Count > largest.Count ? group : largest;
        }

        return largest;
    }

    private bool Drag(string verb, Element piece, Cell? to)
    {
        if (to is null || !hand.Attempts($"{verb} to {to.CellPos}:", piece))
        {
            return false;
        }

        hand.Carry(piece, to);
        return true;
    }
}
