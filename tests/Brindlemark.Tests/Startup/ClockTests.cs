/*
 * Plays the device clock, a stub time endpoint and the developer's override against each other and
 * checks which of them the game's time follows. The driver moves the device clock without waiting
 * in real time, and losing and regaining focus makes the game look at its time again. TimeServer
 * stands in front of the local backend, answers only the time requests and counts them, so tests
 * can check retries as well as results. Comparisons allow about a second, because game times are
 * whole seconds while the device clock is finer.
 */
using System.Globalization;
using System.Net;

namespace Brindlemark.Tests;

public sealed class ClockTests
{
    /// <summary>
    /// A zone with summer time, needed for local days of 23 and 25 hours and for telling local time
    /// from UTC.
    /// </summary>
    private static readonly TimeZoneInfo Berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");

    [Theory]
    [InlineData("2026-06-01T12:00+02:00", "2026-06-02T00:00+02:00")]
    [InlineData("2026-10-25T00:30+02:00", "2026-10-26T00:00+01:00")] // the first hour of a 25-hour day
    [InlineData("2026-03-28T23:30+01:00", "2026-03-29T00:00+01:00")] // the last hour before a 23-hour day
    [InlineData("2026-03-29T00:30+01:00", "2026-03-30T00:00+02:00")]
    public void The_day_changes_at_the_next_local_midnight(string start, string midnightText)
    {
        var midnight = DateTimeOffset.Parse(midnightText);
        using var game = GameDriver.Start(new DriverOptions { Zone = Berlin, StartTime = DateTimeOffset.Parse(start).ToUniversalTime() });
        var newDays = Heard.Events<UpdateNewDayEventArgs>();
        var midnightInLocalSeconds = Utils.GetNextDayZeroTime();
        // The first value is a true UTC instant, the second counts in local wall time. In the
        // first row the instant is 22:00 UTC on 1 June, while the local value reads as 00:00 on 2
        // June.
        Assert.Equal(midnight.ToUnixTimeSeconds(), Utils.GetNextDayZeroTimeUTC());
        Assert.Equal(midnight.DateTime, Utils.SecondToDateTime(midnightInLocalSeconds));
        // A setting that belongs to one day; its absence at the end shows that the change of day
        // cleared it.
        GameEntry.Setting.SetInt(nameof(DataStoreKey.FreeLifeGiftPackageCount), 1);

        // Wakes four seconds before midnight. The first wait of three seconds ends one second
        // short of it, and the second ends two seconds past it.
        game.Sleep(midnight - game.Clock.GetUtcNow() - TimeSpan.FromSeconds(4));
        game.Wait(3);
        Assert.Empty(newDays);
        Assert.True(Utils.GetLocalTimeNow() < midnightInLocalSeconds);

        game.Wait(3);
        Assert.Single(newDays);
        Assert.True(Utils.GetLocalTimeNow() >= midnightInLocalSeconds);
        Assert.False(GameEntry.Setting.HasSetting(nameof(DataStoreKey.FreeLifeGiftPackageCount)));
    }

    [Fact]
    public void The_clock_follows_the_backend_and_not_the_device()
    {
        using var game = Start(new TimeServer { Reply = "2030-01-01 00:00:00" });
        game.ShiftClock(TimeSpan.FromDays(3));
        game.Step();

        Assert.True(TimerHelper.Instance.IsCurrentServerTimeSetted);
        // Had the device's jump of three days been followed, this would read 4 January.
        Assert.InRange(Utils.GetTimeNowDT(), new DateTime(2030, 1, 1), new DateTime(2030, 1, 1, 0, 1, 0));
    }

    [Fact]
    public void With_the_device_clock_chosen_no_time_is_asked_for_and_the_device_clock_is_followed()
    {
        List<TimeServer> servers = [];
        using var game = GameDriver.Start(new DriverOptions
        {
            Services = local =>
            {
                // Each call of the factory makes a new server, because a delegating handler does
                // not accept another inner handler once it has sent a request. The last in the
                // list is therefore the one in use.
                servers.Add(new TimeServer { Reply = "2030-01-01 00:00:00" });
                return local with { Backend = servers[^1].Before(local.Backend) };
            },
        });
        // Written before the restart, so that the new launch finds the choice already made.
        Preferences.SetInt(TimerHelper.UseLocalTimeKey, 1);
        game.Restart();
        var server = servers[^1];
        var focusRegains = Heard.Events<GameTimeUpdateEventArgs>();

        game.ShiftClock(TimeSpan.FromDays(3));
        game.SetFocus(false);
        game.SetFocus(true);
        game.Wait(2);

        Assert.Equal(0, server.Requests);
        Assert.Single(focusRegains);
        Assert.InRange(game.Clock.GetUtcNow().ToUnixTimeSeconds() - Utils.GetTimeNow(), 0, 1);
    }

    [Fact]
    public void A_failing_backend_is_tried_four_times_and_then_left_alone_for_half_a_minute()
    {
        // Without a reply set, the server answers each time request with an internal server error.
        var server = new TimeServer();
        using var game = Start(server);
        game.Wait(20);
        Assert.Equal(4, server.Requests);
        Assert.False(TimerHelper.Instance.IsCurrentServerTimeSetted);
        // While no server time has been taken, the game's time is that of the device.
        Assert.InRange(game.Clock.GetUtcNow().ToUnixTimeSeconds() - Utils.GetTimeNow(), 0, 1);

        // At 35 seconds the pause is over and a second full round of four attempts has been made,
        // hence eight.
        game.Wait(15);
        Assert.Equal(8, server.Requests);

        server.Reply = "2030-01-01 00:00:00";
        // Regaining focus asks again at once: two frames are enough for the new reply to count,
        // without sitting out the pause.
        game.SetFocus(false);
        game.SetFocus(true);
        game.Step(2);
        Assert.Equal(2030, Utils.GetTimeNowDT().Year);
    }

    [Fact]
    public void A_backend_that_never_answers_times_out()
    {
        var server = new TimeServer { Hangs = true };
        using var game = Start(server);

        // A second request can only mean that the first was given up; the bounds below place that
        // moment about seven seconds after startup.
        game.WaitUntil(() => server.Requests == 2);

        Assert.InRange(Time.RealtimeSinceStartup, 7, 7.1);
    }

    [Fact]
    public void A_sleep_is_announced_before_any_timer_ticks()
    {
        using var game = GameDriver.Start();
        List<string> order = [];
        GameEntry.Event.Subscribe<GameTimeUpdateEventArgs>(_ => order.Add("jump"));
        // A delay of zero is due at the next tick, so it would come first if the jump were
        // announced any later.
        ReactiveUtils.Delay(0, () => order.Add("timer"));
        var before = Utils.GetTimeNow();

        game.Sleep(TimeSpan.FromHours(2));
        game.Step(2);

        Assert.Equal(["jump", "timer"], order);
        Assert.InRange(Utils.GetTimeNow() - before, 7200, 7201);
    }

    [Fact]
    public void The_developers_time_outlasts_later_replies()
    {
        using var game = GameDriver.Start(new DriverOptions { Zone = Berlin });
        TimerHelper.Instance.GmSetTimeNow("2026-12-24 18:00:00");
        game.SetFocus(false);
        game.SetFocus(true);
        game.Step(3);

        Assert.Equal(new DateTime(2026, 12, 24, 18, 0, 0), Utils.GetLocalTimeNowDT());
        // Berlin is an hour ahead of UTC in December, so 18:00 entered as local time is 17:00
        // here.
        Assert.Equal(17, Utils.GetTimeNowDT().Hour);
    }

    [Theory]
    [InlineData("9999-12-31 23:59:59")]
    [InlineData("0001-01-01 00:00:00")]
    [InlineData("1969-12-31 23:59:59")]
    public void The_developers_time_outside_the_clocks_years_leaves_the_clock_running_as_it_was(string text)
    {
        using var game = GameDriver.Start(new DriverOptions { Zone = Berlin });
        var before = Utils.GetTimeNow();

        Assert.Throws<FormatException>(() => TimerHelper.Instance.GmSetTimeNow(text));
        game.Step(3);

        // The flag is set even though the time was refused, so it does not prove that a
        // developer's time is in force.
        Assert.True(TimerHelper.Instance.ChangeTimeByGm);
        Assert.InRange(Utils.GetTimeNow() - before, 0, 1);
    }

    [Fact]
    public void Countdowns_end_together_keep_their_time_while_paused_and_ignore_a_second_add()
    {
        using var game = GameDriver.Start();
        var timers = GameEntry.Timer;
        List<(string Key, int Frame)> ended = [];
        // The second "a" must change nothing; if it were accepted, the list of ended timers would
        // differ from one entry each for "a" and "b".
        foreach (var key in new[] { "a", "b", "paused", "a" })
        {
            timers.AddCountDownTimer(key, 1, end: () => ended.Add((key, Time.FrameCount)));
        }

        game.Wait(0.5);
        timers.PauseCountDownTiemr("paused");
        game.Wait(2);
        // Both frames are compared with that of the first entry, which demands that the two timers
        // end in the same frame.
        Assert.Equal([("a", ended[0].Frame), ("b", ended[0].Frame)], ended);

        // Resumes with the half second that was left: still running after 0.4 seconds, ended after
        // 0.6. A restart from the full second would still be running at the last check.
        timers.ResetCountDownTimer("paused");
        game.Wait(0.4);
        Assert.True(timers.IsCountDownTimer("paused"));
        game.Wait(0.2);
        Assert.Equal("paused", ended[^1].Key);
        Assert.False(timers.IsCountDownTimer("paused"));
    }

    // What the time endpoint may send: the clock takes a time that it can carry forward, in UTC unless the text names a zone; an
    // empty reply applies nothing, and one that is no usable time applies the device's clock, is logged, and is not asked again.
    [Theory]
    [InlineData("2030-01-01 00:00:00", "2030-01-01 00:00:00", true)]
    [InlineData(" 2030-01-01 00:00:00\n", "2030-01-01 00:00:00", true)]
    [InlineData("2030-01-01T02:00:00+02:00", "2030-01-01 00:00:00", true)]
    [InlineData("", "device", false)]
    [InlineData("  \t", "device", false)]
    [InlineData("soon", "device, logged", false)]
    [InlineData("2030-13-45 99:99:99", "device, logged", false)]
    [InlineData("9999-12-31 23:59:59", "device, logged", false)]
    [InlineData("0001-01-01 00:00:00", "device, logged", false)]
    [InlineData("1969-12-31 23:59:59", "device, logged", false)]
    [InlineData("1970-01-01 00:00:00", "1970-01-01 00:00:00", true)]
    public void A_reply_of_the_time_endpoint_is_taken_only_when_it_is_a_usable_time(string reply, string expected, bool current)
    {
        var server = new TimeServer { Reply = reply.Replace("\\n", "\n").Replace("\\t", "\t") };
        var errors = new List<string>();
        // Built without launching, because the expected error has to be announced before the
        // launch that may log it.
        using var game = new GameDriver(new DriverOptions
        {
            Services = local => local with { Backend = server.Before(local.Backend) },
            LogSink = (level, line) => errors.AddRange(level == LogLevel.Error ? [line] : []),
        });
        game.ExpectError("FormatException:");
        game.Launch().WaitUntilLoaded();
        game.ShiftClock(TimeSpan.FromDays(3));
        game.Wait(20);

        var device = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        // A usable reply has run on for the 20 seconds waited. For example, 02:00 at +02:00 is
        // midnight UTC, so the clock should show 00:00:20.
        var want = expected.StartsWith("device", StringComparison.Ordinal)
            ? device
            : new DateTimeOffset(DateTime.Parse(expected, CultureInfo.InvariantCulture), TimeSpan.Zero).ToUnixTimeSeconds() + 20;
        Assert.InRange(Utils.GetTimeNow() - want, -1, 1);
        // One request in 20 seconds, even for unusable text: only a failed request is repeated,
        // not a reply that was received.
        Assert.Equal((current, 1), (TimerHelper.Instance.IsCurrentServerTimeSetted, server.Requests));
        Assert.Equal(expected.EndsWith("logged", StringComparison.Ordinal), errors.Exists(line => line.StartsWith("FormatException:", StringComparison.Ordinal)));
    }

    // Without a server time the game clock is the device's, set back or forward. The developer's time, where none was applied,
    // moves only the wall clock, which from then on runs on its own.
    [Theory]
    [InlineData(-3)]
    [InlineData(3)]
    public void Without_a_server_time_the_device_clock_rules_and_the_developers_time_moves_only_the_wall_clock(int days)
    {
        using var game = GameDriver.Start(new DriverOptions { Zone = Berlin });
        Preferences.SetInt(TimerHelper.UseLocalTimeKey, 1);
        game.Restart();
        TimerHelper.Instance.GmSetTimeNow("2026-12-24 18:00:00");
        game.Step();
        Assert.Equal(new DateTime(2026, 12, 24, 18, 0, 0), Utils.GetLocalTimeNowDT(), TimeSpan.FromSeconds(1));

        // Shifts the device after the developer's time was set; the game's time must go along, and
        // the wall clock must only advance by the second waited.
        game.ShiftClock(TimeSpan.FromDays(days));
        game.SetFocus(false);
        game.SetFocus(true);
        game.Wait(1);

        Assert.False(TimerHelper.Instance.IsCurrentServerTimeSetted);
        Assert.InRange(game.Clock.GetUtcNow().ToUnixTimeSeconds() - Utils.GetTimeNow(), 0, 1);
        Assert.Equal(new DateTime(2026, 12, 24, 18, 0, 1), Utils.GetLocalTimeNowDT(), TimeSpan.FromSeconds(1));
    }

    private static GameDriver Start(TimeServer server) =>
        GameDriver.Start(new DriverOptions { Services = local => local with { Backend = server.Before(local.Backend) } });

    /// <summary>Answers the time requests, by default with an error, and passes all others on.</summary>
    private sealed class TimeServer : DelegatingHandler
    {
        /// <summary>
        /// Null makes the request fail, while an empty text is a successful reply without content.
        /// </summary>
        public string? Reply { get; set; }

        public bool Hangs { get; init; }

        /// <summary>
        /// Raised before the answer is chosen, so requests that fail or hang are counted too.
        /// </summary>
        public int Requests { get; private set; }

        /// <summary>
        /// Returns the server itself, so that it can be wired up inside the expression that
        /// replaces the backend.
        /// </summary>
        public TimeServer Before(HttpMessageHandler backend)
        {
            InnerHandler = backend;
            return this;
        }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (request.RequestUri?.AbsolutePath != TimerHelper.ServerTimePath)
            {
                return base.SendAsync(request, cancellationToken);
            }

            Requests++;
            var status = Reply is null ? HttpStatusCode.InternalServerError : HttpStatusCode.OK;
            // The hanging task is never completed and does not heed the cancellation token, so the
            // caller needs a time limit of its own to get past it.
            return Hangs
                ? new TaskCompletionSource<HttpResponseMessage>().Task
                : Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(Reply ?? "") });
        }
    }
}
