namespace Brindlemark.Game;

/// <summary>A kind of floating object that is paid with a video. Only one such kind is in the air at a time.</summary>
public abstract class VideoFloatingManager<T>(FloatingKind kind) : FloatingManager<T>(kind)
    where T : VideoFloatingManager<T>, new()
{
    /// <summary>The kind's place in the queue of turns.</summary>
    protected abstract FloatingObjectType Type { get; }

    public override void RefreshNextFloatingObjects()
    {
        if (SpecialFloatingObjectRefreshManager.IsHaveSpecialFloatingObj())
        {
            SpecialFloatingObjectRefreshManager.Instance.EnqueueFloatingObjRefresh(Type);
        }
        else if (GameAdManager.Instance.IsRewardVideoLoaded())
        {
            base.RefreshNextFloatingObjects();
        }
    }

    /// <summary>Counts a watched video. The object may have drifted off the board while it ran.</summary>
    protected void UseUp(FloatingObject floating)
    {
        RewardsToday++;
        RemoveFloatingObject(floating);
    }

    protected override void OnRemoved() => SpecialFloatingObjectRefreshManager.Instance.TryRefreshSpecialFloatingObj();
}
