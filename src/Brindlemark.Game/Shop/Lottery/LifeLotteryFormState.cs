namespace Brindlemark.Game;

/// <summary>Shows the lottery that pays the energy shop's free gift.</summary>
[PopUp(UIFormStateType.LifeLotteryFormState)]
public sealed class LifeLotteryFormState() : FormPopUpState(UIFormId.LifeLotteryForm);
