namespace Brindlemark.Game;

/// <summary>The section of one merge chain.</summary>
public sealed class ResourceElementItem() : ChainCard<DiscoverResourceItem>(columns: 6)
{
    /// <summary>Shows a chain of at least one row, and answers the card's node.</summary>
    public Node SetDisp(IReadOnlyList<ElementRow> rows) =>
        Fill(rows[0] is DRElementBuy bought ? bought.DiscoverName : ((IDiscoverableRow)rows[0]).DiscoverName, rows);
}
