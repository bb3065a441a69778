/*
 * Sends Shrink on every play, without checking for the clip's true start, but Release only when
 * the clip is done, so an interruption does not open the iris.
 */
namespace Brindlemark.Game;

/// <summary>Tells the iris when to close and to open.</summary>
public sealed class ShrinkAndReleaseBehavior(Node? followObj, Node? releaseFollowObj) : ClipStartEndEventPlayableBehavior
{
    protected override void OnBehaviourPlay() => Send(PlotEvents.Shrink, new ShrinkEventArgs(followObj, Duration, releaseFollowObj));

    protected override void OnBehaviourPause()
    {
        if (IsClipDone())
        {
            Send(PlotEvents.Release, new ReleaseEventArgs(releaseFollowObj));
        }
    }
}
