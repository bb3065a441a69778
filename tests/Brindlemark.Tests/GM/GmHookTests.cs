/*
 * Checks the developer aids that hang on the running game: time readouts, the time log, the test
 * buttons, a sample component and the crash-report hook. The shared game sends its log to `lines`,
 * where tests look for what the aids wrote. Time passes through `FastForward`, which makes
 * measured durations exact. The crash test starts a second game whose analytics service is wrapped
 * in `Recorded`, so that reports can be inspected.
 */
namespace Brindlemark.Tests;

public sealed class GmHookTests : IDisposable
{
    private readonly List<string> lines = [];
    private readonly GameDriver game;

    public GmHookTests() => game = GameDriver.Start(new DriverOptions { LogSink = (_, line) => lines.Add(line) });

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The limit itself still counts as fast: 8 s is white, and a hundredth more is red.
    /// </summary>
    [Theory]
    [InlineData(8.0, "white")]
    [InlineData(8.01, "red")]
    public void The_time_monitor_shows_a_slow_way_into_the_game_in_red(double seconds, string colour)
    {
        var monitor = TimeMonitor.Instance;
        Assert.Equal(["loading:--", "enterGame:--", "backCastle:--"], new[] { "Loading", "EnterGame", "BackCastle" }.Select(Readout));

        monitor.TransSceneStart();
        game.FastForward(TimeSpan.FromSeconds(seconds));
        monitor.EnterGameEnd();
        Assert.Equal((float)seconds, monitor.interval, 0.0001f);
        Assert.StartsWith(FormattableString.Invariant($"enterGame:<color={colour}>{seconds}"), Readout("EnterGame"));
        // Entering the game fills its own readout and leaves the way back to the castle
        // unmeasured.
        Assert.Equal("backCastle:--", Readout("BackCastle"));

        game.FastForward(TimeSpan.FromSeconds(1));
        monitor.BackCastleEnd();
        Assert.StartsWith("backCastle:<color=red>", Readout("BackCastle"));
    }

    [Fact]
    public void The_time_log_adds_up_its_stretches()
    {
        // The time log writes its lines as errors. Announcing them gathers them in
        // `ExpectedErrors`, where the test reads them.
        game.ExpectError("TimeLog");
        TimeLog.StartTime("first");
        game.FastForward(TimeSpan.FromSeconds(1));
        TimeLog.StopTime();
        // These three seconds lie between a stop and a start and are not counted: 1000 ms plus 500
        // ms gives 1500, not 4500.
        game.FastForward(TimeSpan.FromSeconds(3));
        TimeLog.StartTime("second");
        game.FastForward(TimeSpan.FromSeconds(0.5));
        TimeLog.StopTime();

        Assert.Equal(
            ["first  TimeLog=================total: 1000 ms", "second  TimeLog=================total: 1500 ms"],
            game.ExpectedErrors);
    }

    [Fact]
    public void The_test_buttons_show_a_video_sign_in_and_post_a_sample()
    {
        var sdk = new Node("TestSDK").Add<TestSDK>();
        TestSDK.TestAds();
        Assert.Contains("ads  loaded", lines);
        game.WaitUntil(() => GameAdManager.Instance.IsShowingVideo);
        // Six seconds outlast the video, which must then have ended by itself.
        game.Wait(6);
        Assert.False(GameAdManager.Instance.IsShowingVideo);

        sdk.Send2Server();
        // The answer comes some frames later. The wait accepts any line of this request, and the
        // next check demands that it be the failure with 404.
        game.WaitUntil(() => lines.Exists(line => line.StartsWith("Send2Server", StringComparison.Ordinal)));
        Assert.Contains(lines, line => line.StartsWith("Send2Server failed: ", StringComparison.Ordinal) && line.Contains("404"));

        TestSDK.TestFBLogin();
        game.WaitForForm<AccountLoginSuccessForm>();
        Assert.NotNull(GameEntry.User.facebookId);
    }

    [Fact]
    public void The_sample_component_outlives_a_scene_load()
    {
        var sample = new Node("Test").Add<Test>();
        var plain = new Node("Plain");
        Assert.Equal((123, 1, 100), (sample.Data.Uid, sample.Data.Level, sample.Data.Score));
        SceneLoadManager.Jump2Loading();
        game.WaitUntilLoaded();
        // The plain node is the counterexample: it goes with the old scene, so the sample's
        // survival is its own doing.
        Assert.Equal((true, false), (sample.IsAlive, plain.IsAlive));
    }

    [Fact]
    public void With_the_shipped_switches_a_failed_assertion_throws_and_the_installed_hook_reports_exceptions()
    {
        List<CrashReport> reports = [];
        using var reported = GameDriver.Start(new DriverOptions
        {
            Services = services => services with { AppAnalytics = new Recorded(services.AppAnalytics, reports) },
        });
        Assert.Throws<InvalidOperationException>(() => DebugUtils.Assert(false, "broken"));
        DebugUtils.Assert(true, "fine");
        Assert.True(DebugUtils.IsLogEnabled(DebugType.UI));

        // Announced before anything is logged, and it matches both errors below.
        reported.ExpectError("boom");
        DebugUtils.Init();
        // A message without an exception must not yield a report of its own; the single match
        // below would fail if it did.
        Log.Error("boom without an exception");
        try
        {
            // Thrown rather than merely created, because an exception has no stack trace until it
            // is thrown, and the report must name this class in its trace.
            throw new InvalidDataException("boom");
        }
        catch (InvalidDataException error)
        {
            Log.Error(error);
        }

        // Only reports that carry this version are counted, so others that reach the service do
        // not disturb the check.
        var report = Assert.Single(reports, report => report.Keys.GetValueOrDefault("version") == "0.0.0");
        Assert.Contains("boom", report.Log);
        Assert.Contains(nameof(GmHookTests), report.Keys["stackTrace"]);
    }

    private string Readout(string name) => game.TextOf("Times/" + name);

    /// <summary>
    /// Notes each crash report and then passes it on, as it does every other call, so the game
    /// behaves as with the inner service.
    /// </summary>
    private sealed class Recorded(IAppAnalyticsService inner, List<CrashReport> reports) : IAppAnalyticsService
    {
        public bool Start() => inner.Start();

        public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object?>> parameters) => inner.LogEvent(name, parameters);

        public void ReportError(CrashReport report)
        {
            reports.Add(report);
            inner.ReportError(report);
        }
    }
}
