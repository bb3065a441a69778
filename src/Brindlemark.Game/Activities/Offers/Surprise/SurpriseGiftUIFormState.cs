namespace Brindlemark.Game;

/// <summary>Pops up the surprise gift.</summary>
[PopUp(UIFormStateType.SurpriseGiftUIFormState)]
public sealed class SurpriseGiftUIFormState() : ActivityPopUpState(ActivityType.SurpriseGift, UIFormId.SurpriseGiftForm);
