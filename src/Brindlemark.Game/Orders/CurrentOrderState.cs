namespace Brindlemark.Game;

/// <summary>Where the order period stands.</summary>
public enum CurrentOrderState
{
    Playing = 0,
    WaitRefresh = 1,
    Expired = 2,
}
