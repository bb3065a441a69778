namespace Brindlemark.Game;

/// <summary>Pops up the newcomer sale.</summary>
[PopUp(UIFormStateType.FreshManSaleUIFormState)]
public sealed class FreshManSaleUIFormState() : ActivityPopUpState(ActivityType.FreshManSale, UIFormId.FreshManSaleFrom);
