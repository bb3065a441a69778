namespace Brindlemark.Game;

/// <summary>Pops up what the merge pass still owes.</summary>
[PopUp(UIFormStateType.MergePassSettlementUIFormState)]
public sealed class MergePassSettlementUIFormState() : ActivityPopUpState(ActivityType.MergePass, UIFormId.MergePassSettlementForm)
{
    protected override bool IsDue(GameActivityBase live) => live is PassActivity { HasSettlement: true };
}
