namespace Brindlemark.Game;

/// <summary>A pop-up that opens one form with its user data and ends when that form has closed, however it closes.</summary>
public abstract class FormPopUpState(UIFormId formId, bool isAutoOpen = false) : UIFormState
{
    private IDisposable? subscription;

    /// <summary>Whether the pop-up is still on the screen, or about to be.</summary>
    protected virtual bool IsShowing => GameEntry.UI.IsOpenOrComing(formId);

    public override void Enter() => OpenForm(UserData);

    protected void OpenForm(object? userData)
    {
        subscription = GameEntry.Event.Subscribe<UIFormClosedEventArgs>(_ => ExitIfFormIsGone());
        GameEntry.UI.OpenUIForm(formId, userData, isAutoOpen);
        ExitIfFormIsGone();
    }

    protected override void OnExit() => subscription?.Dispose();

    private void ExitIfFormIsGone()
    {
        if (!IsShowing)
        {
            Exit();
        }
    }
}
