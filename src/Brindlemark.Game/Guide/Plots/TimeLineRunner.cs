namespace Brindlemark.Game;

/// <summary>Plays the cut-scenes.</summary>
public sealed partial class TimeLineRunner : MonoSingleton<TimeLineRunner>
{
    public TimeLineState State { get; set; } // PENDING

    public bool InTimeLine() => State is TimeLineState.Playing or TimeLineState.Paused; // PENDING

    public void LoadTimeline(string name, Action<object?>? stopped = null) => stopped?.Invoke(null); // PENDING
}
