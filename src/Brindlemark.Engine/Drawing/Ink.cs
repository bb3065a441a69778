namespace Brindlemark.Engine;

/// <summary>How a picture is put on the screen.</summary>
internal readonly record struct Ink(Color Tint, SpriteFilter Filter = SpriteFilter.None, bool Additive = false)
{
    public Ink Tinted(Color color) => this with { Tint = Tint * color };
}
