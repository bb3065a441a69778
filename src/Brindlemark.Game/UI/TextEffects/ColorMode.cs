namespace Brindlemark.Game;

/// <summary>How a gradient's colour meets the text's own.</summary>
public enum ColorMode
{
    Override,
    Additive,
    Multiply,
}
