namespace Brindlemark.Game;

/// <summary>A character's pace.</summary>
public enum NavmeshSpeed
{
    /// <summary>A stroll.</summary>
    Scroll = 0,
    Walk = 1,
    Run = 2,
}
