/*
 * Holds the text key for the skip button of DialoguePanel.
 */
namespace Brindlemark.Game;

public static partial class TextId
{
    public const int SkipDialogue = 849001;
}
