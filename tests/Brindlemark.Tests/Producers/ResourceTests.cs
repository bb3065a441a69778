/*
 * Follows resource buildings, above all the pine, from the press that pays energy through the
 * waiting reward to the removal that leaves a chest. `Building` reads the producer at `Spot`,
 * whose state goes from `None` to `Collecting`, then `RewardNotGet`, and back to `None` on
 * collection; the last production is `Removeing` instead. Costs, times and experience come from
 * output row 20101, which some tests replace before the pine is stood. Others set the count of
 * productions to begin near the end.
 */
using Brindlemark.Engine;
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class ResourceTests : ProducerTest
{
    /// <summary>Two productions for 4 energy and 2 experience each, then a removal for 2 and 1.</summary>
    private const int Pine = 10101;

    /// <summary>
    /// Takes the pine's cell when the removal ends.
    /// </summary>
    private const int Crate = 60101;
    private const int Bramble = 10501;
    /// <summary>
    /// A resource whose `ProduceCount` stays at 0 however often it is collected.
    /// </summary>
    private const int Grove = 10307;
    private const int PocketWatch = 110104;
    private const string Collect = "CollectForm/CollectButton";

    /// <summary>
    /// Looked up on each use, so it is the new object after a restart. A test that still needs the
    /// building once the chest has its cell must keep its own reference.
    /// </summary>
    private CollectElement Building => (CollectElement)Producer;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APineGivesTwiceAndLeavesAChest(bool closed)
    {
        Stand<Element>(Pine);
        var exp = User.exp;
        for (var round = 1; round <= 2; round++)
        {
            var (energy, before) = (User.energy, Yield.Count);
            TapAndPress(Collect);
            Assert.Equal((ElementState.Collecting, energy - 4), (State, User.energy));
            PassHours(closed);
            // The second stretch passes with the reward already waiting, so the mark must outlast
            // it and, when closed, a further restart.
            PassHours(closed);
            Assert.True(ShowsRewardMark);

            // Read before the tap, which empties the map that `Waiting` sums.
            var waiting = Waiting;
            Tap();
            Assert.NotEqual(0, waiting);
            Assert.Equal((ElementState.None, before + waiting, exp + (2 * round)), (State, Yield.Count, User.exp));
            PassHours(closed);
            // The removal is among the productions left: 3 - 1 = 2 after the first round and 3 - 2
            // = 1 after the second.
            Assert.Equal(3 - round, Building.ProductionsLeft);
            Assert.True(Game.IsShown("ElementSliderFormsManager/Slider"));
        }

        TapAndPress(Collect);
        Assert.Equal(ElementState.Removeing, State);
        PassHours(closed);
        // Two collections of 2 experience and 1 for the removal make 5. The removal pays without a
        // tap.
        Assert.Equal((Crate, exp + 5), (IdAt(Spot), User.exp));
        AssertBoardAgrees();
    }

    /// <summary>
    /// Every production's end counts once for the daily tasks, the removal's too; only the ordinary productions report their
    /// energy as spent on a resource and add it to the record's count.
    /// </summary>
    [Fact]
    public void EachProductionEndsWithOneCollectAndOnlyTheOrdinaryOnesReportTheirEnergy()
    {
        Stand<Element>(Pine);
        var collects = Heard.QuestValues(QuestMessages.ResourceCollect);
        List<string> spent = [];
        GameEntry.Event.Subscribe<TrackingLogEventArgs>(play =>
        {
            if (play.Name == AnalyticsEvent.spend_energy)
            {
                spent.Add($"{play.Properties["cost_type"]} {play.Properties["energy_num"]}");
            }
        });
        // Taken as a baseline, since only the growth is checked: 4 + 4 = 8, with nothing added for
        // the removal.
        var resourceEnergy = User.resourceCostEnergy;

        for (var round = 1; round <= 3; round++)
        {
            TapAndPress(Collect);
            // The press itself adds nothing; the count rises only when the production ends.
            Assert.Equal(round - 1, collects.Count);
            PassHours(closed: false);
            Assert.Equal(Enumerable.Repeat(1, round), collects);
            Tap();
            Game.Wait(1);
        }

        Assert.Equal(["resource 4", "resource 4"], spent);
        Assert.Equal((resourceEnergy + 8, Crate), (User.resourceCostEnergy, IdAt(Spot)));
    }

    [Fact]
    public void ABrambleGoesWithItsLastHarvestAndLiftsTheFogBehindIt()
    {
        var bramble = Board.BoardElements.OfType<CollectElement>().First(element => element is { ElementId: Bramble, IsInTheOpen: true });
        // The cell and the number of locked cells are noted now, because the bramble has left the
        // board by the time they are needed.
        var (cell, fogged) = (bramble.Cell!.CellPos, Board.Cells.Values.Count(other => other.IsLock));
        for (var i = 0; i < 2; i++)
        {
            Assert.True(bramble.Produce());
            Game.Wait(3);
            bramble.GetReward();
        }

        Assert.Null(IdAt(cell));
        Assert.True(Board.Cells.Values.Count(other => other.IsLock) < fogged);
    }

    [Fact]
    public void A_building_without_a_chest_gives_each_production_and_goes_with_the_last_collection()
    {
        // Without a reward for the removal the third production is an ordinary one: it goes
        // through `Collecting`, not `Removeing`, and has to be collected.
        Tables.ElementOutput.Replace(Tables.ElementOutput[20101] with { RemoveReward = 0 });
        Stand<Element>(Pine);
        for (var round = 1; round <= 3; round++)
        {
            TapAndPress(Collect);
            Assert.Equal(ElementState.Collecting, State);
            Game.Wait(3);
            Tap();
            Game.Wait(1);
        }

        Assert.Equal((0, 0), (Count(Pine), Count(Crate)));
        // The cell must stay open after the building has gone from it.
        Assert.False(Board.GetCell(Spot)!.IsLock);
    }

    [Fact]
    public void Each_collected_element_is_reported_a_second_after_the_collection()
    {
        Stand<Element>(Pine);
        TapAndPress(Collect);
        Game.Wait(3);
        var reported = Heard.Events<ProduceElementEventArgs>();
        // `TapCell` is used in place of `Tap`, whose half second of waiting would blur the moment
        // of collection.
        Game.TapCell(Spot);
        var collected = Time.Now;
        Game.WaitUntil(() => State == ElementState.None);
        // Counted as soon as the collection is over, to be matched with one event for each element
        // placed.
        var placed = Yield.Count;
        Game.WaitUntil(() => reported.Count > 0);
        Assert.InRange(Time.Now - collected, 0.99, 1.1);
        Assert.Equal(placed, reported.Count);
    }

    [Theory]
    [InlineData(31, true)]
    [InlineData(30, false)]
    public void A_tap_on_a_working_building_offers_the_speed_up_only_with_more_than_thirty_seconds_left(float left, bool offered)
    {
        // Long times keep the production running, so that the seconds left can be set by hand
        // below.
        Tables.ElementOutput.Replace(Tables.ElementOutput[20101] with { ProduceTime = "100;100;100" });
        Stand<Element>(Pine);
        TapAndPress(Collect);
        // The press left the building selected; without this the next tap would not be a fresh
        // one.
        Board.UnSelectElement();
        // The limit itself is excluded: 31 seconds left open the form, 30 do not. In both cases
        // the production runs on.
        Producer.CountDownTime = left;
        Tap();
        Assert.Equal((offered, ElementState.Collecting), (Game.IsOpen<SpeedForm>(), State));
    }

    [Fact]
    public void AnUnlimitedResourceNeverRunsOut()
    {
        Stand<Element>(Grove);
        for (var i = 0; i < 3; i++)
        {
            Assert.True(Building.Produce());
            Game.Wait(7);
            Building.GetReward();
        }

        // Three rounds have been collected, yet the count is 0 and the same element stands there,
        // ready to start again.
        Assert.Equal((Grove, ElementState.None, 0), (Producer.ElementId, State, Building.ProduceCount));
    }

    [Fact]
    public void OnAFullBoardTheRestWaitsAndOnlyWhatWasPlacedIsReported()
    {
        Script(20101, Twig, ItemType.ElementItem, 4);
        Stand<Element>(Pine);
        TapAndPress(Collect);
        Game.Wait(3);
        // One free cell for four twigs: one is placed and three stay in the producer.
        Fill(Beside);
        var reported = Heard.Events<ProduceElementEventArgs>();
        Tap();
        // Reports come a second after the collection, so a check right after the tap would see
        // none.
        Game.Wait(1);
        Assert.Equal((1, 3, 1), (Count(Twig), Waiting, reported.Count));

        // The three waiting twigs must survive the game being closed; with room made, the next tap
        // brings the total to 1 + 3 = 4.
        PassHours(closed: true);
        MakeRoom();
        Tap();
        Assert.Equal((4, ElementState.None), (Count(Twig), State));
    }

    [Fact]
    public void ADoubleClickOnTheRewardMarkDoesNotSellTheTree()
    {
        Put<Element>(Sawmill, new Vector2Int(0, -2));
        Stand<Element>(Pine);
        TapAndPress(Collect);
        Game.Wait(3);
        // The point is worked out once, before the first click, since the collection takes the
        // mark away and the second click must land on the same place.
        var mark = Game.PointOf(Producer.Node.Child(nameof(RewardForm)).GetInChildren<Button>()!.Node);
        Game.Click(mark);
        Game.Click(mark);
        Assert.Equal((Pine, ElementState.None), (IdAt(Spot), Producer?.ElementState));
    }

    [Fact]
    public void WithoutEnergyNothingStarts()
    {
        Stand<Element>(Pine);
        // One less than the 4 a pine asks for. The refusal must leave state, energy and count as
        // they were.
        Game.SetEnergy(3);
        Assert.False(Building.Produce());
        Assert.Equal((ElementState.None, 3, 0), (State, User.energy, Building.ProduceCount));
    }

    [Fact]
    public void TheHammerProducesForNothingAndPaysThatProductionsExperience()
    {
        Stand<Element>(Pine);
        Tap();
        // The button is hidden as long as no hammer is on the board.
        Assert.False(Game.IsShown("CollectForm/MagicHammerButton"));
        Put<Element>(ElementId.MagicHammer, Hand);
        Game.Step(2);
        Game.Tap("CollectForm/MagicHammerButton");
        Game.Wait(3);
        // The reward is ready with all 100 energy left, and the production still counts as one of
        // the pine's.
        Assert.Equal((ElementState.RewardNotGet, 100, 1), (State, User.energy, Building.ProduceCount));
        Assert.InRange(Producer.CollectReward![new ElementKey(50401, ItemType.ElementProp).ToString()], 1, 2);
        Assert.True(Producer.CollectReward.Count > 1);

        var exp = User.exp;
        Tap();
        // The 2 experience are paid at the collection, as for a production that cost energy.
        Assert.Equal(exp + 2, User.exp);
    }

    // A hammer dropped on a pine that cannot take it now tells why, costs nothing and goes back to its cell.
    [Theory]
    [InlineData("reward waiting", 103023)]
    [InlineData("producing", 103022)]
    [InlineData("last production", 103021)]
    public void AHammerDroppedOnABuildingThatCannotTakeItSaysWhyAndGoesBack(string situation, int tip)
    {
        // After 2 of 3 productions only the removal is left, which the hammer must refuse. The
        // other two situations begin at 0 and start a production.
        Stand<CollectElement>(Pine, pine => pine.ProduceCount = situation == "last production" ? 2 : 0);
        if (situation != "last production")
        {
            Assert.True(Building.Produce());
        }

        if (situation == "reward waiting")
        {
            PassHours(closed: false);
        }

        var (state, produced) = (State, Building.ProduceCount);
        var hammer = Put<ElementProps>(ElementId.MagicHammer, Hand);
        // Tips shown earlier are skipped by this count, so the check wants exactly one new tip.
        var tips = Game.Tips.Count;
        DropOn(Spot);

        Assert.Equal([GameEntry.UtilityTools.ReadLanguageconfig(tip)], Game.Tips.Skip(tips));
        // An unused hammer still has the full number of uses its row gives.
        Assert.Equal((state, produced, hammer.DrElementProps.Num), (State, Building.ProduceCount, hammer.RemainWorkTime));
        Assert.Equal((Hand, hammer.GetWorldPos()), (hammer.Cell!.CellPos, hammer.Node.Position));
    }

    // The hammer strikes 2 s after it sets off from the panel, and 2.5 s after it is dropped on the building.
    [Theory]
    [InlineData(true, 2.0)]
    [InlineData(false, 2.5)]
    public void TheHammerStrikesWhenItsFlightAndShrinkAreOver(bool fromPanel, double strike)
    {
        Stand<Element>(Pine);
        Put<Element>(ElementId.MagicHammer, Hand);
        if (fromPanel)
        {
            Tap();
            Game.Tap("CollectForm/MagicHammerButton");
        }
        else
        {
            Game.DragCell(Hand, Spot);
        }

        List<int> produced = [];
        // The waits add up, so the count is read 0.1 s before and 0.1 s after the strike: at 1.9
        // and 2.1 s from the panel, at 2.4 and 2.6 s after a drop.
        foreach (var seconds in new[] { strike - 0.1, 0.2 })
        {
            Game.Wait(seconds);
            produced.Add(Building.ProduceCount);
        }

        Assert.Equal([0, 1], produced);
    }

    /// <summary>Of four productions with one spent: two full segments, the third blinking from nothing to full in a second, the fourth empty.</summary>
    [Fact]
    public void ThePanelsBarShowsWhatIsLeftAndBlinksTheNextOne()
    {
        // Four entries in each list give the building four productions, and so the bar four
        // segments.
        Tables.ElementOutput.Replace(Tables.ElementOutput[20101] with { EnertyCost = "1;1;1;1", UserExp = "1;1;1;1", ProduceTime = "2;2;2;2" });
        Stand<CollectElement>(Pine, pine => pine.ProduceCount = 1);
        Tap();
        var segments = Game.WaitFor("CollectForm/Slider").Children.Where(segment => segment.IsAlive).ToList();
        Assert.Equal(4, segments.Count);

        // What is seen is the product of the colour's alpha and the image's own, rounded so that
        // full and empty compare exactly.
        var alphas = () => segments.Select(segment => segment.Get<Image>()!).Select(image => MathF.Round(image.Color.A * image.Alpha, 2)).ToList();
        var blinking = new List<float>();
        // 120 frames are two seconds, enough for two whole blinks, so both extremes come up.
        for (var frame = 0; frame < 120; frame++)
        {
            Game.Step();
            var now = alphas();
            Assert.Equal([1, 1, 0], [now[0], now[1], now[3]]);
            blinking.Add(now[2]);
        }

        Assert.InRange(blinking.Min(), 0, 0.05);
        Assert.InRange(blinking.Max(), 0.95, 1);
    }

    /// <summary>
    /// A saved count of productions out of range is read within it: below zero as none yet, past the last as all done, so the
    /// next is the removal at the last entry's cost.
    /// </summary>
    [Theory]
    [InlineData(-2, 4, ElementState.Collecting, 1)]
    [InlineData(3, 2, ElementState.Removeing, 3)]
    [InlineData(99, 2, ElementState.Removeing, 3)]
    public void A_saved_count_out_of_range_is_read_within_it(int saved, int cost, ElementState state, int count)
    {
        Stand<CollectElement>(Pine);
        // The count goes into the saved data, and the restart makes the building read it back.
        Building.CellElementData.produceCount = saved;
        Game.Restart();
        Game.Wait(1);
        // Read after the restart, so that only the cost of the press lies between the two values.
        var energy = User.energy;

        TapAndPress(Collect);

        Assert.Equal((energy - cost, state, count), (User.energy, State, Building.ProduceCount));
        PassHours(closed: false);
        Assert.Equal(state == ElementState.Removeing ? Crate : Pine, IdAt(Spot));
    }

    /// <summary>
    /// As the removal ends the building stands up straight in 0.1 s, and then the dust comes; it has crumbled away 0.4 s after
    /// the end, when the chest takes its place.
    /// </summary>
    [Fact]
    public void A_removed_building_gives_off_its_dust_once_it_stands_straight_and_leaves_its_chest_when_it_has_crumbled()
    {
        Stand<CollectElement>(Pine);
        // With two productions behind it, the next press starts the removal.
        Building.CellElementData.produceCount = 2;
        Game.Restart();
        Game.Wait(1);
        TapAndPress(Collect);
        // Kept because `Producer` gives the chest later on, while the frames below still watch the
        // old building.
        var building = Building;
        var layer = building.Node.Parent!;
        Assert.Equal(ElementState.Removeing, building.ElementState);

        // Skips to a second before the end; from there the moments are caught frame by frame.
        Game.FastForward(TimeSpan.FromSeconds(building.CountDownTime - 1));
        double? ended = null, dust = null, chest = null;
        Game.EachFrame = () =>
        {
            // `??=` keeps the first time found and no longer evaluates its right side after that.
            ended ??= building.SpriteRenderer.Node.Get<Animator>() is { CurrentState: "crumble" } ? Time.Now : null;
            dust ??= layer.Find(Effects.Dissolve + "(Clone)") is not null ? Time.Now : null;
            chest ??= IdAt(Spot) == Crate ? Time.Now : null;
        };
        Game.Wait(3);
        Game.EachFrame = null;

        // A margin of 0.02 s allows for a frame, 1/60 s, on either side.
        Assert.InRange(dust!.Value - ended!.Value, 0.08, 0.12);
        Assert.InRange(chest!.Value - ended.Value, 0.38, 0.42);
    }

    /// <summary>
    /// The removal's time is the last of the row's times, in minutes and seconds within the hour (whole hours are left out), and
    /// not shown beyond a day.
    /// </summary>
    [Theory]
    [InlineData("2;2;8", "00:08")]
    [InlineData("2;2;3599;50", "00:50")]
    [InlineData("2;2;3700", "01:40")]
    [InlineData("2;2;3725", "02:05")]
    [InlineData("2;2;86400", "00:00")]
    [InlineData("2;2;86401", "")]
    public void The_panel_shows_the_removal_time_of_the_last_entry(string times, string shown)
    {
        Tables.ElementOutput.Replace(Tables.ElementOutput[20101] with { ProduceTime = times });
        // 3725 s is an hour and 125 s, so 02:05 is shown. With four times and two productions done
        // the next one is not the removal, yet the panel still shows the last entry, 50 s.
        Stand<CollectElement>(Pine, pine => pine.ProduceCount = 2);
        Tap();
        Assert.Equal(shown, Game.TextOf("CollectForm/TimeText"));
    }

    [Fact]
    public void TheWatchCutsALongRemovalShort()
    {
        Tables.ElementOutput.Replace(Tables.ElementOutput[20101] with { ProduceTime = "2;2;3700" });
        // The watch is given 4000 s, more than the 3700 s the removal takes.
        Tables.ElementRoleItem.Replace(Tables.ElementRoleItem[PocketWatch] with { CanWorkTime = 4000 });
        Stand<CollectElement>(Pine, pine => pine.ProduceCount = 2);
        Put<Element>(PocketWatch, Hand);
        Tap();
        Assert.Equal("01:40", Game.TextOf("CollectForm/TimeText"));
        Assert.Equal(GameEntry.UtilityTools.ReadLanguageconfig(106004), Game.TextOf("CollectForm/WorkerButton/Content/Text"));
        Game.Tap("CollectForm/WorkerButton");
        Game.Wait(4);
        // The chest stands after 4 s, and the removal still cost its usual 2 energy: 100 - 2 = 98.
        Assert.Equal((1, 98), (Count(Crate), User.energy));
    }
}
