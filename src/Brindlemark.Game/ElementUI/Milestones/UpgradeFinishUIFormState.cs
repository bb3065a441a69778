namespace Brindlemark.Game;

/// <summary>The level-up pop-up. It keeps the board still until the rewards have flown to their counters.</summary>
[PopUp(UIFormStateType.UpgradeFinishFormState)]
public sealed class UpgradeFinishUIFormState : UIFormState
{
    private const float FlightSeconds = 1.2f;

    private IDisposable? formClosed;

    public override void Enter()
    {
        // A rise while the last form was still waiting to open has been shown with it.
        if (!GameEntry.User.LevelRewards.IsDue)
        {
            Exit();
            return;
        }

        formClosed = GameEntry.Event.Subscribe<UIFormClosedEventArgs>(OnFormClosed);
        GameEntry.Event.Fire(this, new TouchInputDisableEventArgs());
        GameEntry.UI.OpenUIForm(UIFormId.UpgradeFinishForm, isAutoOpen: true);
    }

    protected override void OnExit()
    {
        if (formClosed is not null)
        {
            formClosed.Dispose();
            GameEntry.Event.Fire(this, new TouchInputEnableEventArgs());
        }
    }

    private void OnFormClosed(UIFormClosedEventArgs e)
    {
        if (e.FormId == UIFormId.UpgradeFinishForm)
        {
            ReactiveUtils.Delay(FlightSeconds, Exit, showMask: true);
        }
    }
}
