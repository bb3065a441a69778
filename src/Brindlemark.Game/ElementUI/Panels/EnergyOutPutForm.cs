namespace Brindlemark.Game;

/// <summary>The panel over an element that produces for energy.</summary>
public sealed partial class EnergyOutPutForm : Component
{
    private static readonly EngineLocal<EnergyOutPutForm> Local = new(() => new EnergyOutPutForm()); // PENDING

    public static EnergyOutPutForm Instance => Local.Value; // PENDING

    public void CloseForm() // PENDING
    {
    }
}
