namespace Brindlemark.Game;

/// <summary>Delayed and repeating calls in scaled time. Disposing the returned handle cancels one.</summary>
public static class ReactiveUtils
{
    /// <summary>
    /// Calls back once. With <paramref name="showMask"/>, a running hard guide blocks input until then: the call holds the mask
    /// until it fires or is cancelled, and lets go of no one else's hold.
    /// </summary>
    public static IDisposable Delay(float second, Action? action, bool showMask = false)
    {
        var mask = showMask && NewUserGuideManager.Instance.IsProcessGuider ? MaskForm.Instance.Show() : null;
        var call = Scheduler.After(second, () => RunOrWarn(() =>
        {
            mask?.Dispose();
            action?.Invoke();
        }));
        return mask is null ? call : new MaskedCall(call, mask);
    }

    /// <summary>Calls back every <paramref name="second"/> seconds, and with <paramref name="firstCall"/> at once as well.</summary>
    public static IDisposable Interval(float second, Action? action, bool firstCall = false)
    {
        if (firstCall)
        {
            action?.Invoke();
        }

        return Scheduler.Every(Math.Max(second, Time.FrameSeconds), () => RunOrWarn(action));
    }

    /// <summary>Calls back once, unless the owner is destroyed first.</summary>
    public static void Delay(float second, Action action, Node owner) => Scheduler.After(second, action, owner);

    /// <summary>Calls back again and again until the owner is destroyed.</summary>
    public static void Interval(float second, Action action, Node owner) => Scheduler.Every(second, action, owner);

    private static void RunOrWarn(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            Log.Write(LogLevel.Warning, error.ToString(), error);
        }
    }

    /// <summary>A call that has put the mask up, and so must take it down when it is cancelled.</summary>
    private sealed class MaskedCall(ScheduledCall call, IDisposable mask) : IDisposable
    {
        public void Dispose()
        {
            call.Dispose();
            mask.Dispose();
        }
    }
}
