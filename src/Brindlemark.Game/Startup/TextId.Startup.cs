/*
 * Names text ids as constants, so that callers need not repeat the bare numbers.
 */
namespace Brindlemark.Game;

public static partial class TextId
{
    /// <summary>Each language's name for itself.</summary>
    public const int LanguageName = 101000;

    public const int DaysAndHours = 103019;
    public const int LanguageTitle = 107004;
    public const int Days = 127011;
}
