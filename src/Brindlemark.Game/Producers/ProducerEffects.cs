/*
 * Builds the node trees of the producers' effects. A constant serves both as the key in a Template
 * attribute and as the name of the root node, and callers ask for an effect by it, as
 * ProducerElement does with Production and RewardGlow. The builders take shared particle presets
 * such as Ring or Glints and vary them through with-expressions, which copy the preset and leave
 * it as it was. UpgradeFor composes a name from a footprint and gives null when the catalog has no
 * such template.
 */
using static Brindlemark.Game.Effects;
using static Brindlemark.Game.Particles;

namespace Brindlemark.Game;

/// <summary>The effects that only producers play; see <see cref="Effects"/>.</summary>
public static class ProducerEffects
{
    public const string Production = "vfx_element_idle_production";
    public const string RewardGlow = "vfx_element_idle_max level wonder_production glow";
    public const string TopWonder = "vfx_element_activating_max level wonder_glow";
    /// <summary>The upgrade's burst is made for the successor's footprint, smaller side first: "... 2x2".</summary>
    public const string Upgrade = "vfx_element_activating_miracle_upgrade ";
    /// <summary>
    /// The suffix must match what UpgradeFor builds, smaller side first: 2 by 2 gives "2x2", while
    /// 2 by 1 and 1 by 2 both ask for "1x2".
    /// </summary>
    public const string UpgradeSmall = Upgrade + "1x1";
    public const string UpgradeLarge = Upgrade + "2x2";
    public const string Eruption = "vfx_element_idle_volcano_baofa";
    public const string RockTrail = "vfx_element_idle_volcanic rock_tuowei";
    public const string RockLanding = "vfx_element_activating_volcanic rock_luodi";
    public const string ChestBurst = "vfx_element_activating_treasurechest_open_gai";

    /// <summary>What flees from a felled tree.</summary>
    public const string Critters = "vfx_element_gather_qingwa";

    private static readonly Color[] Fire = [EffectColors.Sun, EffectColors.Ember, EffectColors.Refusal];
    private static readonly Color[] Wings = [EffectColors.Gold, EffectColors.Pink, EffectColors.Water];
    private static readonly Color Ash = Color.Hex(0x7D7590, 0.85f);
    /// <summary>
    /// Fades the child named "Glow", so BuildRewardGlow must use that very name. It begins and ends
    /// at 0.6, so that the loop closes without a jump.
    /// </summary>
    private static readonly Clip Pulse = new Clip("pulse", loop: true).Alpha("Glow", (0, 0.6f), (0.7f, 1), (1.4f, 0.6f));

    /// <summary>
    /// Drawn for a single cell: ShowPowerProductEff scales it by the element's width and height.
    /// </summary>
    [Template(Production)]
    private static Node BuildProduction() => new Node(Production).With(
        EmitOnGround(Ring with { Rate = 0.9f, Lifetime = (1.3f, 1.3f), Size = (2.8f, 2.8f), Colors = [EffectColors.Sun] }),
        Emit(Glints with { Rate = 8, Gravity = -2.2f, Area = new Vector2(1.6f, 0.7f) }, 0.3f));

    [Template(RewardGlow)]
    private static Node BuildRewardGlow()
    {
        var root = new Node(RewardGlow).With(Emit(Glints with { Rate = 5, Gravity = -1.2f, Size = (0.5f, 0.9f) }, 0.2f));
        var glow = ElementTemplates.AddPicture(root, "Glow", "fx_glow", order: -1);
        glow.Color = EffectColors.Sun;
        glow.Node.Scale = 2.5f;
        return root.Add(Animator.Autoplay(Pulse)).Node;
    }

    /// <summary>The upgrade burst for a footprint of <paramref name="width"/> by <paramref name="height"/>, if there is one.</summary>
    public static string? UpgradeFor(int width, int height) =>
        Upgrade + $"{Math.Min(width, height)}x{Math.Max(width, height)}" is var name && AssetCatalog.Current.Find<Template>(name) is not null
            ? name
            : null;

    /// <summary>
    /// BuildUpgrade calls this too, with a name that ends in " burst". Only TopWonder itself gets
    /// confetti; another name gets stars. The delays let the beam lead, with the flash at 0.2 and
    /// the ring and confetti or stars at 0.25.
    /// </summary>
    [Template(TopWonder)]
    private static Node BuildFanfare(string name) => new Node(name).With(
        Emit(Beam with { Lifetime = (1.1f, 1.1f) }),
        EmitOnGround(Ring with { Delay = 0.25f }),
        Emit(Flash with { Delay = 0.2f }, 0.6f),
        Emit((name == TopWonder ? Confetti : Stars) with { Delay = 0.25f }, 0.8f));

    /// <summary>The same fanfare with stars, drawn to the size of the footprint that it is named for.</summary>
    [Template(UpgradeSmall, UpgradeLarge)]
    private static Node BuildUpgrade(string name)
    {
        var root = new Node(name);
        var burst = BuildFanfare(name + " burst");
        // The scale goes on the inner node, which leaves the root's own scale free for whoever
        // attaches the effect.
        burst.Scale = name == UpgradeLarge ? 2 : 1;
        return root.With(burst);
    }

    [Template(Eruption)]
    private static Node BuildEruption() => new Node(Eruption).With(
        Emit(Flash with { Colors = [EffectColors.Ember] }),
        Emit(Stars with { Sprite = "fx_spark", Burst = 22, Angle = (55, 125), Speed = (6, 11), Colors = Fire }),
        Emit(Puffs with { Angle = (60, 120), Lifetime = (0.9f, 1.5f), Size = (0.7f, 1.2f), Colors = [Ash] }));

    /// <summary>
    /// WorldSpace leaves the particles where they were emitted while the node moves on, and that
    /// draws the trail.
    /// </summary>
    [Template(RockTrail)]
    private static Node BuildRockTrail() => new Node(RockTrail).With(Emit(
        Glints with { Sprite = "fx_glow", Rate = 50, Area = new Vector2(0.4f), Lifetime = (0.3f, 0.5f), WorldSpace = true, Colors = Fire },
        0.4f));

    [Template(RockLanding)]
    private static Node BuildRockLanding() =>
        new Node(RockLanding).With(EmitOnGround(Ring with { Colors = [EffectColors.Ember] }), Emit(Puffs with { Colors = [Ash] }));

    [Template(ChestBurst)]
    private static Node BuildChestBurst() =>
        new Node(ChestBurst).With(Emit(Beam), Emit(Flash, 0.4f), Emit(Confetti with { Burst = 16 }, 0.6f));

    /// <summary>
    /// Reuses the leaf preset with another sprite and the Wings colours; the six particles last
    /// between 2.5 and 4 s.
    /// </summary>
    [Template(Critters)]
    private static Node BuildCritters() => new Node(Critters).With(Emit(
        Leaves with { Sprite = "fx_petal", Burst = 6, Gravity = -0.9f, Speed = (1, 3), Lifetime = (2.5f, 4), Colors = Wings },
        1));
}
