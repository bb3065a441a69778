namespace Brindlemark.Game;

/// <summary>Pops up the merge pass.</summary>
[PopUp(UIFormStateType.MergePassUIFormState)]
public sealed class MergePassUIFormState() : ActivityPopUpState(ActivityType.MergePass, UIFormId.MergePassForm);
