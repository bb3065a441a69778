/*
 * Numbers the kinds of pop-up. A kind can be queued only if a class names it in its
 * PopUpAttribute; PushState silently ignores the others.
 */
namespace Brindlemark.Game;

/// <summary>The kinds of pop-up that wait their turn in the <see cref="UIFormStateManger"/>.</summary>
public enum UIFormStateType
{
    None = 0,
    TimelineUIFormState = 1,
    /// <summary>
    /// The numbers set no priority: pop-ups queue in the order they are pushed, except that this
    /// kind goes in before the first waiting AddPowerLimitState.
    /// </summary>
    NewTaskUIFormState = 2,
    TaskFinishUIFormState = 3,
    TimelineTaskUIFormState = 4,
    TimelineGuidePlotUIFormState = 5,
    UpgradeFinishFormState = 6,
    GuiderFormState = 7,
    CamaraMoveState = 9,
    RateUIFormState = 10,
    SoftGuideCamaraMoveState = 11,
    UpdateUIFormState = 12,
    OpenGuiderUIFormState = 13,
    UnlockAreaState = 14,
    AddPowerLimitState = 15,
    GuideCameraMoveState = 16,
    SaleGiftUIFormState = 17,
    DailyBonusUIFormState = 18,
    FreshManSaleUIFormState = 19,
    LifeLotteryFormState = 20,
    LifeShopFormState = 21,
    SurpriseGiftUIFormState = 22,
    ItemMaxLevelCreatedFormState = 23,
    EnergyPassUIFormState = 24,
    EnergyPassSettlementUIFormState = 25,
    MergePassUIFormState = 26,
    MergePassSettlementUIFormState = 27,
}
