namespace Brindlemark.Engine;

/// <summary>
/// What a <see cref="ParticleEmitter"/> gives off. Lengths are in board units of 100 px, also inside a form; pairs are
/// random ranges.
/// </summary>
/// <param name="Sprite">The name of the particle's picture.</param>
public sealed record ParticleRecipe(string Sprite)
{
    private static readonly Curve Steady = Curve.Constant(1);
    private static readonly Curve FadeInAndOut = Curve.Smooth((0, 0), (0.1f, 1), (0.6f, 1), (1, 0));

    /// <summary>How many come at once when the emitter starts.</summary>
    public int Burst { get; init; }

    /// <summary>How many come each second after that.</summary>
    public float Rate { get; init; }

    /// <summary>For how long the <see cref="Rate"/> applies.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public float Delay { get; init; }

    public (float Min, float Max) Lifetime { get; init; } = (0.6f, 0.9f);

    public (float Min, float Max) Speed { get; init; }

    /// <summary>The direction of flight in degrees, anticlockwise from the right.</summary>
    public (float Min, float Max) Angle { get; init; } = (0, 360);

    /// <summary>The size of the box in which the particles appear.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Downward acceleration; negative makes them rise.</summary>
    public float Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses per second.</summary>
    public float Drag { get; init; }

    /// <summary>The picture's scale.</summary>
    public (float Min, float Max) Size { get; init; } = (1, 1);

    /// <summary>Height against width; about 0.58 lays a ring flat on the ground.</summary>
    public float Aspect { get; init; } = 1;

    public (float Min, float Max) Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>A factor on the size over a life from 0 to 1.</summary>
    public Curve SizeOverLife { get; init; } = Steady;

    public Curve AlphaOverLife { get; init; } = FadeInAndOut;

    /// <summary>Particles stay where they appeared when the emitter moves, as a trail does.</summary>
    public bool WorldSpace { get; init; }

    public bool Additive { get; init; }
}
