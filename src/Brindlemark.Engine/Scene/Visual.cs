namespace Brindlemark.Engine;

/// <summary>A component with a colour, which tweens and clips can tint and fade.</summary>
public abstract class Visual : Component
{
    public virtual Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
