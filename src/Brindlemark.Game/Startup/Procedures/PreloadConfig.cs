namespace Brindlemark.Game;

/// <summary>What start-up loads, and each step's share of the loading bar.</summary>
public static class PreloadConfig
{
    public const int CheckUserDataLength = 10;
    public const int LoadMainSenceLength = 2;

    /// <summary>The tables that the loading form and the player record need.</summary>
    public static readonly IReadOnlyList<string> FirstDataTableNames = ["UIForm", "Config", "Scene", "Level", "Languageconfig"];

    public static readonly IReadOnlyList<string> PreloadDataTableNames =
    [
        "CastleBuild", "ElementBox", "ElementCastleItem", "ElementFruit", "ElementFunctionBuliding", "ElementItem", "ElementOutput",
        "ElementPlant", "ElementProps", "ElementRoleItem", "Elements", "EnergyBuy", "EnergyFree", "EnergyShop", "Shop", "ShopSale",
        "Sound", "Task", "UISound", "Worker", "Music", "ElementWonder", "ElementWonderItem", "Area", "Role", "SystemUnlock",
        "GuideStep", "Guide", "Evaluation", "TilemapUpdate", "Weather", "008update", "Version008", "FloatingObject",
        "OrderSpecialItems", "FreshmanProducts", "GameActivity", "ReleaseControl", "ElementCrop", "OrderSpecialOnlineConfig",
        "ElementBuy", "DailyBonusRewards", "DailyBonusExtraRewards",
    ];

    /// <summary>The daily tasks' templates; they load beside the tables, but the bar does not count them.</summary>
    public const string DailyTaskDatabase = "DailyTask";

    public static readonly IReadOnlyList<string> PreloadLabelNames =
    [
        "Garden", "Environment", "BuildingElement", "ResourceElement", "ElementItem", "ElementProp", "ElementWonder", "ElementBox",
        "ElementWonderItem", "ElementFunctionBuliding", "ElementCastleItem", "ElementExtra", "Cloud", "CloudAni", "AreaLock",
        "Garden_build_Castle", "Garden_build_cloud", "Garden_build_floor", "Garden_build_menqian", "Garden_build_new1",
        "Garden_build_new2", "Garden_build_old1", "Garden_build_old2", "Garden_build_old3", "Garden_build_shu", "Garden_buildBG1",
        "Garden_buildBG2", "Rain",
    ];

    /// <summary>The number of items that fill the bar.</summary>
    public static int GetPreloadSize() => CheckUserDataLength + PreloadDataTableNames.Count + PreloadLabelNames.Count;
}
