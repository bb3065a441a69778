using System.Text.Json;

namespace Brindlemark.Playtest;

/// <summary>What the benchmark measured, and on how full a board.</summary>
internal sealed record BenchReport
{
    /// <summary>From the start of the process to a board that takes input.</summary>
    public double StartMs { get; init; }

    public double UpdateP99Ms { get; init; }

    public double FrameP50Ms { get; init; }

    public double FrameP99Ms { get; init; }

    /// <summary>The longest frame of the first zoom out, which meets most of the board's pictures at once.</summary>
    public double ZoomOutWorstMs { get; init; }

    /// <summary>Frames of the first zoom out that took longer than the goal for a whole frame.</summary>
    public int ZoomOutSlowFrames { get; init; }

    public long IdleBytesPerFrame { get; init; }

    /// <summary>The median of several full saves, each to the flush.</summary>
    public double SaveMs { get; init; }

    public long PeakMb { get; init; }

    public int Elements { get; init; }

    public int CountingDown { get; init; }

    public int Frames { get; init; }

    public int Merges { get; init; }

    public int DrawCalls { get; init; }

    public bool OpenGl { get; init; }

    public int Errors { get; init; }

    /// <summary>The median frame of the bare loop that the game's frame is judged against, measured apart on the same machine.</summary>
    public double? FloorMs { get; init; }

    public double? FrameToFloor => FloorMs is > 0 ? Math.Round(FrameP50Ms / FloorMs.Value, 2) : null;

    /// <summary>The fields over their budgets; the ratio to the floor only where the floor was given.</summary>
    public IReadOnlyList<string> Missed => [.. BenchBudgets.Missed(this)];

    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);
}
