/*
 * Drives the panels that open over an element on the board, and the forms reached from them,
 * through simulated taps, then checks what they show and what their buttons change. A typical case
 * puts an element on a cell, opens its panel with a tap, presses a node by its "Form/Node" path
 * and compares the element, the player's energy or diamonds, and the form's visibility. Forms are
 * shared instances, and the tables and the user are changed in place. Where a case needs a special
 * table row, it replaces the row before it puts or generates the element that reads it. Two cases
 * near the end skip the interface and check only a formatted text.
 */
using Brindlemark.Engine;
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class PanelTests : ElementUITest
{
    /// <summary>
    /// A wonder whose row has an upgrade price, an upgrade target and needed experience, which the
    /// upgrade tests rely on. The milestone test uses the same id under its own local name.
    /// </summary>
    private const int Fountain = 80901;
    private const int TimberChest = 60101;

    [Fact]
    public void A_tap_beside_the_activate_panel_only_dismisses_it_and_its_button_starts_the_unlocking()
    {
        var lodge = PutLocked(Lodge, Hand);
        OpenByTap<ElementInfoForm>(Hand);
        // No pocket watch was put on the board, so the panel must not offer the button that uses
        // one.
        Assert.False(Game.IsShown("ActivateForm/WorkerButton"));

        // This tap lands on another cell while the lodge is selected. The cell is compared as well
        // as the panel, because the tap must not carry the lodge there.
        Game.TapCell(Line(0));
        Assert.Equal((Hand, false), (lodge.Cell!.CellPos, ActivateForm.Instance.IsShown));

        // Listening starts only after the first panel is dismissed, so the list covers just the
        // second opening and the press. Comparing the filtered list with a single entry also fails
        // if the worker is reported twice.
        var heard = new List<string>();
        QuestMessageSystem.Current.AddListener(message => heard.Add($"{message.Name} {message.Value}"));
        OpenByTap<ElementInfoForm>(Hand);
        Game.Tap("ActivateForm/Button");
        Assert.Equal((ElementState.UnLocking, false), (lodge.ElementState, ActivateForm.Instance.IsShown));
        Assert.Equal([$"{QuestMessages.UseWorker} 1"], heard.Where(line => line.StartsWith(QuestMessages.UseWorker, StringComparison.Ordinal)));
    }

    [Fact]
    public void The_watch_button_of_a_workshop_pays_one_production_and_finishes_it()
    {
        // The watch goes down before the panel opens, since its button is offered only with a
        // watch on the board.
        Put<ElementRoleItem>(PocketWatch, Hand);
        var sawmill = Put<ElementFunctionBuliding>(Sawmill, Line(1), building => building.StoreElementState = ElementState.None);
        var energy = User.energy;
        OpenByTap<ElementInfoForm>(Line(1));
        // The price is read from the label of the ordinary button, though the watch button is the
        // one pressed. The charge is thus held to what the player was shown, not to a table value.
        var price = CellText.Int(Game.TextOf("ExploreForm/Button"));

        Game.Tap("ExploreForm/WorkerButton");
        Game.Wait(3);

        Assert.Equal((energy - price, ElementState.RewardNotGet), (User.energy, sawmill.ElementState));
    }

    /// <summary>
    /// A tap on a pocket watch at its last level shows the time it has left, in words and as its share of a new watch's time: a
    /// new watch a full bar, a used one by what is left of it.
    /// </summary>
    [Theory]
    [InlineData(0, 3600, "01:00:00", 1)]
    [InlineData(90, 3600, "01:30", 0.025)]
    [InlineData(900, 1200, "15:00", 0.75)]
    public void A_pocket_watch_s_tap_shows_the_time_it_has_left(int stored, int whole, string shown, double share)
    {
        // The whole time is set per case so that the share is known: 90 of 3600 s gives 0.025, and
        // 900 of 1200 s gives 0.75. A stored time of 0 stands for an unused watch, hence the full
        // bar and the full hour.
        Tables.ElementRoleItem.Replace(Tables.ElementRoleItem[PocketWatch] with { CanWorkTime = whole });
        Put<ElementRoleItem>(PocketWatch, Line(1), watch => watch.Restore(new CellElementData { storeCountDownTime = stored }));
        Game.Step(2);

        Game.TapCell(Line(1));
        Game.Wait(0.4);

        var bar = Game.WaitFor("WorkerLessForm/Slider").Require<FillBar>();
        // The tolerance is tight on purpose: half a second lost from 1200 s is already about
        // 0.0004. The time must therefore not run down while the watch merely stands on the board.
        Assert.Equal(share, bar.Value, 0.0001);
        Assert.Equal(shown, bar.Label.Text);
    }

    /// <summary>
    /// The production button of the energy panel and of the upgrade panel starts a production of the output row's own time, and
    /// one of 30 s while the lesson stands at the step that starts the first wonder.
    /// The button shows the production's energy price, and its press tells the lesson which button it was.
    /// </summary>
    [Theory]
    [InlineData("EnergyOutPutForm/OutPutBtn", false, "EnergyOutPutForm|OutPutBtn")]
    [InlineData("EnergyOutPutForm/OutPutBtn", true, "EnergyOutPutForm|OutPutBtn")]
    [InlineData("ElementUpgradeDetailForm/OutPutBtn", false, "UpgradeForm|upgrade")]
    [InlineData("ElementUpgradeDetailForm/OutPutBtn", true, "UpgradeForm|upgrade")]
    public void A_production_started_from_a_panel_lasts_half_a_minute_in_the_lesson(string button, bool inLesson, string reported)
    {
        var cell = Line(1);
        // The button's path picks the element: an energy panel needs a plant whose row yields
        // energy, the upgrade panel a wonder. The cast gives both branches the common type the
        // conditional needs.
        var producer = button.StartsWith("Energy", StringComparison.Ordinal)
            ? Put<ElementPlant>(Tables.ElementPlant.Rows.First(row => row.EnergyOutput > 0).Id, cell)
            : (MergeElement)Put<ElementWonderItem>(Fountain, cell, wonder => wonder.StoreElementState = ElementState.None);
        if (inLesson)
        {
            StandAtGuideStep(GuideStepId.StartWonder);
        }

        Game.SetEnergy(100);
        OpenByTap<ElementInfoForm>(cell);
        var output = producer.Node.Get<ElementHealthOutputComponent>()!;
        var rowTime = output.ProductTime;
        // The label must equal the energy summed over all output chances of the element, not the
        // price of one of them.
        Assert.Equal(output.DrElementOutput.Sum(chance => chance.Row.EnergyAt()).ToText(), Game.Find(button)!.GetInChildren<Label>()!.Text);
        // Recording begins just before the press, so a step reported by opening the panel cannot
        // satisfy the check below.
        var steps = Heard.Events<FinishGuiderStepEventArgs>();
        Game.Tap(button);
        Game.Step();
        Assert.Contains(new FinishGuiderStepEventArgs(StepFinish.Action, reported), steps);

        // The component holds the moment at which production ends, so the remaining length is that
        // moment less the present. A frame has passed since the press, which is why a value up to
        // one second short is accepted.
        var length = output.ProductCuntDownTime - Utils.GetTimeNow();
        // If the row's own time were 30 s, the lesson and the ordinary case would look the same
        // and the range check would prove nothing.
        Assert.NotEqual(30, rowTime);
        Assert.InRange(length, (inLesson ? 30 : rowTime) - 1, inLesson ? 30 : rowTime);
    }

    /// <summary>
    /// The explore panel is as tall as its shown rows with the spacing between them, and 50 more. The energy-output panel is 168
    /// high, or 235 with the pocket watch's button; the activate panel 160, or 220 with it.
    /// </summary>
    [Theory]
    [InlineData("ExploreForm", false, null)]
    [InlineData("ExploreForm", true, null)]
    [InlineData("EnergyOutPutForm", false, 168)]
    [InlineData("EnergyOutPutForm", true, 235)]
    [InlineData("ActivateForm", false, 160)]
    [InlineData("ActivateForm", true, 220)]
    public void A_panel_takes_the_height_of_its_rows(string panel, bool withWatch, int? height)
    {
        if (withWatch)
        {
            Put<ElementRoleItem>(PocketWatch, Line(3));
        }

        if (panel == nameof(ExploreForm))
        {
            Put<ElementFunctionBuliding>(Sawmill, Line(1), building => building.StoreElementState = ElementState.None);
        }
        else if (panel == nameof(ActivateForm))
        {
            PutLocked(Lodge, Line(1));
        }
        else
        {
            Put<ElementPlant>(Tables.ElementPlant.Rows.First(row => row.EnergyOutput > 0).Id, Line(1));
        }

        OpenByTap<ElementInfoForm>(Line(1));
        var box = Game.WaitFor($"{panel}/BG");
        // Hidden rows and rows marked to be ignored by the layout take no space, so they must stay
        // out of both the sum and the count of gaps.
        var rows = box.Children.Where(row => row.Active && row.Get<IgnoreLayout>() is null).ToList();
        // Only the explore panel passes null and has its height worked out. Three rows of 40, for
        // example, would give 120, plus two gaps of 6, plus 50, which is 182.
        var expected = height ?? rows.Sum(row => row.Size.Y) + (6 * (rows.Count - 1)) + 50;
        Assert.Equal((withWatch, expected), (Game.IsShown($"{panel}/WorkerButton"), box.Size.Y));
    }

    /// <summary>
    /// A magic hammer's bar has one segment for each of its row's uses: those before the next use are opaque, the next one fades
    /// in and out over two seconds without end, the spent ones are clear. A hammer with fewer uses, opened next, shows fewer.
    /// </summary>
    [Theory]
    [InlineData(5, 2, "opaque blinking clear clear clear")]
    [InlineData(5, 5, "opaque opaque opaque opaque blinking")]
    [InlineData(3, 1, "blinking clear clear")]
    public void A_hammer_s_bar_blinks_the_use_it_will_spend_next(int uses, int left, string looks)
    {
        var row = Tables.ElementProps[ElementId.MagicHammer];
        // The first hammer opens the bar with the row's usual number of uses, so the second
        // opening meets segments left from before. Without it the case of three uses could not
        // show that surplus segments are hidden.
        Put<ElementProps>(ElementId.MagicHammer, Line(1), hammer => hammer.Restore(new CellElementData { magicHammerRemainCount = 5 }));
        Game.TapCell(Line(1));
        Game.WaitFor("MagicHammerSliderForm/Slider");
        Board.UnSelectElement();

        Tables.ElementProps.Replace(row with { Num = uses });
        Put<ElementProps>(ElementId.MagicHammer, Line(3), hammer => hammer.Restore(new CellElementData { magicHammerRemainCount = left }));
        Game.TapCell(Line(3));
        var segments = Game.WaitFor("MagicHammerSliderForm/Slider").Children.Where(segment => segment.Active).ToList();
        var alphas = segments.Select(_ => new List<float>()).ToList();
        // At 60 frames a second, 150 frames last 2.5 s, longer than one whole fade, so the
        // blinking segment passes through both its clearest and its most opaque moment.
        for (var frame = 0; frame < 150; frame++)
        {
            Game.Step();
            foreach (var (segment, seen) in segments.Zip(alphas))
            {
                seen.Add(segment.Require<Image>().Alpha);
            }
        }

        // Each segment is judged by its lowest and highest alpha over the run. With 5 uses and 2
        // left, the first never dips, the second spans the range and the other three never rise. A
        // pair that fits no case is printed as it is, so the failure shows the numbers.
        var seenLooks = alphas.Select(seen => (seen.Min(), seen.Max()) switch
        {
            ( >= 0.99f, _) => "opaque",
            (_, <= 0.01f) => "clear",
            ( <= 0.05f, >= 0.95f) => "blinking",
            var other => other.ToString(),
        });
        Assert.Equal(looks, string.Join(' ', seenLooks));
    }

    /// <summary>A magic hammer shows its bar only while it is idle on open ground: not while busy, not in the fog.</summary>
    [Theory]
    [InlineData("idle", true)]
    [InlineData("busy", false)]
    [InlineData("fogged", false)]
    public void A_hammer_shows_its_bar_only_while_idle_on_open_ground(string situation, bool shown)
    {
        var hammer = Put<ElementProps>(ElementId.MagicHammer, Line(1), props => props.Restore(new CellElementData { magicHammerRemainCount = 2 }));
        Game.Step(2);
        if (situation == "busy")
        {
            hammer.ElementState = ElementState.Collecting;
        }
        else if (situation == "fogged")
        {
            hammer.Cell!.IsLock = true;
        }

        // The form is asked to open directly, not through a tap, so the refusal has to come from
        // the form itself.
        MagicHammerSliderForm.Instance.OpenForm(hammer);
        Game.Wait(0.4);

        Assert.Equal((shown, Line(1)), (MagicHammerSliderForm.Instance.IsShown, hammer.Cell!.CellPos));
    }

    /// <summary>The activate panel's watch button, pressed when the watch has gone meanwhile, only closes the panel.</summary>
    [Fact]
    public void The_activate_panel_s_watch_button_without_a_watch_only_closes_it()
    {
        var watch = Put<ElementRoleItem>(PocketWatch, Line(3));
        var lodge = PutLocked(Lodge, Line(1));
        Game.Step(2);
        OpenByTap<ElementInfoForm>(Line(1));
        // Without this check the later press might concern a button that was never offered.
        Assert.True(Game.IsShown("ActivateForm/WorkerButton"));

        // The watch is deleted while the panel is open, so the press arrives with nothing to use.
        // The lodge must stay locked, not begin unlocking.
        watch.Delete();
        Game.Step(2);
        Game.Tap("ActivateForm/WorkerButton");
        Game.Wait(0.5);

        Assert.Equal((false, ElementState.Lock), (ActivateForm.Instance.IsShown, lodge.ElementState));
    }

    /// <summary>A removal that costs nothing offers only the free button; one that costs a point shows the paid button with "1".</summary>
    [Theory]
    [InlineData("0", false, true)]
    [InlineData("1", true, false)]
    public void A_removal_for_nothing_offers_only_the_free_button(string cost, bool paid, bool free)
    {
        var withered = Tables.ElementPlant.Rows.First(row => row.MaxCollect > 0);
        // The removal cost sits in the output row that the plant's RemoveId points to, so that row
        // is changed and not the plant's own.
        Tables.ElementOutput.Replace(Tables.ElementOutput[withered.RemoveId] with { EnertyCost = cost });
        // A click count equal to the row's MaxCollect makes the plant withered, and only then does
        // its panel offer the removal.
        Put<ElementPlant>(withered.Id, Hand, plant => plant.Restore(new CellElementData { clickRewardCount = withered.MaxCollect }));
        OpenByTap<ElementInfoForm>(Hand);

        Assert.Equal((paid, paid, free), (Game.IsShown("ExploreForm/Tip"), Game.IsShown("ExploreForm/Button"), Game.IsShown("ExploreForm/FreeBtn")));
        if (paid)
        {
            Assert.Equal(cost, Game.TextOf("ExploreForm/Button"));
            Assert.Equal(LanguageManager.Text(TextId.RemoveTitle), Game.TextOf("ExploreForm/Tip"));
        }
        else
        {
            // With the tip hidden, the free button itself carries the removal title that the tip
            // shows in the paid case.
            Assert.Equal(LanguageManager.Text(TextId.RemoveTitle), Game.TextOf("ExploreForm/FreeBtn"));
        }
    }

    [Fact]
    public void Removing_an_element_closes_its_panel()
    {
        // A withered plant is removed by the bar without a question, so one tap on the sell button
        // is enough here.
        var withered = Tables.ElementPlant.Rows.First(row => row.MaxCollect > 0);
        Put<ElementPlant>(withered.Id, Hand, plant => plant.Restore(new CellElementData { clickRewardCount = withered.MaxCollect }));
        OpenByTap<ElementInfoForm>(Hand);
        Assert.True(ExploreForm.Instance.IsShown);

        Game.Tap("ElementInfoForm/sellBtn");

        Assert.Equal((null, false), (IdAt(Hand), ExploreForm.Instance.IsShown));
    }

    [Fact]
    public void A_wonder_is_upgraded_for_exactly_its_price()
    {
        var row = Tables.ElementWonderItem[Fountain];
        // The diamonds match the price to the unit, so the upgrade must accept an equal amount and
        // leave exactly 0.
        User.diamond = row.UpgradeCost;
        Put<ElementWonderItem>(Fountain, Line(1), wonder => wonder.StoreElementState = ElementState.None);
        OpenByTap<ElementInfoForm>(Line(1));

        Game.Tap("ElementUpgradeDetailForm/goUpgrade");
        Game.WaitForForm<ElementUpgradeForm>();
        Game.Wait(0.4);
        // Lines already tracked are counted first and skipped later, so only the spending caused
        // by the upgrade button is compared.
        var since = Tracked.Lines(Game, "spend_diamond").Count;
        Game.Tap("ElementUpgradeForm/UpgradeButton");
        Game.Wait(1);

        Assert.Equal((0, 0, 1), (User.diamond, Count(Fountain), Count(row.Upgradetarget)));
        Assert.Equal(
            [$$"""spend_diamond {"event_type":"wonder_upgrade","number":{{row.UpgradeCost}},"unlocked_area":{{User.unlockedArea}}}"""],
            Tracked.Lines(Game, "spend_diamond").Skip(since));
    }

    /// <summary>The bar fills by the experience gathered over the experience needed, and its caption says both.</summary>
    [Theory]
    [InlineData(30, 120)]
    [InlineData(0, 50)]
    [InlineData(49, 50)]
    public void The_upgrade_panel_shows_the_gathered_experience(int gathered, int needed)
    {
        Tables.ElementWonderItem.Replace(Tables.ElementWonderItem[Fountain] with { UpgradeEXP = needed });
        Put<ElementWonderItem>(Fountain, Line(1), wonder =>
        {
            wonder.StoreElementState = ElementState.None;
            wonder.CellElementData.curCollectExp = gathered;
        });
        OpenByTap<ElementInfoForm>(Line(1));

        var bar = Game.WaitFor("ElementUpgradeDetailForm/progressBar").Require<FillBar>();
        // The cast keeps the division from being done in integers, which would turn 30/120 into 0
        // instead of 0.25. The tuple is compared without tolerance.
        Assert.Equal(((float)gathered / needed, $"{gathered}/{needed}"), (bar.Value, bar.Label.Text));
    }

    [Fact]
    public void The_chest_form_lists_the_chances_and_opens_the_chest()
    {
        var chest = Put<ElementBox>(TimberChest, Hand);
        OpenByTap<ElementBoxRewardForm>(Hand);
        var chances = Game.WaitFor("ElementBoxRewardForm/RewardParent").GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy);
        // Only visible labels count, so hidden ones cannot add to the sum. The half percent allows
        // for rounding in the displayed chances.
        Assert.Equal(100, chances.Sum(label => CellText.Float(label.Text.TrimEnd('%'))), 0.5f);

        Game.Tap("ElementBoxRewardForm/OpenButton");
        Game.Wait(5);

        Assert.False(chest.IsOnBoard);
        Assert.NotEmpty(InStartArea<ElementItem>());
    }

    [Theory]
    [InlineData(125, "12.5%")]
    [InlineData(300, "30%")]
    [InlineData(1, "0.1%")]
    public void A_chance_in_thousandths_is_shown_as_a_percent_in_its_shortest_form(int odds, string shown) =>
        Assert.Equal(shown, new ElementBoxRewardData(new ElementKey(Twig, ItemType.ElementItem), odds).OddsText);

    [Theory]
    [InlineData(611720, true)]
    [InlineData(-1, false)]
    public void A_chest_good_without_a_name_shows_no_title(int name, bool titled)
    {
        // The row is copied with another name and handed straight to the form, so the shop table
        // itself stays unchanged.
        var good = Tables.Shop[110] with { GoodsName = name };
        GameEntry.UI.OpenUIForm(UIFormId.ElementBoxDescForm, good);
        var form = Game.WaitForForm<ElementBoxDescForm>();
        Game.Wait(0.5);
        // The title is looked up by node name among hidden labels too, because in the nameless
        // case it exists but is inactive.
        var title = form.Node.GetAllInChildren<Label>().First(label => label.Node.Name == "TitleText");
        Assert.Equal(titled, title.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_milestone_titles_workshops_and_each_way_of_growing_a_wonder_and_leaves_other_wonders_with_the_last_title()
    {
        const int MergedWonder = 80101;
        const int GrownWonder = 80901;
        // The row after the grown wonder gets a type with no title of its own, to test what the
        // form does then.
        Tables.ElementWonderItem.Replace(Tables.ElementWonderItem[GrownWonder + 1] with { WonderType = 3 });
        (string Key, int? Title)[] openings =
        [
            ($"{Sawmill},{(int)ItemType.ElementItem}", 128003),
            ($"{MergedWonder},{(int)ItemType.ElementWonderItem}", 128001),
            ($"{GrownWonder},{(int)ItemType.ElementWonderItem}", 128002),
            ($"{GrownWonder + 1},{(int)ItemType.ElementWonderItem}", 128002),
        ];
        // The order matters: the last opening expects 128002 only because the one before it set
        // that title. Placed after the merged wonder, it would keep 128001.
        foreach (var (key, title) in openings)
        {
            var element = ElementGenerator.Instance.GenerateElement(key)!;
            GameEntry.UI.OpenUIForm(UIFormId.ItemMaxLevelCreatedForm, element);
            Game.Wait(0.5);
            Assert.Equal(GameEntry.UtilityTools.ReadLanguageconfig(title!.Value), Game.TextOf("ItemMaxLevelCreatedForm/TitleText"));
            Assert.Equal(GameEntry.UtilityTools.ReadLanguageconfig(element.Row.NameId), Game.TextOf("ItemMaxLevelCreatedForm/elementName"));
            Game.Tap("ItemMaxLevelCreatedForm/closeBtn");
            Game.Wait(0.5);
            // The element was generated without being put on the board, so the test has to destroy
            // its node itself.
            element.Node.Destroy();
        }
    }

    [Theory]
    [InlineData("10", "40101,1,2,4;40102,1,3,4;40103,1,10,4", "1~5")]
    [InlineData("4", "40101,1,4,4", "1~1")]
    [InlineData("6", "40101,1,4,4;40102,1,4,4", "2~2")]
    public void A_chest_group_yields_between_its_budget_over_the_largest_and_over_the_smallest_score(string score, string output, string range)
    {
        // The third number of each output entry is its score. A budget of 10 with scores 2, 3 and
        // 10 gives 10/10 = 1 up to 10/2 = 5. A budget of 6 with score 4 gives 1.5, which is shown
        // as 2 and not cut to 1.
        var group = RowColumns.Blank<DRElementOutput>(1) with { Score = score, OutPut = output };

        Assert.Equal($"{range}\n{GameEntry.UtilityTools.ReadLanguageconfig(112012)}", ChestContentMaterialItem.CountText(group));
    }
}
