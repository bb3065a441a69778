namespace Brindlemark.Engine;

/// <summary>
/// A change over time. It begins with the next tween step, reads its start value then, and stops quietly when its target
/// is destroyed; on a hidden target it still finishes.
/// </summary>
public abstract partial class Tween
{
    public const int Forever = -1;

    private Ease ease;
    private Curve? curve;
    private int loops = 1;
    private LoopType loopType;
    private Action? started;
    private Action? updated;
    private Action? completed;
    private bool hasBegun;
    private bool hasReadStart;
    private bool isCompleting;
    private bool hasFailed;
    private int cycle;

    private protected Tween(object? target, float duration, Ease ease)
    {
        Target = target;
        Duration = Math.Max(duration, 0);
        this.ease = ease;
        GameEngine.Current.Tweens.Add(this);
    }

    /// <summary>The node or component that the tween belongs to, if any.</summary>
    public object? Target { get; private set; }

    public object? Tag { get; private set; }

    /// <summary>The length of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>True until the tween has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool Paused { get; set; }

    internal float Delay { get; private set; }

    internal bool Unscaled { get; private set; }

    internal bool IsNested { get; set; }

    internal double Elapsed { get; set; }

    internal double TotalDuration => loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * loops;

    internal bool TargetIsGone => Target is Node { IsAlive: false } or Component { IsAlive: false };

    public Tween SetEase(Ease value) => Set(ref ease, value);

    /// <summary>Eases along a curve, which is stretched over the duration.</summary>
    public Tween SetEase(Curve value) => Set(ref curve, value);

    public Tween SetDelay(float seconds)
    {
        Delay = seconds;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times, or <see cref="Forever"/>; each way of a yo-yo counts as one.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loopType = type;
        return Set(ref loops, count == 0 ? 1 : count);
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    public Tween SetTag(object tag)
    {
        Tag = tag;
        return this;
    }

    /// <summary>Makes the tween ignore <see cref="Time.Scale"/>.</summary>
    public Tween SetUnscaled()
    {
        Unscaled = true;
        return this;
    }

    public Tween OnStart(Action callback) => Set(ref started, started + callback);

    public Tween OnUpdate(Action callback) => Set(ref updated, updated + callback);

    public Tween OnComplete(Action? callback) => Set(ref completed, completed + callback);

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> at its end and with its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        // The jump to the end runs the update callback, which may well ask for it again.
        if (complete && isCompleting)
        {
            return;
        }

        if (complete && loops > 0)
        {
            isCompleting = true;
            Advance(TotalDuration);
        }

        IsActive = false;
    }

    /// <summary>Moves a top-level tween to a time since its creation.</summary>
    internal void Advance(double time)
    {
        IsActive &= !TargetIsGone;
        if (IsActive && Seek(time) && IsActive)
        {
            IsActive = false;
            Log.Guard(completed);
        }
    }

    /// <summary>Moves a tween inside a sequence, where it may be played again. True when it is at its end.</summary>
    internal bool AdvanceNested(double time, bool silent)
    {
        if (!IsActive || TargetIsGone)
        {
            return true;
        }

        var ended = Seek(time);
        if (ended && !silent)
        {
            Log.Guard(completed);
        }

        return ended;
    }

    /// <summary>Ends the tween without any callback.</summary>
    internal void Abandon() => IsActive = false;

    internal virtual void Rewind() => cycle = 0;

    /// <summary>Reads the start values.</summary>
    private protected virtual void Begin()
    {
    }

    /// <summary>Shows the state at an eased progress from 0 to 1.</summary>
    private protected abstract void Show(float progress, bool backwards);

    private protected virtual void BeginLoop()
    {
    }

    private bool Seek(double time)
    {
        var played = time - Delay;
        if (played < -FrameClock.Tolerance)
        {
            return false;
        }

        if (!hasBegun)
        {
            hasBegun = true;
            Log.Guard(started);
        }

        // Apart from the start callback, which may set the start value or complete the tween.
        if (!hasReadStart)
        {
            hasReadStart = true;
            Begin();
        }

        var ended = time + FrameClock.Tolerance >= TotalDuration;
        var reached = ended ? loops - 1 : Duration > 0 ? (int)(Math.Max(played, 0) / Duration) : 0;
        while (cycle < reached && IsActive)
        {
            ShowCycle(1);
            cycle++;
            BeginLoop();
        }

        if (IsActive)
        {
            ShowCycle(ended || Duration <= 0 ? 1 : (float)(played / Duration - cycle));
            Log.Guard(updated);
        }

        return ended;
    }

    private void ShowCycle(float t)
    {
        var backwards = loopType == LoopType.Yoyo && cycle % 2 == 1;
        t = backwards ? 1 - t : t;
        try
        {
            Show(curve?.Evaluate(t * curve.Length) ?? ease.Apply(t), backwards);
        }
        catch (Exception error)
        {
            // The tween runs on to its end, since rewards hang on its completion; one line says enough.
            if (!hasFailed)
            {
                hasFailed = true;
                Log.Error(error);
            }
        }
    }

    private Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
