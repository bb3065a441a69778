namespace Brindlemark.Game;

/// <summary>Pops up the energy pass.</summary>
[PopUp(UIFormStateType.EnergyPassUIFormState)]
public sealed class EnergyPassUIFormState() : ActivityPopUpState(ActivityType.EnergyPass, UIFormId.EnergyPassForm);
