namespace Brindlemark.Game;

/// <summary>A stopwatch that writes "hh:mm:ss".</summary>
public sealed class OrderTimer : Component
{
    private bool isCounting;
    private float countTime;

    /// <summary>Starts the watch, or stops a running one.</summary>
    public void StartTime() => isCounting = !isCounting;

    public void RestartTime() => (countTime, isCounting) = (0, true);

    public string getTimeText() => Utils.TimeSecondsFormatHmsMore((long)countTime);

    protected override void Update() => countTime += isCounting ? Time.DeltaTime : 0;
}
