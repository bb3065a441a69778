namespace Brindlemark.Game;

/// <summary>The columns that the collection reads, whichever element table a row is from.</summary>
public static class DiscoveryColumns
{
    public const int NoTools = -1;

    public static bool IsInBook(this ElementRow row) => row switch
    {
        IDiscoverableRow listed => listed.DiscoverIf != 0,
        DRElementRoleItem keepsake => keepsake.DiscoverIf != 0,
        DRElementBuy bought => bought.DiscoverIf != 0,
        _ => false,
    };

    /// <summary>The tools that the first element of this row brings.</summary>
    public static int FirstTools(this ElementRow row) => row switch
    {
        DRElementProps prop => prop.ToolNum,
        DRElementBox box => box.ToolNum,
        DRElementItem item => item.ToolNum,
        DRElementWonderItem wonder => wonder.ToolNum,
        DRElementPlant plant => plant.ToolNum,
        DRElementRoleItem keepsake => keepsake.ToolNum,
        DRElementCastleItem castleItem => castleItem.ToolNum,
        _ => NoTools,
    };
}
