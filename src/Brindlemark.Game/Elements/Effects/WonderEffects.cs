/*
 * Chooses and builds the idle effect of a wonder. For splits a picture name into family and level
 * and returns an effect name, or null when there is none to show. That name is also a template
 * name, from which Build makes the emitter.
 */
using static Brindlemark.Game.Particles;

namespace Brindlemark.Game;

/// <summary>The idle effects of wonders, chosen by the picture that a wonder shows.</summary>
public static class WonderEffects
{
    private const string Water = "vfx_element_idle_pool";
    private const string Fireflies = "vfx_element_idle_jungle";
    private const string Vapour = "vfx_element_idle_hotspring";
    private const string Smoke = "vfx_element_idle_volcano";
    private const string Prefix = "element_wonder_";

    /// <summary>The effect for a picture named "element_wonder_family_level", if it has one.</summary>
    public static string? For(string picture) => LevelOf(picture) switch
    {
        ["pool" or "fountain" or "waterfall", not "0"] => Water,
        ["jungle", "4" or "5"] => Fireflies,
        ["hotspring", not "0"] => Vapour,
        ["volcano", not "0"] => Smoke,
        _ => null,
    };

    /// <summary>
    /// Gives family and level as text: "element_wonder_jungle_4" becomes ["jungle", "4"], which For
    /// maps to Fireflies. Without the prefix the array is empty and matches no pattern, like a name
    /// with more than two parts.
    /// </summary>
    private static string[] LevelOf(string picture) =>
        picture.StartsWith(Prefix, StringComparison.Ordinal) ? picture[Prefix.Length..].Split('_') : [];

    /// <summary>
    /// The last arm of the switch serves Smoke, so a name added to the attribute needs its own arm
    /// or it will smoke too.
    /// </summary>
    [Template(Water, Fireflies, Vapour, Smoke)]
    private static Node Build(string name) => new Node(name).With(Effects.Emit(name switch
    {
        Water => Glints with
        {
            Rate = 1.5f,
            Size = (0.25f, 0.45f),
            Area = new Vector2(1.1f, 0.7f),
            Colors = [Color.White, EffectColors.Water],
        },
        Fireflies => Glints with { Sprite = "fx_glow", Size = (0.15f, 0.25f), Speed = (0.1f, 0.4f), Lifetime = (1.5f, 2.5f) },
        Vapour => Steam,
        _ => Steam with { Colors = [Color.Hex(0x9D95B0, 0.7f)] },
    }));
}
