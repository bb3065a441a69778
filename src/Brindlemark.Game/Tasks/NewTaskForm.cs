namespace Brindlemark.Game;

/// <summary>Presents a new story task.</summary>
public sealed partial class NewTaskForm : UGuiForm
{
    protected override void Build() // PENDING
    {
    }
}
