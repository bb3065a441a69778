namespace Brindlemark.Game;

/// <summary>Headings on the characters' ground, in degrees: 0 is up the screen, 90 to the right, 180 towards the player.</summary>
public static class Headings
{
    public const float Front = 180;

    public static float Of(Vector3 direction) => Wrap(float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z)));

    public static Vector3 Forward(float heading)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(heading));
        return new Vector3(sin, 0, cos);
    }

    /// <summary>The shortest turn between two headings, from -180 to 180.</summary>
    public static float Turn(float from, float to) => Wrap(to - from + 180) - 180;

    public static float Wrap(float heading) => ((heading % 360) + 360) % 360;
}
