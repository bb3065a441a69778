namespace Brindlemark.Game;

/// <summary>The story tasks at the side of the main screen.</summary>
public sealed partial class TaskForm : UGuiForm
{
    protected override void Build() // PENDING
    {
    }
}
