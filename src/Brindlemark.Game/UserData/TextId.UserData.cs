namespace Brindlemark.Game;

public static partial class TextId
{
    /// <summary>A save was set aside, restored from its backup, or a record refused; the player's progress is safe.</summary>
    public const int ProgressKept = 122200;

    /// <summary>The player record cannot be written; the game keeps the progress and saves it once it can.</summary>
    public const int ProgressUnsaved = 122201;
}
