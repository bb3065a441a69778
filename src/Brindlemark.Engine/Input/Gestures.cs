namespace Brindlemark.Engine;

/// <summary>The kinds of input a <see cref="PointerHandler"/> keeps from its parents.</summary>
[Flags]
public enum Gestures
{
    None = 0,

    /// <summary>Enter, exit, down, up and click.</summary>
    Press = 1,
    Drag = 2,
    Scroll = 4,
}
