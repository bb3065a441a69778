/*
 * Compares the board's overlapping records and puts each mismatch into a sentence. Rules are pairs
 * of a condition that should hold and the words for when it does not; they are built per cell, per
 * element and once for the board, and one filter turns the broken ones into text. The whole array
 * is evaluated before it is filtered, so a rule cannot rely on an earlier one having held and must
 * cope with nulls itself.
 */
using Brindlemark.Game;

namespace Brindlemark.Playtest;

/// <summary>Checks that the cells, the element index, the free sets and the saved board tell the same story.</summary>
public static class BoardAudit
{
    /// <summary>Every disagreement on a board at rest, in words; none when all is well.</summary>
    public static List<string> Problems(Map map) =>
    [
        .. map.Cells.Values.SelectMany(cell => Failed($"Cell {cell.CellPos}", CellRules(map, cell))),
        .. map.BoardElements.SelectMany(
            element => Failed($"Element {element.ElementId} at {element.Cell?.CellPos}", ElementRules(map, element))),
        .. Failed("The board", BoardRules(map)),
    ];

    /// <summary>
    /// The words continue the subject, and the full stop is added here: "The board" with a broken
    /// first rule reads "The board is not the one that is saved."
    /// </summary>
    private static IEnumerable<string> Failed(string subject, (bool Holds, string Otherwise)[] rules) =>
        rules.Where(rule => !rule.Holds).Select(rule => $"{subject} {rule.Otherwise}.");

    private static (bool, string)[] CellRules(Map map, Cell cell)
    {
        var record = cell.UserMapData;
        // An occupied cell must not be in the free set. An empty one must be, unless a cloud lies
        // on it, in which case either is accepted.
        var isFree = map.EmptyCells.ContainsKey(cell.CellPos);
        // The unfogged set must hold exactly the free cells that are not locked. An empty cell
        // must save no element data. On an element of 2 by 3, only the cell that the element names
        // as its own may be marked as the anchor, and the other five may not.
        return
        [
            (cell.Element is null ? isFree || cell.Cloud is not null : !isFree, "is wrong in the free set"),
            (map.UnlockEmptyCells.ContainsKey(cell.CellPos) == (isFree && !cell.IsLock), "is wrong in the unfogged free set"),
            (record.CellElementData == cell.Element?.CellElementData, "saves another element than it holds"),
            (cell.Element is null || cell.Element.Cells.Contains(cell), "holds an element that does not cover it"),
            (cell.Element is null || cell.IsMainPoint == (cell.Element.Cell == cell), "is wrong about being an anchor"),
        ];
    }

    private static (bool, string)[] ElementRules(Map map, Element element)
    {
        // An id that the index does not know counts as 0. Exactly one listing is required once the
        // element has started; before that, any count passes.
        var listed = map.GetElements(element.ElementType, element.ElementId)?.Count(other => other == element) ?? 0;
        var record = element.CellElementData;
        // The footprint is checked both ways: an element of 2 by 3 must list six cells, and each
        // of them must point back to it. The type is saved as text, hence the comparison with
        // ToString.
        return
        [
            (element.IsAlive, "is destroyed"),
            (listed == 1 || !element.HasStarted, $"is in the index {listed} times"),
            (element.Cells.Count == element.Width * element.Height && element.Cells.All(cell => cell.Element == element),
                "has lost a cell"),
            (record.elementId == element.ElementId && record.elementType == element.ElementType.ToString(), "is saved as something else"),
        ];
    }

    /// <summary>
    /// The saved list must match the cells in order as well as in content, so the same records in
    /// another order fail. The second rule starts from the index, which finds entries left behind
    /// by an element whose cell is gone or now holds something else.
    /// </summary>
    private static (bool, string)[] BoardRules(Map map) =>
    [
        (GameEntry.User.mapData.mapdatas.SequenceEqual(map.Cells.Values.Select(cell => cell.UserMapData)), "is not the one that is saved"),
        (map.ElementsDic.Values.SelectMany(byId => byId.Values).SelectMany(list => list).All(element => element.Cell?.Element == element),
            "indexes an element that does not stand on it"),
    ];
}
