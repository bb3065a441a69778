/*
 * Gives names to row numbers of the Config table and to text ids, so that features need not repeat
 * the numbers. Some rows are literals here, others take their number from ConfigId. Being
 * constants, they are compiled into the code that uses them.
 */
namespace Brindlemark.Game;

/// <summary>Config rows and texts that several features share.</summary>
public static class ConstValue
{
    // Rows of the Config table.
    public const int CoinNameId = 101;
    public const int CoinDescId = 102;
    /// <summary>
    /// Follows ConfigId, so a renumbered row is changed there; the neighbouring name and
    /// description rows, 101 and 102, are changed here.
    /// </summary>
    public const int CoinIconId = ConfigId.CoinIcon;
    public const int DiamondNameId = 104;
    public const int DiamondDescId = 105;
    public const int DiamondIconId = ConfigId.DiamondIcon;
    /// <summary>
    /// Life in this class is energy in ConfigId; both names mean the same row.
    /// </summary>
    public const int LifeIconId = ConfigId.EnergyIcon;
    public const int ShopRefreshCostId = ConfigId.ShopRefreshPrice;
    public const int DiscoverRewardId = ConfigId.CollectionReward;
    public const int ElementExtraTime = ConfigId.JarSeconds;
    public const int ElementExtraRatio = ConfigId.JarChances;
    public const int InitDiamond = ConfigId.StartDiamonds;
    public const int WonderPointCompensate = ConfigId.WonderPointShare;
    public const int ProgressWeightArea = ConfigId.ProfileAreaWeight;
    public const int ProgressWeightItem = ConfigId.ProfileMergeItemWeight;
    public const int ProgressWeightWonderItem = ConfigId.ProfileWonderItemWeight;
    public const int ProgressWeightWonderLand = ConfigId.ProfileWonderWeight;
    /// <summary>
    /// Separate from ElementExtraRatio, which reads the JarChances row.
    /// </summary>
    public const int ElementPropExtraRatio = ConfigId.PropJarChances;

    // Texts.
    public const int ShopTitleId = 108001;
    public const int ShopRefreshTimeId = 108007;
    public const int PlayerInfoTitleId = 111001;
    public const int PlayerInfoNameTitleId = 111002;
    public const int PlayerInfoLevelTitleId = 111003;
    public const int PlayerInfoLevelId = 111004;
    public const int PlayerInfoChangeBtId = 111005;
    /// <summary>
    /// Continues the 111 block after the player info texts, which end at 111005.
    /// </summary>
    public const int UpgradeFinishTitleId = 111006;
    public const int UpgradeFinishRewardTitleId = 111007;
    public const int UpgradeFinishGoonId = 111008;
    public const int DiamondTitleId = 112001;
    public const int ConfirmDescId = 112006;
}
