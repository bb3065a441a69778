namespace Brindlemark.Engine;

/// <summary>The borders of a sliced picture, in authored pixels. A three-slice picture has none at top and bottom.</summary>
public readonly record struct SliceInsets(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => this == default;
}
