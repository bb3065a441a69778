/*
 * Builds the two UI nodes that item flights show: an icon with its movement components, and a tool
 * that opens with its own tweens. Both builders start from Overlay, which gives the root its
 * canvas, and fill it through Picture and Particles. They share the Trail and Sparkle recipes, so
 * a change to either recipe alters both looks.
 */
namespace Brindlemark.Game;

/// <summary>The looks of what flies across the UI.</summary>
internal static class FlightTemplates
{
    public const string Icon = "Coin";
    public const string Tool = "vfx_ui_activation complete_futou";

    private const float IconSize = 52;
    private const float ToolSize = 84;
    private const float RaysSize = 190;

    /// <summary>
    /// Must stay above the recipes: static fields initialise in textual order, and both recipes
    /// read this colour.
    /// </summary>
    private static readonly Color Gold = Color.Hex(0xFFE07A);

    /// <summary>
    /// World space leaves emitted sparks behind while the node moves, which draws the trail.
    /// </summary>
    private static readonly ParticleRecipe Trail = new("fx_spark")
    {
        Rate = 26,
        Lifetime = (0.25f, 0.4f),
        Speed = (0.1f, 0.4f),
        Area = new Vector2(0.2f),
        Size = (0.22f, 0.42f),
        Colors = [Color.White, Gold],
        WorldSpace = true,
    };

    private static readonly ParticleRecipe Sparkle = new("fx_star")
    {
        Burst = 5,
        Lifetime = (0.3f, 0.45f),
        Speed = (1.2f, 2f),
        Drag = 4,
        Size = (0.2f, 0.36f),
        Spin = (-240, 240),
        Colors = [Color.White, Gold],
    };

    [Template(Icon)]
    private static Node BuildIcon()
    {
        // The child names come from CurrencyBase because arrival code finds the effect by that
        // constant, as WonderPointFlight does.
        var icon = Overlay(Icon).With(
            Particles(CurrencyBase.TrailEffect, Trail),
            Picture(CurrencyBase.Picture, ItemIcon.Experience, IconSize).Node,
            Particles(CurrencyBase.ArrivalEffect, Sparkle));
        icon.Add<BezierMove>();
        icon.Add<CurrencyBase>();
        return icon;
    }

    /// <summary>The tool springs up before a turning halo, which fades by the time the tool flies off.</summary>
    [Template(Tool)]
    private static Node BuildTool()
    {
        var rays = Picture("Rays", "ui_rays", RaysSize);
        rays.Color = Gold;
        rays.Node.RotateTo(-90, 1.2f).SetEase(Ease.Linear);
        // The fade ends at 0.9 + 0.3 = 1.2 seconds, together with the rotation and just as the
        // tool starts to shrink.
        rays.FadeTo(0, 0.3f).SetDelay(0.9f);

        var tool = Picture("Tool", ItemIcon.Tool, ToolSize).Node;
        tool.Scale = 0;
        // The tool grows to full size in 0.35 seconds, holds, then from 1.2 to 2.0 seconds shrinks
        // to 52 / 84, about 0.62, which matches the icon size.
        Tween.Sequence(tool).Append(tool.ScaleTo(1, 0.35f).SetEase(Ease.OutBack)).Insert(1.2f, tool.ScaleTo(IconSize / ToolSize, 0.8f));
        return Overlay(Tool).With(rays.Node, Particles("Trail", Trail), Particles("Sparkle", Sparkle), tool);
    }

    private static Node Overlay(string name)
    {
        var node = new Node(name);
        node.Add(new Canvas { Order = UIFormInstances.OverlayOrder });
        return node;
    }

    /// <summary>
    /// Pictures are not raycast targets, so they don't block presses on the UI beneath.
    /// </summary>
    private static Image Picture(string name, string sprite, float size) =>
        new Node(name).Sized(size, size)
            .Add(new Image { Sprite = AssetLoadManager.LoadSys<Sprite>(sprite), PreserveAspect = true, RaycastTarget = false });

    private static Node Particles(string name, ParticleRecipe recipe) => new Node(name).Add(new ParticleEmitter(recipe)).Node;
}
