/*
 * Runs the whole measurement in a fixed order: wait for the board, zoom out, play merges and pans,
 * then measure idle allocation and saving. The simulated input advances the game through Step,
 * which fills the shared timings that Run reads into a BenchReport. A start that takes too long, a
 * closed window or a move without effect ends the run with a PlaytestException instead of a
 * report.
 */
using System.Diagnostics;
using Brindlemark.Desktop;

namespace Brindlemark.Playtest;

/// <summary>Plays in the real window as fast as it draws, one logic frame to a picture, and times every frame.</summary>
internal sealed partial class Benchmark(GameLoop loop)
{
    private const int IdleFrames = 300;
    private const int Saves = 9;
    private const int BytesPerMb = 1024 * 1024;

    /// <summary>The goal for the slowest of a hundred frames.</summary>
    private const double SlowFrameMs = 25;

    private static readonly TimeSpan LongestStart = TimeSpan.FromMinutes(1);

    private readonly Timings updates = new();
    private readonly Timings frames = new();
    private int mostDrawCalls;
    private int errors;

    public BenchReport Run()
    {
        // Subscribed before the wait, so that errors logged while the board comes up count too.
        Log.Written += (level, _, _) => errors += level == LogLevel.Error ? 1 : 0;
        var start = WaitForBoard();
        loop.Window.StopWaitingForDisplay();
        ZoomOut();
        // Copied out now, because the timings are cleared before play and the zoom's slow frames
        // must not weigh on the percentiles of play.
        var (zoomOutWorst, zoomOutSlow) = (frames.Longest, frames.CountOver(SlowFrameMs));

        updates.Clear();
        frames.Clear();
        mostDrawCalls = 0;
        var merges = Play();
        // Filled before the idle frames run, since those go through Step as well and would add to
        // the same timings.
        var played = new BenchReport
        {
            StartMs = Math.Round(start.TotalMilliseconds),
            UpdateP99Ms = updates.Percentile(99),
            FrameP50Ms = frames.Percentile(50),
            FrameP99Ms = frames.Percentile(99),
            ZoomOutWorstMs = zoomOutWorst,
            ZoomOutSlowFrames = zoomOutSlow,
            Elements = Map.Instance.BoardElements.Count(),
            CountingDown = Map.Instance.BoardElements.Count(element => element.IsCountingDown),
            Frames = frames.Count,
            Merges = merges,
            DrawCalls = mostDrawCalls,
            OpenGl = loop.Window.UsesOpenGl,
        };
        // The values are worked out from left to right: the peak covers the idle frames and the
        // saves, and the error count comes last to include what they logged.
        return played with { IdleBytesPerFrame = MeasureIdleBytes(), SaveMs = MeasureSave(), PeakMb = ReadPeakMb(), Errors = errors };
    }

    private static double MeasureSave()
    {
        var saves = new Timings();
        for (var i = 0; i < Saves; i++)
        {
            var began = Stopwatch.GetTimestamp();
            UserAllDataManager.Instance.AllSave();
            saves.AddSince(began);
        }

        // With nine saves this is the fifth shortest, so a single slow write does not decide the
        // figure.
        return saves.Percentile(50);
    }

    private static long ReadPeakMb()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / BytesPerMb;
    }

    /// <summary>Runs at the player's pace, since the start has waits of its own.</summary>
    private TimeSpan WaitForBoard()
    {
        using var process = Process.GetCurrentProcess();
        // Counted from the start of the process, so the time before this object existed is part of
        // the figure and of the limit.
        var began = process.StartTime.ToUniversalTime();
        while (!GameDriver.IsBoardUp || GameEntry.UI.HasUIForm(UIFormId.LoadingForm))
        {
            if (loop.IsOver || DateTime.UtcNow - began > LongestStart)
            {
                throw new PlaytestException("The board did not come up.");
            }

            loop.RunPaced();
        }

        return DateTime.UtcNow - began;
    }

    private long MeasureIdleBytes()
    {
        // Lets what play set in motion die down, so that its allocations stay out of the count.
        Step(SettleFrames);
        var before = GC.GetTotalAllocatedBytes(precise: true);
        Step(IdleFrames);
        // The total covers all threads, and the division drops the remainder: 76,900 bytes over
        // 300 frames give 256.
        return (GC.GetTotalAllocatedBytes(precise: true) - before) / IdleFrames;
    }

    private void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            if (loop.IsOver)
            {
                throw new PlaytestException("The window was closed before the benchmark ended.");
            }

            // Both timings share this start, so a frame's time contains its update as well as the
            // drawing.
            var began = Stopwatch.GetTimestamp();
            loop.Advance(1);
            updates.AddSince(began);
            loop.Window.Draw();
            frames.AddSince(began);
            mostDrawCalls = Math.Max(mostDrawCalls, Renderer.DrawCalls);
        }
    }
}
