using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Brindlemark.ContentBuild;

/// <summary>An SVG file and what it says about itself: its canvas, slice insets and the scale it wants.</summary>
internal sealed partial class SvgDrawing
{
    private const float DefaultScale = 1.5f;
    private const string GroundShadow = "ground";

    private readonly XElement root;

    public SvgDrawing(string svg)
    {
        var document = XDocument.Parse(svg);
        root = document.Root!;
        ViewBox = Numbers((string?)root.Attribute("viewBox")) is [var x, var y, > 0 and var width, > 0 and var height]
            ? SKRect.Create(x, y, width, height)
            : throw new FormatException("The drawing needs a viewBox of four numbers.");
        Scale = (float?)root.Attribute("data-scale") ?? DefaultScale;
        Pivot = Numbers((string?)root.Attribute("data-pivot")) switch
        {
            [] => default,
            [var px, var py] => new Vector2(px, py),
            _ => throw new FormatException("The pivot needs two numbers."),
        };
        Insets = document.DescendantNodes().OfType<XComment>().Select(ParseInsets).FirstOrDefault(insets => !insets.IsEmpty);
        if (Insets.Left + Insets.Right > ViewBox.Width || Insets.Top + Insets.Bottom > ViewBox.Height)
        {
            throw new FormatException("The slice insets are larger than the drawing.");
        }
    }

    public SKRect ViewBox { get; }

    /// <summary>Page pixels for each authored pixel; a large soft picture asks for fewer with <c>data-scale</c>.</summary>
    public float Scale { get; }

    public SliceInsets Insets { get; }

    /// <summary>Where the picture is placed from, in the drawing's own units; without <c>data-pivot</c>, its origin.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Takes out the shapes filled with the "ground" gradient or marked with that class.</summary>
    public void RemoveGroundShadow() => root.Descendants()
        .Where(shape => (string?)shape.Attribute("fill") == $"url(#{GroundShadow})" || (string?)shape.Attribute("class") == GroundShadow)
        .Remove();

    /// <summary>Draws the whole canvas at about the given scale, rounded to whole pixels.</summary>
    public SKBitmap Render(float scale)
    {
        root.SetAttributeValue("width", ViewBox.Width);
        root.SetAttributeValue("height", ViewBox.Height);
        using var svg = new SKSvg();
        var picture = svg.FromSvg(root.ToString(SaveOptions.DisableFormatting)) ?? throw new FormatException("The drawing is not SVG.");

        int Pixels(float length) => Math.Max(1, (int)MathF.Round(length * scale));
        var bitmap = new SKBitmap(Pixels(ViewBox.Width), Pixels(ViewBox.Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(bitmap.Width / ViewBox.Width, bitmap.Height / ViewBox.Height);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    /// <summary>Reads "Nine-slice, insets 24", "Three-slice, insets 32" or four insets: left, top, right, bottom.</summary>
    private static SliceInsets ParseInsets(XComment comment)
    {
        var match = SlicePattern().Match(comment.Value);
        var isThreeSlice = match.Groups["three"].Success;
        return Numbers(match.Groups["insets"].Value) switch
        {
            [var left, var top, var right, var bottom] => new(left, top, right, bottom),
            [var left, var right] when isThreeSlice => new(left, 0, right, 0),
            [var across, var down] => new(across, down, across, down),
            [var ends] when isThreeSlice && match.Groups["upright"].Success => new(0, ends, 0, ends),
            [var ends] when isThreeSlice => new(ends, 0, ends, 0),
            [var all] => new(all, all, all, all),
            _ => default,
        };
    }

    private static float[] Numbers(string? text) => [.. (text ?? "")
        .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
        .Select(number => float.Parse(number, CultureInfo.InvariantCulture))];

    [GeneratedRegex(@"(?:(?<three>three)|nine)-slice\W+insets (?<insets>\d+(?:[ ,]+\d+)*)(?<upright> top)?", RegexOptions.IgnoreCase)]
    private static partial Regex SlicePattern();
}
