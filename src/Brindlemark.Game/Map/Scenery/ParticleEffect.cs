namespace Brindlemark.Game;

/// <summary>An effect whose particles may finish their flight after it has ended.</summary>
internal sealed class ParticleEffect : Component
{
    private const float LingerSeconds = 2;

    /// <summary>Ends an effect: a particle effect stops emitting and goes a little later, any other goes at once.</summary>
    public static void End(Node? effect)
    {
        effect?.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Stop());
        effect?.Destroy(effect.Get<ParticleEffect>() is null ? 0 : LingerSeconds);
    }
}
