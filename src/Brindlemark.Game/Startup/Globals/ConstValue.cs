namespace Brindlemark.Game;

/// <summary>Config rows and texts that several features share.</summary>
public static class ConstValue
{
    // Rows of the Config table.
    public const int CoinNameId = 101;
    public const int CoinDescId = 102;
    public const int CoinIconId = 103;
    public const int DiamondNameId = 104;
    public const int DiamondDescId = 105;
    public const int DiamondIconId = 106;
    public const int LifeIconId = 108;
    public const int ShopRefreshCostId = 109;
    public const int DiscoverRewardId = 116;
    public const int ElementExtraTime = 130;
    public const int ElementExtraRatio = 140;
    public const int InitDiamond = 141;
    public const int WonderPointCompensate = 173;
    public const int ProgressWeightArea = 186;
    public const int ProgressWeightItem = 187;
    public const int ProgressWeightWonderItem = 188;
    public const int ProgressWeightWonderLand = 189;
    public const int ElementPropExtraRatio = 190;

    // Texts.
    public const int ShopTitleId = 108001;
    public const int ShopRefreshTimeId = 108007;
    public const int PlayerInfoTitleId = 111001;
    public const int PlayerInfoNameTitleId = 111002;
    public const int PlayerInfoLevelTitleId = 111003;
    public const int PlayerInfoLevelId = 111004;
    public const int PlayerInfoChangeBtId = 111005;
    public const int UpgradeFinishTitleId = 111006;
    public const int UpgradeFinishRewardTitleId = 111007;
    public const int UpgradeFinishGoonId = 111008;
    public const int DiamondTitleId = 112001;
    public const int ConfirmDescId = 112006;
}
