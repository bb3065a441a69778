/*
 * Gives the forms for new versions and update letters the numeric keys by which they ask for
 * localized text.
 */
namespace Brindlemark.Game;

public static partial class TextId
{
    public const int Confirm = 108010;
    public const int UpdateLetterTitle = 120018;
    public const int NewVersionTitle = 190101;
    public const int NewVersionSubtitle = 190102;
    public const int UpdateRequired = 190103;
    public const int UpdateOffered = 190104;
    public const int UpdateNow = 190105;
    public const int UpdateLater = 190106;
}
