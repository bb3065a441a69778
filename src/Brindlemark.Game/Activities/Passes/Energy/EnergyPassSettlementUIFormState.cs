namespace Brindlemark.Game;

/// <summary>Pops up what the energy pass still owes.</summary>
[PopUp(UIFormStateType.EnergyPassSettlementUIFormState)]
public sealed class EnergyPassSettlementUIFormState() : ActivityPopUpState(ActivityType.EnergyPass, UIFormId.EnergyPassSettlementForm)
{
    protected override bool IsDue(GameActivityBase live) => live is PassActivity { HasSettlement: true };
}
