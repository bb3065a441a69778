using System.Diagnostics;

namespace Brindlemark.Desktop;

/// <summary>Keeps the logic at 60 frames a second, whatever the display's rate and however long drawing takes.</summary>
internal sealed class FramePacer
{
    /// <summary>A frame that is nearly due runs now, so that a display of about 60 Hz shows exactly one in each picture.</summary>
    private const double EarlyShare = 0.25;

    /// <summary>Frames missed beyond this are dropped instead of being run in a burst.</summary>
    private const int LongestCatchUp = 12;

    private long lastTimestamp = Stopwatch.GetTimestamp();
    private double owedFrames;

    /// <summary>Sleeps until at least so many frames are due, and answers how many are.</summary>
    public int WaitFor(int frames)
    {
        AddElapsedTime();
        if (owedFrames + EarlyShare < frames)
        {
            Thread.Sleep(TimeSpan.FromSeconds((frames - owedFrames) * Time.FrameSeconds));
            AddElapsedTime();
        }

        var due = (int)(owedFrames + EarlyShare);
        owedFrames -= due;
        return Math.Min(due, LongestCatchUp);
    }

    private void AddElapsedTime()
    {
        var now = Stopwatch.GetTimestamp();
        owedFrames += Stopwatch.GetElapsedTime(lastTimestamp, now).TotalSeconds / Time.FrameSeconds;
        lastTimestamp = now;
    }
}
