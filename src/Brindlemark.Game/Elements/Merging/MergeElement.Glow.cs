namespace Brindlemark.Game;

public abstract partial class MergeElement
{
    private Node? idleGlow;

    /// <summary>Counts the lock refreshes, so that a late one does not undo a newer one.</summary>
    private int glowRefreshes;

    /// <summary>The glow that marks the element as the best of its kind or as ready for use, if it has one.</summary>
    protected virtual string? IdleEffectName => null;

    public override void ShowEffect()
    {
        if (idleGlow is null && IdleEffectName is { } name)
        {
            idleGlow = AttachGlow(name);
        }

        idleGlow?.Active = !IsLock;
    }

    /// <summary>How long after an animated lock change the glow follows it.</summary>
    protected virtual float GlowFollowsAfter => 0;

    public override void RefreshLockState(bool needAni)
    {
        base.RefreshLockState(needAni);
        if (needAni && GlowFollowsAfter > 0 && idleGlow is not null)
        {
            var refresh = ++glowRefreshes;
            Later(GlowFollowsAfter, () =>
            {
                if (refresh == glowRefreshes)
                {
                    idleGlow?.Active = !IsLock;
                }
            });
        }
        else
        {
            glowRefreshes++;
            idleGlow?.Active = !IsLock;
        }
    }

    /// <summary>Shrinks the glow to a share of its size and then hides it.</summary>
    protected void ShrinkGlowAway(float share, float seconds)
    {
        if (idleGlow is { } glow)
        {
            glow.ScaleTo(glow.Scale * share, seconds).OnComplete(() => glow.Active = false);
        }
    }

    protected Node AttachGlow(string name) =>
        Effects.Attach(name, SpriteNode, AbovePosition(GetSpriteTopHeight() * 0.4f), FootprintScale);
}
