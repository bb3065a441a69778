namespace Brindlemark.Game;

/// <summary>A building of the older tile-map design. No table of these is loaded.</summary>
public sealed record DRbuilding(
    int Id,
    int ContentType,
    int BuildingType,
    string BuildingName,
    int BuildingLevel,
    string BuildingPic,
    int BuildingMineNum,
    string BuildingMineCost,
    int BuildingMineReward,
    string BuildingMineExp,
    int BuildingRepairTime,
    int BuildingRepairExp,
    string BuildingBoxProbability,
    string BuildingBoxWeights)
    : DataRow(Id);
