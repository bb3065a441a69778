namespace Brindlemark.Game;

/// <summary>The queued pop-up that lets an area's sign react to a passed check once nothing else is on.</summary>
[PopUp(UIFormStateType.UnlockAreaState)]
public sealed class UnlockAreaState : UIFormState
{
    public override void Enter()
    {
        if (UserData is AreaLock { IsAlive: true } sign)
        {
            sign.OnNotifyAreaUnLock();
        }

        Exit();
    }
}
