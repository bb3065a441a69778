namespace Brindlemark.Engine;

/// <summary>A recolouring of a whole picture.</summary>
public enum SpriteFilter
{
    None,

    /// <summary>No colour left: locked and disabled things.</summary>
    Gray,

    /// <summary>Washed out and pale: ground under fog.</summary>
    GrayLight,
}
