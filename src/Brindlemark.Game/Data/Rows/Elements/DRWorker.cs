namespace Brindlemark.Game;

/// <summary>A worker. The table is loaded, but no feature reads it.</summary>
public sealed record DRWorker(
    int Id,
    int Type,
    string Show,
    int Duration,
    string Cost,
    int Unlock,
    string CommodityId)
    : DataRow(Id);
