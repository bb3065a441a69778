namespace Brindlemark.Engine;

/// <summary>The keys the game and its text fields listen to.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Space,
}
