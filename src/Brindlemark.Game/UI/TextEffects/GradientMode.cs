namespace Brindlemark.Game;

/// <summary>What a text gradient spans.</summary>
public enum GradientMode
{
    /// <summary>Each glyph.</summary>
    Local,
    GlobalTextArea,
    GlobalFullRect,
}
