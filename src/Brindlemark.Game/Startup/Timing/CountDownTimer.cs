/*
 * Counts a duration down to 0 by subtracting the time since its last update, and has no loop of
 * its own. TimerManager drives it on the fixed step, but reading CurrentTime, IsTimeUp or
 * GetPercent also updates it, so a mere read can run the callbacks. UpdateCurrentTime ticks until
 * 0 is reached; a later update goes to Finish, which restarts or removes the run.
 */
namespace Brindlemark.Game;

/// <summary>One countdown of <see cref="TimerManager"/>, in the engine's scaled time.</summary>
public sealed class CountDownTimer
{
    private readonly Action<float>? tick;
    private readonly Action? end;
    private double lastTime;
    private int lastUpdateFrame;
    private float currentTime;

    public CountDownTimer(string key, float duration, Action<float>? tick, Action? end, bool autoCycle, bool autoStart)
    {
        Key = key;
        IsAutoCycle = autoCycle;
        this.tick = tick;
        this.end = end;
        Reset(duration, !autoStart);
    }

    public string Key { get; }

    public bool IsAutoCycle { get; }

    public bool IsStoped { get; private set; }

    public float Duration { get; private set; }

    /// <summary>The seconds left.</summary>
    public float CurrentTime => UpdateCurrentTime();

    public bool IsTimeUp => UpdateCurrentTime() <= 0;

    public void Reset(float duration, bool stopped = false)
    {
        UpdateLastTimeInfo();
        Duration = currentTime = Math.Max(0, duration);
        IsStoped = stopped;
    }

    public void Start() => Reset(Duration);

    public void Pause()
    {
        // Takes off the time run so far before stopping, as a stopped timer no longer updates.
        UpdateCurrentTime();
        IsStoped = true;
    }

    public void Continue()
    {
        // Moves the time stamp to now, so that the pause itself is not counted as elapsed.
        UpdateLastTimeInfo();
        IsStoped = false;
    }

    /// <summary>Stops at 0 without calling back.</summary>
    public void End()
    {
        IsStoped = true;
        currentTime = 0;
    }

    /// <summary>How much of the run has passed, from 0 to 1.</summary>
    public float GetPercent() => UpdateCurrentTime() <= 0 || Duration <= 0 ? 1 : 1 - (currentTime / Duration);

    /// <summary>Counts down, at most once a frame. The update that reaches 0 only ticks; the next one ends the run.</summary>
    public float UpdateCurrentTime()
    {
        if (IsStoped || lastUpdateFrame == Time.FrameCount)
        {
            return currentTime;
        }

        if (currentTime <= 0)
        {
            Finish();
        }
        else
        {
            // With 0.01 left and 0.02 passed this gives 0, and the excess is not carried into a
            // next cycle.
            currentTime = Math.Max(0, currentTime - (float)(Time.Now - lastTime));
            UpdateLastTimeInfo();
            tick?.Invoke(currentTime);
        }

        return currentTime;
    }

    private void Finish()
    {
        if (IsAutoCycle)
        {
            Start();
        }
        else
        {
            End();
            // Leaves the manager before the end callback runs, so that the callback can add a
            // countdown under the same key.
            GameEntry.Timer.RemoveCountDownTimer(Key);
        }

        end?.Invoke();
    }

    private void UpdateLastTimeInfo()
    {
        lastTime = Time.Now;
        lastUpdateFrame = Time.FrameCount;
    }
}
