using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class ChestTests : ProducerTest
{
    private const int SpillingCrate = 60101;
    private const int TapChest = 60103;
    private const int WaitingChest = 65002;
    private const int TeaHelper = 200101;
    private const int PostHelper = 200301;

    [Theory]
    [InlineData(SpillingCrate, 1, false)]
    [InlineData(SpillingCrate, 1, true)]
    [InlineData(WaitingChest, 5, false)]
    [InlineData(WaitingChest, 5, true)]
    public void AChestOpenedFromItsFormGivesAllItRolledAndPaysOnce(int id, int expGain, bool closed)
    {
        // The record goes on naming the last guide, and this one keeps chests shut only while it runs.
        User.currentGuideId = GuideId.WonderPoints;
        Stand<Element>(id);
        Tap();
        Game.WaitForForm<ElementBoxRewardForm>();
        Game.Wait(0.5);
        Game.Tap("ElementBoxRewardForm/OpenButton");
        Game.WaitUntil(() => State == ElementState.Collecting);
        var (rolled, exp) = (Waiting, User.exp);

        PassHours(closed);
        if (id == WaitingChest)
        {
            PassHours(closed);
            var chest = Producer;
            Tap();
            chest.GetReward();
        }

        Assert.Equal((0, rolled, exp + expGain), (Count(id), Yield.Count, User.exp));
        AssertBoardAgrees();
    }

    // A chest of two groups needs the energy of both rows, though it takes none, and opens for as long as the first row says.
    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void A_chest_of_two_groups_needs_both_rows_energy_and_takes_the_first_rows_time(int energy, bool opens)
    {
        Tables.ElementOutput.Replace(Tables.ElementOutput[65002] with { EnertyCost = "4", ProduceTime = "60" });
        Tables.ElementOutput.Replace(Tables.ElementOutput[65012] with { EnertyCost = "3", ProduceTime = "500" });
        var chest = Stand<ElementBox>(WaitingChest);
        Game.SetEnergy(energy);

        chest.Produce();
        Assert.Equal((opens ? ElementState.Collecting : ElementState.None, energy), (chest.ElementState, User.energy));
        if (!opens)
        {
            return;
        }

        Game.Wait(59);
        Assert.Equal(ElementState.Collecting, chest.ElementState);
        Game.Wait(2);
        Assert.Equal(ElementState.RewardNotGet, chest.ElementState);
    }

    /// <summary>While the wonder lesson or the wonder-point lesson runs, a chest's form closes as soon as it opens.</summary>
    [Theory]
    [InlineData(GuideId.WonderProduction, false)]
    [InlineData(GuideId.WonderPoints, false)]
    [InlineData(GuideId.FirstEnergy, true)]
    [InlineData(0, true)]
    public void A_chests_form_does_not_stay_open_during_the_wonder_lessons(int guide, bool staysOpen)
    {
        var chest = Stand<ElementBox>(SpillingCrate);
        if (guide != 0)
        {
            StartGuide(guide);
            Assert.Equal(guide, NewUserGuideManager.Instance.CurrentGuide?.Id);
        }

        var form = OpenChestForm(chest);
        Assert.Equal(!staysOpen, form.IsClosing);
        Game.Wait(0.5);
        Assert.Equal(staysOpen, Game.IsOpen<ElementBoxRewardForm>());
    }

    [Fact]
    public void ATopChestOpensByItselfAndGivesThreeForEachTap()
    {
        Script(TapChest, Twig, ItemType.ElementItem, 6);
        Stand<Element>(TapChest);
        Game.Wait(2);
        Tap();
        Assert.Equal((3, false), (Count(Twig), ShowsRewardMark));
        PassHours(closed: true);
        Tap();
        Assert.Equal((6, 1), (Count(Twig), Count(TapChest)));
        Tap();
        Assert.Equal((7, 0), (Yield.Count, Count(TapChest)));
    }

    /// <summary>A chest that gives a few for each tap rocks for 2 s from its latest tap.</summary>
    [Theory]
    [InlineData(1.9, true)]
    [InlineData(2.1, false)]
    public void A_chest_that_gives_for_each_tap_rocks_for_two_seconds_from_the_latest_tap(double afterLast, bool rocking)
    {
        Script(TapChest, Twig, ItemType.ElementItem, 9);
        var chest = Stand<ElementBox>(TapChest);
        Game.Wait(2);
        bool Rocks() => chest.SpriteRenderer.Node.Get<Animator>() is { IsPlaying: true, CurrentState: "huangdong" };
        Game.TapCell(Spot);
        Game.Wait(0.5);
        Assert.True(Rocks());
        Game.TapCell(Spot);

        Game.Wait(afterLast);
        Assert.Equal((rocking, 6), (Rocks(), Count(Twig)));
    }

    [Fact]
    public void A_crate_spills_three_tenths_of_a_second_after_its_opening_ends()
    {
        var chest = Stand<ElementBox>(SpillingCrate);
        chest.Produce();
        double? opened = null, spilled = null;
        Game.EachFrame = () =>
        {
            opened ??= chest.ElementState == ElementState.RewardNotGet ? Time.Now : null;
            spilled ??= Yield.Count > 0 ? Time.Now : null;
        };
        Game.Wait(2.5);
        Game.EachFrame = null;
        Assert.InRange(spilled!.Value - opened!.Value, 0.29, 0.32);
    }

    /// <summary>The burst of an emptied chest gives off no more once the chest has faded, at 0.5 s, and is gone 5 s after that.</summary>
    [Fact]
    public void An_emptied_chests_burst_stops_as_the_chest_fades_and_is_gone_five_seconds_later()
    {
        var chest = Stand<ElementBox>(SpillingCrate);
        var layer = chest.Node.Parent!;
        chest.Produce();
        while (chest.IsAlive && chest.ElementState != ElementState.RewardNotGet)
        {
            Game.Step();
        }

        Node? Burst() => layer.Find(ProducerEffects.ChestBurst + "(Clone)");
        while (Burst() is null)
        {
            Game.Step();
        }

        var at = Time.Now;
        List<string> seen = [];
        foreach (var moment in new[] { 0.6, 5.4, 5.6 })
        {
            Game.Wait(moment - (Time.Now - at));
            var burst = Burst();
            seen.Add(burst is null ? "gone" : burst.GetAllInChildren<ParticleEmitter>().Any(emitter => emitter.IsEmitting) ? "emits" : "fades");
        }

        Assert.Equal(["fades", "fades", "gone"], seen);
    }

    /// <summary>A chest that gives two for each tap needs three taps for five, and keeps its mark down on a full board.</summary>
    [Fact]
    public void A_chest_that_gives_two_for_each_tap_needs_three_taps_for_five()
    {
        const int TopWonderChest = 65003;
        Script(65013, Twig, ItemType.ElementItem, 0);
        Tables.ElementBox.Replace(Tables.ElementBox[TopWonderChest] with { Product = "1_65003", AssuranceOutPut = "" });
        Script(TopWonderChest, Twig, ItemType.ElementItem, 5);
        Stand<Element>(TopWonderChest);
        Game.Wait(3);
        Assert.Equal((5, false), (Waiting, ShowsRewardMark));

        Fill();
        Tap();
        Assert.Equal((5, false), (Waiting, ShowsRewardMark));
        MakeRoom();
        foreach (var left in new[] { 3, 1 })
        {
            Tap();
            Assert.Equal((left, 1), (Waiting, Count(TopWonderChest)));
        }

        Tap();
        Game.Wait(1);
        Assert.Equal((5, 0), (Count(Twig), Count(TopWonderChest)));
    }

    [Fact]
    public void A_chest_pops_in_from_four_tenths_through_a_swell()
    {
        var chest = Put<ElementBox>(SpillingCrate, Spot);
        List<float> scales = [];
        for (var frame = 0; frame < 30; frame++)
        {
            Game.Step();
            scales.Add(chest.Node.Scale);
        }

        Assert.InRange(scales[0], 0.4f, 0.5f);
        Assert.InRange(scales.Max(), 1.08f, 1.1f);
        Assert.InRange(scales.IndexOf(scales.Max()), 16, 19);
        Assert.Equal(1, scales[^1], 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chest_saved_while_it_opened_goes_on_with_the_time_that_was_left(bool closed)
    {
        Tables.ElementOutput.Replace(Tables.ElementOutput[60101] with { ProduceTime = "100" });
        var chest = Stand<ElementBox>(SpillingCrate);
        chest.Produce();
        Game.Wait(1);
        Pass(TimeSpan.FromSeconds(40), closed);
        Assert.Equal(ElementState.Collecting, State);
        // A second before, two after and the restart itself.
        Assert.InRange(Producer.CountDownTime, 100 - 40 - 10, 100 - 40 - 3);
    }

    [Fact]
    public void OnAFullBoardAChestKeepsTheRestUnderItsMark()
    {
        Script(SpillingCrate, Twig, ItemType.ElementItem, 5);
        var chest = Stand<ElementBox>(SpillingCrate);
        Fill(Beside);
        chest.Produce();
        Game.Wait(2);
        Assert.Equal((1, 4, true), (Count(Twig), Waiting, ShowsRewardMark));

        PassHours(closed: true);
        MakeRoom();
        Tap();
        Assert.Equal((5, 0), (Count(Twig), Count(SpillingCrate)));
    }

    [Fact]
    public void AChestThatRolledNothingStillGoes()
    {
        var chest = Stand<ElementBox>(SpillingCrate);
        chest.Produce();
        chest.CollectReward!.Clear();
        Game.Wait(2);
        Assert.Null(IdAt(Spot));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHelperPaysItsGiftOnceAndThenOnItsTimer(bool closed)
    {
        Stand<Element>(TeaHelper);
        PassHours(closed);
        var energy = User.energy;
        Tap();
        Assert.Equal(energy + 30, User.energy);

        PassHours(closed);
        Tap();
        Assert.Equal((energy + 30, false), (User.energy, ShowsRewardMark));
        PassHours(closed);
        Tap();
        Assert.Equal(energy + 50, User.energy);
    }

    [Fact]
    public void OnAFullBoardAHelperPaysCurrenciesAndKeepsElements()
    {
        Tables.ElementBuy.Replace(Tables.ElementBuy[PostHelper] with { ExtraReward = $"4_{Twig}_2;2_0_5" });
        Stand<Element>(PostHelper);
        Fill(Beside);
        var diamonds = User.diamond;
        Tap();
        Assert.Equal((1, 1, diamonds + 5, true), (Count(Twig), Waiting, User.diamond, ShowsRewardMark));
    }

    /// <summary>
    /// A helper without a first gift that is made in play starts no timer in that run; after a restart it has no time left, and
    /// its timed rewards wait on it at once.
    /// </summary>
    [Fact]
    public void AHelperWithoutAGiftWaitsForARestartAndThenHasItsRewardsAtOnce()
    {
        Tables.ElementBuy.Replace(Tables.ElementBuy[TeaHelper] with { ExtraReward = "" });
        Stand<Element>(TeaHelper);
        Pass(TimeSpan.FromHours(9), closed: false);
        Assert.Equal((ElementState.None, false, 0, false), (State, Producer.IsCountingDown, Waiting, ShowsRewardMark));

        Game.Restart();
        Game.Wait(1);
        Assert.Equal((ElementState.RewardNotGet, 20, true), (State, Waiting, ShowsRewardMark));
    }

    /// <summary>
    /// A helper's timer of eight hours comes back with what is left after the game was closed or the computer slept; the rewards
    /// that it ends with wait on the helper across a restart until a tap, and the tap starts the next eight hours.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHelpersTimerAndItsRewardsComeBackAfterARestart(bool closed)
    {
        const int Hours8 = 8 * 3600;
        Stand<Element>(TeaHelper);
        Tap();
        Assert.Equal((ElementState.None, (float)Hours8 - 1), (State, Producer.CountDownTime));

        Pass(TimeSpan.FromHours(2), closed);
        Assert.Equal((ElementState.None, false, false), (State, ShowsTimer, ShowsRewardMark));
        Assert.InRange(Producer.CountDownTime, Hours8 - 7200 - 8, Hours8 - 7200);

        Pass(TimeSpan.FromHours(6) - TimeSpan.FromSeconds(30), closed);
        Assert.Equal(ElementState.None, State);
        Pass(TimeSpan.FromSeconds(30), closed);
        Assert.Equal((ElementState.RewardNotGet, 20, true), (State, Waiting, ShowsRewardMark));

        Game.Restart();
        Game.Wait(1);
        Assert.Equal((ElementState.RewardNotGet, 20, true), (State, Waiting, ShowsRewardMark));
        var energy = User.energy;
        Tap();
        Assert.Equal((energy + 20, ElementState.None, false), (User.energy, State, ShowsRewardMark));
        Assert.InRange(Producer.CountDownTime, Hours8 - 2, Hours8);
    }

    /// <summary>A helper put into the fog holds back its gift, also over a restart, until the fog lifts from its cell.</summary>
    [Fact]
    public void AHelperInTheFogGivesItsGiftWhenTheFogLifts()
    {
        Board.GetCell(Spot)!.SetLockState(isLock: true, needAni: false);
        Stand<Element>(TeaHelper);
        Assert.Equal((ElementState.None, 0, false), (State, Waiting, ShowsRewardMark));

        Board.GetCell(Spot)!.SetLockState(isLock: false, needAni: false);
        Game.Wait(1);
        Assert.Equal((ElementState.RewardNotGet, 30, true), (State, Waiting, ShowsRewardMark));
    }

    /// <summary>Asks for the chest's form and steps to the frame in which it has opened.</summary>
    private ElementBoxRewardForm OpenChestForm(ElementBox chest)
    {
        ElementBoxRewardForm? opened = null;
        void Note(FormLogic form) => opened ??= form as ElementBoxRewardForm;
        FormManager.Current.Opened += Note;
        GameEntry.UI.OpenUIForm(UIFormId.ElementBoxRewardForm, chest);
        Game.WaitUntil(() => opened is not null, timeoutSeconds: 2, "the chest's form to open");
        FormManager.Current.Opened -= Note;
        return opened!;
    }
}
