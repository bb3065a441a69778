namespace Brindlemark.Game;

/// <summary>An item of the older tile-map design. No table of these is loaded.</summary>
public sealed record DRbuildingItem(
    int Id,
    int ContentType,
    int Type,
    string Name,
    string Show,
    int Level,
    int Unlock,
    int LockTime,
    int UserExp,
    string ExtraReward)
    : DataRow(Id);
