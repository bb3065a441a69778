namespace Brindlemark.Engine;

/// <summary>How an <see cref="Image"/> spreads its sprite over its rectangle.</summary>
public enum ImageMode
{
    /// <summary>Stretched. A sprite with slice insets keeps its borders, as in <see cref="Sliced"/>.</summary>
    Simple,

    /// <summary>The middle stretches and the borders keep their size.</summary>
    Sliced,

    /// <summary>The middle repeats and the borders keep their size.</summary>
    Tiled,

    /// <summary>Only the share <see cref="Image.FillAmount"/> shows.</summary>
    Filled,

    /// <summary>The visible part of the picture, as large as fits, centred, in its own shape. For icons.</summary>
    Fit,
}
