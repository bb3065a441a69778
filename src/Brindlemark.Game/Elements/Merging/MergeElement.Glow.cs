namespace Brindlemark.Game;

public abstract partial class MergeElement
{
    private Node? idleGlow;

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

    public override void RefreshLockState(bool needAni)
    {
        base.RefreshLockState(needAni);
        idleGlow?.Active = !IsLock;
    }

    protected Node AttachGlow(string name) =>
        Effects.Attach(name, SpriteNode, AbovePosition(GetSpriteRenderHeight() * 0.4f), FootprintScale);
}
