namespace Brindlemark.Game;

/// <summary>An area of the board and what opens it.</summary>
public sealed record DRArea(
    int Id,
    int UnlockOrder,
    string AreaModulus,
    int Type, // 1 normal, 2 open from the start, 3 opened by order score
    int UserLevel, // -1: none needed
    int Points, // wonder points; -1: none needed
    int CastleStep, // the story task that must be finished
    double Cost,
    [Decimals('_', Least = 2, OrNone = true)] string CameraPosition, // "x_y" or "-1"
    [Decimals('_', Least = 2, OrNone = true)] string PointsCameraPosition,
    string PaidRewards,
    int AreaKey,
    string CommodityID,
    int OrderPoints, // -1: none needed
    int SpecialOrderModulus, // hundredths
    string LockRoleLock)
    : DataRow(Id);
