namespace Brindlemark.Playtest;

/// <summary>
/// Marks a static method that takes a <see cref="GameDriver"/>, with a new player's game just loaded, and brings a form
/// or panel onto the screen. The picture is named after the method, so name the method after the form.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GalleryEntryAttribute : Attribute
{
    /// <summary>How long the game runs on before the picture is taken.</summary>
    public double SettleSeconds { get; set; } = 1;

    /// <summary>False hands the method a driver whose game has not been launched.</summary>
    public bool Loaded { get; set; } = true;
}
