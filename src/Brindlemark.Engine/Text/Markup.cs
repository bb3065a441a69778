/*
 * Splits a string into spans of one style each, in a single pass over the tags that the regex
 * finds. Text between tags takes the style in force; an opening tag saves that style on a stack
 * and derives a new one from it, and a closing tag brings the saved one back. Only recognised tags
 * are dropped, so the spans joined together read as the text without them.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>Reads the tags of rich text: color, size, b, u and s. Anything else in angle brackets is ordinary text.</summary>
internal static partial class Markup
{
    public static List<TextSpan> Parse(string text, float fontSize)
    {
        var spans = new List<TextSpan>();
        var outer = new Stack<TextSpan>();
        var style = Plain("");
        var position = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            Append(spans, style, text[position..tag.Index]);
            position = tag.Index + tag.Length;
            if (!tag.Groups["close"].Success)
            {
                outer.Push(style);
                style = Apply(style, tag.Groups["name"].Value, tag.Groups["value"].Value.Trim('"'), fontSize);
            }
            else if (outer.Count > 0)
            {
                // This restores the style from before the innermost open tag; a closing tag with
                // none open is dropped without effect.
                style = outer.Pop();
            }
        }

        Append(spans, style, text[position..]);
        return spans;
    }

    public static TextSpan Plain(string text) => new(text, 1, null, false, false, false);

    private static void Append(List<TextSpan> spans, TextSpan style, string text)
    {
        if (text.Length > 0)
        {
            spans.Add(style with { Text = text });
        }
    }

    private static TextSpan Apply(TextSpan style, string name, string value, float fontSize) => name switch
    {
        "color" => style with { Color = ParseColor(value) ?? style.Color },
        "size" => style with { SizeFactor = ParseSize(value, fontSize) ?? style.SizeFactor },
        "b" => style with { Bold = true },
        "u" => style with { Underline = true },
        _ => style with { Strike = true },
    };

    /// <summary>
    /// "#11223380" is reordered to "80112233". An unreadable value gives null, and Apply then keeps
    /// the colour in force.
    /// </summary>
    private static SKColor? ParseColor(string value)
    {
        // Tags write alpha last; Skia reads it first.
        var argb = value.Length == "#RRGGBBAA".Length ? value[7..] + value[1..7] : value;
        return SKColor.TryParse(argb, out var color) ? color : null;
    }

    /// <summary>
    /// At a font size of 20, "150%" and "30" both give 1.5. The factor replaces that of an outer
    /// tag instead of multiplying it.
    /// </summary>
    private static float? ParseSize(string value, float fontSize) =>
        float.TryParse(value.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0
            ? size / (value.EndsWith('%') ? 100 : fontSize)
            : null;

    [GeneratedRegex("<(?<close>/)?(?<name>color|size|b|u|s)(=(?<value>[^<>]*))?>")]
    private static partial Regex Tag();
}
