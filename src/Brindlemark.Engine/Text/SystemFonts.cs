using SkiaSharp;
using Topten.RichTextKit;

namespace Brindlemark.Engine;

/// <summary>Finds the system's font for a character that the game's own lacks, in the variant of one language.</summary>
internal sealed class SystemFonts(string tag) : ICharacterMatcher
{
    private static readonly Dictionary<string, SystemFonts> ByTag = [];

    private readonly Dictionary<(int Weight, int Character), SKTypeface?> matches = [];

    /// <summary>Only for the shaper, which holds the lock that guards these caches.</summary>
    public static SystemFonts For(string tag) => ByTag.TryGetValue(tag, out var fonts) ? fonts : ByTag[tag] = new SystemFonts(tag);

    public SKTypeface? MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character)
    {
        if (!matches.TryGetValue((weight, character), out var face))
        {
            matches[(weight, character)] = face = SKFontManager.Default.MatchCharacter("sans-serif", weight, width, slant, [tag], character);
        }

        return face;
    }
}
