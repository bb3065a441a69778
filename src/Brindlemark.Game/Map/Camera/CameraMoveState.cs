namespace Brindlemark.Game;

/// <summary>
/// The queued pop-up that takes the camera to a board point, with input off until it arrives. Its data is a list of texts: the point's
/// x and y and, as a fourth entry, an optional camera size.
/// </summary>
[PopUp(UIFormStateType.CamaraMoveState)]
public sealed class CameraMoveState : UIFormState
{
    private const float CameraMoveTime = 1;
    private const int SizeEntry = 3;

    private IDisposable? arrival;
    private IDisposable? timeLimit;
    private IDisposable? mask;

    public override void Enter()
    {
        var entries = (IReadOnlyList<string>)UserData!;
        var target = new Vector3(CellText.Float(entries[0]), CellText.Float(entries[1]), Camera3DManager.Depth);
        var hasSize = entries.Count > SizeEntry;
        var size = hasSize ? CellText.Float(entries[SizeEntry]) : CameraMoveEventArgs.NoSize;

        arrival = GameEntry.Event.Subscribe<CameraMoveFinishEventArgs>(_ => Exit());
        timeLimit = Scheduler.After(CameraMoveTime, Exit);
        mask = MaskForm.Instance.Show();
        var move = new CameraMoveEventArgs(target, CameraMoveTime, CameraorthographicType.Mid, SetCamDesPos: true, hasSize, size);
        MessageDispatcher.Instance().SendMessage(PlotEvents.CameraMove, move);
        GameEntry.Event.Fire(this, new TouchInputDisableEventArgs());
    }

    protected override void OnExit()
    {
        arrival?.Dispose();
        timeLimit?.Dispose();
        GameEntry.Event.Fire(this, new TouchInputEnableEventArgs());
        mask?.Dispose();
    }
}
