namespace Brindlemark.Game;

/// <summary>Holds the output table from the moment the board loads.</summary>
public static partial class ElementOutputConfig
{
    public static void Load() // PENDING
    {
    }
}
