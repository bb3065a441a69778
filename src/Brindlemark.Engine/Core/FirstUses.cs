namespace Brindlemark.Engine;

/// <summary>
/// Compiles, on another thread while the window opens, code that the first seconds of play meet: generic code over the
/// engine's own types, which a build compiled ahead of time cannot hold. The frame that first used it would wait for it, and
/// the first zoom out of the board is drawn in those frames.
/// </summary>
public static class FirstUses
{
    public static Task WarmUp(params Action[] more) => Task.Run(() =>
    {
        CallQueue.WarmUp();
        ParticleEmitter.WarmUp();
        Array.ForEach(more, warm => warm());
    });
}
