/*
 * Builds the effects that play once, each as a tree of emitters that vary the shared particle
 * recipes. A constant names both the template and its root node; PlayOnce looks the template up by
 * that name, instantiates it and destroys it after BurstSeconds, 2 s by default. An effect's
 * longest delay plus lifetime must therefore stay under 2 s, or its last particles are cut off.
 */
using static Brindlemark.Game.Particles;

namespace Brindlemark.Game;

// Effects that play once.
public static partial class Effects
{
    public const string Merge = "vfx_element_build_synthetic";
    public const string Bonus = "BonusForm";
    public const string Landing = "vfx_element_build_flight_trigger";
    public const string Unlocked = "vfx_element_activationcomplete_coverLight";
    public const string Collect = "vfx_element_receive_props_coverLight";
    public const string Dissolve = "vfx_element_resourece_remove_coverLight";
    public const string Shatter = "vfx_element_activating_mofachui_posui";
    public const string RainGrowth = "vfx_element_activating_rain_seed up";
    public const string BookUse = "vfx_element_activating_book_lingqu1";

    [Template(Merge)]
    private static Node BuildMerge() => new Node(Merge).With(EmitOnGround(Ring), Emit(Flash, 0.5f), Emit(Sparks, 0.6f), Emit(Stars, 0.6f));

    /// <summary>The cheer for merging five.</summary>
    [Template(Bonus)]
    private static Node BuildBonus() =>
        new Node(Bonus).With(
            Emit(Confetti with { Delay = ElementClips.PopDelay }, 1),
            FloatingText.Create(TextId.MergeBonus, 84).At(0, 1.9f));

    [Template(Landing)]
    private static Node BuildLanding() =>
        new Node(Landing).With(EmitOnGround(Puffs), Emit(Sparks with { Burst = 5, Speed = (2, 4) }, 0.4f));

    /// <summary>
    /// The beam comes first and the rest follow 0.3 s later; the last star is gone by 0.3 + 0.95 =
    /// 1.25 s.
    /// </summary>
    [Template(Unlocked)]
    private static Node BuildUnlocked() => new Node(Unlocked).With(
        Emit(Beam),
        EmitOnGround(Ring with { Delay = 0.3f }),
        Emit(Sparks with { Delay = 0.3f }, 0.8f),
        Emit(Stars with { Delay = 0.3f }, 0.8f));

    [Template(Collect)]
    private static Node BuildCollect() =>
        new Node(Collect).With(Emit(Flash with { Size = (2.2f, 2.2f) }, 0.4f), Emit(Sparks with { Burst = 9 }, 0.5f));

    [Template(Dissolve)]
    private static Node BuildDissolve() =>
        new Node(Dissolve).With(Emit(Puffs with { Burst = 12, Size = (0.7f, 1.1f), Lifetime = (0.6f, 0.9f) }, 0.4f), Emit(Leaves, 0.5f));

    [Template(Shatter)]
    private static Node BuildShatter() => new Node(Shatter).With(Emit(Puffs, 0.4f), Emit(Shards, 0.8f));

    [Template(RainGrowth)]
    private static Node BuildRainGrowth() =>
        new Node(RainGrowth).With(EmitOnGround(Ring with { Colors = [EffectColors.Water] }), Emit(Leaves, 0.5f));

    /// <summary>
    /// The beam's life is stretched from 0.8 s to 1.3 s so that it still shines when the sparks
    /// leave at 0.9 s. The last spark ends by 0.9 + 0.9 = 1.8 s, which leaves only 0.2 s of
    /// BurstSeconds.
    /// </summary>
    [Template(BookUse)]
    private static Node BuildBookUse() => new Node(BookUse).With(
        Emit(Beam with { Lifetime = (1.3f, 1.3f), Colors = [EffectColors.Water] }),
        Emit(Sparks with { Delay = 0.9f, Burst = 22, Colors = EffectColors.Magic }, 1.8f));
}
