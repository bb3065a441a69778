/*
 * Builds a JSON snapshot of the game from the live objects each time it is called. The public
 * overload assembles the three parts, and the private ones, chosen by argument type, fill in the
 * player, the board and each element on it.
 */
using System.Text.Json.Nodes;

namespace Brindlemark.Playtest;

/// <summary>The player, the board and the open forms, for the script command <c>state</c>.</summary>
internal static class GameState
{
    /// <summary>
    /// Until the map has finished initialising, "board" is present but null, and the board is not
    /// read.
    /// </summary>
    public static JsonObject Describe(GameDriver game) => new()
    {
        ["player"] = Describe(GameEntry.User),
        ["board"] = Map.IsMapInitFinished ? Describe(game.Board) : null,
        ["forms"] = new JsonArray([.. game.OpenForms.Select(name => JsonValue.Create(name))]),
    };

    private static JsonObject Describe(BmUserData player) => new()
    {
        ["level"] = player.level,
        ["exp"] = player.exp,
        ["coins"] = player.coin,
        ["diamonds"] = player.diamond,
        ["energy"] = player.energy,
        ["tools"] = player.tool,
        ["wonderPoints"] = player.wonderPoint,
    };

    /// <summary>
    /// "nextArea" and "bubbles" come from the user's data, not from the board passed in.
    /// </summary>
    private static JsonObject Describe(Map board) => new()
    {
        ["nextArea"] = GameEntry.User.unlockedArea,
        ["freeCells"] = board.UnlockEmptyCells.Count,
        ["foggedCells"] = board.Cells.Values.Count(cell => cell.IsLock),
        ["bubbles"] = GameEntry.User.shopedBubbles.Count,
        ["selected"] = board.SelectedElement?.ElementId,
        ["elements"] = new JsonArray([.. board.BoardElements.Select(Describe)]),
    };

    /// <summary>
    /// An element without a cell gives null for both x and y.
    /// </summary>
    private static JsonObject Describe(Element element) => new()
    {
        ["id"] = element.ElementId,
        ["kind"] = element.ElementType.ToString(),
        ["x"] = element.Cell?.CellPos.X,
        ["y"] = element.Cell?.CellPos.Y,
        ["state"] = element.ElementState.ToString(),
        ["fogged"] = element.IsLock,
    };
}
