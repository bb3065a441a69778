/*
 * Masks input, sends the board camera on its move, and exits on the camera's finish event or when
 * a timer of the move's length runs out. A subclass calls Move as it enters. OnExit then hands the
 * framed view to the guide manager, or clears it when no guide is in process, and releases both
 * triggers and the mask.
 */
namespace Brindlemark.Game;

/// <summary>A camera move of the tutorial: input is masked, and the state ends on arrival or when the move's time is up.</summary>
public abstract class GuidedCameraState : UIFormState
{
    protected const float MoveSeconds = 1;

    private IDisposable? arrival;
    private GuideView? view;
    private IDisposable? mask;
    private IDisposable? timeUp;

    protected void Move(Vector2 target, CameraorthographicType preset, bool setSize, float size)
    {
        var move = new CameraMoveEventArgs(target.WithZ(Camera3DManager.Depth), MoveSeconds, preset, SetCamDesPos: true, setSize, size);
        var camera = BoardCamera.Main;
        // Worked out before the move is sent, so without a new size the view keeps the camera's
        // present one.
        view = new GuideView(move.TargetPos, setSize ? camera.Node.Require<Camera3DManager>().TargetSize(move) : camera.Size);
        arrival = GameEntry.Event.Subscribe<CameraMoveFinishEventArgs>(_ => Exit());
        mask = MaskForm.Instance.Show();
        MessageDispatcher.Instance().SendMessage(PlotEvents.CameraMove, move);
        timeUp = Scheduler.After(MoveSeconds, Exit);
    }

    protected override void OnExit()
    {
        var guides = NewUserGuideManager.Instance;
        guides.View = guides.IsProcessGuider ? view : null;
        arrival?.Dispose();
        timeUp?.Dispose();
        mask?.Dispose();
    }
}
