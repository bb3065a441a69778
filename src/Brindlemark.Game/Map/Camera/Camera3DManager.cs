/*
 * Turns plot messages into camera motion. OnCreate registers OnMessage for the events in Messages,
 * and OnDestroy removes it again. A CameraMove request goes to Travel, which can start a position
 * tween and a zoom tween side by side; the end of the position tween is announced through
 * ReportArrival. A follow request only stores the character and its position, after which
 * LateUpdate shifts the camera step by step until CameraDealFinished or a request with a null
 * character clears FollowRole.
 */
namespace Brindlemark.Game;

/// <summary>Moves and zooms the board camera on request, and follows a character during a cut-scene.</summary>
public sealed partial class Camera3DManager : Component
{
    /// <summary>
    /// Lies below the default OrthographicNear of 4, so a CameraMove request for 3.6 falls back to
    /// its preset.
    /// </summary>
    public const float StartSize = 3.6f;

    /// <summary>The depth at which the camera stands.</summary>
    public const float Depth = -5;

    /// <summary>A move shorter than this reports its arrival at once, and again at its end.</summary>
    private const float ShortMove = 2;

    private static readonly PlotEvents[] Messages =
        [PlotEvents.CameraStart, PlotEvents.CameraMove, PlotEvents.CameraFollowCharacter, PlotEvents.CameraDealFinished];

    /// <summary>
    /// Filled once in OnCreate; Travel reads the current zoom from the first entry, and SetZoom
    /// writes the new one to them all.
    /// </summary>
    private List<CameraZoom> allCameraPinch = [];
    private Vector3 roleStartPos;

    public Camera Cam => Node.Require<Camera>();

    public float OrthographicFar { get; set; } = 10;

    public float OrthographicMiddleFar { get; set; } = 8;

    public float OrthographicMiddle { get; set; } = 6;

    public float OrthographicMiddleNear { get; set; } = 5;

    public float OrthographicNear { get; set; } = 4;

    /// <summary>The character being followed; its position is a point of the characters' 3D ground.</summary>
    public Node? FollowRole { get; private set; }

    /// <summary>Moves the camera as far as the character has walked since the last step.</summary>
    public void CameraFollow(Node role)
    {
        var step = role.Position - roleStartPos;
        // Ground X and Z become board X and Y, and height is dropped: a step of (0.5, 1, 0.2)
        // shifts the camera by (0.5, 0.2, 0).
        Node.Position += new Vector3(step.X, step.Z, 0);
        GlobalFunction.SetChildCameraPosition();
        // The next step is measured from here; otherwise the distance already walked would be
        // added again at the next call.
        roleStartPos = role.Position;
    }

    protected override void OnCreate()
    {
        allCameraPinch = Node.GetAllInChildren<CameraZoom>();
        Cam.Size = StartSize;
        Array.ForEach(Messages, message => MessageDispatcher.Instance().RegisterMessageHandler(message, OnMessage));
    }

    protected override void LateUpdate()
    {
        if (FollowRole is { IsAlive: true } role)
        {
            CameraFollow(role);
        }
    }

    protected override void OnDestroy() =>
        Array.ForEach(Messages, message => MessageDispatcher.Instance().UnRegisterMessageHandler(message, OnMessage));

    private void OnMessage(PlotEvents message, object? argument)
    {
        switch (message, argument)
        {
            case (PlotEvents.CameraMove, CameraMoveEventArgs request):
                Travel(request);
                break;
            case (PlotEvents.CameraFollowCharacter, CameraFollowCharacterEventArgs request):
                FollowRole = request.FollowObj;
                // Starting from the character's present position means that only later walking
                // counts, so the camera keeps its offset instead of jumping.
                roleStartPos = FollowRole?.Position ?? roleStartPos;
                break;
            case (PlotEvents.CameraDealFinished, _):
                FollowRole = null;
                break;
        }
    }

    private void Travel(CameraMoveEventArgs request)
    {
        if (request.SetCamDesPos)
        {
            TravelTo(request.TargetPos, request.CameraMoveTime);
        }

        if (request.SetCamSize && allCameraPinch is [var first, ..])
        {
            // TargetSize accepts CameraSize only strictly between Near and Far: by default 7 stays
            // 7, but 4 or NoSize (-1) with the Mid preset gives 6.
            Tween.To(() => first.Zoom, SetZoom, TargetSize(request), request.CameraMoveTime, this);
        }
    }

    private void TravelTo(Vector3 target, float seconds)
    {
        Node.Get<CameraDrag>()?.Stop();
        Node.MoveTo(target, seconds);
        var child = Node.Child(GlobalFunction.ChildCameraName);
        var childTarget = GlobalFunction.GetChildCameraPosition(target);
        if (Vector3.Distance(child.Position, childTarget) < ShortMove)
        {
            ReportArrival();
        }

        // The parent is travelling to the target meanwhile, so the child's goal is given as its
        // offset from there.
        child.MoveLocalTo(childTarget - target, seconds).OnComplete(ReportArrival);
    }

    private void ReportArrival() => GameEntry.Event.Fire(this, new CameraMoveFinishEventArgs());

    private void SetZoom(float size)
    {
        foreach (var pinch in allCameraPinch)
        {
            pinch.SetZoom(size);
        }
    }

    /// <summary>The size at which a move that zooms will end.</summary>
    public float TargetSize(CameraMoveEventArgs request) =>
        request.CameraSize > OrthographicNear && request.CameraSize < OrthographicFar
            ? request.CameraSize
            : request.OrthographicType switch
            {
                CameraorthographicType.Far => OrthographicFar,
                CameraorthographicType.MidFar => OrthographicMiddleFar,
                CameraorthographicType.MidNear => OrthographicMiddleNear,
                CameraorthographicType.Near => OrthographicNear,
                _ => OrthographicMiddle,
            };
}
