/*
 * Plays the opening of map areas on a running test game: the level, story task and payment that
 * make an area ready, the tap on its clouds, the timed parting of those clouds, and what is saved
 * and announced afterwards. A typical test puts the player's state straight into User and
 * TaskManager, restarts or refreshes so that the board takes it up, acts by a tap or a direct call
 * to Board, and then lets game time run before it looks. The private helpers at the end of the
 * single-tap tests meet an area's conditions, find and tap its cloud, and check that the opened
 * area holds the elements its map data names. Timing tests work out their expected seconds from
 * the size of each row of clouds and allow for waits that end on whole frames of a sixtieth of a
 * second.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class AreaTests : BoardTest
{
    /// <summary>
    /// The area that is next to open when a test starts without changing User.unlockedArea. That
    /// field holds the next area to open, so opening area 2 leaves it at 3.
    /// </summary>
    private const int SecondArea = 2;
    /// <summary>
    /// Tests reach this area by writing 5 into User.unlockedArea, which skips the openings before
    /// it. They therefore also mark the tasks as finished before they restart.
    /// </summary>
    private const int FirstPaidArea = 5;

    private static AreaLockManager Areas => AreaLockManager.Instance;

    [Fact]
    public void ALevelReadiesTheAreaAndATapOnItsCloudsOpensIt()
    {
        // Tapped before level and story are met, so this tap must leave the area locked.
        TapCloudOf(SecondArea);
        Assert.False(Areas.IsAreaUnlock(SecondArea));

        Game.BringIntoView(new(2, -2));
        MeetLevelAndStory(SecondArea);
        // MeetLevelAndStory only writes the values; this event is what has the sign react to them.
        // The wait then covers the camera's move to the area and the change to the finished look.
        GameEntry.Event.Fire(this, new UnlockAreaEventArgs(AreaUnlockSubType.Level));
        Game.Wait(4);
        Assert.True(Game.IsShown("Finishlock"));
        Assert.Equal(CellText.Vector(Tables.Area[SecondArea].CameraPosition, '_').XY(), BoardCamera.Main.Node.Position.XY());

        // The first tap falls on area 3, which is not yet due, and the last one repeats the tap
        // that starts area 2. If either counted as an opening, unlockedArea would end above 3.
        TapCloudOf(SecondArea + 1);
        TapCloudOf(SecondArea);
        TapCloudOf(SecondArea);
        Assert.True(Board.PlayCloudAni);
        WaitForClearSky();
        Assert.Equal(SecondArea + 1, User.unlockedArea);
        Assert.True(Board.AreaLocks[SecondArea + 1].Node.Active);
        AssertFurnishedOnce(SecondArea);
    }

    /// <summary>
    /// The seconds run from the tap to the break. A killed game gets no Quit call before the next
    /// launch, so it can rely only on what was already saved; the other cases quit in the regular
    /// way at the start, during and after the parting of the clouds.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0.2, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(5, false)]
    public void AQuitAtAnyMomentOfAnOpeningLeavesTheAreaWhole(double seconds, bool killed)
    {
        MeetLevelAndStory(SecondArea);
        Game.Press(Game.BringIntoView(CloudOf(SecondArea)));
        Game.Wait(seconds);
        // ToList takes the lock states now. A lazy query would read the board only at the
        // comparison, after the relaunch, and so compare the new board with itself.
        var fog = Board.Cells.Values.Select(cell => cell.IsLock).ToList();
        if (!killed)
        {
            Game.Quit();
        }

        List<UnLockSystemEventArgs> unlocks = [];
        List<TriggerGuiderEventArgs> triggers = [];
        Game.Launch();
        // The subscriptions come between Launch and the end of loading, because the announcements
        // of the opened area are repeated while the game loads and would be missed later.
        GameEntry.Event.Subscribe<UnLockSystemEventArgs>(unlocks.Add);
        GameEntry.Event.Subscribe<TriggerGuiderEventArgs>(triggers.Add);
        Game.WaitUntilLoaded();
        Game.Step(2);
        AssertFurnishedOnce(SecondArea);
        Assert.Equal(fog, Board.Cells.Values.Select(cell => cell.IsLock));
        Assert.Contains(unlocks, request => request is { Type: UnlockKind.AreaOpened, Param: SecondArea });
        Assert.Contains(triggers, trigger => trigger is { Type: GuideTrigger.AreaOpened, Param: "2" });
    }

    /// <summary>Setting the next area to open tells the unlocks, the guide triggers and the guide steps of the area before it.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    public void ANewAreaCountIsAnnouncedAsTheAreaBeforeIt(int next)
    {
        // The lists must be listening before the count is set. Setting 3 announces area 2 and
        // setting 6 announces area 5; comparing with a list of one also fails when an announcement
        // comes twice.
        var unlocks = Heard.Events<UnLockSystemEventArgs>();
        var triggers = Heard.Events<TriggerGuiderEventArgs>();
        var steps = Heard.Events<FinishGuiderStepEventArgs>();
        UserDataManager.Instance.UnLockedAra = next;
        Game.Step(2);

        var opened = (next - 1).ToText();
        Assert.Equal([opened], unlocks.Where(e => e.Type == UnlockKind.AreaOpened).Select(e => e.Param.ToText()));
        Assert.Equal([opened], triggers.Where(e => e.Type == GuideTrigger.AreaOpened).Select(e => e.Param));
        Assert.Equal([opened], steps.Where(e => e.Type == StepFinish.AreaOpened).Select(e => e.Param));
    }

    // Every area's rows open back to front by the rule of the test above, however long a row is.
    [Fact]
    public void EveryOpeningLastsAsLongAsItsRowsOfClouds()
    {
        // The filter runs as the loop moves on, so each area is tested for being locked just
        // before its own turn, after the earlier ones have opened.
        foreach (var area in Tables.Area.Rows.Where(row => !Areas.IsAreaUnlock(row.Id) && !AreaLockManager.IsComingSoon(row)))
        {
            // Counts of clouds for each row, highest y first, which is the order in which the rows
            // part. Cells of the area without a cloud take no time and are left out.
            var sizes = Board.Cells.Values.Where(cell => cell.Area == area.Id && cell.Cloud is not null)
                .GroupBy(cell => cell.CellPos.Y).OrderByDescending(row => row.Key).Select(row => row.Count()).ToList();
            double rowStart = 0, lastCloud = 0;
            foreach (var size in sizes)
            {
                // The last cloud to start need not be in the last row, hence the maximum. Rows of
                // 4 and 4 start at 0 and 0.42 s, their last clouds at 0.48 and 0.90 s, and the
                // opening ends at 2.0 s.
                lastCloud = Math.Max(lastCloud, rowStart + (0.16 * (size - 1)));
                rowStart += (0.16 * Math.Max(size - 2, 0)) + 0.1;
            }

            var start = Time.Now;
            Board.UnLockAreaWithArea(area.Id, isNeedRefreshNextLockArea: false);
            Game.WaitUntil(() => !Board.PlayCloudAni, timeoutSeconds: 30);
            // Each wait ends on a frame, so up to a frame a cloud may gather.
            Assert.Equal(lastCloud + 1.1, Time.Now - start, tolerance: 0.05 + ((sizes.Sum() + sizes.Count) / 60.0));
        }
    }

    [Fact]
    public void RewardBubblesRestingOnASignAreDrawnBehindIt()
    {
        Game.BringIntoView(new(2, -2));
        MeetLevelAndStory(SecondArea);
        GameEntry.Event.Fire(this, new UnlockAreaEventArgs(AreaUnlockSubType.Level));
        Game.Wait(4);
        var sign = Board.AreaLocks[SecondArea].Node;
        // ToList creates the 30 bubbles once, before the wait. Without it the loop below would
        // create them as it ran, and they would not have had their second to come to rest.
        var bubbles = Enumerable.Range(0, 30)
            .Select(_ => BubbleManager.Instance.ShowBubbles(sign.Position, [new ShopRewardInfo(ItemType.ElementItem, Logs, 1)])!)
            .ToList();
        Game.Wait(1);
        var signCanvas = sign.Require<Canvas>();
        foreach (var bubble in bubbles)
        {
            var canvas = bubble.Node.Child("Canvas").Require<Canvas>();
            // The order numbers are compared within one layer, so the layers have to agree before
            // the next check means anything.
            Assert.Equal(signCanvas.Layer, canvas.Layer);
            Assert.True(canvas.Order < signCanvas.Order, $"a bubble at order {canvas.Order} is drawn over the sign at {signCanvas.Order}");
        }
    }

    [Fact]
    public void WonderPointsArePaidOnceAndNotAskedForAgain()
    {
        // One point short of the price, so the first tap on the gauge must buy nothing.
        var price = Tables.Area[FirstPaidArea].Points;
        User.unlockedArea = FirstPaidArea;
        User.wonderPoint = price - 1;

        // The announcements of the tasks that come with the skipped areas would cover the sign.
        TaskManager.Instance.FinishTaskIdList.AddRange(Tables.Task.Select(task => task.Id));
        Game.Restart();
        MeetLevelAndStory(FirstPaidArea);
        Game.BringIntoView(Board.AreaLocks[FirstPaidArea].Cell!.CellPos + Vector2Int.One);
        Game.Tap("WonderPonitLock");
        Assert.Empty(User.pointBuyArea);

        // Counted up on the gauge, so that a tap pays at once.
        User.AddWonderPoint(4, needAni: true);
        // The player now holds price - 1 + 4, that is price + 3. Having the points is not enough:
        // the cloud tap that follows must not open the area until the gauge has been tapped and
        // the price paid.
        Game.Wait(2);
        TapCloudOf(FirstPaidArea);
        Assert.False(Areas.IsAreaUnlock(FirstPaidArea));

        Game.BringIntoView(Board.AreaLocks[FirstPaidArea].Cell!.CellPos + Vector2Int.One);
        // Two taps in a row must take the price once, which leaves 3 of the price + 3 points.
        Game.Tap("WonderPonitLock");
        Game.Tap("WonderPonitLock");
        Game.Wait(4);
        Assert.Equal(3, User.wonderPoint);
        Assert.True(Areas.CanOpenByTap(FirstPaidArea));

        // Dropping the level makes the area unready again, and the restart rebuilds the sign from
        // the saved state. The gauge must stay away because the area is already in pointBuyArea.
        User.level = 1;
        Game.Restart();
        Assert.False(Game.IsShown("WonderPonitLock"));
    }

    // Paid points fly from the main screen's counter to the gauge (0.22 s, 0.1 s for each further point of up to six, and
    // 0.6 s), then the gauge dissolves for 0.6 s before the finished look shows; without the main screen only the 0.6 s.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PaidPointsDissolveTheGaugeForSixTenthsOfASecondAfterTheirFlight(bool mainScreen)
    {
        // Holding exactly the price lets the button pay in full at once, with no points left over.
        var price = Tables.Area[FirstPaidArea].Points;
        (User.unlockedArea, User.wonderPoint) = (FirstPaidArea, price);
        TaskManager.Instance.FinishTaskIdList.AddRange(Tables.Task.Select(task => task.Id));
        Game.Restart();
        MeetLevelAndStory(FirstPaidArea);
        var sign = Board.AreaLocks[FirstPaidArea];
        sign.Refresh();
        Game.BringIntoView(sign.Cell!.CellPos + Vector2Int.One);
        Game.Wait(2);
        if (!mainScreen)
        {
            GameEntry.UI.CloseUIForm(UIFormId.MainForm);
            Game.Step(2);
        }

        sign.OnClickPointBtn();
        var frames = 0;
        // Steps single frames so that the time can be read as frames / 60. The cap of 300 frames,
        // 5 s, ends the loop if the finished look never shows, and the time check then fails.
        while (!Game.IsShown("Finishlock") && frames < 300)
        {
            Game.Step();
            frames++;
        }

        // Only the first six points lengthen the flight. A price of 6 or more gives 0.22 + 0.5 +
        // 0.6 = 1.32 s, so the finished look is due after 1.92 s; a price of 1 gives 0.82 s and
        // 1.42 s.
        var flight = mainScreen ? 0.22 + (0.1 * (Math.Min(price, 6) - 1)) + 0.6 : 0;
        Assert.Equal(flight + 0.6, frames / 60.0, tolerance: 3.0 / 60);
        Assert.Equal([FirstPaidArea], User.pointBuyArea);
    }

    /// <summary>A level reached opens the sign's padlock, which shows its opening for 2 s and then goes.</summary>
    [Fact]
    public void TheReachedLevelOpensThePadlockForTwoSeconds()
    {
        User.unlockedArea = FirstPaidArea;
        // Level 1 before the restart makes the sign start with its padlock closed, so that there
        // is something to open.
        User.level = 1;
        TaskManager.Instance.FinishTaskIdList.AddRange(Tables.Task.Select(task => task.Id));
        Game.Restart();
        var sign = Board.AreaLocks[FirstPaidArea];
        var padlock = sign.Node.Child("Lock2/lock2_root");
        Assert.True(padlock.ActiveInHierarchy);

        MeetLevelAndStory(FirstPaidArea);
        sign.RefreshLockState(doAni: true);
        List<bool> shown = [];
        // The waits add up, so the padlock is looked at 1.9 s and 2.1 s after the refresh, just
        // before and just after the 2 s are over.
        foreach (var seconds in new[] { 1.9, 0.2 })
        {
            Game.Wait(seconds);
            shown.Add(padlock.ActiveInHierarchy);
        }

        Assert.Equal([true, false], shown);
    }

    [Fact]
    public void ATapOnAGaugeThatIsStillCountingShowsTheGuideToPayingFirst()
    {
        var price = Tables.Area[FirstPaidArea].Points;
        (User.unlockedArea, User.wonderPoint) = (FirstPaidArea, price - 1);
        // A guide listed as finished would not be shown again, so it is taken off the list first.
        User.finishGuider.Remove(GuideId.SpendWonderPoints);
        TaskManager.Instance.FinishTaskIdList.AddRange(Tables.Task.Select(task => task.Id));
        Game.Restart();
        MeetLevelAndStory(FirstPaidArea);
        var sign = Board.AreaLocks[FirstPaidArea];
        Game.BringIntoView(sign.Cell!.CellPos + Vector2Int.One);

        // The last point is still flying to the counter when the player taps.
        User.AddWonderPoint(1, sign.Node);
        Game.Tap("WonderPonitLock");
        Game.Wait(1);
        Assert.Empty(User.pointBuyArea);
        Assert.True(NewUserGuideManager.Instance.IsGuide(GuideId.SpendWonderPoints));

        // Its words come after the mask has faded in.
        Game.Wait(3);
        Game.Tap("GuiderForm/Dialog");
        Game.Wait(1);
        // With the guide's words tapped away, the same tap now pays: the last point has arrived,
        // the holding equals the price and falls to 0, and the guide is entered as finished.
        Game.Tap("WonderPonitLock");
        Game.Wait(4);
        Assert.Equal([FirstPaidArea], User.pointBuyArea);
        Assert.Equal(0, User.wonderPoint);
        Assert.Contains(GuideId.SpendWonderPoints, User.finishGuider);
    }

    [Fact]
    public void ActivityAreasOpenInTurnByOrderScoreAndWithoutFog()
    {
        // The score covers the sum of what the activity areas ask plus 7, so exactly 7 must remain
        // when each area has taken its own points once. Even with that score the first area may
        // not open before UnlockOrderAreaSystem is called.
        var rows = Tables.Area.Rows.Where(row => row.Type == (int)AreaUnlockType.Activity).ToList();
        User.orderScore = rows.Sum(row => row.OrderPoints) + 7;
        Assert.False(Areas.CanOpenByTap(rows[0].Id));

        Areas.UnlockOrderAreaSystem();
        foreach (var row in rows)
        {
            Game.Step(2);
            Board.UnLockAreaWithArea(row.Id);
            WaitForClearSky();
        }

        // The restart makes the checks below read what was saved and loaded again, not what the
        // openings left in memory.
        Game.Restart();
        Assert.Equal(7, User.orderScore);
        Assert.Equal(rows.Count, Areas.GetUnlockAreaCount(AreaUnlockType.Activity));
        Assert.DoesNotContain(Board.Cells.Values, cell => Areas.IsActivityArea(cell.Area) && cell.IsLock);
        Assert.All(rows, row => AssertFurnishedOnce(row.Id));
    }

    [Fact]
    public void TheLastAreaIsComingSoonWhateverThePlayerHas()
    {
        // Level and points are set as high as the test needs, so that neither can be the reason
        // why the area refuses to open.
        User.unlockedArea = Tables.Area.Rows.Last(row => row.Type == (int)AreaUnlockType.Normal).Id;
        (User.level, User.wonderPoint) = (Tables.Level.Count, 99999);
        Game.Restart();
        Assert.Equal(GameEntry.UtilityTools.ReadLanguageconfig(105004), Game.TextOf("ComingSoon/Text"));
        Assert.False(Areas.CanOpenByTap(User.unlockedArea));
    }

    /// <summary>The wonder-point tip speaks in the language of the moment at each opening, and a tap anywhere closes it.</summary>
    [Fact]
    public void TheWonderPointTipTellsWhereThePointsComeFromInTheCurrentLanguage()
    {
        // A second pass in another language shows that the form reads its texts at each opening
        // and does not keep those of the first.
        foreach (var language in new[] { SystemLanguage.English, SystemLanguage.German })
        {
            LanguageManager.Instance.ChangeLanguage(language);
            GameEntry.UI.OpenUIForm(UIFormId.WonderPointTipForm);
            Game.WaitForForm<WonderPointTipForm>();

            // Paths and text ids are matched by position, so a change to one list needs the same
            // change in the other.
            string[] paths = ["WonderPointTipForm/TitleBG", "Step1/Text", "Step2/Text", "Step3/Text", "WonderPointTipForm/Continue"];
            Assert.Equal(
                new[] { 124015, 124016, 124017, 124018, 118005 }.Select(id => GameEntry.UtilityTools.ReadLanguageconfig(id)),
                paths.Select(Game.TextOf));

            Game.Tap("WonderPointTipForm/Continue");
            Game.Wait(0.5);
            Assert.False(Game.IsOpen<WonderPointTipForm>());
        }
    }

    /// <summary>
    /// Sets the level to exactly what the area asks, which can also lower it, and finishes its
    /// story task if CastleStep is above 0. It refreshes nothing itself; a test that needs the sign
    /// to react must fire the event, refresh the sign or restart.
    /// </summary>
    private static void MeetLevelAndStory(int area)
    {
        User.level = Tables.Area[area].UserLevel;
        if (Tables.Area[area].CastleStep is > 0 and var task)
        {
            TaskManager.Instance.FinishTaskIdList.Add(task);
        }
    }

    /// <summary>
    /// A cell to tap for the area, one step down in x and y from its first lock entry: a lock at
    /// (5, 5) gives (4, 4). The area must exist in the map data and have at least one such entry.
    /// </summary>
    private Vector2Int CloudOf(int area) => TzMapData.MapAreaData.FindArea(area)!.LoackDatas[0].ipos - Vector2Int.One;

    private void TapCloudOf(int area) => Game.TapCell(CloudOf(area));

    /// <summary>
    /// Checks that the area has no cloud left and that each of its tiles holds on the board the
    /// element its map data names. InitElement runs on the tiles before their ElementId is
    /// compared.
    /// </summary>
    private void AssertFurnishedOnce(int area)
    {
        var tiles = TzMapData.MapAreaData.FindArea(area)!.ElementDatas;
        tiles.ForEach(tile => tile.InitElement());
        Assert.DoesNotContain(Board.Cells.Values, cell => cell.Area == area && cell.Cloud is not null);
        Assert.All(tiles, tile => Assert.Equal(tile.ElementId, IdAt(tile.ipos)));
        AssertBoardAgrees();
    }
    // An opening starts its rows back to front and each row from its lowest x, one cloud each 0.16 s, the next row 0.1 s after
    // its row's second-to-last cloud; each cloud goes 2.3 s after its start.
    [Fact]
    public void Clouds_start_back_to_front_from_the_lowest_x_and_each_goes_after_its_smoke()
    {
        var area = Tables.Area.Rows.First(row => !Areas.IsAreaUnlock(row.Id) && !AreaLockManager.IsComingSoon(row));
        // The clouds themselves are collected before the opening, since a cell no longer holds its
        // cloud once the area is open.
        var rows = Board.Cells.Values.Where(cell => cell.Area == area.Id && cell.Cloud is not null)
            .GroupBy(cell => cell.CellPos.Y).OrderByDescending(row => row.Key)
            .Select(row => row.OrderBy(cell => cell.CellPos.X).Select(cell => cell.Cloud!).ToList()).ToList();
        var expected = new List<double>();
        double rowStart = 0;
        foreach (var row in rows)
        {
            // Filled row by row in the same order as the flat list of clouds below, so index i
            // means the same cloud in both. Rows of 3 and 2 give 0, 0.16 and 0.32, then 0.26 and
            // 0.42: the second row starts before the first has finished.
            expected.AddRange(row.Select((_, i) => rowStart + (0.16 * i)));
            rowStart += (0.16 * Math.Max(row.Count - 2, 0)) + 0.1;
        }

        var clouds = rows.SelectMany(row => row).ToList();
        var started = new double?[clouds.Count];
        var gone = new double?[clouds.Count];
        var start = Time.Now;
        Board.UnLockAreaWithArea(area.Id, isNeedRefreshNextLockArea: false);
        while (gone.Any(time => time is null) && Time.Now - start < 30)
        {
            for (var i = 0; i < clouds.Count; i++)
            {
                // The ??= keeps the first moment at which a cloud is seen playing. IsAlive is
                // asked first so that a cloud already gone is not asked about its animation.
                started[i] ??= clouds[i].IsAlive && clouds[i].isPlayUnlockAni() ? Time.Now - start : null;
                gone[i] ??= clouds[i].IsAlive ? null : Time.Now - start;
            }

            Game.Step();
        }

        // Each wait ends on a frame, so up to a frame a cloud may gather.
        for (var i = 0; i < clouds.Count; i++)
        {
            // The allowance grows with the index because the frame lost at each wait adds up. The
            // end of a cloud is measured from its own observed start, so a frame and a half is
            // enough there.
            Assert.Equal(expected[i], started[i]!.Value, tolerance: (i + 1.5) / 60);
            Assert.Equal(started[i]!.Value + 2.3, gone[i]!.Value, tolerance: 1.5 / 60);
        }
    }

    // An opening shields the task list from its start until its announcement, which the other parts hear then; it reports the
    // area and the level and saves at once. Rows without clouds are announced at once, with no shield.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_opening_shields_the_task_list_until_it_is_announced(bool clouded)
    {
        var shields = Heard.Events<ShieldTaskEventArgs>();
        var functions = Heard.Events<GetFunctionElementEventArgs>();
        var row = Board.Cells.Values.Where(cell => cell.Cloud is not null).GroupBy(cell => cell.CellPos.Y).First();
        // The unclouded case passes a row with an empty list, not an empty dictionary.
        var rows = new Dictionary<int, List<Cell>> { [row.Key] = clouded ? [row.First()] : [] };
        var announced = false;

        Board.StartUnlockCloudAni(rows, () => announced = true);
        Game.Step();
        Assert.Equal((!clouded, clouded), (announced, Board.PlayCloudAni));
        Assert.Equal(clouded ? [false] : [], shields.Select(shield => shield.canClick));
        // One cloud starts at 0 and is announced at 1.1 s, so 1.2 s is just past the end.
        Game.Wait(1.2);

        Assert.Equal((true, false), (announced, Board.PlayCloudAni));
        Assert.Equal(clouded ? [false, true] : [], shields.Select(shield => shield.canClick));
        Assert.Equal(clouded ? 1 : 0, functions.Count);
    }

    [Fact]
    public void An_opening_reports_its_area_and_the_level_and_saves_at_once()
    {
        MeetLevelAndStory(SecondArea);
        var file = Path.Combine(Game.DataDirectory, "BmUserData");
        // The bytes from before the opening, or none if nothing was saved yet. The game is not
        // quit before the comparison, so a change in the file must come from the opening's own
        // save.
        var before = File.Exists(file) ? File.ReadAllBytes(file) : [];

        Board.UnLockAreaWithArea(SecondArea);
        Game.Step(3);

        var line = File.ReadAllLines(Path.Combine(Game.DataDirectory, "logs", Services.AnalyticsLog.FileName)).Last(line => line.Contains(" track areaunlock", StringComparison.Ordinal));
        Assert.EndsWith($$""" track areaunlock {"areaid":{{SecondArea}},"userlevel":{{User.level}}}""", line);
        Assert.Equal(SecondArea + 1, User.unlockedArea);
        Assert.NotEqual(before, File.ReadAllBytes(file));
    }

    // While a hard guide runs, an opening holds the input mask until it is announced, 1.1 s after its last cloud started; the
    // smoke that drifts on after that holds none. Without a guide there is no mask at all.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Clouds_that_part_during_a_guide_hold_the_mask_until_the_last_has_gone(bool guided)
    {
        if (guided)
        {
            var guide = Tables.Guide[30];
            User.finishGuider.Remove(guide.Id);
            NewUserGuideManager.Instance.UnFinishGuider.Add(guide.Id);
            GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(guide.TriggerType, guide.TriggerParameter));
            Game.Wait(0.5);
            Assert.True(NewUserGuideManager.Instance.IsProcessGuider);
        }

        // Taken once the guide is running and before the clouds start, so it is the state to which
        // the mask must return after the announcement.
        var before = MaskForm.Instance.IsShown;
        var row = Board.Cells.Values.Where(cell => cell.Cloud is not null).GroupBy(cell => cell.CellPos.Y).First(row => row.Count() >= 2);
        var rows = new Dictionary<int, List<Cell>> { [row.Key] = [.. row.OrderBy(cell => cell.CellPos.X).Take(2)] };

        var announced = false;
        Board.StartUnlockCloudAni(rows, () => announced = true);
        // Two clouds start at 0 and 0.16 s, which puts the announcement at 1.26 s; at 1.2 s the
        // opening is still running.
        Game.Wait(1.2);
        var during = MaskForm.Instance.IsShown;

        Assert.Equal((false, true), (announced, Board.PlayCloudAni));
        Game.WaitUntil(() => announced);
        Game.Step();
        // The last value holds that both cells still have their clouds just after the
        // announcement: the mask is let go while the smoke is still drifting.
        Assert.Equal((guided || before, before, true), (during, MaskForm.Instance.IsShown, rows[row.Key].All(cell => cell.Cloud is not null)));
    }

    // Within a row a cloud starts every 0.16 s; the next row starts 0.1 s after its row's second-to-last cloud; the opening
    // ends 1.1 s after the last cloud started. Rows are given back to front, each as a count of clouds.
    [Theory]
    [InlineData(new[] { 1 }, 1.1)]
    [InlineData(new[] { 2 }, 1.26)]
    [InlineData(new[] { 4 }, 1.58)]
    [InlineData(new[] { 5 }, 1.74)]
    [InlineData(new[] { 3, 2, 1 }, 1.52)]
    [InlineData(new[] { 4, 4 }, 2.0)]
    public void Clouds_open_row_by_row_and_the_opening_ends_after_the_last(int[] sizes, double seconds)
    {
        // Only rows of at least 5 clouds are used, as 5 is the largest size in the data and a
        // shorter row would silently give fewer clouds than the case asks for.
        var clouded = Board.Cells.Values.Where(cell => cell.Cloud is not null).GroupBy(cell => cell.CellPos.Y)
            .Where(row => row.Count() >= 5).OrderByDescending(row => row.Key).Take(sizes.Length).ToList();
        var rows = sizes.Index().ToDictionary(
            size => clouded[size.Index].Key,
            size => clouded[size.Index].OrderBy(cell => cell.CellPos.X).Take(size.Item).ToList());
        var frames = 0;
        var done = false;
        Board.StartUnlockCloudAni(rows, () => done = true);
        // For sizes 3, 2, 1 the rows start at 0, 0.26 and 0.36 s and their last clouds at 0.32,
        // 0.42 and 0.36 s. The middle row therefore decides the end: 0.42 + 1.1 = 1.52 s.
        while (!done && frames < 600)
        {
            Game.Step();
            frames++;
        }

        Assert.Equal(seconds, frames / 60.0, tolerance: 3.0 / 60);
    }
}
