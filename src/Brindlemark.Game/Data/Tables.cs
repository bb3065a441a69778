/*
 * Gives game code one short name for each listed table, so that callers write Tables.Area instead
 * of going through the component. Nothing is stored here: a property passes its row type to Of,
 * which asks the current DataTableComponent again on every read. The row type, not the property's
 * name, decides which table comes back. Element and ElementsOf ask the same component by item kind
 * instead, for callers that learn the kind only at run time.
 */
namespace Brindlemark.Game;

/// <summary>The running game's data tables by name. A table that is not loaded yet reads as empty.</summary>
public static partial class Tables
{
    /// <summary>
    /// Backed by DR008update, a different row type from the DRVersion008 behind Version008, so the
    /// two names cannot stand in for each other.
    /// </summary>
    public static DataTable<DR008update> Update008 => Of<DR008update>();
    public static DataTable<DRConfig> Config => Of<DRConfig>();
    public static DataTable<DRLanguageconfig> Languageconfig => Of<DRLanguageconfig>();
    public static DataTable<DRLevel> Level => Of<DRLevel>();
    public static DataTable<DRMusic> Music => Of<DRMusic>();
    public static DataTable<DRReleaseControl> ReleaseControl => Of<DRReleaseControl>();
    public static DataTable<DRScene> Scene => Of<DRScene>();
    public static DataTable<DRSound> Sound => Of<DRSound>();
    public static DataTable<DRUIForm> UIForm => Of<DRUIForm>();
    public static DataTable<DRUISound> UISound => Of<DRUISound>();
    public static DataTable<DRVersion008> Version008 => Of<DRVersion008>();

    public static DataTable<DRElementBox> ElementBox => Of<DRElementBox>();
    public static DataTable<DRElementBuy> ElementBuy => Of<DRElementBuy>();
    public static DataTable<DRElementCastleItem> ElementCastleItem => Of<DRElementCastleItem>();
    public static DataTable<DRElementCrop> ElementCrop => Of<DRElementCrop>();
    public static DataTable<DRElementFruit> ElementFruit => Of<DRElementFruit>();
    /// <summary>
    /// The spelling follows the row type. Outside this class the bare name ElementFunctionBuliding
    /// means the class on which BubbleData calls AddOwned, not this table.
    /// </summary>
    public static DataTable<DRElementFunctionBuliding> ElementFunctionBuliding => Of<DRElementFunctionBuliding>();
    /// <summary>
    /// BubbleData looks up a bubble's entry here: a row at its last level with Wonder above 0 is a
    /// workshop, which goes on counting as owned while it waits in the bubble.
    /// </summary>
    public static DataTable<DRElementItem> ElementItem => Of<DRElementItem>();
    /// <summary>
    /// ChestContentMaterialItem works out its range from such a row by dividing the budget by each
    /// entry's score and rounding up. A budget of 10 with scores 4 and 2 gives 3 and 5 draws, shown
    /// as "3~5".
    /// </summary>
    public static DataTable<DRElementOutput> ElementOutput => Of<DRElementOutput>();
    public static DataTable<DRElementPlant> ElementPlant => Of<DRElementPlant>();
    public static DataTable<DRElementProps> ElementProps => Of<DRElementProps>();
    public static DataTable<DRElementRoleItem> ElementRoleItem => Of<DRElementRoleItem>();
    public static DataTable<DRElementWonder> ElementWonder => Of<DRElementWonder>();
    public static DataTable<DRElementWonderItem> ElementWonderItem => Of<DRElementWonderItem>();
    public static DataTable<DRElements> Elements => Of<DRElements>();
    public static DataTable<DRWorker> Worker => Of<DRWorker>();

    /// <summary>
    /// BubbleData asks for the saved area count less one, so a count of 3 looks up 2. When no row
    /// is found, the bubble stays at the middle of the screen.
    /// </summary>
    public static DataTable<DRArea> Area => Of<DRArea>();
    public static DataTable<DRCastleBuild> CastleBuild => Of<DRCastleBuild>();
    public static DataTable<DRTilemapUpdate> TilemapUpdate => Of<DRTilemapUpdate>();
    public static DataTable<DRWeather> Weather => Of<DRWeather>();

    public static DataTable<DRDailyTask> DailyTask => Of<DRDailyTask>();
    public static DataTable<DREvaluation> Evaluation => Of<DREvaluation>();
    public static DataTable<DRGuide> Guide => Of<DRGuide>();
    public static DataTable<DRGuideStep> GuideStep => Of<DRGuideStep>();
    public static DataTable<DRRole> Role => Of<DRRole>();
    public static DataTable<DRSystemUnlock> SystemUnlock => Of<DRSystemUnlock>();
    /// <summary>
    /// Within this class an expression such as Task.Run would bind to this property, not to the
    /// .NET type.
    /// </summary>
    public static DataTable<DRTask> Task => Of<DRTask>();

    public static DataTable<DROrderSpecialItems> OrderSpecialItems => Of<DROrderSpecialItems>();
    public static DataTable<DROrderSpecialOnlineConfig> OrderSpecialOnlineConfig => Of<DROrderSpecialOnlineConfig>();

    public static DataTable<DREnergyBuy> EnergyBuy => Of<DREnergyBuy>();
    public static DataTable<DREnergyFree> EnergyFree => Of<DREnergyFree>();
    public static DataTable<DREnergyShop> EnergyShop => Of<DREnergyShop>();
    public static DataTable<DRFloatingObject> FloatingObject => Of<DRFloatingObject>();
    public static DataTable<DRShop> Shop => Of<DRShop>();
    public static DataTable<DRShopSale> ShopSale => Of<DRShopSale>();

    public static DataTable<DRDailyBonusExtraRewards> DailyBonusExtraRewards => Of<DRDailyBonusExtraRewards>();
    public static DataTable<DRDailyBonusRewards> DailyBonusRewards => Of<DRDailyBonusRewards>();
    public static DataTable<DREnergyPassLevel> EnergyPassLevel => Of<DREnergyPassLevel>();
    public static DataTable<DREnergyPassProducts> EnergyPassProducts => Of<DREnergyPassProducts>();
    public static DataTable<DRFreshmanProducts> FreshmanProducts => Of<DRFreshmanProducts>();
    public static DataTable<DRGameActivity> GameActivity => Of<DRGameActivity>();
    public static DataTable<DRMergePassLevel> MergePassLevel => Of<DRMergePassLevel>();
    public static DataTable<DRMergePassProducts> MergePassProducts => Of<DRMergePassProducts>();
    public static DataTable<DRSaleGiftLevel> SaleGiftLevel => Of<DRSaleGiftLevel>();
    public static DataTable<DRSaleGiftProducts> SaleGiftProducts => Of<DRSaleGiftProducts>();
    public static DataTable<DRSurpriseGift> SurpriseGift => Of<DRSurpriseGift>();
    public static DataTable<DRSurpriseGiftProducts> SurpriseGiftProducts => Of<DRSurpriseGiftProducts>();

    /// <summary>
    /// The one path by which the properties reach the component. The constraint rejects types that
    /// are no rows at compile time, but it does not show that a table is loaded:
    /// Of&lt;DRAreaUnlock&gt;() compiles as well.
    /// </summary>
    public static DataTable<T> Of<T>()
        where T : DataRow => DataTableComponent.Current.GetDataTable<T>();
}
