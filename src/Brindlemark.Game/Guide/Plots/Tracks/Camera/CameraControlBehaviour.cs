/*
 * Turns one clip into messages: CameraStart, then either a follow request or up to two moves, and
 * CameraDealFinished at the end.
 */
namespace Brindlemark.Game;

/// <summary>Sends a camera clip's requests to the board camera.</summary>
public sealed class CameraControlBehaviour(CameraControlAspest clip, Node? followObj) : ClipStartEndEventPlayableBehavior
{
    protected override void OnBehaviourPlay()
    {
        if (!IsClipStart())
        {
            return;
        }

        Send(PlotEvents.CameraStart);
        if (clip.SetCamerFollow && followObj is not null)
        {
            Send(PlotEvents.CameraFollowCharacter, new CameraFollowCharacterEventArgs(followObj));
            // With move false, this sends something only if the clip sets the camera size.
            Request(clip.CamOrignPos, Duration, move: false);
            return;
        }

        if (clip.SetOrignPos)
        {
            // Zero seconds makes this a jump, and it has to precede the timed request, which
            // travels on from there.
            Request(clip.CamOrignPos, 0, move: true);
        }

        Request(clip.CamDestinationPos, Duration, clip.SetDestinationPos);
    }

    protected override void OnBehaviourPause()
    {
        if (IsClipDone())
        {
            Send(PlotEvents.CameraDealFinished);
        }
    }

    /// <summary>
    /// Covers a clip destroyed before its end; after a normal end the message goes out a second
    /// time, so its handler must bear repeats.
    /// </summary>
    protected override void OnPlayableDestroy() => Send(PlotEvents.CameraDealFinished);

    private void Request(Vector3 target, float seconds, bool move)
    {
        if (move || clip.SetCameraSize)
        {
            Send(PlotEvents.CameraMove, new CameraMoveEventArgs(target, seconds, clip.OrthographicType, move, clip.SetCameraSize));
        }
    }
}
