namespace Brindlemark.Engine;

/// <summary>One particle in flight.</summary>
internal struct Particle
{
    /// <summary>Where the emitter stood in the world when the particle appeared.</summary>
    public Vector2 Origin;
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;
    public Color Color;
}
