using System.Text;

namespace Brindlemark.Engine;

/// <summary>
/// Where the lines of a Japanese or a Korean text may break. Japanese writes no spaces between its words, so a text marks
/// with zero-width spaces where it prefers its lines to break, at the ends of its phrases, and the lines break there only;
/// a Japanese text without marks breaks between any two characters. Korean writes spaces, and its lines break there only,
/// not inside a word. In both, a phrase or a word too long for a line breaks inside as well. Nowhere does a line begin with
/// a small kana, the long-vowel mark or closing punctuation, nor end with an opening bracket.
/// </summary>
/// <remarks>
/// The shaper breaks lines by the common rules of all scripts, and knows nothing of phrases. So a word joiner goes between
/// the characters that must stay on one line, and a mark that stands where a line may not break is left out.
/// </remarks>
internal static class LineBreaks
{
    /// <summary>Where a text prefers a line to break.</summary>
    public const char Mark = '\u200B';

    /// <summary>Keeps the characters on either side on one line.</summary>
    public const char Joiner = '\u2060';

    /// <summary>Small kana, the marks that repeat or lengthen a sound, and closing punctuation.</summary>
    private const string NoLineStart =
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿーゝゞヽヾ々〻"
        + "、。，．,.！？!?：；:;・…‥」』）)］]｝}〕〉》】〙〗〟’”゠～〜％%";

    private const string NoLineEnd = "「『（(［[｛{〔〈《【〘〖〝‘“";

    public static bool AppliesTo(string locale) => IsJapanese(locale) || IsKorean(locale);

    /// <summary>
    /// The spans with a joiner wherever a line must not break, and the phrase of each code point of their text, or -1 for a
    /// mark or a space, where a line may break.
    /// </summary>
    /// <param name="loose">The phrases that may break inside, as any unmarked text may.</param>
    public static (List<TextSpan> Spans, int[] PhraseOf) Join(List<TextSpan> spans, IReadOnlySet<int> loose, string locale)
    {
        var text = string.Concat(spans.Select(span => span.Text));
        var isMarked = IsKorean(locale) || text.Contains(Mark, StringComparison.Ordinal);
        var joined = new List<TextSpan>(spans.Count);
        var phraseOf = new List<int>(text.Length * 2);
        var (at, phrase, previous) = (0, 0, default(Rune?));
        foreach (var span in spans)
        {
            var builder = new StringBuilder(span.Text.Length * 2);
            foreach (var rune in span.Text.EnumerateRunes())
            {
                var isMark = rune.Value == Mark;
                var next = NextAfter(text, at + rune.Utf16SequenceLength);
                at += rune.Utf16SequenceLength;
                if (isMark && previous is { } before && next is { } after && !MayBreakBetween(before, after))
                {
                    // A mark where a line may not break is a slip of the pen; the phrases on either side are one.
                    continue;
                }

                if (isMark || Rune.IsWhiteSpace(rune))
                {
                    phrase++;
                    phraseOf.Add(-1);
                    builder.Append(rune.ToString());
                    previous = null;
                    continue;
                }

                if (previous is { } last && (!MayBreakBetween(last, rune) || (isMarked && !loose.Contains(phrase))))
                {
                    builder.Append(Joiner);
                    phraseOf.Add(phrase);
                }

                builder.Append(rune.ToString());
                phraseOf.Add(phrase);
                previous = rune;
            }

            joined.Add(span with { Text = builder.ToString() });
        }

        return (joined, [.. phraseOf]);
    }

    /// <summary>The phrase that a line which ends before this code point has had to break inside, if it has.</summary>
    public static int? PhraseBrokenAt(IReadOnlyList<Rune> joined, int[] phraseOf, int end)
    {
        bool IsJoinerAt(int index) => index >= 0 && index < joined.Count && joined[index].Value == Joiner;
        return IsJoinerAt(end) ? phraseOf[end] : IsJoinerAt(end - 1) ? phraseOf[end - 1] : null;
    }

    private static bool IsJapanese(string locale) => locale.StartsWith("ja", StringComparison.OrdinalIgnoreCase);

    private static bool IsKorean(string locale) => locale.StartsWith("ko", StringComparison.OrdinalIgnoreCase);

    private static bool MayBreakBetween(Rune before, Rune after) =>
        !(Contains(NoLineStart, after) || Contains(NoLineEnd, before));

    private static bool Contains(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value, StringComparison.Ordinal);

    private static Rune? NextAfter(string text, int index) =>
        index < text.Length && Rune.TryGetRuneAt(text, index, out var rune) && !Rune.IsWhiteSpace(rune) ? rune : null;
}
