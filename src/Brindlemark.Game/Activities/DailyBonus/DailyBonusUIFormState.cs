namespace Brindlemark.Game;

/// <summary>Pops up the sign-in bonus.</summary>
[PopUp(UIFormStateType.DailyBonusUIFormState)]
public sealed class DailyBonusUIFormState() : ActivityPopUpState(ActivityType.DailyBonus, UIFormId.DailyBonusForm);
