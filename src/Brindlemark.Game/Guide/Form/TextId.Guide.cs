/*
 * Gives the guide's speaker a constant text id.
 */
namespace Brindlemark.Game;

public static partial class TextId
{
    public const int GuideSpeaker = 870000;
}
