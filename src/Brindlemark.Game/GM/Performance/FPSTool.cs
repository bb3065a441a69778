namespace Brindlemark.Game;

/// <summary>Counts the frames between two samples.</summary>
public sealed class FPSTool : Component
{
    private const float WarningFps = 24;

    private int frames;
    private double lastInterval;
    private float fps;

    /// <summary>Takes a sample, unless no time has passed since the last.</summary>
    public string GetFPS()
    {
        var now = Time.RealtimeSinceStartup;
        if (now == lastInterval)
        {
            return "FPS: --";
        }

        fps = (float)(frames / (now - lastInterval));
        (frames, lastInterval) = (0, now);
        return FormattableString.Invariant($"FPS: {fps:F2}");
    }

    public bool CheckWarning()
    {
        GetFPS();
        return fps is > 0 and <= WarningFps;
    }

    protected override void OnCreate() => lastInterval = Time.RealtimeSinceStartup;

    protected override void Update() => frames++;
}
