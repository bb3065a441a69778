namespace Brindlemark.Engine;

/// <summary>Tweens and callbacks laid out on one time line. Those inside it are killed with it, not on their own.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = [];
    private float lastStart;

    internal Sequence(object? target)
        : base(target, 0, Ease.Linear)
    {
    }

    /// <summary>Plays a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Plays a tween together with the last appended one.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        if (double.IsInfinity(tween.TotalDuration))
        {
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        }

        tween.IsNested = true;
        return Add(new Entry(at, tween, null), (float)tween.TotalDuration);
    }

    public Sequence AppendInterval(float seconds)
    {
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(lastStart = Duration, callback);

    public Sequence InsertCallback(float at, Action callback) => Add(new Entry(at, null, callback), 0);

    internal override void Rewind()
    {
        base.Rewind();
        BeginLoop();
    }

    private protected override void BeginLoop()
    {
        foreach (var entry in entries)
        {
            entry.Done = false;
            entry.Tween?.Rewind();
        }
    }

    private protected override void Show(float progress, bool backwards)
    {
        var time = (double)progress * Duration;
        if (backwards)
        {
            ShowBackwards(time);
            return;
        }

        for (var i = 0; i < entries.Count && IsActive && !TargetIsGone; i++)
        {
            var entry = entries[i];
            if (entry.Done || entry.Start > time + FrameClock.Tolerance)
            {
                continue;
            }

            // At the very end every part finishes, whatever rounding has done to the sums.
            entry.Done = entry.Tween?.AdvanceNested(progress >= 1 ? entry.Tween.TotalDuration : time - entry.Start, silent: false) ?? true;
            Log.Guard(entry.Callback);
        }
    }

    private void ShowBackwards(double time)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Tween is { } tween && time <= entries[i].Start + tween.TotalDuration)
            {
                tween.AdvanceNested(Math.Max(time - entries[i].Start, tween.Delay), silent: true);
            }
        }
    }

    private Sequence Add(Entry entry, float length)
    {
        entries.Insert(entries.FindLastIndex(other => other.Start <= entry.Start) + 1, entry);
        Duration = Math.Max(Duration, entry.Start + length);
        return this;
    }

    private sealed record Entry(float Start, Tween? Tween, Action? Callback)
    {
        public bool Done { get; set; }
    }
}
