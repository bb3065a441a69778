using System.Text.Json;
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class FloatingObjectTests : ShopTest
{
    public FloatingObjectTests() => Set(FloatingSetting.FreeLargestBatch, 1);

    private static IReadOnlyList<FloatingObject> Balloons => FloatingObjectManager.Instance.Objects;

    private static IReadOnlyList<FloatingObject> Kites => AdFloatObjectManager.Instance.Objects;

    private static IReadOnlyList<FloatingObject> Airships => DiamondAdFloatObjectManager.Instance.Objects;

    [Fact]
    public void ATapDropsAnElementWhileADragOnlyMovesTheBalloon()
    {
        var balloon = Await(Balloons);
        var (elements, point) = (Board.BoardElements.Count(), Fetch(balloon));
        var caught = Heard.QuestValues(QuestMessages.CollectFloatingObject);

        Game.Drag(point, point + new Vector2(100, 0));
        Assert.Equal(point.X + 100, Game.PointOf(balloon.Node.Position).X, tolerance: 5);
        Assert.False(balloon.ShowsHand);
        Game.Click(Game.PointOf(balloon.Node.Position));
        Game.Wait(2);

        Assert.Empty(Balloons);
        Assert.Equal((elements + 1, 1, 1), (Board.BoardElements.Count(), User.floatingObjectRewardCountToday, caught.Sum()));
        AssertBoardAgrees();
    }

    /// <summary>A collect opens with the chest's sound, and then the elements fly out to the board with theirs.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ATapSoundsTheOpeningAndThenEachElementsFlight(int count)
    {
        var row = Tables.ElementOutput[FloatingSetting.FreeOutput.Number()];
        Tables.ElementOutput.Replace(row with { Score = count.ToText(), OutPut = "40102,100,1,4" });
        var balloon = Await(Balloons);
        var (elements, point) = (Board.BoardElements.Count(), Fetch(balloon));
        List<string> sounds = [];
        GameEntry.Sound.Started += sound => sounds.Add(sound.Address);

        Game.Click(point);
        Game.Wait(2);

        static string Of(int id) => AssetUtility.GetUISoundAsset(Tables.UISound[id].AssetName);
        Assert.Equal((0, elements + count), (Balloons.Count, Board.BoardElements.Count()));

        // The same sound asked for several times in one frame rings once.
        Assert.Equal(
            [Of(UiSound.ChestOpen), Of(UiSound.ItemFlight)],
            sounds.Where(sound => sound == Of(UiSound.ChestOpen) || sound == Of(UiSound.ItemFlight)));
    }

    [Fact]
    public void NothingFloatsUntilTheUnlockBringsTheFirstBatchAtOnce()
    {
        User.unLockSystem!.Remove((int)UnlockSystemType.FloatingObject);
        Game.Restart();
        Pass(TimeSpan.FromHours(1));
        Game.Wait(2);
        Assert.Empty(Balloons.Concat(Kites).Concat(Airships));

        GameEntry.Event.Fire(this, new UnLockSystemArgs(UnlockSystemType.FloatingObject));
        Game.Step();

        Assert.Equal((true, 1, 0), (Balloons.Count > 0, Kites.Count, Airships.Count));
    }

    [Fact]
    public void OnAFullBoardTheBalloonStays()
    {
        var balloon = Await(Balloons);
        Board.UnlockEmptyCells.Keys.ToList().ForEach(cell => Put(Twig, cell));

        Game.Click(Fetch(balloon));
        Game.WaitForForm<TipForm>();

        Assert.Single(Balloons);
        Assert.Equal(0, User.floatingObjectRewardCountToday);
        AssertBoardAgrees();
    }

    [Fact]
    public void AHiddenObjectStandsStillAndCannotBePicked()
    {
        var balloon = Await(Balloons);
        var point = Fetch(balloon);
        GameEntry.Event.Fire(this, new SetActiveFloatingObjectEventArgs(false));
        Game.Step();
        var position = balloon.Node.Position;

        Game.Click(point);

        Assert.Single(Balloons);
        Assert.Equal(position, balloon.Node.Position);
    }

    /// <summary>
    /// The guide form hides only what floats when it opens; a cut-scene hides the kind for its length, even a batch that comes
    /// meanwhile, and its end shows the objects again even while the guide form is still open.
    /// </summary>
    [Theory]
    [InlineData("guide opens before the batch", true)]
    [InlineData("cut-scene before the batch", false)]
    [InlineData("cut-scene ends while the guide is open", true)]
    public void TheGuideHidesWhatFloatsAndACutSceneHidesTheKind(string order, bool shown)
    {
        User.floatingObjectRewardCount = 3;
        if (order != "cut-scene ends while the guide is open")
        {
            GameEntry.Event.Fire(this, order.StartsWith("guide") ? new SetActiveFloatingObjectEventArgs(false) : new TimeLineStartEventArgs("plot"));
        }

        var balloon = Await(Balloons);
        if (order == "cut-scene ends while the guide is open")
        {
            GameEntry.Event.Fire(this, new SetActiveFloatingObjectEventArgs(false));
            GameEntry.Event.Fire(this, new TimeLineStartEventArgs("plot"));
            Game.Step(2);
            Assert.False(balloon.Node.ActiveInHierarchy);
            GameEntry.Event.Fire(this, new TimeLineStopEventArgs("plot"));
        }

        Game.Step(2);
        Assert.Equal(shown, balloon.Node.ActiveInHierarchy);
    }

    /// <summary>Dropped past the end marker's x or below its height, an object ends on the first frame after the release.</summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0, -1, true)]
    [InlineData(-1, 1, false)]
    public void AnObjectDroppedPastTheEndMarkerEndsAtOnce(float right, float up, bool ends)
    {
        var balloon = Await(Balloons);
        var end = DummyManager.Instance!.floatingObjEndDummy;
        var manager = FloatingObjectManager.Instance;
        Assert.True(manager.OnFingerDown(balloon.Node.Position));
        manager.OnFingerUpdate(new Vector3(end.X + right, end.Y + up, 0));
        Game.Wait(0.3);
        Assert.Single(Balloons);

        manager.OnFingerUp();
        Game.Step();
        Assert.Equal(ends ? 0 : 1, Balloons.Count);
    }

    [Fact]
    public void TheDailyCapHoldsUntilMidnightAcrossARestart()
    {
        User.floatingObjectRewardCountToday = FloatingSetting.FreeDailyCap.Number();
        ComeBackAfter(TimeSpan.FromHours(1));
        Game.FastForward(TimeSpan.FromMinutes(1));
        Assert.Empty(Balloons);

        Pass(TimeSpan.FromDays(1));
        Game.FastForward(TimeSpan.FromMinutes(1));
        Assert.NotEmpty(Balloons);
    }

    [Fact]
    public void TheAirshipWaitsForTheKiteAndBothPayForAWholeVideo()
    {
        SetPool(FloatingSetting.CommonPool, "9_90102_1");
        var kite = Await(Kites);
        Pass(TimeSpan.FromSeconds(FloatingSetting.DiamondFirstDelay.Number()));
        Game.Wait(2);
        Assert.Empty(Airships);

        Game.Click(Fetch(kite));
        Game.Wait(FormSeconds);
        Assert.False(Game.IsShown("Reward2"));
        Press("Reward1/WatchButton");
        Game.Escape();
        Assert.Empty(InBubbles());
        Press("Reward1/WatchButton");
        Game.WatchVideo();
        Game.Wait(FormSeconds);
        Assert.Equal(["9_90102_1"], InBubbles());

        var diamonds = User.diamond;
        Game.Click(Fetch(Assert.Single(Airships)));
        Game.Wait(FormSeconds);
        PressTwice("DiamondFloatingObjWatchAdForm/ConfirmButton");
        Game.WatchVideo();
        Assert.InRange(User.diamond - diamonds, FloatingSetting.FewestDiamonds.Number(), FloatingSetting.MostDiamonds.Number());
        Assert.Equal((1, 1), (User.adFloatingObjectRewardCountToday, User.diamondFloatingObjectRewardCountToday));
    }

    [Theory]
    [InlineData("airship", 0)]
    [InlineData("balloon", 1)]
    public void AnAirshipThatFindsNoPathIsNoBatchButABalloonBatchCountsAnyway(string kind, int counted)
    {
        Set(FloatingSetting.AdDailyCap, 0);
        Set(kind == "airship" ? FloatingSetting.FreeDailyCap : FloatingSetting.DiamondDailyCap, 0);
        var batches = () => kind == "airship" ? User.diamondFloatingObjectRefreshCountToday : User.floatingObjectRefreshCountToday;
        var before = batches();
        var scenery = DummyManager.Instance!.Node;
        DummyManager.Instance.Remove();
        Pass(TimeSpan.FromSeconds(Math.Max(FloatingSetting.DiamondFirstDelay.Number(), FloatingSetting.FreeFirstDelay.Number())));
        Game.Wait(3);
        Assert.Equal((0, 0), (Airships.Count, Balloons.Count));
        Assert.Equal(before + counted, batches());

        scenery.Add<DummyManager>();
        Game.Wait(3);
        Assert.Equal(kind == "airship" ? 1 : 0, Airships.Count);
    }

    private const string PaidMark = "FloatingObjWatchAdForm WatchVideoFinish GetReward !!!";

    // A common kite's video reports the reward's English name and then the video; a good kite's only the video, and its
    // diamonds as gained once it has been watched. The console marks the payment once, when the video has been watched.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kites_video_reports_the_reward_and_then_the_video(bool common)
    {
        Set(FloatingSetting.BatchesBeforeGoodPool, common ? 100 : 1);
        Set(FloatingSetting.DiamondDailyCap, 0);
        SetPool(FloatingSetting.CommonPool, "9_90102_1");
        SetPool(FloatingSetting.GoodPool, "5_50202_2");
        if (!common)
        {
            Await(Kites).Node.Position = new Vector3(100, 0, 0);
            Game.Step(2);
        }

        var since = Tracked.Lines(Game).Count;
        var said = Heard.ConsoleLines();
        Game.Click(Fetch(Await(Kites)));
        Game.Wait(FormSeconds);
        Press("Reward1/WatchButton");
        Assert.DoesNotContain(PaidMark, said);
        Game.WatchVideo();
        Game.Wait(FormSeconds);
        Assert.Single(said, line => line == PaidMark);

        var name = GameEntry.UtilityTools.ReadLanguageconfig(GameEntry.UtilityTools.GetItemNameId(ItemType.ElementPlant, 90102), SystemLanguage.English);
        string[] expected = common
            ? [$$"""ad_floating_object {"reward":{{JsonSerializer.Serialize(name)}}}""", """show_video {"type":"ad_floating_object_common"}"""]
            : ["""show_video {"type":"ad_floating_object_good"}""", $$"""add_diamond {"from":"floating_ad","count":{{2 * Tables.ElementProps[50202].Num}}}"""];
        string[] kinds = ["ad_floating", "show_video", "add_diamond"];
        Assert.Equal(expected, Tracked.Lines(Game).Skip(since).Where(line => kinds.Any(kind => line.StartsWith(kind, StringComparison.Ordinal))));
    }

    // An airship's video is reported as it starts, and its diamonds, drawn between rows 126 and 127, as gained once it was
    // watched; the airship is used up and counted.
    [Fact]
    public void An_airships_video_reports_the_video_and_then_its_diamonds()
    {
        Set(FloatingSetting.AdDailyCap, 0);
        Set(FloatingSetting.FewestDiamonds, 7);
        Set(FloatingSetting.MostDiamonds, 7);
        var airship = Await(Airships);
        var (since, diamonds) = (Tracked.Lines(Game).Count, User.diamond);
        Game.Click(Fetch(airship));
        Game.Wait(FormSeconds);
        Assert.Equal("x 7", Game.TextOf("DiamondFloatingObjWatchAdForm/ItemCountText"));
        Press("DiamondFloatingObjWatchAdForm/ConfirmButton");
        Game.WatchVideo();
        Game.Wait(FormSeconds);

        string[] kinds = ["show_video", "add_diamond"];
        Assert.Equal(
            ["""show_video {"type":"diamond_floating_object"}""", """add_diamond {"from":"floating_ad","count":7}"""],
            Tracked.Lines(Game).Skip(since).Where(line => kinds.Any(kind => line.StartsWith(kind, StringComparison.Ordinal))));
        Assert.Equal((diamonds + 7, 1, 0), (User.diamond, User.diamondFloatingObjectRewardCountToday, Airships.Count));
    }

    // The watch button of a kite's or an airship's offer clicks as it is pressed, besides the sound of every press.
    [Theory]
    [InlineData("kite")]
    [InlineData("airship")]
    public void A_floating_offers_watch_button_clicks(string kind)
    {
        List<string> sounds = [];
        GameEntry.Sound.Started += sound => sounds.Add(Path.GetFileNameWithoutExtension(sound.Address));
        if (kind == "kite")
        {
            SetPool(FloatingSetting.CommonPool, "9_90102_1");
            Game.Click(Fetch(Await(Kites)));
            Game.Wait(FormSeconds);
            sounds.Clear();
            Press("Reward1/WatchButton");
        }
        else
        {
            GameEntry.UI.OpenUIForm(UIFormId.DiamondFloatingObjWatchAdForm, new DiamondFloatingObjWatchAdFormParams(5, () => { }));
            Game.Wait(FormSeconds);
            sounds.Clear();
            Press("DiamondFloatingObjWatchAdForm/ConfirmButton");
        }

        Assert.Equal(1, sounds.Count(sound => sound == "SE_click"));
        Game.WatchVideo();
    }

    [Fact]
    public void KitesThatArePassedUpAreFollowedByBetterOnes()
    {
        Set(FloatingSetting.BatchesBeforeGoodPool, 2);
        Set(FloatingSetting.DiamondDailyCap, 0);
        SetPool(FloatingSetting.GoodPool, "5_50202_2");
        for (var i = 0; i < 2; i++)
        {
            Await(Kites).Node.Position = new Vector3(100, 0, 0);
            Game.Step(2);
        }

        var diamonds = User.diamond;
        Game.Click(Fetch(Await(Kites)));
        Game.Wait(FormSeconds);
        Press("Reward1/WatchButton");
        Game.WatchVideo();

        Assert.Equal(diamonds + (2 * Tables.ElementProps[50202].Num), User.diamond);
    }

    // With one batch allowed before the good pool: a watched video sends the count back, so the next kite is common again;
    // a kite passed up makes the one after it good.
    [Fact]
    public void AWatchedVideoBringsTheCommonKitesBack()
    {
        Set(FloatingSetting.BatchesBeforeGoodPool, 1);
        Set(FloatingSetting.DiamondDailyCap, 0);
        SetPool(FloatingSetting.CommonPool, "9_90102_1");
        SetPool(FloatingSetting.GoodPool, "5_50202_2");
        var diamonds = User.diamond;

        foreach (var pass in (string[])["common", "common again"])
        {
            Game.Click(Fetch(Await(Kites)));
            Game.Wait(FormSeconds);
            Assert.Equal(LanguageManager.Text(TextId.FloatingTitle), Game.TextOf("AdFloatingObjWatchAdForm/TitleText"));
            Assert.Equal(LanguageManager.Text(TextId.Watch), Game.TextOf("Reward1/WatchButton"));
            Assert.Equal("x 1", Game.TextOf("Reward1/ItemCountText"));
            Press("Reward1/WatchButton");
            Game.WatchVideo();
            Game.Wait(FormSeconds);
            Assert.Equal(diamonds, User.diamond);
        }

        Assert.Equal(["9_90102_1", "9_90102_1"], InBubbles());
        Await(Kites).Node.Position = new Vector3(100, 0, 0);
        Game.Step(2);
        Game.Click(Fetch(Await(Kites)));
        Game.Wait(FormSeconds);
        Press("Reward1/WatchButton");
        Game.WatchVideo();
        Assert.Equal(diamonds + (2 * Tables.ElementProps[50202].Num), User.diamond);
    }

    /// <summary>A common kite's video is reported after the reward that the player chose; a good kite's video alone.</summary>
    [Theory]
    [InlineData(9, "ad_floating_object reward=Apple Sapling", "show_video type=ad_floating_object_common")]
    [InlineData(0, "show_video type=ad_floating_object_good")]
    public void AKitesVideoIsReportedAfterTheChosenReward(int batchesBeforeGood, params string[] reports)
    {
        Set(FloatingSetting.BatchesBeforeGoodPool, batchesBeforeGood);
        Set(FloatingSetting.DiamondDailyCap, 0);
        SetPool(FloatingSetting.CommonPool, "9_90102_1");
        SetPool(FloatingSetting.GoodPool, "9_90102_1");
        var heard = Heard.Events<TrackingLogEventArgs>();
        Game.Click(Fetch(Await(Kites)));
        Game.Wait(FormSeconds);
        heard.Clear();

        Press("Reward1/WatchButton");

        var shown = heard.Where(report => report.Name is AnalyticsEvent.ad_floating_object or AnalyticsEvent.show_video)
            .Select(report => $"{report.Name} {string.Join(' ', report.Properties.Select(pair => $"{pair.Key}={pair.Value}"))}");
        Assert.Equal(reports, shown);
    }

    // Coins, diamonds, energy and experience are no discovered kinds, and the sword is undiscovered: only the pick-ups and
    // the plant are left, and a kite carries each of them once.
    [Fact]
    public void AKiteOffersThreeDifferentKeptEntriesOfItsPool()
    {
        SetPool(FloatingSetting.CommonPool, "1_0_100|2_0_5|3_0_10|0_0_5|4_40505_1|9_90102_1|5_50202_2|5_50101_3");
        string[] kept = [.. new[] { (ItemType.ElementPlant, 90102), (ItemType.ElementProp, 50202), (ItemType.ElementProp, 50101) }
            .Select(item => LanguageManager.Text(GameEntry.UtilityTools.GetItemNameId(item.Item1, item.Item2))).Order()];

        Game.Click(Fetch(Await(Kites)));
        Game.Wait(FormSeconds);

        Assert.Equal(kept, new[] { 1, 2, 3 }.Select(i => Game.TextOf($"Reward{i}/Name")).Order());
        Assert.False(Game.IsShown("Reward4"));

        // Closed without a video, the offer leaves its kite in the air to be tapped again.
        Press("AdFloatingObjWatchAdForm/CloseButton");
        Assert.False(Game.IsOpen<AdFloatingObjWatchAdForm>());
        Game.Click(Fetch(Assert.Single(Kites)));
        Game.Wait(FormSeconds);
        Assert.True(Game.IsOpen<AdFloatingObjWatchAdForm>());
    }

    // The kite drifts on while its video runs; one that reaches the end marker meanwhile still pays.
    [Fact]
    public void AKiteThatLeavesDuringItsVideoStillPays()
    {
        Set(FloatingSetting.DiamondDailyCap, 0);
        SetPool(FloatingSetting.CommonPool, "9_90102_1");
        var kite = Await(Kites);
        Game.Click(Fetch(kite));
        Game.Wait(FormSeconds);
        Game.Tap("Reward1/WatchButton");
        Game.WaitFor("VideoCard");
        var end = DummyManager.Instance!.floatingObjEndDummy;
        kite.Node.Position = new Vector3(end.X + 1, end.Y, 0);
        Game.Step(2);
        Assert.Empty(Kites);

        Game.WatchVideo();
        Game.Wait(FormSeconds);

        Assert.Equal(["9_90102_1"], InBubbles());
        Assert.Equal(1, User.adFloatingObjectRewardCountToday);
        Assert.False(Game.IsShown("AdFloatingObjWatchAdForm"));
    }

    [Fact]
    public void NoKiteComesFromAPoolOfUndiscoveredElements()
    {
        SetPool(FloatingSetting.CommonPool, "4_40505_1");

        Game.FastForward(TimeSpan.FromSeconds(FloatingSetting.AdFirstDelay.Number() + 5));

        Assert.Empty(Kites);
        Assert.NotEqual(0, User.adFloatingObjectRefreshCountToday);
    }

    /// <summary>
    /// A record from a clock that was set back, or a damaged one, may hold counts below zero and a day's end far ahead. The
    /// day still ends at the next midnight at the latest, the batches still follow their delays, and the cap still counts from
    /// zero.
    /// </summary>
    [Theory]
    [InlineData("batches below zero")]
    [InlineData("rewards below zero")]
    [InlineData("day's end a year ahead")]
    public void ADamagedRecordStillFollowsTheTimetable(string damage)
    {
        Set(FloatingSetting.FreeFirstDelay, 20);
        Tables.FloatingObject.Replace(Tables.FloatingObject[(int)FloatingSetting.FreeDelays] with { DataString = "300|600" });
        var cap = FloatingSetting.FreeDailyCap.Number();
        switch (damage)
        {
            case "batches below zero":
                User.floatingObjectRefreshCountToday = -3;
                break;
            case "rewards below zero":
                User.floatingObjectRewardCountToday = -1000;
                break;
            default:
                (User.floatingObjectRefreshTime, User.floatingObjectRewardCountToday) = (Utils.GetLocalTimeNow() + (365L * Utils.SecondsPerDay), cap);
                break;
        }

        ComeBackAfter(TimeSpan.FromMinutes(1));
        if (damage == "day's end a year ahead")
        {
            Pass(TimeSpan.FromSeconds(Utils.GetNextDayZeroTime() - Utils.GetLocalTimeNow()));
        }

        Game.FastForward(TimeSpan.FromSeconds(40));
        Assert.NotEmpty(Balloons);
        Assert.InRange(User.floatingObjectRefreshTime, Utils.GetLocalTimeNow(), Utils.GetNextDayZeroTime());
        Assert.Equal(1, User.floatingObjectRefreshCountToday);
        Assert.InRange(User.floatingObjectRewardCountToday, 0, cap - 1);

        Balloons.ToList().ForEach(balloon => balloon.Node.Position = new Vector3(100, 0, 0));
        Game.Step(2);
        // The first batch came 20 s after the start, 20 s ago; the next comes the first delay, 300 s, after it.
        Game.FastForward(TimeSpan.FromSeconds(250));
        Assert.Empty(Balloons);
        Game.FastForward(TimeSpan.FromSeconds(40));
        Assert.NotEmpty(Balloons);
    }

    /// <summary>
    /// A start counts the day as over only once its end has passed; a day that ends in the very second of the start is
    /// ended by the kind's next check of the day, 10 s later for balloons and 60 s for the kites and the airship.
    /// </summary>
    [Theory]
    [InlineData("balloon", 0, 3, 10)]
    [InlineData("balloon", -1, 0, 10)]
    [InlineData("kite", 0, 3, 60)]
    [InlineData("kite", -1, 0, 60)]
    [InlineData("airship", 0, 3, 60)]
    [InlineData("airship", -1, 0, 60)]
    public void AStartEndsTheDayOnlyAfterItsEnd(string kind, int dayEndFromNow, int keptAtStart, int checkSeconds)
    {
        var (counts, init) = kind switch
        {
            "balloon" => ((Func<(long, int, int)>)(() => (User.floatingObjectRefreshTime, User.floatingObjectRewardCountToday, User.floatingObjectRefreshCountToday)),
                (Action)FloatingObjectManager.Instance.Init),
            "kite" => (() => (User.adFloatingObjectRefreshTime, User.adFloatingObjectRewardCountToday, User.adFloatingObjectRefreshCountToday),
                AdFloatObjectManager.Instance.Init),
            _ => (() => (User.diamondFloatingObjectRefreshTime, User.diamondFloatingObjectRewardCountToday, User.diamondFloatingObjectRefreshCountToday),
                DiamondAdFloatObjectManager.Instance.Init),
        };
        var dayEnd = Utils.GetLocalTimeNow() + dayEndFromNow;
        switch (kind)
        {
            case "balloon":
                (User.floatingObjectRefreshTime, User.floatingObjectRewardCountToday, User.floatingObjectRefreshCountToday) = (dayEnd, 3, 3);
                break;
            case "kite":
                (User.adFloatingObjectRefreshTime, User.adFloatingObjectRewardCountToday, User.adFloatingObjectRefreshCountToday) = (dayEnd, 3, 3);
                break;
            default:
                (User.diamondFloatingObjectRefreshTime, User.diamondFloatingObjectRewardCountToday, User.diamondFloatingObjectRefreshCountToday) = (dayEnd, 3, 3);
                break;
        }

        init();
        Assert.Equal((keptAtStart, keptAtStart), (counts().Item2, counts().Item3));
        Assert.Equal(keptAtStart == 0 ? Utils.GetNextDayZeroTime() : dayEnd, counts().Item1);

        Game.Wait(checkSeconds - 1.5);
        Assert.Equal(keptAtStart, counts().Item2);
        Game.Wait(2);
        Assert.Equal((0, 0, Utils.GetNextDayZeroTime()), (counts().Item2, counts().Item3, counts().Item1));
    }

    /// <summary>
    /// A clock set back by days after a batch leaves the next batch no further off than the longest wait of the timetable,
    /// instead of until the clock has caught up again.
    /// </summary>
    [Fact]
    public void AClockSetBackBringsTheNextBatchWithinTheLongestWait()
    {
        Set(FloatingSetting.FreeFirstDelay, 20);
        Tables.FloatingObject.Replace(Tables.FloatingObject[(int)FloatingSetting.FreeDelays] with { DataString = "300|600" });
        Await(Balloons);
        Balloons.ToList().ForEach(balloon => balloon.Node.Position = new Vector3(100, 0, 0));
        Game.Step(2);
        Assert.Empty(Balloons);

        Game.ShiftClock(-TimeSpan.FromDays(3));
        Game.SetFocus(false);
        Game.SetFocus(true);
        Game.FastForward(TimeSpan.FromSeconds(590));
        Assert.Empty(Balloons);
        Game.FastForward(TimeSpan.FromSeconds(30));

        Assert.NotEmpty(Balloons);
    }

    // Batches of exactly two, the first one the initial delay after the start, each next one the delay of its place in the
    // list after the last appeared (the last delay repeating), and never while one is still in the air.
    [Fact]
    public void BatchesFollowTheirDelaysInTurn()
    {
        Set(FloatingSetting.FreeSmallestBatch, 2);
        Set(FloatingSetting.FreeLargestBatch, 2);
        Set(FloatingSetting.FreeFirstDelay, 20);
        Tables.FloatingObject.Replace(Tables.FloatingObject[(int)FloatingSetting.FreeDelays] with { DataString = "300|600|900" });
        FloatingObjectManager.Instance.Init();
        var last = Utils.GetLocalTimeNow();

        foreach (var delay in (int[])[20, 300, 600, 900, 900])
        {
            Game.Sleep(TimeSpan.FromSeconds(last + delay - 3 - Utils.GetLocalTimeNow()));
            Game.Wait(2.5);
            Assert.Empty(Balloons);

            Game.WaitUntil(() => Balloons.Count > 0, 5);
            var appeared = Utils.GetLocalTimeNow();
            Assert.InRange(appeared - last, delay, delay + 3);
            Assert.Equal(2, Balloons.Count);
            last = appeared;

            foreach (var balloon in Balloons)
            {
                balloon.Node.Position = new Vector3(100, 0, 0);
            }

            Game.Step(2);
        }
    }

    // The cap counts collects, and only when a batch is due: with a cap of 5 and four collected, all three of a batch can be
    // taken, and the next batch comes the first delay after midnight.
    [Fact]
    public void ABatchOnScreenCanAllBeCollectedPastTheCapAndTheNextWaitsForMidnight()
    {
        Set(FloatingSetting.FreeSmallestBatch, 3);
        Set(FloatingSetting.FreeLargestBatch, 3);
        Set(FloatingSetting.FreeDailyCap, 5);
        User.floatingObjectRewardCountToday = 4;
        Await(Balloons);
        Assert.Equal(3, Balloons.Count);

        foreach (var balloon in Balloons.ToList())
        {
            Game.Click(Fetch(balloon));
            Game.Wait(2);
        }

        Assert.Equal(7, User.floatingObjectRewardCountToday);
        var midnight = Utils.GetNextDayZeroTime();
        var delay = FloatingSetting.FreeFirstDelay.Number();
        Pass(TimeSpan.FromSeconds(midnight - Utils.GetLocalTimeNow() - 1));
        Game.FastForward(TimeSpan.FromSeconds(delay - 1));
        Assert.Empty(Balloons);

        // The day's end is looked for every 10 s, and a due batch every 2 s.
        Game.WaitUntil(() => Balloons.Count > 0, 15);
        Assert.InRange(Utils.GetLocalTimeNow() - midnight, delay, delay + 12);
        Assert.Equal(0, User.floatingObjectRewardCountToday);
    }

    // The hand shows on the balloons still in the air while fewer than three have ever been collected.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheHandStaysOnTheOthersUntilTheThirdCollect(int collectedBefore, bool handAfterwards)
    {
        Set(FloatingSetting.FreeSmallestBatch, 2);
        Set(FloatingSetting.FreeLargestBatch, 2);
        User.floatingObjectRewardCount = collectedBefore;
        Await(Balloons);

        Game.Click(Fetch(Balloons[0]));
        Game.Wait(2);

        Assert.Equal(collectedBefore + 1, User.floatingObjectRewardCount);
        Assert.Equal(handAfterwards, Assert.Single(Balloons).ShowsHand);
        Assert.False(User.floatingObjectShowGuide);
    }

    // Each balloon sets out at a whole x from -75 to -61, no more than 6 above or below the lane (the camera's height, 1.5 at
    // most), and drifts east at 0.4 a second.
    [Theory]
    [InlineData(0f)]
    [InlineData(40f)]
    public void ABalloonSetsOutFarWestNearTheLaneAndDriftsEastAtItsPace(float cameraHeight)
    {
        Set(FloatingSetting.FreeSmallestBatch, 40);
        Set(FloatingSetting.FreeLargestBatch, 40);
        Await(Balloons);
        var camera = Camera.Main!.Node;
        camera.Position = camera.Position with { Y = cameraHeight };
        FloatingObjectManager.Instance.GMRefreshFloatingObject();
        var lane = Math.Min(cameraHeight, 1.5f);
        var starts = Balloons.Select(balloon => balloon.Node.Position).ToList();

        Assert.Equal(40, starts.Count);
        Assert.All(starts, start => Assert.Equal((true, true, true, 0f), (
            start.X is >= -75 and <= -61, start.X == MathF.Round(start.X), Math.Abs(start.Y - lane) <= 6, start.Z)));
        Assert.True(starts.Select(start => start.Y).Distinct().Count() > 10, "the lanes are drawn");

        Game.Wait(2);
        Assert.All(Balloons.Zip(starts), pair =>
        {
            Assert.Equal(0.8, pair.First.Node.Position.X - pair.Second.X, 0.03);
            Assert.Equal(pair.Second.Y, pair.First.Node.Position.Y);
        });
    }

    // A finger picks the first object within 1.5 units of it, and none further away.
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(1.51f, false)]
    public void AFingerPicksAnObjectWithinOneAndAHalfUnits(float distance, bool picked)
    {
        var balloon = Await(Balloons);
        var at = balloon.Node.Position with { Z = 0 };

        Assert.Equal(picked, FloatingObjectManager.Instance.OnFingerDown(at + new Vector3(0, distance, 0)));
        FloatingObjectManager.Instance.LetGo();
    }

    // A finger lifted within 0.16 s of its press is a tap, even after it moved; held longer, it only lets the balloon go where it was dropped.
    [Theory]
    [InlineData(0.13, true)]
    [InlineData(0.2, false)]
    public void ALiftSoonAfterThePressIsATapWhereverTheFingerWent(double held, bool tapped)
    {
        var balloon = Await(Balloons);
        var point = Fetch(balloon);
        var elements = Board.BoardElements.Count();

        Game.Press(point);
        Game.Hover(point + new Vector2(60, 0));
        Game.Wait(held - (2.0 / 60));
        Game.Lift();
        Game.Wait(2);

        Assert.Equal((tapped ? 0 : 1, tapped ? elements + 1 : elements), (Balloons.Count, Board.BoardElements.Count()));
    }

    private static void Set(FloatingSetting setting, int value) =>
        Tables.FloatingObject.Replace(Tables.FloatingObject[(int)setting] with { DataInt = value });

    private static void SetPool(FloatingSetting setting, string pool)
    {
        Tables.FloatingObject.Replace(Tables.FloatingObject[(int)setting] with { DataString = pool });
        AdFloatObjectManager.Instance.Init();
    }

    private FloatingObject Await(IReadOnlyList<FloatingObject> objects)
    {
        for (var minute = 0; minute < 30 && objects.Count == 0; minute++)
        {
            Pass(TimeSpan.FromMinutes(1));
            Game.Wait(1);
        }

        return objects[0];
    }

    /// <summary>Spares the test the object's slow journey into view.</summary>
    private Vector2 Fetch(FloatingObject floating)
    {
        floating.Node.Position = Camera.Main!.Node.Position with { Z = 0 };
        return Game.PointOf(floating.Node.Position);
    }
}
