namespace Brindlemark.Game;

/// <summary>Samples this process's processor time on a thread of its own.</summary>
public sealed class CPUTool : Component
{
    public const string Unknown = "CPU: --";

    private const float UpdateInterval = 1;
    private const float CpuWarning = 80;
    private const float SameValueTolerance = 1e-4f;

    /// <summary>Two logical processors count as one core.</summary>
    private readonly int processorCount = Environment.ProcessorCount / 2;

    private volatile bool stopped;
    private volatile float cpuUsage;
    private float lastCpuUsage;

    /// <summary>The mean of the last two values that were not zero.</summary>
    public float GetAVCpuUsage { get; private set; }

    /// <summary>The load as a text; empty when it has not changed.</summary>
    public string GetCpuUsage()
    {
        var usage = cpuUsage;
        if (Math.Abs(usage - lastCpuUsage) < SameValueTolerance)
        {
            return "";
        }

        if (usage is not (>= 0 and <= 100))
        {
            return Unknown;
        }

        if (usage != 0 && lastCpuUsage != 0)
        {
            GetAVCpuUsage = (usage + lastCpuUsage) / 2;
        }

        lastCpuUsage = usage;
        return FormattableString.Invariant($"CPU: {usage:F1}%");
    }

    public bool CheckWarning() => cpuUsage >= CpuWarning;

    protected override void OnStart()
    {
        Log.Info("CPUToolStart");
        new Thread(Sample) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = nameof(CPUTool) }.Start();
        Log.Info("CPUToolStartEnd");
    }

    protected override void OnDestroy() => stopped = true;

    private void Sample()
    {
        var previous = TimeSpan.Zero;
        while (!stopped)
        {
            var total = Environment.CpuUsage.TotalTime;
            cpuUsage = (float)(total - previous).TotalSeconds * 100 / UpdateInterval / processorCount;
            Thread.Sleep(TimeSpan.FromSeconds(UpdateInterval));
            previous = total;
        }
    }
}
