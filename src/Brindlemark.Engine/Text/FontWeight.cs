namespace Brindlemark.Engine;

/// <summary>The two faces of the game's font.</summary>
public enum FontWeight
{
    Bold = 700,
    ExtraBold = 800,
}
