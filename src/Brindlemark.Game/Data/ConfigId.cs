namespace Brindlemark.Game;

/// <summary>The rows of the config table. A setting is in <c>DataInt</c> unless it is marked as text.</summary>
public static partial class ConfigId
{
    // Text: sprite names.
    public const int CoinIcon = 103;
    public const int DiamondIcon = 106;
    public const int EnergyIcon = 108;

    public const int StartDiamonds = 141;
    public const int DeleteConfirmLevel = 131;
    public const int AutoOutputStoreLimit = 178;
    public const int RainSecondsPerUnit = 185;

    /// <summary>Text: "type|amount;...".</summary>
    public const int CollectionReward = 116;

    /// <summary>Text: the decimal share of the last area's price that older saves are credited as wonder points.</summary>
    public const int WonderPointShare = 173;

    /// <summary>Text: the diamonds for re-rolling the shop.</summary>
    public const int ShopRefreshPrice = 109;

    /// <summary>Text: a decimal.</summary>
    public const int DiamondsPerCoin = 117;

    public const int VideoGood = 163;
    public const int VideoGoodsPerDay = 164;
    public const int VideoSpeedUpSeconds = 181;
    public const int VideoSpeedUpsPerDay = 182;

    // Text: one percentage for each merge result, joined by '|'.
    public const int JarChances = 140;
    public const int PropJarChances = 190;

    public const int JarSeconds = 130;
    public const int VideoJarGapSeconds = 180;
    public const int VideoJarsPerDay = 183;
    public const int VideoJarChance = 184;

    public const int OrderBaseWorth = 150;
    public const int OrderWorthTenthsPerLevel = 151;
    public const int OrderWorthCap = 152;
    public const int OrderPlaySeconds = 153;
    public const int OrderCoolingSeconds = 154;
    public const int OrderSkipCoolingPrice = 162;
    public const int OrderWorthDropHundredths = 169;
    public const int OrderDeletesPerPeriod = 170;
    public const int SpecialOrderEnergy = 171;
    public const int CommonOrderEnergy = 172;
    public const int SpecialOrderBase = 174;
    public const int SpecialOrderMinBuildings = 175;
    public const int SpecialOrderMaxBuildings = 176;

    /// <summary>Text: "id_kind_weight_difficulty_diamonds|...".</summary>
    public const int CommonOrderPool = 155;

    // Text: the entries of each order chest's pool, joined by '|'.
    public const int FirstOrderChestPool = 156;
    public const int SecondOrderChestPool = 157;
    public const int ThirdOrderChestPool = 158;

    // Text: "ordersNeeded|rewardCount|orderScore".
    public const int FirstOrderChest = 159;
    public const int SecondOrderChest = 160;
    public const int ThirdOrderChest = 161;

    public const int ProfileAreaWeight = 186;
    public const int ProfileMergeItemWeight = 187;
    public const int ProfileWonderItemWeight = 188;
    public const int ProfileWonderWeight = 189;
}
