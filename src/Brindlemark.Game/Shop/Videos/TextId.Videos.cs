/*
 * Adds to TextId the numbers of the texts for floating objects and videos, to be resolved through
 * the language tables.
 */
namespace Brindlemark.Game;

public static partial class TextId
{
    public const int FloatingTitle = 117001;
    public const int FloatingOffer = 117002;
    public const int Watch = 117003;
    public const int VideoTitle = 117010;
    public const int VideoHint = 117011;
    public const int FirstVideoTip = 117012;
    public const int LastVideoTip = 117015;
}
