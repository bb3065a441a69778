/*
 * Passes script calls on to the Camera3DManager that Init looks up; until one is found, those
 * calls do nothing. LockToRole works differently: it stores a character, and Update itself moves
 * the camera node by each step the character takes. The lock ends with UnlockToRole, or when
 * Update finds the character dead or the camera missing.
 */
namespace Brindlemark.Game;

/// <summary>A facade over the board camera for scene scripts. The game's own flows send camera messages instead.</summary>
public sealed class CameraControl : MonoSingleton<CameraControl>
{
    private const float Cos45 = 0.70710677f;
    private const float Sin30 = 0.49999997f;
    private const float Cos30 = 0.86602545f;

    private Node? targetRole;
    private Vector3 roleStartPos;

    public Camera3DManager? Camera3D { get; private set; }

    public static Vector3 GetCamera2DPosition() => BoardCamera.Main.Node.Position;

    public static float GetCamera2DSize() => BoardCamera.Main.Size;

    /// <summary>Whether a widget of the canvas lies under a screen point.</summary>
    public static bool IsPointerOverUIObject(Node canvas, Vector2 screenPosition) =>
        Input.HitTest(screenPosition)?.IsWithin(canvas) ?? false;

    public void SetAllCameraSize(float size) => Camera3D?.Cam.Size = size;

    public void MoveTo2DPosition(Vector3 targetPos, float moveTime, float scale) => Camera3D?.MoveTo(targetPos, moveTime, scale);

    /// <summary>
    /// Scale comes before time here, the reverse of MoveTo2DPosition; both are floats, so swapped
    /// arguments still compile.
    /// </summary>
    public void GoTo2DPosition(Vector3 targetPos, float scale, float tm) => Camera3D?.MoveTo(targetPos, tm, scale);

    public void TutorialScaleCamera(float scaleIndex, float scaleTime) => Camera3D?.ScaleTo(scaleIndex, scaleTime);

    public void StopMove() => Camera3D?.StopMove();

    public void LockToRole(Node followRole)
    {
        targetRole = followRole;
        roleStartPos = followRole.Position;
    }

    public void UnlockToRole() => targetRole = null;

    public override void Init() => Camera3D = Scene.Current.FindComponent<Camera3DManager>();

    protected override void Update()
    {
        if (targetRole is not { IsAlive: true } role || Camera3D is null)
        {
            // The lock is dropped for good, so one made before Init has found a camera must be
            // made again.
            targetRole = null;
            return;
        }

        var step = role.Position - roleStartPos;
        // The ground step is turned by 45 degrees, and its second part scaled by Sin30 / Cos30:
        // (1, 0, 1) moves the camera by (1, 0, 1), and (-1, 0, 1) by about (0, 0.82, 0).
        var across = (step.X + step.Z) * Cos45;
        var along = (step.Z - step.X) * Cos45 * Sin30;
        Camera3D.Node.Position += new Vector3(across * Cos45, along / Cos30, across * Cos45);
        roleStartPos = role.Position;
    }
}
