namespace Brindlemark.Game;

/// <summary>Brings the energy shop back after the lottery.</summary>
[PopUp(UIFormStateType.LifeShopFormState)]
public sealed class LifeShopFormState() : FormPopUpState(UIFormId.LifeShopForm);
