namespace Brindlemark.Game;

/// <summary>A resource of the older tile-map design. No table of these is loaded.</summary>
public sealed record DRbuildingResource(
    int Id,
    int ContentType,
    int ResourceType,
    string ResourceName,
    string ResourcePic,
    int ResourceMineNum,
    string ResourceMineCost,
    string ResourceMineExp,
    int ResourceMineReward,
    int ResourceRemoveTime,
    int ResourceRemoveBox)
    : DataRow(Id);
