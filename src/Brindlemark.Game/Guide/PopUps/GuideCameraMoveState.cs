namespace Brindlemark.Game;

/// <summary>The camera move of a hard guide's step. Its data are texts: x, y and, as an optional fourth, the size.</summary>
[PopUp(UIFormStateType.GuideCameraMoveState)]
public sealed class GuideCameraMoveState : GuidedCameraState
{
    private const int SizeEntry = 3;

    public override void Enter()
    {
        var entries = (string[])UserData!;
        var target = new Vector2(CellText.Float(entries[0]), CellText.Float(entries[1]));
        var hasSize = entries.Length > SizeEntry;
        var size = hasSize ? CellText.Float(entries[SizeEntry]) : CameraMoveEventArgs.NoSize;
        Move(target, CameraorthographicType.Mid, hasSize, size);
        GameEntry.Event.Fire(this, new TouchInputDisableEventArgs());
    }

    protected override void OnExit()
    {
        base.OnExit();
        GameEntry.Event.Fire(this, new TouchInputEnableEventArgs());
    }
}
