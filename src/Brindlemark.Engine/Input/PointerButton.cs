namespace Brindlemark.Engine;

/// <summary>The mouse button that made a press. A touch screen has only the primary one.</summary>
public enum PointerButton
{
    /// <summary>The left button: it presses widgets and plays on the world.</summary>
    Primary,

    /// <summary>The right button, which only moves the view.</summary>
    Secondary,

    /// <summary>The wheel's button, which only moves the view.</summary>
    Middle,
}
