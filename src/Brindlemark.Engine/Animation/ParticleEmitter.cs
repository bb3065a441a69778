using System.Runtime.InteropServices;

namespace Brindlemark.Engine;

/// <summary>Gives off the particles of a recipe, on the board or inside a form. It starts anew whenever it is shown.</summary>
public sealed partial class ParticleEmitter(ParticleRecipe recipe) : Drawable
{
    private readonly List<Particle> particles = [];
    private float elapsed;
    private float owed;
    private bool emitting;
    private bool burstDone;

    public bool PlayOnEnable { get; init; } = true;

    /// <summary>Seconds to wait on top of the recipe's own delay.</summary>
    public float ExtraDelay { get; set; }

    public bool IsPlaying => emitting || particles.Count > 0;

    /// <summary>Whether it still gives off new particles.</summary>
    public bool IsEmitting => emitting;

    /// <summary>
    /// Compiles the keeping of particles and the drawing of their colours, generic code over the engine's own types that the
    /// build cannot compile ahead; the first effect on the board would wait for it.
    /// </summary>
    internal static void WarmUp()
    {
        var recipe = new ParticleRecipe(Sprite: "");
        List<Particle> flying = [new Particle { Lifetime = 1, Color = new RandomSource(0).Pick(recipe.Colors) }];
        foreach (ref var particle in CollectionsMarshal.AsSpan(flying))
        {
            particle.Age = particle.Lifetime;
        }

        flying.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        flying.Add(default);
        flying.Add(default);
        foreach (var particle in flying)
        {
            _ = (Matrix3x2.CreateScale(particle.Size) * Matrix3x2.Identity, particle.Color);
        }

        flying.Clear();
    }

    public void Play() => (elapsed, owed, emitting, burstDone) = (0, 0, true, false);

    /// <summary>Gives off no more; those in flight live on unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear)
        {
            particles.Clear();
        }
    }

    protected internal override void Update()
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            Move(ref particle, Time.DeltaTime);
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (emitting)
        {
            Emit(Time.DeltaTime);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop(clear: true);

    /// <summary>A particle's colour, and the matrix from its picture (in board units) to the world.</summary>
    /// <param name="particle">The particle.</param>
    /// <param name="unit">The length of a board unit in the emitter's space: 1 on the board, 100 inside a form.</param>
    internal (Matrix3x2 Matrix, Color Color) Appearance(in Particle particle, float unit)
    {
        var life = particle.Age / particle.Lifetime;
        var size = particle.Size * recipe.SizeOverLife.Evaluate(life);
        var matrix = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Rotation))
            * Matrix3x2.CreateScale(size, size * recipe.Aspect);
        matrix.Translation = particle.Position;
        var placement = Node.WorldMatrix;
        if (recipe.WorldSpace)
        {
            placement.Translation = particle.Origin;
        }

        var color = particle.Color * Color;
        return (matrix * Matrix3x2.CreateScale(unit) * placement, color.WithAlpha(color.A * recipe.AlphaOverLife.Evaluate(life)));
    }

    private static float Draw((float Min, float Max) range) => Rng.Effects.Range(range.Min, range.Max);

    private void Move(ref Particle particle, float seconds)
    {
        particle.Age += seconds;
        particle.Velocity *= Math.Max(1 - recipe.Drag * seconds, 0);
        particle.Velocity.Y -= recipe.Gravity * seconds;
        particle.Position += particle.Velocity * seconds;
        particle.Rotation += particle.Spin * seconds;
    }

    private void Emit(float seconds)
    {
        elapsed += seconds;
        if (elapsed < recipe.Delay + ExtraDelay)
        {
            return;
        }

        owed += recipe.Rate * seconds + (burstDone ? 0 : recipe.Burst);
        burstDone = true;
        for (; owed >= 1; owed--)
        {
            particles.Add(NewParticle());
        }

        emitting = recipe.Rate > 0 && elapsed < recipe.Delay + ExtraDelay + recipe.Duration;
    }

    private Particle NewParticle()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Draw(recipe.Angle)));
        return new Particle
        {
            Origin = Node.Position.XY(),
            Position = recipe.Area * new Vector2(Rng.Effects.Value - 0.5f, Rng.Effects.Value - 0.5f),
            Velocity = new Vector2(cos, sin) * Draw(recipe.Speed),
            Lifetime = Draw(recipe.Lifetime),
            Size = Draw(recipe.Size),
            Rotation = Draw(recipe.Rotation),
            Spin = Draw(recipe.Spin),
            Color = Rng.Effects.Pick(recipe.Colors),
        };
    }
}
