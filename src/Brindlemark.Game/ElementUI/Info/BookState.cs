namespace Brindlemark.Game;

/// <summary>How the page of the information bar stands.</summary>
public enum BookState
{
    Opened = 0,
    Closed = 1,
    Opening = 2,
    Closing = 3,
}
