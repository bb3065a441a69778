using System.Runtime.CompilerServices;

namespace Brindlemark.Playtest;

public sealed partial class GameDriver
{
    /// <summary>Rounded up, so that sixty frames never fall short of a second.</summary>
    private static readonly TimeSpan FrameLength = TimeSpan.FromTicks((TimeSpan.TicksPerSecond / 60) + 1);

    private TimeSpan uptime;

    /// <summary>Called at the end of every frame, the frames of its own gestures included.</summary>
    public Action? EachFrame { get; set; }

    /// <summary>Runs whole frames. A game that asks to end is quit, as the window would do, and the rest are left out.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && IsRunning; i++)
        {
            RunFrame(FrameLength);
        }
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling((seconds / FrameLength.TotalSeconds) - 0.01));

    /// <summary>Plays through a long time in the longest frames the engine takes, twenty times as fast as <see cref="Wait"/>.</summary>
    public void FastForward(TimeSpan time)
    {
        var longestFrame = TimeSpan.FromSeconds(Time.MaxDeltaTime);
        for (var left = time; left > TimeSpan.Zero && IsRunning; left -= longestFrame)
        {
            RunFrame(left < longestFrame ? left : longestFrame);
        }
    }

    public void WaitUntil(Func<bool> condition, double timeoutSeconds = 10, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var deadline = uptime + TimeSpan.FromSeconds(timeoutSeconds);
        while (!condition())
        {
            if (!IsRunning || uptime >= deadline)
            {
                throw new PlaytestException($"Waited in vain for {what}. {Situation}");
            }

            Step();
        }
    }

    /// <summary>The computer sleeps with the game open: both clocks move on without a frame.</summary>
    public void Sleep(TimeSpan time)
    {
        PassTime(time);
        Step();
    }

    /// <summary>Sets the device clock forward or back, while no real time passes.</summary>
    public void ShiftClock(TimeSpan offset) => Clock.AdjustTime(Clock.GetUtcNow() + offset);

    private void PassTime(TimeSpan time)
    {
        uptime += time;
        Clock.Advance(time);
    }

    private void RunFrame(TimeSpan length)
    {
        PassTime(length);
        Engine.Tick(length == FrameLength ? Time.FrameSeconds : (float)length.TotalSeconds);
        if (Engine.QuitRequested)
        {
            ExitCode = Engine.ExitCode;
            Quit();
        }

        if (IsRunning)
        {
            NoteTips();
        }

        PassTutorialIfDue();
        ThrowOnNewErrors();
        if (IsRunning)
        {
            EachFrame?.Invoke();
        }
    }
}
