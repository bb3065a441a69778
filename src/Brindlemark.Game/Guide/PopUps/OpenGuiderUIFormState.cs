namespace Brindlemark.Game;

/// <summary>Shows the first step of a hard guide, without holding the queue.</summary>
[PopUp(UIFormStateType.OpenGuiderUIFormState)]
public sealed class OpenGuiderUIFormState : UIFormState
{
    public override void Enter()
    {
        GuiderForm.Show((GuiderStepEventArgs)UserData!, keepProfile: true);
        Exit();
    }
}
