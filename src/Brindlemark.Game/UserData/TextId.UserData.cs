namespace Brindlemark.Game;

public static partial class TextId
{
    /// <summary>A save was set aside, restored from its backup, or a record refused; the player's progress is safe.</summary>
    public const int ProgressKept = 122200;
}
