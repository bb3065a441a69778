namespace Brindlemark.Game;

/// <summary>Pops up the sale gift.</summary>
[PopUp(UIFormStateType.SaleGiftUIFormState)]
public sealed class SaleGiftUIFormState() : ActivityPopUpState(ActivityType.SaleGift, UIFormId.SaleGiftForm);
