namespace Brindlemark.Game;

/// <summary>The wonder buildings. No element is made from their rows: a wonder on the board names its building in its row.</summary>
public static class ElementWonder
{
    /// <summary>
    /// The wonder buildings that the player owns: those named by the rows of the wonders that stand on the board, each once,
    /// in board order.
    /// </summary>
    public static IReadOnlyList<DRElementWonder> HasElementWonder =>
        Map.Existing?.ElementsDic.GetValueOrDefault(ElementType.ElementWonderItem) is { } wonders
            ? [.. wonders.Where(byId => byId.Value.Count > 0).Select(byId => Tables.ElementWonderItem.Find(byId.Key))
                .Select(row => row is null ? null : Tables.ElementWonder.Find(row.Wonder)).OfType<DRElementWonder>().Distinct()]
            : [];
}
