namespace Brindlemark.Game;

/// <summary>Shows a later step of a hard guide, and holds the queue until the guide form is gone.</summary>
[PopUp(UIFormStateType.GuiderFormState)]
public sealed class GuiderUIFormState : UIFormState
{
    private IDisposable? closing;

    private static bool IsFormThere => GameEntry.UI.IsOpenOrComing(UIFormId.GuideForm);

    public override void Enter()
    {
        closing = GameEntry.Event.Subscribe<GuiderUIFormCloseEventArgs>(OnFormClosed);
        if (!GuiderForm.Show((GuiderStepEventArgs)UserData!, keepProfile: false) || !IsFormThere)
        {
            Exit();
        }
    }

    protected override void OnExit() => closing?.Dispose();

    private void OnFormClosed(GuiderUIFormCloseEventArgs notice)
    {
        // The notice may be that of an earlier step, from before this state opened the form again.
        if (notice.Tag == GuiderUIFormCloseEventArgs.StepWithoutMask || !IsFormThere)
        {
            Log.Info($"UIFormStateManger guider close tag {notice.Tag}");
            Exit();
        }
    }
}
