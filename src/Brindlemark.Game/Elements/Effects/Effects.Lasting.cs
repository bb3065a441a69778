/*
 * Builds the effects that stay until their owner hides or ends them. Emitters here give off
 * particles at a steady Rate, and moving pictures are driven by looping clips that start by
 * themselves. A clip finds its target by node name, so "Glow", "Tool" and "Icon" must match the
 * children made in the builders. FadeOut can end such an effect: it stops the emitters and
 * destroys the node BurstSeconds later.
 */
using static Brindlemark.Game.Particles;

namespace Brindlemark.Game;

// Effects that play for as long as they are shown.
public static partial class Effects
{
    public const string Trail = "vfx_element_build_trailing";
    public const string ToolUse = "vfx_element_activating_pocket watch_use";
    public const string Wildcard = "vfx_element_use_gem_aroundLight";
    public const string Worker = "vfx_element_idle_caijizhong";
    public const string VideoOffer = "vfx_element_idle_guanggao_huangdong";

    // The glows hang beneath an element's picture, at its middle.
    public const string GoldGlow = "vfx_element_idle_max_gold_breathe";
    public const string DiamondGlow = "vfx_element_idle_max_diamond_breathe";
    public const string GemGlow = "vfx_element_idle_max_gem_standby";
    public const string WonderGlow = "vfx_element_idle_max_gemstone_breathe";
    public const string ReadyGlow = "vfx_element_idle_max_worker_standby";

    /// <summary>
    /// The first and last keys are both 0.45, so the 2.2 s loop has no jump.
    /// </summary>
    private static readonly Clip Breathe = new Clip("breathe", loop: true).Alpha("Glow", (0, 0.45f), (1.1f, 0.95f), (2.2f, 0.45f));

    /// <summary>
    /// Draws back to -30 degrees in 0.4 s, strikes through 65 degrees in 0.12 s, then returns to
    /// the starting angle for the next loop.
    /// </summary>
    private static readonly Clip Swing = new Clip("swing", loop: true).Rotation("Tool", (0, -15), (0.4f, -30), (0.52f, 35), (0.8f, -15));

    /// <summary>
    /// The motion ends at 0.6 s, so a length of 1.8 s gives 1.2 s of rest in each loop.
    /// </summary>
    private static readonly Clip Wiggle = new Clip("wiggle", length: 1.8f, loop: true)
        .Rotation("Icon", (0, 0), (0.1f, 12), (0.3f, -12), (0.5f, 8), (0.6f, 0));

    /// <summary>
    /// WorldSpace leaves each glint where it was born, so a moving element draws a trail behind it.
    /// </summary>
    [Template(Trail)]
    private static Node BuildTrail() => new Node(Trail).Add<SortingGroup>().Node
        .With(Emit(Glints with { Rate = 45, Area = new Vector2(0.6f), Lifetime = (0.3f, 0.55f), WorldSpace = true }, 0.4f));

    /// <summary>
    /// Two rings a second, each living 0.55 s, overlap by 0.05 s, so the pulse has no gap.
    /// </summary>
    [Template(ToolUse)]
    private static Node BuildToolUse() => new Node(ToolUse).With(
        EmitOnGround(Ring with { Rate = 2, Size = (2.6f, 2.6f), Colors = [EffectColors.Water] }),
        Emit(Glints with { Rate = 16, Gravity = -3.5f, Area = new Vector2(1.9f, 0.9f), Colors = EffectColors.Magic }, 0.3f));

    [Template(Wildcard)]
    private static Node BuildWildcard() => new Node(Wildcard).With(
        EmitOnGround(Ring with { Rate = 2.5f, Size = (2.8f, 2.8f), Colors = EffectColors.Rainbow }),
        Emit(Glints with { Rate = 14, Area = new Vector2(2.2f, 1.8f), Colors = EffectColors.Rainbow }, 0.8f));

    [Template(Worker)]
    private static Node BuildWorker()
    {
        var root = new Node(Worker);
        ElementTemplates.AddPicture(root, "Tool", "icon_tool", Order, SortingLayer.UI).Node.Scale = 0.7f;
        return root.Add(Animator.Autoplay(Swing)).Node;
    }

    /// <summary>Made for the timer mark, so it is a widget.</summary>
    [Template(VideoOffer)]
    private static Node BuildVideoOffer()
    {
        var root = new Node(VideoOffer);
        var icon = Kit.Icon(root, "Icon", "icon_video", 64);
        icon.RaycastTarget = false;

        // The effect stands at (50.5, 3) on the timer mark; the icon sits at the mark's right end.
        icon.Node.LocalPosition = new Vector3(53.5f, 0, 0);
        return root.Add(Animator.Autoplay(Wiggle)).Node;
    }

    /// <summary>
    /// One builder serves the five names and picks the tint by the name it is given; GoldGlow and
    /// ReadyGlow fall through to Sun.
    /// </summary>
    [Template(GoldGlow, DiamondGlow, GemGlow, WonderGlow, ReadyGlow)]
    private static Node BuildGlow(string name)
    {
        var tint = name switch
        {
            DiamondGlow => Color.White,
            GemGlow => EffectColors.Pink,
            WonderGlow => EffectColors.Teal,
            _ => EffectColors.Sun,
        };
        var root = new Node(name).With(Emit(Glints with { Colors = name == GemGlow ? EffectColors.Rainbow : [Color.White, tint] }));
        var glow = ElementTemplates.AddPicture(root, "Glow", "fx_glow", order: -1);
        glow.Color = tint;
        glow.Node.Scale = 1.9f;
        return root.Add(Animator.Autoplay(Breathe)).Node;
    }
}
