namespace Brindlemark.Game;

/// <summary>Has the camera follow a character, or jump to one point and travel to another; either way it may zoom.</summary>
public sealed record CameraControlAspest : PlayableAsset
{
    public bool SetCamerFollow { get; init; }

    public RoleType FollowObj { get; init; } = RoleType.None;

    public bool SetOrignPos { get; init; }

    public Vector3 CamOrignPos { get; init; }

    public bool SetDestinationPos { get; init; }

    public Vector3 CamDestinationPos { get; init; }

    public bool SetCameraSize { get; init; }

    public CameraorthographicType OrthographicType { get; init; }

    public override PlayableBehaviour CreatePlayable(PlayableDirector director) =>
        new CameraControlBehaviour(this, RoleManager.Instance.GetRoleGo(FollowObj)?.Node);
}
