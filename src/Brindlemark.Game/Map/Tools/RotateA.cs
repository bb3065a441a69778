namespace Brindlemark.Game;

/// <summary>Spins its node.</summary>
public sealed class RotateA : Component
{
    /// <summary>Radians a second.</summary>
    public float speed { get; set; } = 3;

    protected override void Update() => Node.Rotation += float.RadiansToDegrees(speed * Time.DeltaTime);
}
