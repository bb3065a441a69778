using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>A line of the sprite manifest. <c>Picture</c> is the drawing's own name, which differs from <c>Name</c> for an alias.</summary>
public sealed record SpriteEntry(
    string Name, string Picture, string PageFile, SKRect Source, Vector2 Size, Vector2 Pivot, SKRect Trim, SliceInsets Insets)
{
    public Sprite ToSprite(AtlasPage page) =>
        new() { Name = Name, Page = page, Source = Source, Size = Size, Pivot = Pivot, Trim = Trim, Insets = Insets };
}
