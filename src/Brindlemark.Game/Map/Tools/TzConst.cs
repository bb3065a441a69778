namespace Brindlemark.Game;

/// <summary>The fixed texts of the layout tool.</summary>
public static class TzConst
{
    public const string Version = "Version 1.0.0";
}
