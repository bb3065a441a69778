/*
 * Checks plants on the board: fruit trees that spend and regain charges and wither, a hive that
 * drops by itself, a palace paid with energy, and the fruit they give. Each test stands one plant
 * at Spot, taps it or moves the clock, and compares counts on the board and in bubbles with the
 * plant's own record. Trees are read through Charges and the palace through
 * ElementHealthOutputComponent. Changed table rows go in before Stand, and Fill and MakeRoom set
 * how much room a yield finds.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class PlantTests : ProducerTest
{
    /// <summary>Three charges, one each 1200 s; withers after twelve taps.</summary>
    private const int AppleTree = 90103;

    private const int Sapling = 90102;
    private const int Apple = 100101;
    private const int Beehive = 90204;
    private const int Clover = 90201;
    private const int BeePalace = 90205;
    private const int Pumpkin = 100301;
    private const int BestApple = 100104;

    private ElementPlant Plant => (ElementPlant)Producer;

    /// <summary>
    /// A glow that is missing and one that is there but hidden both count as not glowing.
    /// </summary>
    private bool Glows => Producer.Node.FindDeep(Effects.DiamondGlow + "(Clone)") is { ActiveInHierarchy: true };

    private ElementClickOutputComponent Charges => Plant.ElementClickOutputComponent!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ChargesComeBackWithTheTimeThatPassed(bool closed)
    {
        Stand<Element>(AppleTree);
        Assert.Equal((true, false), (ShowsRewardMark, ShowsTimer));
        TapTimes(3);
        // Counted before a fourth tap, which finds no charge left and must add no apple.
        var apples = Count(Apple);
        Tap();
        Assert.InRange(apples, 3, 6);
        Assert.Equal((apples, false, true), (Count(Apple), ShowsRewardMark, ShowsTimer));

        Pass(TimeSpan.FromSeconds(3000), closed);
        // 3000 s are two intervals of 1200 s and 600 s of a third, so two charges are back and at
        // most 600 s remain. The range leaves 20 s for the time that a start takes.
        Assert.Equal(2, Charges.StorageRewardCount);
        Assert.InRange(Producer.CountDownTime, 580, 600);

        Game.FastForward(TimeSpan.FromSeconds(Producer.CountDownTime - 10));
        Assert.False(Game.IsShown("TimerForm/SpeedButton"));
        // Twelve seconds outlast the ten that were left. The third charge fills the tree, and a
        // full tree runs no timer.
        Game.Wait(12);
        Assert.Equal((3, false), (Charges.StorageRewardCount, ShowsTimer));
    }

    /// <summary>
    /// A start catches up the charges of the whole time since the next one was due, up to the most, and counts the part of an
    /// interval that has passed; a next charge never set counts as long past.
    /// </summary>
    [Theory]
    [InlineData(0, 1300L, 2, 1100)]
    [InlineData(2, 1300L, 3, 0)]
    [InlineData(1, -30L, 1, 30)]
    [InlineData(0, 0L, 3, 0)]
    public void A_start_catches_up_the_charges_of_the_time_since_the_next_was_due(int charges, long dueAgo, int caughtUp, int nextIn)
    {
        Stand<Element>(AppleTree);
        var record = Producer.CellElementData;
        record.clickOutputStorageRewardCount = charges;
        // A positive dueAgo puts the due time in the past and a negative one ahead of now, while 0
        // writes the value of a charge time never set.
        record.clickOutputNextRewardTime = dueAgo == 0 ? 0 : Utils.GetTimeNow() - dueAgo;
        Game.Restart();
        Game.Step();

        // Due 1300 s ago with no charge: one came when due and one 1200 s later, and 100 s of the
        // next interval are gone, so 2 charges and 1100 s. Starting from 2, the same time stops at
        // the most, 3, with no timer.
        Assert.Equal((caughtUp, nextIn > 0), (Charges.StorageRewardCount, ShowsTimer));
        if (nextIn > 0)
        {
            // The restart itself takes a moment of the game's clock.
            Assert.InRange(Charges.NextRewardTime - Utils.GetTimeNow(), nextIn - 3, nextIn);
        }
        else
        {
            // A full tree has no next charge, which the component marks with -1.
            Assert.Equal(-1, Charges.NextRewardTime);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATreeWithersAfterItsLastTapAndIsClearedForASapling(bool closed)
    {
        Stand<Element>(AppleTree);
        // Four rounds of three taps make the twelve that wither the tree. The hours between the
        // rounds bring back the three charges for the next one.
        for (var i = 0; i < 4; i++)
        {
            TapTimes(3);
            PassHours(closed);
        }

        Assert.Equal((ElementState.Removeing, "element_plant_apple_withered", false), (State, Producer.SpriteName, ShowsRewardMark));
        // Read after the last tap, so that the difference of 2 below is the price of the clearing
        // alone.
        var energy = User.energy;
        TapAndPress("ExploreForm/Button");
        Game.Wait(2);
        Assert.Equal((0, 3, energy - 2), (Count(AppleTree), Count(Sapling), User.energy));
    }

    /// <summary>
    /// With a cap of three taps the three charges are all the tree will ever give, so no refill starts; the third tap withers it
    /// with the animation, and a later tap only offers its removal. A start shows a capped tree withered at once.
    /// </summary>
    [Fact]
    public void A_cap_of_three_taps_withers_the_tree_on_the_third_and_later_taps_offer_its_removal()
    {
        Tables.ElementPlant.Replace(Tables.ElementPlant[AppleTree] with { MaxCollect = 3 });
        Stand<Element>(AppleTree);
        var seen = new List<string>();
        for (var tap = 1; tap <= 3; tap++)
        {
            Game.TapCell(Spot);
            Game.Step();
            // Read one step after the tap, while the clip that the tap started is still the
            // current one.
            var clip = Producer.SpriteRenderer.Node.Get<Animator>()?.CurrentState;
            Game.Wait(0.5);
            seen.Add($"{State} {Charges.ClickRewardCount} {ShowsTimer} {clip}");
        }

        // The name of the activating clip is blanked, since it may be running during the first two
        // taps and does not matter here. The space before the clip stays, hence the trailing one
        // in the first two texts.
        Assert.Equal(
            ["None 1 False ", "None 2 False ", $"Removeing 3 False {ProducerClips.Wither.Name}"],
            seen.Select(line => line.Replace(ProducerClips.Activating.Name, "", StringComparison.Ordinal)));
        Assert.Equal("element_plant_apple_withered", Producer.SpriteName);

        var apples = Count(Apple);
        Tap();
        Assert.Equal((true, 3, apples), (Game.IsShown("ExploreForm/Button"), Charges.ClickRewardCount, Count(Apple)));

        Game.Restart();
        Game.Step();
        // After a start the animator has no current clip, so the withered sprite is shown without
        // the animation being played again.
        Assert.Equal((ElementState.Removeing, "element_plant_apple_withered", null), (State, Producer.SpriteName, Producer.SpriteRenderer.Node.Get<Animator>()?.CurrentState));
    }

    /// <summary>A withered plant is named and described as withered, a fruit tree (Type 1) in its own words.</summary>
    [Theory]
    [InlineData(1, 199014, 199015)]
    [InlineData(2, 199016, 199017)]
    [InlineData(3, 199016, 199017)]
    public void A_withered_plant_tells_of_it_by_its_type(int type, int title, int description)
    {
        // MaxCollect of 1 makes the first tap the last, so a single tap withers the tree.
        Tables.ElementPlant.Replace(Tables.ElementPlant[AppleTree] with { Type = type, MaxCollect = 1 });
        Stand<Element>(AppleTree);
        // Taken while the tree still lives, because the title changes once it has withered.
        var living = ElementInfo.Title(Producer);
        Tap();
        Game.Wait(1);

        Assert.True(Plant.IsOverLimit());
        Assert.NotEqual(living, ElementInfo.Title(Producer));
        Assert.Equal(
            (GameEntry.UtilityTools.ReadLanguageconfig(title), GameEntry.UtilityTools.ReadLanguageconfig(description)),
            (ElementInfo.Title(Producer), ElementInfo.Description(Producer)));
    }

    /// <summary>A tap gives from the least to the most fruit of FruitNum, both included.</summary>
    [Fact]
    public void A_tap_gives_between_the_least_and_the_most_fruit()
    {
        // With these values the tree gives on each of the 24 taps below, without running out of
        // charges or withering. An empty tap would add a 0 to the set and fail the test.
        Tables.ElementPlant.Replace(Tables.ElementPlant[AppleTree] with { FruitNum = "2|4", MaxNum = 40, MaxCollect = -1 });
        Stand<Element>(AppleTree);
        HashSet<int> given = [];
        for (var tap = 0; tap < 24; tap++)
        {
            var before = Count(Apple) + InBubbles;
            Tap();
            given.Add(Count(Apple) + InBubbles - before);
            // The list is copied before the deletions, which change the board that the query
            // reads. Clearing apples and bubbles keeps the board from filling up over the taps.
            InStartArea<Element>().Where(element => element.ElementId == Apple).ToList().ForEach(apple => apple.Delete());
            User.shopedBubbles.Clear();
            Game.Step();
        }

        Assert.Equal([2, 3, 4], given.Order());
    }

    [Fact]
    public void WithoutRoomATapSpendsNothingAndWithALittleTheRestGoesIntoBubbles()
    {
        Tables.ElementPlant.Replace(Tables.ElementPlant[AppleTree] with { FruitNum = "3|3", WonderId = 80101, WonderNum = "1|1" });
        Stand<Element>(AppleTree);
        Fill();
        Tap();
        // With no free cell at all the tap is refused before a charge is spent, and nothing goes
        // into bubbles.
        Assert.Equal((3, 0), (Charges.StorageRewardCount, InBubbles));

        Board.GetElement(Beside)!.Delete();
        Game.Wait(3);
        Tap();
        // One cell is free now. The tap costs one charge and gives 3 apples and 1 wonder: the
        // first apple takes the cell, and the other three pieces go into bubbles.
        Assert.Equal((2, 1, 3), (Charges.StorageRewardCount, Count(Apple), InBubbles));
    }

    /// <summary>What follows the first fruit without room goes into small bubbles: the first right at the tree, the rest up to half a unit up and right of it.</summary>
    [Fact]
    public void The_bubbles_of_a_tap_stand_at_the_tree_and_scatter_up_and_right_by_half_a_unit()
    {
        // Four fruits and two wonders make six pieces. Fill leaves one cell free for the first, so
        // five bubbles follow.
        Tables.ElementPlant.Replace(Tables.ElementPlant[AppleTree] with { FruitNum = "4|4", WonderId = 80101, WonderNum = "2|2" });
        Stand<Element>(AppleTree);
        Fill(Beside);
        Tap();
        Game.Wait(1);

        // Bubbles that hold nothing but tools are left out, as they are no part of this yield.
        var bubbles = User.shopedBubbles.Where(bubble => bubble.RewardInfos.Any(entry => entry.RewardId != ElementId.Tool)).ToList();
        Assert.Equal(5, bubbles.Count);
        Assert.All(bubbles, bubble => Assert.Equal(BubbleInfo.Small, bubble.bubbleType));
        var first = bubbles[0].pos;
        Assert.Equal(Board.GetCell(Spot)!.GetCellPos().X, first.X, 0.001f);
        Assert.All(bubbles.Skip(1), bubble =>
        {
            Assert.InRange(bubble.pos.X - first.X, 0, 0.5f);
            Assert.InRange(bubble.pos.Y - first.Y, 0, 0.5f);
        });
    }

    [Fact]
    public void A_tree_without_fruit_gives_no_wonder_either_and_spends_no_charge()
    {
        // The wonder is set to come with every tap, so its absence shows that it depends on the
        // fruit.
        Tables.ElementPlant.Replace(Tables.ElementPlant[AppleTree] with { FruitId = 0, WonderId = 80101, WonderNum = "1|1" });
        Stand<Element>(AppleTree);
        Tap();
        Assert.Equal((0, 3), (Yield.Count, Charges.StorageRewardCount));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePalaceAlwaysYieldsForItsEnergyAndThenRests(bool closed)
    {
        Stand<Element>(BeePalace);
        TapAndPress("EnergyOutPutForm/OutPutBtn");
        // The production costs 10 of the 100 energy that the player starts with.
        Assert.Equal(90, User.energy);
        Pass(TimeSpan.FromMinutes(2), closed);
        Assert.Equal(5, Yield.Count);

        Pass(TimeSpan.FromMinutes(30), closed);
        // OnClick returns true while the palace still rests, half an hour on, and false once the
        // hours after that have ended the cooling.
        Assert.True(Plant.ElementHealthOutputComponent!.OnClick());
        PassHours(closed);
        Assert.False(Plant.ElementHealthOutputComponent!.OnClick());
    }

    [Fact]
    public void ANewHiveDropsAtOnceAndThenWaitsOnlyWhileItIsPlayedAndHasRoom()
    {
        Stand<Element>(Beehive);
        Game.Wait(3);
        // The first clover comes without a tap, within three seconds of the hive being put down.
        Assert.Equal(1, Count(Clover));
        PassHours(closed: false);
        PassHours(closed: true);
        // Hours asleep or closed bring nothing. Only time that the running game plays through, as
        // in FastForward, counts towards the next drop.
        Assert.Equal(1, Count(Clover));
        Game.FastForward(TimeSpan.FromSeconds(375));
        Assert.Equal(2, Count(Clover));

        Fill();
        Game.FastForward(TimeSpan.FromSeconds(400));
        MakeRoom();
        // The 400 s on a full board would have been enough for another drop, but none is owed once
        // there is room again, and none went into a bubble.
        Assert.Equal((2, 0), (Count(Clover), InBubbles));
    }

    [Fact]
    public void AnAppleIsEatenForEnergy()
    {
        Stand<Element>(Apple);
        Tap();
        Assert.Equal((102, 0), (User.energy, Count(Apple)));
    }

    [Fact]
    public void APumpkinThatFoundTooLittleRoomRollsAfreshOnItsNextTap()
    {
        Script(Pumpkin, Twig, ItemType.ElementItem, 3);
        Stand<Element>(Pumpkin);
        Fill(Beside);
        Tap();
        // One free cell takes one of the three twigs. The other two wait in the pumpkin, which
        // therefore stays on the board.
        Assert.Equal((1, 1, 2), (Count(Twig), Count(Pumpkin), Waiting));

        PassHours(closed: true);
        Assert.Equal((ElementState.None, 2), (State, Waiting));
        // A different script tells a fresh roll from the waiting remainder: three pebbles come and
        // the twigs stay at one, so the two that waited are dropped.
        Script(Pumpkin, Pebbles, ItemType.ElementItem, 3);
        MakeRoom();
        Tap();
        Assert.Equal((1, 3, 0), (Count(Twig), Count(Pebbles), Count(Pumpkin)));
    }

    /// <summary>A tap that gives sets a fruit tree or a hive rocking for 2 s, and a second tap half a second later starts the 2 s afresh.</summary>
    [Theory]
    [InlineData(AppleTree, 2, 1.9, true)]
    [InlineData(AppleTree, 2, 2.1, false)]
    [InlineData(Beehive, 1, 1.9, true)]
    [InlineData(Beehive, 1, 2.1, false)]
    public void A_tap_that_gives_sets_the_plant_rocking_for_two_seconds_from_the_latest_tap(int id, int taps, double afterLast, bool rocking)
    {
        // Nothing that the plant drops by itself may shake it meanwhile.
        Tables.ElementPlant.Replace(Tables.ElementPlant[id] with { VoluntaryOutput = -1 });
        Stand<Element>(id);
        bool Rocks() => Plant.SpriteRenderer.Node.Get<Animator>() is { IsPlaying: true, CurrentState: "huangdong" };
        // The earlier taps come half a second apart. Had the second not started the time afresh,
        // the rocking would end 1.5 s after it, and the row with 1.9 s would fail.
        for (var tap = 1; tap < taps; tap++)
        {
            Game.TapCell(Spot);
            Game.Wait(0.5);
            Assert.True(Rocks());
        }

        Game.TapCell(Spot);
        Game.Wait(afterLast);
        Assert.Equal(rocking, Rocks());
    }

    [Theory]
    [InlineData(true, 1.2, false)]
    [InlineData(true, 1.4, true)]
    [InlineData(false, 0, true)]
    public void TheBestAppleGlowsOnlyOutOfTheFogAndAfterItsUnlockHasPlayed(bool animated, double after, bool glows)
    {
        Stand<Element>(BestApple);
        var cell = Board.GetCell(Spot)!;
        // The cell is locked first, because the glow has to be out before the unlocking can be
        // seen to bring it back.
        cell.SetLockState(isLock: true, needAni: false);
        Game.Wait(0.1);
        Assert.False(Glows);

        cell.SetLockState(isLock: false, needAni: animated);
        Game.Wait(after);
        // After an animated unlock the glow is still missing at 1.2 s and there at 1.4 s. After a
        // plain one it shows with no wait at all.
        Assert.Equal(glows, Glows);
    }

    private void TapTimes(int times)
    {
        for (var i = 0; i < times; i++)
        {
            Tap();
        }
    }
}
