namespace Brindlemark.Game;

/// <summary>Takes the camera to what a hint is about, and then calls back.</summary>
[PopUp(UIFormStateType.SoftGuideCamaraMoveState)]
public sealed class SoftGuideCamaraMoveState : GuidedCameraState
{
    private SoftGuideCamaraMoveParams Request => (SoftGuideCamaraMoveParams)UserData!;

    public override void Enter()
    {
        Move(Request.camPos.XY(), Request.cameraorthographicType, Request.SetCamaraSize, CameraMoveEventArgs.NoSize);
    }

    protected override void OnExit()
    {
        base.OnExit();
        Request.callBack?.Invoke();
    }
}
