namespace Brindlemark.Engine;

/// <summary>The seeded random source of the game's rules.</summary>
public static class Rng
{
    private static readonly EngineLocal<RandomSource> RulesSource = new(() => new RandomSource(GameEngine.Current.Host.Seed));
    private static readonly EngineLocal<RandomSource> EffectsSource = new(() => new RandomSource(~GameEngine.Current.Host.Seed));

    /// <summary>A separate source for whatever is only seen, so that effects never change a roll.</summary>
    public static RandomSource Effects => EffectsSource.Value;

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value => RulesSource.Value.Value;

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int max) => RulesSource.Value.Range(min, max);

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => RulesSource.Value.Range(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => RulesSource.Value.Pick(items);
}
