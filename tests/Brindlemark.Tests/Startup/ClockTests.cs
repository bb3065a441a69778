using System.Net;

namespace Brindlemark.Tests;

public sealed class ClockTests
{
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
        Assert.Equal(midnight.ToUnixTimeSeconds(), Utils.GetNextDayZeroTimeUTC());
        Assert.Equal(midnight.DateTime, Utils.SecondToDateTime(midnightInLocalSeconds));
        GameEntry.Setting.SetInt(nameof(DataStoreKey.FreeLifeGiftPackageCount), 1);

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
                servers.Add(new TimeServer { Reply = "2030-01-01 00:00:00" });
                return local with { Backend = servers[^1].Before(local.Backend) };
            },
        });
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
        var server = new TimeServer();
        using var game = Start(server);
        game.Wait(20);
        Assert.Equal(4, server.Requests);
        Assert.False(TimerHelper.Instance.IsCurrentServerTimeSetted);
        Assert.InRange(game.Clock.GetUtcNow().ToUnixTimeSeconds() - Utils.GetTimeNow(), 0, 1);

        game.Wait(15);
        Assert.Equal(8, server.Requests);

        server.Reply = "2030-01-01 00:00:00";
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

        game.WaitUntil(() => server.Requests == 2);

        Assert.InRange(Time.RealtimeSinceStartup, 7, 7.1);
    }

    [Fact]
    public void A_sleep_is_announced_before_any_timer_ticks()
    {
        using var game = GameDriver.Start();
        List<string> order = [];
        GameEntry.Event.Subscribe<GameTimeUpdateEventArgs>(_ => order.Add("jump"));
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
        Assert.Equal(17, Utils.GetTimeNowDT().Hour);
    }

    [Fact]
    public void Countdowns_end_together_keep_their_time_while_paused_and_ignore_a_second_add()
    {
        using var game = GameDriver.Start();
        var timers = GameEntry.Timer;
        List<(string Key, int Frame)> ended = [];
        foreach (var key in new[] { "a", "b", "paused", "a" })
        {
            timers.AddCountDownTimer(key, 1, end: () => ended.Add((key, Time.FrameCount)));
        }

        game.Wait(0.5);
        timers.PauseCountDownTiemr("paused");
        game.Wait(2);
        Assert.Equal([("a", ended[0].Frame), ("b", ended[0].Frame)], ended);

        timers.ResetCountDownTimer("paused");
        game.Wait(0.4);
        Assert.True(timers.IsCountDownTimer("paused"));
        game.Wait(0.2);
        Assert.Equal("paused", ended[^1].Key);
        Assert.False(timers.IsCountDownTimer("paused"));
    }

    private static GameDriver Start(TimeServer server) =>
        GameDriver.Start(new DriverOptions { Services = local => local with { Backend = server.Before(local.Backend) } });

    /// <summary>Answers the time requests, by default with an error, and passes all others on.</summary>
    private sealed class TimeServer : DelegatingHandler
    {
        public string? Reply { get; set; }

        public bool Hangs { get; init; }

        public int Requests { get; private set; }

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
            return Hangs
                ? new TaskCompletionSource<HttpResponseMessage>().Task
                : Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(Reply ?? "") });
        }
    }
}
