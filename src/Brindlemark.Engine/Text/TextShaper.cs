/*
 * Lays out styled spans with RichTextKit and copies the result into the engine's own records. The
 * outer Shape is the way in: most languages take one pass through the inner Shape, while Japanese
 * and Korean text first gets joiners from LineBreaks and is laid out again until no further phrase
 * has to break. The inner Shape holds the lock while it fills a block and reads it back through
 * ReadLines and ReadRun. Line ends, the rune list and phraseOf all count code points of the same
 * spans, so an index into one is valid in the others.
 */
using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Brindlemark.Engine;

/// <summary>Turns styled spans into lines of glyphs: wrapping, right-to-left order and font fallback.</summary>
internal static class TextShaper
{
    // Lines are set by size alone, so that capitals centre in a box and a fallback font does not move the baseline.
    private const float AboveBaseline = 0.86f;
    /// <summary>
    /// The two shares add up to 1, so a single line is as high as its size: at 20, 17.2 above the
    /// baseline and 2.8 below.
    /// </summary>
    private const float BelowBaseline = 0.14f;
    private const int FirstUnspacedScript = 0x0E00;

    // The shaping library shares its caches between all engines of the process.
    private static readonly Lock Gate = new();

    public static ShapedText Shape(List<TextSpan> spans, float size, FontWeight weight, float? maxWidth, float lineSpacing, string locale = "en")
    {
        if (!LineBreaks.AppliesTo(locale))
        {
            return Shape(spans, size, weight, maxWidth, lineSpacing, locale, phraseOf: null).Text;
        }

        // Each phrase that has had to break inside a line may break anywhere from then on.
        HashSet<int> loose = [];
        // This ends because each further round needs at least one newly loosened phrase, and the
        // text has a limited number of them.
        while (true)
        {
            var (joined, phraseOf) = LineBreaks.Join(spans, loose, locale);
            var (shaped, brokenPhrases) = Shape(joined, size, weight, maxWidth, lineSpacing, locale, phraseOf);
            var count = loose.Count;
            loose.UnionWith(brokenPhrases.Where(phrase => phrase >= 0));
            if (loose.Count == count)
            {
                return shaped;
            }
        }
    }

    private static (ShapedText Text, List<int> BrokenPhrases) Shape(
        List<TextSpan> spans, float size, FontWeight weight, float? maxWidth, float lineSpacing, string locale, int[]? phraseOf)
    {
        var rightToLeft = StartsRightToLeft(spans);
        lock (Gate)
        {
            // The matcher is static in the library, so it has to be set under the lock and before
            // the layout, which runs when the block's lines are first read.
            FontFallback.CharacterMatcher = SystemFonts.For(locale);
            var block = new TextBlock
            {
                FontMapper = Fonts.Shared,
                MaxWidth = maxWidth,
                BaseDirection = rightToLeft ? TextDirection.RTL : TextDirection.LTR,
            };
            foreach (var span in spans)
            {
                block.AddText(span.Text, new SpanStyle(span)
                {
                    FontSize = size * span.SizeFactor,
                    FontWeight = (int)(span.Bold ? FontWeight.ExtraBold : weight),
                });
            }

            var runes = Runes(spans).ToList();
            var lines = ReadLines(block, runes, size, lineSpacing, out var height);
            // The last line ends with the text and not at a break, so it is left out.
            var breaks = block.Lines.Where(line => line.NextLine is not null).Select(line => line.End).ToList();
            List<int> brokenPhrases = phraseOf is null
                ? []
                : [.. breaks.Select(end => LineBreaks.PhraseBrokenAt(runes, phraseOf, end)).OfType<int>()];
            // Glyph 0 is what a font gives for a character it lacks, hence the test for missing
            // glyphs.
            var text = new ShapedText(lines, size, lines.Length == 0 ? 0 : lines.Max(line => line.Width), height)
            {
                BreaksWord = breaks.Exists(end => SplitsWord(runes, end)),
                HasMissingGlyphs = lines.Any(line => line.Runs.Any(run => run.Glyphs.Contains((ushort)0))),
                IsRightToLeft = rightToLeft,
            };
            return (text, brokenPhrases);
        }
    }

    private static ShapedLine[] ReadLines(TextBlock block, List<Rune> runes, float size, float lineSpacing, out float height)
    {
        var lines = new ShapedLine[block.Lines.Count];
        var top = 0f;
        height = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = block.Lines[i];
            // Spaces at the end of a line come as runs of another kind; leaving them out keeps
            // them from widening the line.
            var visible = line.Runs.Where(run => run.RunKind == FontRunKind.Normal && run.Glyphs.Length > 0).ToList();
            // The library may set a line away from the left edge, as with right-to-left text in a
            // wide block. Measuring from the leftmost run makes every line start at 0, and the
            // picture aligns it later.
            var left = visible.Count == 0 ? 0 : visible.Min(run => run.XCoord);
            var runs = visible.Select(run => ReadRun(run, new SKPoint(left, line.YCoord + line.BaseLine))).ToArray();
            var lineSize = runs.Length == 0 ? size : runs.Max(run => run.Size);
            lines[i] = new ShapedLine(runs, runs.Length == 0 ? 0 : runs.Max(run => run.Right), top + (lineSize * AboveBaseline), lineSize)
            {
                Text = string.Concat(runes.Take(line.End).Skip(line.Start).Where(IsShown)),
            };
            height = lines[i].Baseline + (lineSize * BelowBaseline);
            // Spacing counts between lines but not after the last: two lines of size 20 at 1.25
            // have baselines at 17.2 and 42.2 and a height of 45.
            top += lineSize * lineSpacing;
        }

        return lines;
    }

    private static bool IsShown(Rune rune) => rune.Value is not (LineBreaks.Joiner or LineBreaks.Mark);

    private static GlyphRun ReadRun(FontRun run, SKPoint origin)
    {
        var positions = Array.ConvertAll(run.GlyphPositions.ToArray(), position => position - origin);
        var left = run.XCoord - origin.X;
        // The cast holds because Shape adds text with no other style than SpanStyle.
        var span = ((SpanStyle)run.Style).Span;
        return new GlyphRun(run.Typeface, run.Style.FontSize, span, run.Glyphs.ToArray(), positions, left, left + run.Width);
    }

    /// <summary>Whether a line that ends before this code point cuts a word, or a phrase that has to stay on one line.</summary>
    private static bool SplitsWord(List<Rune> runes, int index)
    {
        if (index < 1 || index >= runes.Count)
        {
            return false;
        }

        var (before, after) = (runes[index - 1], runes[index]);
        // A joiner beside the break means that a phrase was cut. Otherwise only a break between
        // two letters or digits of spaced scripts counts, so "ab|cd" is a cut word, but a break
        // after a space or between two Chinese characters is not.
        return before.Value == LineBreaks.Joiner || after.Value == LineBreaks.Joiner
            || (IsSpacedLetter(before) && IsSpacedLetter(after));
    }

    private static bool IsSpacedLetter(Rune rune) => Rune.IsLetterOrDigit(rune) && rune.Value < FirstUnspacedScript;

    /// <summary>
    /// The first letter decides, and digits or punctuation before it are passed over. Without any
    /// letter the default rune has value 0, which gives left to right.
    /// </summary>
    private static bool StartsRightToLeft(List<TextSpan> spans) =>
        Runes(spans).FirstOrDefault(Rune.IsLetter).Value is >= 0x0590 and <= 0x08FF;

    private static IEnumerable<Rune> Runes(List<TextSpan> spans) => spans.SelectMany(span => span.Text.EnumerateRunes());

    /// <summary>
    /// Carries the span through the library, so that ReadRun can recover the colour and rules of
    /// each run.
    /// </summary>
    private sealed class SpanStyle(TextSpan span) : Style
    {
        public TextSpan Span => span;
    }
}
