/*
 * Names rows of the guide step table for the places where NewUserGuideManager singles out a step,
 * such as its gates, its start actions and its resume. These are row ids, not positions:
 * CurrentStep and GoToStep count from 0 within the current guide, so the two must not be mixed.
 */
namespace Brindlemark.Game;

/// <summary>The guide steps that the code names.</summary>
public static partial class GuideStepId
{
    public const int FirstMerge = 106;
    public const int ToolMerge = 107;
    public const int MergeFivePlot = 111;
    public const int MergeFiveLineUp = 112;
    public const int MergeFive = 113;
    public const int MergeFiveDone = 114;
    public const int MergeAtCell = 122;
    public const int TapPlant = 125;
    public const int MergeProps = 127;
    public const int CollectProp = 128;
    public const int OpenShop = 129;
    public const int ShopList = 130;
    public const int ShopBuy = 131;
    public const int ShopClose = 132;
    public const int ShopBubbleAppears = 133;
    public const int TapShopBubble = 134;
    public const int FreeEnergyGift = 137;
    public const int FinishTask = 144;
    public const int CollectTool = 147;
    public const int TapWonder = 148;
    public const int StartWonder = 149;
    public const int WonderStarted = 150;
    /// <summary>
    /// On a resume the three steps of the second shop visit share one case with ShopList, ShopBuy
    /// and ShopClose.
    /// </summary>
    public const int SecondShopList = 161;
    public const int SecondShopBuy = 162;
    public const int SecondShopClose = 163;
    public const int WonderProducing = 164;
    public const int FreeSpeedUp = 165;
    public const int OpenSecondShop = 166;
    public const int OpenOrders = 169;
    public const int FirstOrder = 170;
    public const int UsePocketWatch = 174;
    public const int OpenSpeedForm = 175;
    public const int QuickWorker = 176;
}
