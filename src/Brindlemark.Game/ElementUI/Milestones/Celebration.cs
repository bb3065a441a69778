namespace Brindlemark.Game;

/// <summary>The stage that the level-up and milestone forms share: rays, sparkles and confetti under a ribbon.</summary>
internal static class Celebration
{
    private static readonly ParticleRecipe Confetti =
        Particles.Confetti with { Burst = 60, Speed = (7, 16), Lifetime = (1.3f, 2), Size = (0.6f, 1) };

    private static readonly ParticleRecipe Glints = Particles.Glints with { Rate = 7, Area = new Vector2(5.5f, 3) };

    /// <summary>The sparkles wait for the confetti's burst to have had its moment.</summary>
    private const float GlintsAfter = 0.6f;

    private const float RibbonWidth = 600;

    /// <summary>How far the middle of a title rises above its ends, as if the ribbon were pulled taut over a curve.</summary>
    private const float TitleArc = 6;

    /// <summary>
    /// Dims the screen and answers the stage, whose light shines round the point <paramref name="lightY"/> above its middle.
    /// </summary>
    public static Node Stage(Node form, string name, float lightY)
    {
        Kit.Dim(form);
        var stage = Kit.PopsIn(new Node(name, form));
        var light = new Node("Light", stage).At(0, lightY);
        Kit.Rays(light, 620);
        Kit.Picture(light, "Glow", "fx_glow").Sized(440, 440).Color = Palette.Gold;
        new Node("effectIdle", light).Add(new ParticleEmitter(Glints)).Node.Add(new DelayPlayP(GlintsAfter));
        new Node("effectOpen", light).Add(new ParticleEmitter(Confetti));
        return stage;
    }

    public static Label Title(Node stage, Caption text)
    {
        var title = Kit.Ribbon(stage, text, RibbonWidth);
        title.Node.Parent!.At(0, 278);
        var width = title.Node.Size.X;
        title.Node.Add(new FontCurve { curve = Curve.Smooth((0, 0), (width / 2, TitleArc), (width, 0)) });
        return title;
    }
}
