namespace Brindlemark.Game;

/// <summary>
/// A plain tap-to-select controller for tool scenes: a tap selects the element of its cell, the next tap lets it go. It keeps a
/// small state machine, named by a serial number, that a held finger starts in <see cref="SelectState"/>.
/// </summary>
public sealed class MapController : FingerListener
{
    private const float TapLift = 0.75f;

    private static readonly EngineLocal<int[]> SerialId = new(() => [0]);

    public ProcedureMachine? Machine { get; private set; }

    public void HandleFingerHeld()
    {
        if (Machine?.Has<SelectState>() == true && Machine.CurrentProcedure is not SelectState)
        {
            Machine.ChangeState<SelectState>();
        }
    }

    protected override void OnStart() =>
        Machine = new ProcedureMachine(new DraggingState(this), new SelectState()) { Name = (SerialId.Value[0]++).ToText() };

    protected override void OnFingerUp(Finger finger)
    {
        if (finger.IsDragging || finger.Cancelled || Map.Existing is not { } map)
        {
            return;
        }

        var world = finger.WorldPosition - new Vector3(0, TapLift, 0);
        var cell = Map.WorldPosToCellPos(world);
        Log.Info($"Tap at {finger.ScreenPosition}, world {world}, cell {cell}");
        if (map.HaveSelectedElement())
        {
            map.UnSelectElement();
        }
        else
        {
            map.SelectElement(cell);
        }
    }

    protected override void OnDestroy()
    {
        Machine?.Destroy();
        Machine = null;
    }

    /// <summary>Hears the finger move and does nothing with it; nothing enters it in play.</summary>
    public sealed class DraggingState(MapController owner) : Procedure
    {
        protected override void OnEnter() => owner.Moved += Ignore;

        protected override void OnLeave(bool isShutdown) => owner.Moved -= Ignore;

        private static void Ignore(Finger finger)
        {
        }
    }

    /// <summary>Leaving it drops the board's selection without telling the element.</summary>
    public sealed class SelectState : Procedure
    {
        protected override void OnLeave(bool isShutdown) => Map.Existing?.SelectedElement = null;
    }
}
