/*
 * Follows wonders through paid production, collection and cooling, and through tap charges,
 * upgrades, merging, unlocking, guides and effects. Most tests stand a wonder at `Spot`, start it
 * by the produce button or `UpGradeDetailCallback`, and read it back through `Wonder` or
 * `Producer`. Table rows are replaced before the wonder is stood when a test needs other values.
 * Cases run with the game closed also show that the state survives saving. Visual moments are
 * timed by stepping single frames or by waiting until just before and just after them.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class WonderTests : ProducerTest
{
    private const int Basin = 80901;
    private const int Fountain = 80902;
    /// <summary>
    /// The last of its chain on a single cell; its successor needs two by two.
    /// </summary>
    private const int LastSmallFountain = 80903;
    private const int LargeFountain = 80904;
    private const int Mote = 50401;
    private const int Spring = 81001;
    /// <summary>
    /// Three of these merge into a `Volcano`, which comes out locked.
    /// </summary>
    private const int ColdVolcano = 81201;
    private const int Volcano = 81202;
    /// <summary>
    /// Holds tap charges, two when full, and needs no energy for them.
    /// </summary>
    private const int Pool = 80203;

    /// <summary>The last level of its chain, with a gift for the first time it stands on the board.</summary>
    private const int GiftedTop = 80106;
    private const int Glade = 80303;
    private const int GreatGlade = 80305;
    private const string Produce = "ElementUpgradeDetailForm/OutPutBtn";

    /// <summary>
    /// Looked up on each use, so after an upgrade or a restart it is the wonder that stands at
    /// `Spot` now.
    /// </summary>
    private ElementWonderItem Wonder => (ElementWonderItem)Producer;

    // The produce button reports the exploration of the wonder after the production's spending, and also when there is too
    // little energy to start one.
    [Theory]
    [InlineData(100, "spend_energy {\"cost_type\":\"wonder\",\"energy_num\":10}|")]
    [InlineData(0, "")]
    public void The_produce_button_reports_the_exploration_after_the_spending(int energy, string spending)
    {
        Stand<Element>(Basin);
        Game.SetEnergy(energy);
        // Lines tracked while the wonder was being stood are left out by this count.
        var since = Tracked.Lines(Game).Count;

        TapAndPress(Produce);
        Game.Step(2);

        // Only spending and exploration lines are compared, joined in the order they were tracked.
        // In the raw string the doubled braces insert the id, while single ones belong to the
        // text.
        Assert.Equal(
            spending + $$"""wonder_building_explore {"building_type":"wonder_building_{{Basin}}","count":1}""",
            string.Join('|', Tracked.Lines(Game).Skip(since).Where(line => line.StartsWith("spend_", StringComparison.Ordinal) || line.StartsWith("wonder_building", StringComparison.Ordinal))));
    }

    [Theory]
    [InlineData(Basin, false)]
    [InlineData(Basin, true)]
    [InlineData(Volcano, false)]
    [InlineData(Volcano, true)]
    public void APaidProductionWaitsForATapAndIsFollowedByTheCooling(int id, bool closed)
    {
        Stand<Element>(id);
        TapAndPress(Produce);
        Assert.Equal((ElementState.Collecting, 90, true), (State, User.energy, ShowsTimer));
        PassHours(closed);
        PassHours(closed);
        // The 10 collect experience are there before the tap, so they belong to the end of the
        // production and not to the collection.
        Assert.Equal((true, 10), (ShowsRewardMark, Wonder.CurCollectExp));

        var waiting = Waiting;
        Tap();
        Assert.NotEqual(0, waiting);
        // The collection empties the wonder in one go and only then starts the cooling.
        Assert.Equal((waiting, ElementState.Cooling, false), (Yield.Count, State, ShowsRewardMark));
        PassHours(closed);
        Assert.Equal((ElementState.None, false, 10), (State, ShowsTimer, Wonder.CurCollectExp));
    }

    /// <summary>
    /// A soft guide that is already running points at a wonder that comes to life only when its step starts on the board
    /// (kinds 3 to 6), and only with the wonder's kind and id.
    /// </summary>
    [Theory]
    [InlineData(3, SoftHint.Wonder, "7|80203", true)]
    [InlineData(6, SoftHint.Wonder, "80203", true)]
    [InlineData(2, SoftHint.Wonder, "80203", false)]
    [InlineData(9, SoftHint.Wonder, "80203", false)]
    [InlineData(4, SoftHint.MergeItem, "80203", false)]
    [InlineData(4, SoftHint.Wonder, "80204", false)]
    public void A_running_soft_guide_points_at_a_wonder_as_it_comes_to_life_when_its_step_starts_on_the_board(
        int startKind, int endKind, string ids, bool points)
    {
        var step = Tables.GuideStep.Rows[0] with { StartEventType = startKind, EndEventType = endKind, EndEventParameter = ids };
        // Guide and step are prepared before the wonder is stood, because it looks for a running
        // guide as it comes to life.
        Tables.GuideStep.Replace(step);
        NewUserGuideManager.Instance.SoftGuides.Add(Tables.Guide.Rows[0] with { GuideStep = step.Id.ToText() });

        Stand<ElementWonderItem>(Pool);
        Assert.Equal(points, Wonder.IsSoftGuideShown);
    }

    /// <summary>
    /// The last level of a chain of <c>WonderType</c> 1 glows while its gift waits, and no longer once the gift is out; the last
    /// level of another chain, a lower level and a wonder that holds only tap charges do not glow. The hand over the gift
    /// stands 1.2 under the full height of the picture.
    /// </summary>
    [Theory]
    [InlineData(GiftedTop, -1, 1, true)]
    [InlineData(GiftedTop, -1, 2, false)]
    [InlineData(GiftedTop, 80105, 1, false)]
    [InlineData(Pool, 0, 1, false)]
    public void Only_the_last_level_of_a_glowing_chain_glows_and_only_over_its_gift(int id, int next, int type, bool glows)
    {
        var row = Tables.ElementWonderItem[id];
        // For `next`, -1 writes a chain without a further level, 0 keeps the row's own text, and
        // any other number names that id as the next level.
        Tables.ElementWonderItem.Replace(row with { WonderType = type, NextLevel = next switch { -1 => "-1", 0 => row.NextLevel, _ => $"3|{next}" } });
        Stand<ElementWonderItem>(id);
        bool Glows() => Producer.Node.FindDeep(ProducerEffects.RewardGlow + "(Clone)") is { ActiveInHierarchy: true };
        Assert.Equal(glows, Glows());
        if (id != GiftedTop)
        {
            return;
        }

        // The height of the picture in world units: its pixel bounds divided by the pixels per
        // unit.
        var picture = Producer.GetSprite()!.PixelBounds().Height / Sprite.PixelsPerUnit;
        Assert.Equal((ElementState.RewardNotGet, true), (State, Producer.IsSoftGuideShown));
        Assert.Equal(new Vector3(0, picture - 1.2f, 0), Producer.Node.Child("Guide").LocalPosition);
        // One tap may hand out only part of the gift, so the taps go on until nothing waits.
        while (Waiting > 0)
        {
            MakeRoom();
            Tap();
        }

        Assert.Equal((ElementState.None, false, false), (State, Producer.IsSoftGuideShown, Glows()));
    }

    /// <summary>The open and close events of kind 4 show and hide the hand on a wonder that one of their ids names.</summary>
    [Theory]
    [InlineData(SoftHint.Wonder, "1|80203|2", true)]
    [InlineData(SoftHint.Wonder, "802030", false)]
    [InlineData(SoftHint.MergeItem, "80203", false)]
    public void The_soft_guide_events_of_kind_four_point_at_a_wonder_they_name(int kind, string ids, bool points)
    {
        Stand<ElementWonderItem>(Pool);
        // Ids are compared whole: 802030 begins with the digits of 80203 and still does not name
        // this wonder.
        GameEntry.Event.Fire(this, new OpenSoftGuiderEventArgs(kind, ids));
        // The event is given two frames to reach the wonder.
        Game.Step(2);
        Assert.Equal(points, Wonder.IsSoftGuideShown);
        if (points)
        {
            // The pointer stands at the wonder's own point; its hand is still drawn over the picture's top.
            var pointer = Wonder.Node.Child("Guide");
            Assert.Equal(Vector3.Zero, pointer.LocalPosition);
            Assert.Equal(Wonder.GetSpriteTopHeight(), pointer.Child("Hand").Position.Y - Wonder.Node.Position.Y, 1e-4f);
        }

        // The hand must be gone in all cases, including those in which it was never shown.
        GameEntry.Event.Fire(this, new CloseSoftGuiderEventArgs(kind, ids));
        Game.Step(2);
        Assert.False(Wonder.IsSoftGuideShown);
    }

    /// <summary>Three tap charges within a second keep the wonder rocking without a break, until 2 s after the third.</summary>
    [Theory]
    [InlineData(1.9, true)]
    [InlineData(2.1, false)]
    public void A_tap_charge_sets_the_wonder_rocking_for_two_seconds_from_the_latest_tap(double afterLast, bool rocking)
    {
        Stand<ElementWonderItem>(Pool);
        var animator = () => Wonder.SpriteRenderer.Node.Get<Animator>();
        bool Rocks() => animator() is { IsPlaying: true, CurrentState: "huangdong" };
        for (var tap = 0; tap < 3; tap++)
        {
            Assert.True(Wonder.GetClickReward());
            Game.Wait(0.2);
            // Checked after each tap, so a rocking that stopped or failed to begin again between
            // taps would be noticed.
            Assert.True(Rocks());
            Game.Wait(0.2);
        }

        // 0.4 s have already passed since the third tap. For 1.9 another 1.5 s are waited, for 2.1
        // another 1.7 s.
        Game.Wait(afterLast - 0.4);
        Assert.Equal(rocking, Rocks());
    }

    /// <summary>
    /// A paid production marks the wonder as producing and shows its effect; at its end the mark goes at once and the effect
    /// plays out for 2.3 s before it is removed.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(2.2, true, false)]
    [InlineData(2.4, false, false)]
    public void The_production_effect_plays_out_for_its_time_after_the_production(double after, bool shows, bool producing)
    {
        Stand<Element>(Basin);
        TapAndPress(Produce);
        Node? Effect() => Wonder.Node.Find(ProducerEffects.Production + "(Clone)");
        Assert.Equal((true, true), (Effect() is not null, Wonder.IsProduce));

        Game.FastForward(TimeSpan.FromSeconds(Wonder.CountDownTime - 0.5));
        // Stepping by frames finds the very frame in which the mark goes, from which `after` is
        // measured; 2.2 and 2.4 s lie on either side of the effect's 2.3 s.
        while (Wonder.IsProduce)
        {
            Game.Step();
        }

        Game.Wait(after);
        Assert.Equal((shows, producing), (Effect() is not null, Wonder.IsProduce));
    }

    /// <summary>The production effect is stretched over the footprint: a cell's width across and a cell's depth up.</summary>
    [Theory]
    [InlineData("1|1", 1, 1)]
    [InlineData("1|2", 1, 2)]
    [InlineData("2|2", 2, 2)]
    public void The_production_effect_is_stretched_over_the_footprint(string size, float across, float up)
    {
        Tables.ElementWonderItem.Replace(Tables.ElementWonderItem[Basin] with { Size = size });
        Stand<Element>(Basin);
        TapAndPress(Produce);

        // Should the effect be missing, `effect` is null and the comparison of the scales fails.
        var effect = Wonder.Node.Find(ProducerEffects.Production + "(Clone)");
        Assert.Equal((true, new Vector3(across, up, 1)), (Wonder.IsProduce, effect?.LocalScale));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASpringCollectsByItselfAndShowsItsWholeCooling(bool closed)
    {
        Stand<Element>(Spring);
        TapAndPress(Produce);
        PassHours(closed);
        // Four elements lie on the board without a tap. The wonder is still cooling after five
        // hours, so that time was not taken off the cooling.
        Assert.Equal((4, ElementState.Cooling, true), (Yield.Count, State, ShowsTimer));
        Pass(TimeSpan.FromSeconds(20), closed);
        // Once the cooling is on show, time does count: about 20 s later between 25 and 40 s are
        // left, and 41 more end it.
        Assert.InRange(Producer.CountDownTime, 25, 40);
        Game.FastForward(TimeSpan.FromSeconds(41));
        Assert.Equal(ElementState.None, State);
    }

    [Fact]
    public void OnAFullBoardPaidRewardsWaitAndNoCoolingStarts()
    {
        // Calls the wonder itself, without its panel, to start the paid production.
        Stand<ElementWonderItem>(Basin).UpGradeDetailCallback();
        PassHours(closed: false);
        Fill(Beside);
        Tap();
        // Of three motes one finds the free cell. While the other two wait the state is `None`, so
        // the cooling has not begun.
        Assert.Equal((1, 2, ElementState.None), (Count(Mote), Waiting, State));

        PassHours(closed: true);
        MakeRoom();
        Tap();
        // Handing out the last of the paid rewards is what starts the cooling.
        Assert.Equal((3, ElementState.Cooling), (Count(Mote), State));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheUpgradeHandsOutWhatWasPaidForAndTheSuccessorHoldsItsGiftOnce(bool closed)
    {
        // The production's 10 on top of the 40 set here are enough for the upgrade.
        Stand<ElementWonderItem>(Basin, basin => basin.CurCollectExp = 40).UpGradeDetailCallback();
        PassHours(closed);
        PassHours(closed);
        // The three paid motes are already on the board, the successor holds only its own gift,
        // and its experience begins at 0.
        Assert.Equal((Fountain, 3, ElementState.RewardNotGet, 0), (Producer.ElementId, Count(Mote), State, Wonder.CurCollectExp));

        // Each tap hands out one piece of the gift, and the hand stays until the third is out.
        for (var left = 3; left > 0; left--)
        {
            Assert.Equal((left, true), (Waiting, Producer.IsSoftGuideShown));
            Tap();
        }

        // More hours, or a restart when closed, must not bring the gift back.
        PassHours(closed);
        Assert.Equal((ElementState.None, 0, false), (State, Waiting, Producer.IsSoftGuideShown));
    }

    [Fact]
    public void ASuccessorWithoutAGiftTakesOverThePaidRewards()
    {
        Stand<ElementWonderItem>(Volcano, volcano => volcano.CurCollectExp = 10).UpGradeDetailCallback();
        PassHours(closed: true);
        // The upgrade came with 10 + 10 experience. The mark on the new level shows the paid
        // rewards, which stay uncollected through the change.
        Assert.Equal((Volcano + 1, true), (Producer.ElementId, ShowsRewardMark));
    }

    [Theory]
    [InlineData("room")]
    [InlineData("blocked")]
    [InlineData("full")]
    public void ALargerSuccessorStandsInPlaceOrNearbyOrWaitsInABubble(string board)
    {
        // An empty map stands for a gift already taken, so no reward is waiting when the upgrade
        // is called.
        var wonder = Stand<ElementWonderItem>(LastSmallFountain, fountain => fountain.CollectReward = []);
        // This cell belongs to the two by two footprint at `Spot`. A twig there gives way to the
        // larger wonder, a pine does not.
        Put<Element>(board == "blocked" ? 10101 : Twig, Spot + Vector2Int.One);
        if (board == "full")
        {
            Fill();
        }

        // The upgrade succeeds even on a full board, where the successor goes into a bubble.
        Assert.True(wonder.UpGrade());
        Assert.Equal(0, Count(LastSmallFountain));
        Game.Step();
        // Only one frame passes before the restart, so what is checked next is what had been saved
        // by then.
        Game.Restart();
        Game.Wait(1);
        Assert.Equal((board == "full" ? 0 : 1, board == "full" ? 1 : 0), (Count(LargeFountain), InBubbles));
        // The element's own cell is compared as well, because a large wonder could cover `Spot`
        // while standing on another cell.
        Assert.Equal(board == "room", Board.GetElement(Spot) is { ElementId: LargeFountain } large && large.Cell!.CellPos == Spot);
        AssertBoardAgrees();
    }

    [Theory]
    [InlineData(Fountain, LastSmallFountain, "1x1")]
    [InlineData(LastSmallFountain, LargeFountain, "2x2")]
    public void TheUpgradeBurstIsMadeForTheSuccessorsFootprintAndStandsApartFromIt(int id, int successorId, string footprint)
    {
        var wonder = Stand<ElementWonderItem>(id, fountain => fountain.CollectReward = []);
        // The burst is looked for in the layer and not under the wonder, so the layer is kept from
        // before the upgrade.
        var layer = wonder.Node.Parent!;
        var name = $"vfx_element_activating_miracle_upgrade {footprint}(Clone)";
        Assert.True(wonder.UpGrade());
        // The successor is on the board as soon as the call returns, well before the burst is
        // seen.
        var successor = Board.GetElement(Spot)!;
        Assert.Equal(successorId, successor.ElementId);

        // The waits add up to 0.45, 0.55, 2.9 and 3 s: the burst comes at about half a second and
        // is gone by the third.
        Game.Wait(0.45);
        Assert.Null(layer.Find(name));
        Game.Wait(0.1);
        var burst = layer.Find(name);
        Assert.NotNull(burst);
        Assert.Equal(successor.GetWorldPos(), burst.Position);
        Game.Wait(2.35);
        Assert.NotNull(layer.Find(name));
        Game.Wait(0.1);
        Assert.Null(layer.Find(name));
    }

    /// <summary>
    /// Half a second after an upgrade the old wonder swells to 1.2 in 0.09 s, then shrinks to 0.8 and fades out in 0.18 s and
    /// is gone; the successor then pops in from 0.4 through 1.06, 0.95 and 1.02 to 1 in 0.18, 0.12, 0.19 and 0.2 s, fading in
    /// over the first 0.18 s.
    /// </summary>
    [Fact]
    public void The_old_wonder_swells_and_fades_and_then_its_successor_pops_in_at_the_given_moments()
    {
        var wonder = Stand<ElementWonderItem>(Fountain, fountain => fountain.CollectReward = []);
        Assert.True(wonder.UpGrade());
        var successor = Board.GetElement(Spot)!;
        // Both renderers are kept, since the old wonder is off the board while its picture still
        // plays.
        var (old, next) = (wonder.SpriteRenderer, successor.SpriteRenderer);
        var samples = new List<(double Time, float OldScale, float OldAlpha, bool OldAlive, bool Shown, float Scale, float Alpha)>();
        // One sample for each frame, 120 over two seconds; `OldAt` and `NewAt` then take the
        // sample nearest to a given time.
        for (var frame = 1; frame <= 120; frame++)
        {
            Game.Step();
            samples.Add((frame / 60.0, old.Node.Scale, old.Alpha, wonder.IsAlive, successor.Node.ActiveInHierarchy, next.Node.Scale, next.Alpha));
        }

        (float Scale, float Alpha) OldAt(double time) => samples.MinBy(sample => Math.Abs(sample.Time - time)) is var s ? (s.OldScale, s.OldAlpha) : default;
        (float Scale, float Alpha) NewAt(double time) => samples.MinBy(sample => Math.Abs(sample.Time - time)) is var s ? (s.Scale, s.Alpha) : default;

        Assert.Equal((1f, 1f), OldAt(0.5));
        Assert.Equal(1.2f, OldAt(0.59).Scale, 0.02f);
        Assert.Equal(1f, OldAt(0.59).Alpha, 0.02f);
        // On an even course from 1.2 to 0.8 in 0.18 s the scale would be near 0.84 here, so the
        // wide margin leaves room for easing.
        Assert.Equal(0.85f, OldAt(0.75).Scale, 0.06f);
        Assert.InRange(samples.First(sample => !sample.OldAlive).Time, 0.76, 0.8);
        Assert.InRange(samples.First(sample => sample.Shown).Time, 0.76, 0.8);

        // 0.5 + 0.09 + 0.18: the moment the old wonder is gone. The offsets below are sums of the
        // pop's stages: 0.18, then 0.3, 0.49 and 0.69.
        const double shown = 0.77;
        Assert.Equal(1.06f, NewAt(shown + 0.18).Scale, 0.02f);
        Assert.Equal(1f, NewAt(shown + 0.18).Alpha, 0.02f);
        Assert.Equal(0.95f, NewAt(shown + 0.3).Scale, 0.02f);
        Assert.Equal(1.02f, NewAt(shown + 0.49).Scale, 0.02f);
        Assert.Equal(1f, NewAt(shown + 0.69).Scale, 0.01f);
        // The lowest values among the shown frames prove that the successor starts faint and small
        // and does not appear at full size first.
        Assert.InRange(samples.Where(sample => sample.Shown).Min(sample => sample.Alpha), 0, 0.25f);
        Assert.InRange(samples.Where(sample => sample.Shown).Min(sample => sample.Scale), 0.38f, 0.55f);
    }

    /// <summary>
    /// Each level rumbles in a copy of its own picture, sunk by its own depth and drawn in the volcano's place while the
    /// volcano's picture is hidden; it bursts and throws from its own crater, and is calm again at 3 s.
    /// </summary>
    [Theory]
    [InlineData(Volcano, 0, 0.31, -0.08, 0.35, 1, 0.4)]
    [InlineData(Volcano + 1, -0.19, 0.66, 0.2, 0.1, 2, 0.49)]
    [InlineData(Volcano + 2, 0, 0.88, -0.03, 0.92, 3, 0.488)]
    [InlineData(Volcano + 3, 0.469, 1.4, 0.47, 1.52, 4, 0.799)]
    [InlineData(Volcano + 4, 0.27, 1.52, 0.29, 1.52, 5, 1.19)]
    public void EachVolcanoEruptsAndThrowsFromItsOwnCrater(
        int id, double throwX, double throwY, double fireX, double fireY, int picture, double drop)
    {
        var volcano = Stand<ElementWonderItem>(id);
        volcano.UpGradeDetailCallback();
        PassHours(closed: false);
        Assert.True(Waiting > 0);

        const string fire = "vfx_element_idle_volcano_baofa(Clone)";
        const string copy = "vfx_element_idle_volcano donghua";
        // Collects through the output component, without a tap, and so sets off the eruption.
        volcano.ElementHealthOutputComponent!.GetReward();
        Game.Step();
        var rumbling = volcano.Node.Child(copy);
        Assert.Equal((true, false), (rumbling.ActiveInHierarchy, volcano.SpriteRenderer.Enabled));
        Assert.Equal(new Vector3(0, -(float)drop, 0), rumbling.LocalPosition);
        // The copy holds five pictures, and exactly the one of this level may be active.
        Assert.Equal(
            Enumerable.Range(1, 5).Select(number => number == picture),
            Enumerable.Range(1, 5).Select(number => rumbling.Child($"element_wonder_volcano_{number}").Active));
        // Same sorting layer and order as the volcano, so the copy is not drawn before or behind
        // other things differently.
        Assert.Equal(volcano.DrawingPlace, (rumbling.Require<SortingGroup>().Layer, rumbling.Require<SortingGroup>().Order));
        Assert.Equal("huoshan_doudong", rumbling.Require<Animator>().CurrentState);
        var shown = rumbling.Child($"element_wonder_volcano_{picture}");
        Assert.Equal(volcano.SpriteRenderer.Sprite, shown.Require<SpriteRenderer>().Sprite);
        // The sinking of the copy and the picture's place within it must cancel out, or the
        // volcano would jump as the rumbling starts.
        Assert.InRange(Vector3.Distance(volcano.SpriteRenderer.Node.Position, shown.Position), 0, 1e-4f);

        Game.Wait(0.3);
        // At 0.3 s it only rumbles: no fire and nothing thrown yet.
        Assert.Equal((false, 0), (volcano.Node.Find(fire) is { ActiveInHierarchy: true }, Yield.Count));
        while (Yield.Count == 0)
        {
            Game.Step();
        }

        // One frame of its flight has passed.
        var thrown = Yield[0].Node.Position - volcano.Node.Position;
        Assert.InRange(thrown.X, throwX - 0.1, throwX + 0.1);
        // The upper margin is wider, since the frame already flown may have lifted the element.
        Assert.InRange(thrown.Y, throwY - 0.1, throwY + 0.2);
        Assert.Equal(new Vector3((float)fireX, (float)fireY, 0), volcano.Node.Child(fire).LocalPosition);
        Assert.True(volcano.Node.Child(fire).ActiveInHierarchy);

        Game.Wait(2.7);
        Assert.Equal((false, false, true), (volcano.Node.Child(fire).ActiveInHierarchy, rumbling.ActiveInHierarchy, volcano.SpriteRenderer.Enabled));
    }

    /// <summary>A thrown rock trails fire until it lands at 0.6 s; the trail and the landing dust are gone 2.5 s after the throw.</summary>
    [Fact]
    public void A_thrown_rock_trails_fire_until_it_lands_and_both_effects_end_two_and_a_half_seconds_after_the_throw()
    {
        const int rock = 81401;
        // Makes the volcano's output a single rock, so `Yield[0]` is sure to be the one thrown.
        Script(81221, rock, ItemType.ElementWonderItem, 1);
        var volcano = Stand<ElementWonderItem>(Volcano);
        volcano.UpGradeDetailCallback();
        PassHours(closed: false);
        volcano.ElementHealthOutputComponent!.GetReward();
        while (Yield.Count == 0)
        {
            Game.Step();
        }

        var thrown = Yield[0].Node;
        var at = Time.Now;
        // Emitting is asked apart from being shown, because the trail stays visible for a while
        // after its emitters stop.
        bool Emits() => thrown.FindDeep(ProducerEffects.RockTrail + "(Clone)") is { } trail
            && trail.GetAllInChildren<ParticleEmitter>().Any(emitter => emitter.IsEmitting);
        bool Shows(string effect) => thrown.FindDeep(effect + "(Clone)") is { ActiveInHierarchy: true };
        List<string> seen = [];
        foreach (var moment in new[] { 0.1, 0.55, 0.65, 2.45, 2.55 })
        {
            // Waits only for what is left until the moment counted from the throw, so the errors
            // of earlier waits do not add up.
            Game.Wait(moment - (Time.Now - at));
            seen.Add($"{Shows(ProducerEffects.RockTrail)}/{Emits()}/{Shows(ProducerEffects.RockLanding)}");
        }

        // The flags are trail shown, trail emitting and landing dust. Between 0.55 and 0.65 s the
        // rock lands: the emitting ends and the dust appears.
        Assert.Equal(
            ["True/True/False", "True/True/False", "True/False/True", "True/False/True", "False/False/False"],
            seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMergedVolcanoIsLockedUntilItIsActivated(bool closed)
    {
        MergeGroup(ColdVolcano, 3);
        // Hours alone do not unlock it, with the game open or closed.
        PassHours(closed);
        var volcano = Only<ElementWonderItem>();
        Assert.Equal((Volcano, ElementState.Lock), (volcano.ElementId, volcano.ElementState));

        var exp = User.exp;
        volcano.Activate();
        // No time is added here, but `Pass` still waits 2 s afterwards, which is enough for the
        // unlocking.
        Pass(TimeSpan.Zero, closed);
        Assert.Equal((ElementState.None, exp + 2), (Only<ElementWonderItem>().ElementState, User.exp));
    }

    /// <summary>
    /// An unlock counts down one second whatever the row's lock time; then the picture shrinks and fades for half a second, the
    /// wonder opens when it has gone, and it comes back over the next half second.
    /// </summary>
    [Fact]
    public void An_activation_opens_the_wonder_one_second_and_a_half_after_the_button_whatever_its_lock_time()
    {
        Tables.ElementWonderItem.Replace(Tables.ElementWonderItem[Volcano] with { LockTime = 600 });
        MergeGroup(ColdVolcano, 3);
        var volcano = Only<ElementWonderItem>();
        Assert.Equal(ElementState.Lock, volcano.ElementState);
        volcano.Activate();
        var exp = User.exp;
        // Moves the limit out of reach, so that the 2 experience gained show up unchanged in
        // `User.exp`.
        User.maxExp = int.MaxValue;
        // The checks fall at 0.95, 1.45, 1.55 and 2.05 s after the button: counting down, nearly
        // shrunk away, open, and back at full size.
        Game.Wait(0.95);
        Assert.Equal(ElementState.UnLocking, volcano.ElementState);
        Game.Wait(0.5);
        // The experience comes with the opening and not with the press.
        Assert.Equal((ElementState.UnLocking, exp), (volcano.ElementState, User.exp));
        Assert.InRange(volcano.SpriteRenderer.Node.Scale, 0, 0.15f);
        Game.Wait(0.1);
        Assert.Equal((ElementState.None, exp + 2, SpriteFilter.None), (volcano.ElementState, User.exp, volcano.SpriteRenderer.Filter));
        Game.Wait(0.5);
        Assert.Equal(1, volcano.SpriteRenderer.Node.Scale, 0.01f);
    }

    [Fact]
    public void A_wonder_saved_while_it_unlocked_unlocks_afresh_as_the_game_starts()
    {
        MergeGroup(ColdVolcano, 3);
        Only<ElementWonderItem>().Activate();
        // One frame into the unlocking the game is restarted, so the saved state is `UnLocking`.
        Game.Step();
        Game.Restart();
        var volcano = Only<ElementWonderItem>();
        Assert.Equal(ElementState.UnLocking, volcano.ElementState);
        Game.Wait(1.5);
        Assert.Equal(ElementState.None, volcano.ElementState);
    }

    [Theory]
    [InlineData(31, true)]
    [InlineData(30, false)]
    public void A_tap_on_a_producing_wonder_offers_the_speed_up_only_with_more_than_thirty_seconds_left(float left, bool offered)
    {
        Stand<ElementWonderItem>(Basin).UpGradeDetailCallback();
        Game.Wait(0.5);
        Board.UnSelectElement();
        // As with buildings, 30 s left are not enough for the offer and 31 are, and the production
        // goes on in either case.
        Producer.CountDownTime = left;
        Tap();
        Assert.Equal((offered, ElementState.Collecting), (Game.IsOpen<SpeedForm>(), State));
    }

    /// <summary>The top of a chain glows as the merge shows it, and its milestone is queued a second later.</summary>
    [Fact]
    public void A_wonder_at_the_top_of_its_chain_glows_and_queues_its_milestone_a_second_after_it_shows()
    {
        const int TopRock = 81403;
        // Two rocks of the level below in a line and a third in the hand: dragging it onto them
        // makes the top level.
        PutLine(TopRock - 1, 2);
        Put<Element>(TopRock - 1, Hand);
        double? shown = null, queued = null;
        var glowed = false;
        Game.EachFrame = () =>
        {
            var top = InStartArea<Element>().FirstOrDefault(element => element.ElementId == TopRock);
            if (shown is null && top is not null)
            {
                shown = Time.Now;
                // Looked for in the very frame the rock is first seen, both under its node and in
                // its layer.
                glowed = top.Node.FindDeep(ProducerEffects.TopWonder + "(Clone)") is not null
                    || top.Node.Parent!.FindDeep(ProducerEffects.TopWonder + "(Clone)") is not null;
            }

            // Keeps the first frame in which the milestone is queued, to be compared with the
            // frame of the first sight.
            queued ??= UIFormStateManger.Instance.HasState(UIFormStateType.ItemMaxLevelCreatedFormState) ? Time.Now : null;
        };
        Game.DragCell(Hand, Line(0));
        Game.Wait(3);
        Game.EachFrame = null;

        Assert.True(glowed);
        Assert.InRange(queued!.Value - shown!.Value, 0.99, 1.02);
    }

    /// <summary>The highest level of each kind of wonder is reported once, when it is first reached.</summary>
    [Fact]
    public void Each_new_highest_level_of_a_kind_is_reported_once()
    {
        const int Pebble = 81401;
        var log = Path.Combine(Game.DataDirectory, "logs", Services.AnalyticsLog.FileName);
        // Cuts each line from the character before its first brace, which drops the start of the
        // log line and leaves the space seen in the expected texts.
        List<string> Reports() => [.. File.ReadAllLines(log).Where(line => line.Contains(" track wonder_max_lv ")).Select(line => line[(line.IndexOf('{') - 1)..])];
        var before = Reports().Count;

        MergeGroup(Pebble, 3);
        Put<Element>(Pebble, new Vector2Int(0, 3));
        // The second round reaches the same levels again and must add no report.
        MergeGroup(Pebble, 3);
        Game.Step(2);

        Assert.Equal([" {\"wonder_type\":\"14\",\"lv\":1}", " {\"wonder_type\":\"14\",\"lv\":2}"], Reports().Skip(before).Distinct());
        // `Distinct` would hide a repeated report, so the total is checked too: two levels, two
        // lines.
        Assert.Equal(2, Reports().Count - before);
        Assert.Equal(2, User.trackedWonderLvs["14"]);
    }

    [Fact]
    public void APoolKeepsItsChargeOnlyWhenNothingFits()
    {
        Stand<Element>(Pool);
        Fill();
        Tap();
        // With no free cell the tap places nothing and both charges stay.
        Assert.Equal(2, Wonder.ElementClickOutputComponent!.StorageRewardCount);

        Board.GetElement(Beside)!.Delete();
        Game.Wait(3);
        Tap();
        Game.Restart();
        Game.Wait(1);
        // One free cell takes one element and costs one charge, and the restart keeps the
        // remaining one; the hours after it refill the store to 2.
        Assert.Equal((1, 1), (Yield.Count, Wonder.ElementClickOutputComponent!.StorageRewardCount));
        PassHours(closed: true);
        Assert.Equal(2, Wonder.ElementClickOutputComponent!.StorageRewardCount);
    }

    [Fact]
    public void AGladeSavedWithItsGiftStillDropsByItself()
    {
        Stand<Element>(GreatGlade);
        PassHours(closed: true);
        // The gift is still waiting after the hours away, and nothing has dropped so far.
        Assert.Equal((ElementState.RewardNotGet, 0), (State, Yield.Count));
        // A waiting gift must not hold back the drops that come without a tap; one is due within
        // 135 s of play.
        Game.FastForward(TimeSpan.FromSeconds(135));
        Assert.NotEmpty(Yield);
    }

    [Fact]
    public void ProducersThatAMergeConsumesStopAtOnce()
    {
        // A cooling of exactly 1 s makes a glade that is still running drop several times within
        // the wait below.
        Tables.ElementWonderItem.Replace(Tables.ElementWonderItem[Glade] with { VoluntaryCoolMin = 1, VoluntaryCoolMax = 1 });
        Script(80331, Twig, ItemType.ElementItem, 1);
        MergeGroup(Glade, 3);
        // Counted after the merge, since twigs may have dropped while the group was being put
        // together.
        var twigs = Count(Twig);
        Game.Wait(3);
        Assert.Equal((1, twigs), (Count(Glade + 1), Count(Twig)));
    }

    [Fact]
    public void AWonderThatAMergeLeavesOverGoesOnCooling()
    {
        // A long cooling, so that it cannot run out by itself during the merge.
        Tables.ElementWonderItem.Replace(Tables.ElementWonderItem[Basin] with { EnergyCool = 100 });
        PutLine(Basin, 3);
        // The fourth basin beside a line of three: the merge makes one fountain, and this one
        // remains.
        var leftOver = Put<ElementWonderItem>(Basin, Hand);
        leftOver.ElementHealthOutputComponent!.GetReward();
        DropOn(Line(0));
        Assert.Equal((1, ElementState.Cooling), (Count(Fountain), leftOver.ElementState));
    }

    [Fact]
    public void TheLastWonderOfAGroupCannotBeRemoved()
    {
        var basin = Stand<ElementWonderItem>(Basin);
        // Basins elsewhere on the board would count as well, so they all go first.
        Board.BoardElements.Where(other => other != basin && other.ElementId == Basin).ToList().ForEach(other => other.Delete());
        Assert.False(basin.CouldDelete());
        // Another level of the same chain is enough to let the basin go.
        Put<Element>(Fountain, Hand);
        Assert.True(basin.CouldDelete());
    }

    [Theory]
    [InlineData("10101_30|424242_100", 30)]
    [InlineData("10101", 1)]
    public void AnOutputYieldsUpToItsPercentIncluded(string text, int percent)
    {
        // Only one entry may come out of either text: the one with 424242 is dropped, and one
        // without a percent gets 1.
        var chance = Assert.Single(OutputChance.ParseList(text));
        // With 30 percent a draw of 30 still yields and 31 does not.
        Assert.Equal((true, false), (chance.YieldsAt(percent), chance.YieldsAt(percent + 1)));
    }

    // A merge into a wonder places the rewards of its points row when a draw of 0 to 99 is below the percent: never at 0, always
    // at 100, and never without both fields.
    [Theory]
    [InlineData("0|10102", false)]
    [InlineData("100|10102", true)]
    [InlineData("100", false)]
    [InlineData("-1", false)]
    public void A_merge_into_a_wonder_places_its_points_below_their_percent(string points, bool placed)
    {
        Tables.ElementWonderItem.Replace(Tables.ElementWonderItem[Basin] with { ProbabilityPoints = points });
        var wonder = Stand<ElementWonderItem>(Basin);
        // Board and bubbles are counted together, so a reward that found no room is not missed.
        var before = Board.BoardElements.Count() + User.shopedBubbles.Count;

        // Repeated 300 times, so that even a small chance in the cases that must place nothing
        // would very likely show.
        for (var merge = 0; merge < 300; merge++)
        {
            wonder.MergeNewItem(1);
        }

        Game.Wait(2);
        Assert.Equal(placed, Board.BoardElements.Count() + User.shopedBubbles.Count > before);
    }
}
