/*
 * Checks when a rewarded video pays its callback, how an offer is reported or refused, and when
 * the speed-up offer closes and opens again. The tests run a whole game whose video service is
 * replaced by a scripted client. A show only raises that client's counter, so a test first asks
 * the game for a video and then raises the client's events itself, in the order under test. The
 * speed-up tests raise no video events: they call the manager or set the user's record directly,
 * and move the game's clock.
 */
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

public sealed class VideoTests : IDisposable
{
    private readonly ScriptedClient _client = new();
    private readonly GameDriver _game;

    /// <summary>
    /// The client has to be in the services before the game starts; the field initializer has
    /// already created it by then. xUnit builds a new instance for each case, so the totals below
    /// count from a newly started game.
    /// </summary>
    public VideoTests() =>
        _game = GameDriver.Start(new DriverOptions { Services = services => services with { Videos = _client } });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Reward and close may come in either order. In "ocor" the second opening discards the earlier
    /// close, so the reward after it waits for another close and pays nothing. In "orcr" the
    /// payment is already made, and the extra reward adds none.
    /// </summary>
    [Theory]
    [InlineData("orc", 1)]
    [InlineData("ocr", 1)]
    [InlineData("oc", 0)]
    [InlineData("ocor", 0)]
    [InlineData("orcr", 1)]
    public void AVideoPaysOnceItIsBothRewardedAndClosed(string notifications, int payments)
    {
        var paid = 0;
        GameAdManager.Instance.ShowRewardVideo(() => paid++);

        _client.Raise(notifications);

        Assert.Equal((payments, payments), (paid, GameEntry.User.watchAdTotal));
    }

    // A video shown without a callback pays the callback that is still waiting; a new callback replaces it.
    [Theory]
    [InlineData(false, "orc", 1, 0)]
    [InlineData(false, "oc", 0, 0)]
    [InlineData(true, "orc", 0, 1)]
    public void AShowWithoutACallbackKeepsTheOneThatWaits(bool secondHasCallback, string secondVideo, int firstPaid, int secondPaid)
    {
        var (first, second) = (0, 0);
        GameAdManager.Instance.ShowRewardVideo(() => first++);
        // Closed without a reward, so the first callback is left unpaid and still waiting when the
        // second show is asked for.
        _client.Raise("oc");

        GameAdManager.Instance.ShowRewardVideo(secondHasCallback ? () => second++ : null);
        _client.Raise(secondVideo);

        Assert.Equal((firstPaid, secondPaid), (first, second));
    }

    /// <summary>
    /// Which callback a completed video pays: a show asked for while no video was ready still keeps its callback, the later of
    /// two shows replaces the earlier, and a video with no callback at all still counts as watched.
    /// </summary>
    [Theory]
    [InlineData("late", 1, 0, 0)]
    [InlineData("twice", 0, 1, 2)]
    [InlineData("none", 0, 0, 1)]
    public void A_completed_video_pays_the_callback_of_the_latest_show_and_counts_once(string shows, int first, int second, int asked)
    {
        var (firstPaid, secondPaid) = (0, 0);
        switch (shows)
        {
            // The refused show never reaches the client, hence 0 shows, yet its callback is paid
            // by the video raised afterwards.
            case "late":
                _client.IsAvailable = false;
                GameAdManager.Instance.ShowRewardVideo(() => firstPaid++);
                _client.IsAvailable = true;
                break;
            // Both requests reach the client, but the single completed video pays only the later
            // callback.
            case "twice":
                GameAdManager.Instance.ShowRewardVideo(() => firstPaid++);
                GameAdManager.Instance.ShowRewardVideo(() => secondPaid++);
                break;
            default:
                GameAdManager.Instance.ShowRewardVideo();
                break;
        }

        _client.Raise("orc");

        // The watched total is 1 in all three cases, even where no callback was there to be paid.
        Assert.Equal((first, second, asked, 1), (firstPaid, secondPaid, _client.Shows, GameEntry.User.watchAdTotal));
    }

    [Fact]
    public void WithoutAVideoThePlayerIsTold()
    {
        _client.IsAvailable = false;

        // Obtained before the offer and read after it, so that a report made during the offer is
        // not missed.
        var reports = Heard.Events<TrackingLogEventArgs>();
        // The refusal shows in the return value, and the callback fails the test if it is run.
        Assert.False(GameAdManager.Instance.Offer("test", () => Assert.Fail("Nothing was watched.")));
        _game.WaitForForm<TipForm>();

        Assert.Equal(LanguageManager.Text(TextId.NoVideoReady), _game.TextOf("TipForm/Image/Text"));
        Assert.Equal(0, _client.Shows);
        Assert.DoesNotContain(reports, report => report.Name == AnalyticsEvent.show_video);
    }

    /// <summary>A ready video is shown and reported with its placement, unless the caller reports it itself; no tip shows.</summary>
    [Theory]
    [InlineData("energy_shop", 1)]
    [InlineData(null, 0)]
    public void A_ready_video_is_shown_and_reported_with_its_placement(string? placement, int reported)
    {
        var reports = Heard.Events<TrackingLogEventArgs>();

        Assert.True(GameAdManager.Instance.Offer(placement, () => { }));
        // Gives a report or a tip time to appear before the checks that count them or expect none.
        _game.Wait(0.5);

        var shown = reports.Where(report => report.Name == AnalyticsEvent.show_video).ToList();
        Assert.Equal(reported, shown.Count);
        // Passes on an empty list, so for the null placement it is the count above that proves the
        // silence.
        Assert.All(shown, report => Assert.Equal(placement, report.Properties["type"]));
        Assert.Equal(1, _client.Shows);
        Assert.False(_game.IsOpen<TipForm>());
    }

    [Fact]
    public void SpeedUpsRestAfterEachUseAndRunOutForTheDay()
    {
        var pause = TimeSpan.FromSeconds(Tables.Config[ConfigId.VideoSpeedUpSeconds].DataInt);
        HashSet<int> ids = [];
        for (var i = Tables.Config[ConfigId.VideoSpeedUpsPerDay].DataInt; i > 0; i--)
        {
            Assert.True(AdSpeedUpMgr.Instance.IsCanAdSpeedUp);
            // The id contains the number of speed-ups watched today, so it has to be read before
            // the next watch and must differ each round.
            Assert.True(ids.Add(AdSpeedUpMgr.Instance.GetCurrentSpeedUpId()));
            AdSpeedUpMgr.Instance.WatchSpeedUpAd();
            // Ten seconds before the end of the pause the offer is still closed; the 12 seconds
            // that follow carry the clock 2 seconds past it.
            _game.Away(pause - TimeSpan.FromSeconds(10));
            Assert.False(AdSpeedUpMgr.Instance.IsCanAdSpeedUp);
            _game.FastForward(TimeSpan.FromSeconds(12));
        }

        // The last pause is over as well, so only the day's limit can keep the offer closed here.
        Assert.False(AdSpeedUpMgr.Instance.IsCanAdSpeedUp);
        _game.Sleep(TimeSpan.FromDays(1));
        // A little more than a second, so that a tick of the game sees the new day.
        _game.Wait(1.1);
        Assert.True(AdSpeedUpMgr.Instance.IsCanAdSpeedUp);
    }

    /// <summary>Whatever covers the board, the day's count starts again exactly one second after local midnight.</summary>
    [Theory]
    [InlineData("the board")]
    [InlineData("the shop")]
    [InlineData("the settings")]
    public void ASpentDayOfSpeedUpsStartsAgainOneSecondAfterMidnight(string shown)
    {
        if (shown != "the board")
        {
            GameEntry.UI.OpenUIForm(shown == "the shop" ? UIFormId.ShopForm : UIFormId.SettingForm);
            _game.Wait(0.5);
        }

        var spent = Tables.Config[ConfigId.VideoSpeedUpsPerDay].DataInt;
        // Setting the count alone spends the day without starting a pause, so only the daily reset
        // can open the offer again.
        GameEntry.User.todaySpeedUpTimes = spent;
        _game.Wait(1.1);
        Assert.False(AdSpeedUpMgr.Instance.IsCanAdSpeedUp);

        // The last seconds before midnight pass in play.
        var midnight = GameEntry.User.adSpeedUpRefreshTime;
        // Local time is counted in seconds, so a local midnight is a whole multiple of a day.
        Assert.Equal(0, midnight % Utils.SecondsPerDay);
        // Stops 3 seconds short of midnight; from there single frames show the exact second of the
        // reset, with the offer closed until then.
        _game.Sleep(TimeSpan.FromSeconds(midnight - Utils.GetLocalTimeNow() - 3));
        while (GameEntry.User.todaySpeedUpTimes == spent)
        {
            Assert.False(AdSpeedUpMgr.Instance.IsCanAdSpeedUp);
            _game.Step();
        }

        Assert.Equal(midnight + 1, Utils.GetLocalTimeNow());
        Assert.Equal((true, 0), (AdSpeedUpMgr.Instance.IsCanAdSpeedUp, GameEntry.User.todaySpeedUpTimes));
        // The form opened at the start must still be open, and the other one closed, so the reset
        // happened underneath it.
        Assert.Equal(shown == "the shop", _game.IsOpen<ShopForm>());
        Assert.Equal(shown == "the settings", _game.IsOpen<SettingForm>());
    }

    /// <summary>
    /// Stands in for the video service: it is ready unless a test says otherwise, and it raises
    /// nothing on its own.
    /// </summary>
    private sealed class ScriptedClient : IRewardedVideoClient
    {
        public event Action? Opened;

        public event Action? Rewarded;

        public event Action? Closed;

        public bool IsAvailable { get; set; } = true;

        public int Shows { get; private set; }

        public void Show() => Shows++;

        /// <summary>Raises one event for each initial.</summary>
        public void Raise(string initials)
        {
            // The event is looked up anew for each letter, 'o' for opened and 'r' for rewarded;
            // any other letter closes. An event without a listener is skipped.
            foreach (var initial in initials)
            {
                (initial switch { 'o' => Opened, 'r' => Rewarded, _ => Closed })?.Invoke();
            }
        }
    }
}
