namespace Brindlemark.Game;

/// <summary>The bar with a pocket watch's remaining time.</summary>
public sealed partial class WorkerLessForm : Component
{
    private static readonly EngineLocal<WorkerLessForm> Local = new(() => new WorkerLessForm()); // PENDING

    public static WorkerLessForm Instance => Local.Value; // PENDING

    public void OpenForm(Element watch) // PENDING
    {
    }

    public void CloseForm() // PENDING
    {
    }
}
