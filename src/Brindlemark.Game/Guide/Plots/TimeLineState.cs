namespace Brindlemark.Game;

/// <summary>What the cut-scene player is doing.</summary>
public enum TimeLineState
{
    None = 0,
    Stopped = 1,
    Playing = 2,
    Paused = 3,
    Cancel = 4,
}
