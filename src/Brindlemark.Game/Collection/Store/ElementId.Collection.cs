namespace Brindlemark.Game;

public static partial class ElementId
{
    /// <summary>The character item whose mere sight finishes a story task.</summary>
    public const int StoryKeepsake = 110304;
}
