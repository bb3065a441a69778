/*
 * Checks when calls scheduled with ReactiveUtils.Delay and ReactiveUtils.Interval run, and what
 * ends them. xUnit builds the class anew for each test case, so each gets its own running game and
 * its own list of warnings, filled by the log sink set in the constructor. A test schedules calls,
 * moves game time on with Wait or Step, then compares counts, times or frame numbers. Nothing
 * comes due unless the driver advances the game.
 */
namespace Brindlemark.Tests;

public sealed class DelayedCallTests : IDisposable
{
    private readonly List<string> warnings = [];
    private readonly GameDriver game;

    public DelayedCallTests() =>
        game = GameDriver.Start(new DriverOptions { LogSink = (level, line) => warnings.AddRange(level == LogLevel.Warning ? [line] : []) });

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The wait of 3.4 s ends between two repetitions, so the count is exact: a period of 0.5 with
    /// a first call gives 0, 0.5 and so on to 3.0, seven calls, and the next at 3.5 is not reached.
    /// </summary>
    [Theory]
    [InlineData(1.0, false, false, new[] { 1.0, 2.0, 3.0 })]
    [InlineData(1.0, true, false, new[] { 0.0, 1.0, 2.0, 3.0 })]
    [InlineData(1.0, false, true, new[] { 1.0, 2.0, 3.0 })]
    [InlineData(0.5, true, false, new[] { 0.0, 0.5, 1.0, 1.5, 2.0, 2.5, 3.0 })]
    public void A_repeating_call_comes_at_its_period_and_goes_on_through_failures(
        double period, bool firstCall, bool failing, double[] expected)
    {
        game.ExpectError("a failing repetition");
        var start = Time.Now;
        var calls = new List<double>();
        using var handle = ReactiveUtils.Interval((float)period, () =>
        {
            calls.Add(Time.Now - start);
            if (failing)
            {
                throw new InvalidOperationException("a failing repetition");
            }
        }, firstCall);

        game.Wait(3.4);

        Assert.Equal(expected.Length, calls.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            // A call may come up to two frames late, about 0.033 s, but not early.
            Assert.InRange(calls[i], expected[i], expected[i] + (2.0 / 60));
        }

        // After this Dispose two more seconds must add no call. The using declaration disposes the
        // handle again at the end, so a second Dispose has to be harmless.
        handle.Dispose();
        game.Wait(2);
        Assert.Equal(expected.Length, calls.Count);
    }

    [Fact]
    public void A_delay_of_nothing_runs_in_the_next_frame_and_none_come_due_while_time_stands_still()
    {
        var soon = 0;
        ReactiveUtils.Delay(0, () => soon++);
        ReactiveUtils.Delay(-1, () => soon++);
        Assert.Equal(0, soon);
        game.Step();
        Assert.Equal(2, soon);

        var delayed = 0;
        var repeated = 0;
        // The time scale is static, so the finally block restores it even when an assertion fails.
        Time.Scale = 0;
        try
        {
            ReactiveUtils.Delay(0.5f, () => delayed++);
            // This repetition is disposed on leaving the try block, before time runs again, so
            // only the single delay is left to come due.
            using var repeating = ReactiveUtils.Interval(0.5f, () => repeated++);
            game.Wait(2);
            Assert.Equal((0, 0), (delayed, repeated));
        }
        finally
        {
            Time.Scale = 1;
        }

        game.Wait(1);
        Assert.Equal(1, delayed);
    }

    // A call comes in the first frame by whose end its time has passed, measured in frames of 1/60 s.
    [Theory]
    [InlineData(0.1, 6)]
    [InlineData(0.25, 15)]
    [InlineData(1, 60)]
    public void A_delayed_call_comes_in_the_first_frame_in_which_its_time_has_passed(float seconds, int frames)
    {
        var made = Time.FrameCount;
        int? ran = null;
        ReactiveUtils.Delay(seconds, () => ran = Time.FrameCount);

        game.Wait(seconds + 0.5);

        Assert.Equal(made + frames, ran);
    }

    // A failing delayed call warns and nothing else happens; a cancelled one never runs; one tied to an object dies with it;
    // a first call of a repetition that fails reaches the caller and no repetition is set up.
    [Fact]
    public void Failures_and_cancellations_of_delayed_calls()
    {
        game.ExpectError("a failing call");
        var runs = new Dictionary<string, int> { ["failing"] = 0, ["cancelled"] = 0, ["owned"] = 0, ["repeated"] = 0, ["kept"] = 0 };
        ReactiveUtils.Delay(0.2f, () =>
        {
            runs["failing"]++;
            throw new InvalidOperationException("a failing call");
        });
        ReactiveUtils.Delay(0.2f, () => runs["cancelled"]++).Dispose();
        var owner = new Node("owner");
        ReactiveUtils.Delay(0.2f, () => runs["owned"]++, owner);
        ReactiveUtils.Interval(0.2f, () => runs["owned"]++, owner);
        ReactiveUtils.Delay(0.2f, () => runs["kept"]++, new Node("kept"));
        owner.Destroy();
        // The first call runs inside Interval itself, so its exception surfaces here. The count of
        // 1 after a further second shows that no repetition followed.
        Assert.Throws<InvalidOperationException>(() => ReactiveUtils.Interval(0.2f, () =>
        {
            runs["repeated"]++;
            throw new InvalidOperationException("a failing first call");
        }, firstCall: true));

        game.Wait(1);

        Assert.Equal(new Dictionary<string, int> { ["failing"] = 1, ["cancelled"] = 0, ["owned"] = 0, ["repeated"] = 1, ["kept"] = 1 }, runs);
        // The text "a failing first call" does not contain "a failing call", so only the delayed
        // failure can match.
        Assert.Single(warnings, line => line.Contains("a failing call", StringComparison.Ordinal));
    }
}
