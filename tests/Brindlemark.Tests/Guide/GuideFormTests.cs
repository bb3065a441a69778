using Brindlemark.Engine;
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class GuideFormTests : GuideTest
{
    private bool CanReach(string path) => Game.CanReach(Game.WaitFor(path));

    [Fact]
    public void OnlyTheHoleTakesClicksAndOnlyOnceTheWordsAreAnswered()
    {
        Begin(ShopStep() with { FinishType = StepFinish.BubbleTapped, TipKey = TextId.GuideSpeaker, MaskSwitch = 1 });
        Assert.False(CanReach("marketBtn") || Game.IsShown("GuiderForm/Hand"));

        Game.Click(10, 10);
        Game.Resize(900, 900);
        Game.Wait(1);
        Assert.True(CanReach("marketBtn"));
        Assert.False(CanReach("settingBtn"));
        Assert.True(Vector2.Distance(Game.PointOf(Game.WaitFor("marketBtn")), Game.PointOf(Game.WaitFor("GuiderForm/Hand"))) < 1);
    }

    /// <summary>
    /// While the words show, the form takes every click, in the hole as well, and a click answers them with an action that has
    /// no parameter; after that a click in the hole reaches the button below and a click beside it reaches nothing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhileTheWordsShowEveryClickAnswersThemAndOnlyThenTheHoleLetsThrough(bool inTheHole)
    {
        Begin(ShopStep() with { FinishType = StepFinish.BubbleTapped, TipKey = TextId.GuideSpeaker, MaskSwitch = 1 });
        Game.WaitFor("GuiderForm/Dialog");
        Game.Wait(0.5);
        var actions = Heard.Events<FinishGuiderStepEventArgs>();
        var point = inTheHole ? Game.PointOf(Game.WaitFor(ShopButton)) : new Vector2(10, 10);

        Game.Click(point);
        Game.Wait(0.5);
        Assert.Equal([(StepFinish.Action, "")], actions.Select(action => (action.Type, action.Param)));
        Assert.False(Game.IsShown("GuiderForm/Dialog"));
        Assert.False(Game.IsOpen<ShopForm>());

        Game.Click(point);
        Game.Wait(0.5);
        Assert.Equal(inTheHole, Game.IsOpen<ShopForm>());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheFirstStepSpeaksOnlyWhenItsMaskFadesInButLaterStepsAlwaysDo(int maskSwitch, bool speaksFirst)
    {
        var words = ShopStep() with { FinishType = StepFinish.BubbleTapped, TipKey = TextId.GuideSpeaker, MaskSwitch = maskSwitch };
        Begin(words, words with { Id = words.Id + 1 });
        Game.Wait(1);
        Assert.Equal(speaksFirst, Game.IsShown("GuiderForm/Dialog"));

        Report(StepFinish.BubbleTapped, "");
        Game.Wait(1);
        Assert.True(Game.IsShown("GuiderForm/Dialog"));
    }

    /// <summary>
    /// The guide closes the form for a step without a mask, which tells of its close once; the drifting rewards hide while it is
    /// open and come back after.
    /// </summary>
    [Fact]
    public void A_step_without_a_mask_closes_the_form_and_the_drifting_rewards_come_back()
    {
        var (closes, floating) = (Heard.Events<GuiderUIFormCloseEventArgs>(), Heard.Events<SetActiveFloatingObjectEventArgs>());
        Begin(ShopStep() with { FinishType = StepFinish.BubbleTapped }, Step() with { Mask = "-1" });
        Assert.Equal([false], floating.Select(e => e.Active));
        Assert.Empty(closes);

        Report(StepFinish.BubbleTapped, "");
        Game.Wait(1);

        Assert.False(Game.IsOpen<GuiderForm>());
        Assert.Equal([GuiderUIFormCloseEventArgs.Closed], closes.Select(e => e.Tag));
        Assert.Equal([false, true], floating.Select(e => e.Active));
    }

    /// <summary>Without a widget to follow, the hand stands at the step's point, turned by its angles.</summary>
    [Theory]
    [InlineData("100_-50_0|0_0_45", 100, -50, 45)]
    [InlineData("-20_30_0|0_0_-90", -20, 30, -90)]
    public void The_hand_stands_at_its_point_turned_by_its_angles(string handShow, float x, float y, float degrees)
    {
        Begin(ShopStep() with { MaskFollowPath = "-1", Mask = "0,120_120,0_0_0", HandShow = handShow });
        Game.Wait(0.5);
        var hand = Game.WaitFor("GuiderForm/Hand");
        Assert.Equal(new Vector2(x, y), hand.LocalPosition.XY());
        Assert.Equal(degrees, hand.Rotation, 0.01f);
    }

    /// <summary>Such a step also says in the log that it confines nothing; a confining one does not.</summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    public void AStepThatDoesNotConfineShowsItsHandAndBlocksNothing(int maskLayer, bool free)
    {
        List<string> lines = [];
        Log.Written += (_, line, _) => lines.Add(line);
        Begin(ShopStep() with { MaskLayer = maskLayer, MaskFollowPath = free ? "-1" : ShopButton });
        Assert.True(Game.IsShown("GuiderForm/Hand"));
        Assert.Equal(free, CanReach("settingBtn"));
        Assert.Equal(free, lines.Contains("UIFormStateManger guideStep.MaskLayer == -1"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHoleWaitsForItsWidgetButNotForEver(bool appears)
    {
        var button = Game.WaitFor("marketBtn");
        button.Active = false;
        Begin(ShopStep());
        Assert.False(Game.IsShown("GuiderForm/Hand"));

        button.Active = appears;
        Game.Wait(5);
        Assert.Equal((appears, appears), (Guides.IsProcessGuider, Game.IsShown("GuiderForm/Hand")));
    }

    [Fact]
    public void TheMaskMakesWayForAPopUpAndTheViewComesBack()
    {
        Begin(Step() with { CameraMove = "-3|1|0|5", MaskLayer = 1, Mask = "0,200_200,0_0" });
        User.AddLevel(1);
        UIFormStateManger.Instance.PushState(UIFormStateType.CamaraMoveState, "20|10".Split('|'));
        Game.WaitForForm<UpgradeFinishForm>();
        Game.Wait(2);
        Game.Tap("btClose");
        Game.Wait(5);

        Assert.False(Game.IsOpen<UpgradeFinishForm>() || CanReach("settingBtn"));
        Assert.Equal(new Vector2(-3, 1), BoardCamera.Main.Node.Position.XY());
    }

    /// <summary>
    /// A step that has faded in once and then made way for a pop-up comes back at once, with its words if they are still to be
    /// answered: whoever presses where it pointed, the moment it is back, must not have the press taken by a mask fading in again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStepThatHasFadedInComesBackAtOnceAfterAPopUp(bool hasAnswered)
    {
        var step = ShopStep() with { FinishType = StepFinish.FormOpened, FinishParameter = "ShopForm", TipKey = TextId.GuideSpeaker };
        Begin(step with { MaskSwitch = 1, Delay = 300 });
        Game.Wait(1);
        if (hasAnswered)
        {
            Game.Tap("GuiderForm/Dialog");
            Game.Wait(0.5);
        }

        User.AddLevel(1);
        Game.WaitForForm<UpgradeFinishForm>();
        Game.Wait(2);
        Game.Tap("btClose");
        Game.WaitUntil(() => UIFormStateManger.Instance is { CurrState: null, Queued.Count: 0 }
            && GameEntry.UI.GetUIForm<GuiderForm>()?.HasStepShown == true, what: "the step to be back");
        Game.Wait(0.1);
        Assert.Equal(!hasAnswered, Game.IsShown("GuiderForm/Dialog"));
        if (!hasAnswered)
        {
            // The words are deaf to the second half of a double click for a moment, wherever they come from.
            Game.Wait(0.25);
            Game.Tap("GuiderForm/Dialog");
            Game.Step();
        }

        Game.Tap("marketBtn");
        Game.Wait(1);
        Assert.True(Game.IsOpen<ShopForm>() && !Guides.IsProcessGuider);
    }

    /// <summary>
    /// The information bar tells of what the player picked for the step before, as the apple tree before the young pine; the
    /// next step of the lesson looks elsewhere, and the bar would lie half under the speaker. The press that picks the tree
    /// also ends the step, so the bar may still be loading then.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheNextStepOfALessonTakesDownTheInformationBarOfTheLastOne(bool isBarUp)
    {
        var hole = Step() with { MaskLayer = 1, Mask = "0,200_200,0_0" };
        Begin(hole, hole with { Id = hole.Id + 1, TipKey = TextId.GuideSpeaker });
        Game.Wait(1);
        Board.GetElement(LooseTwig)!.RefreshInfoForm(isOpen: true);
        if (isBarUp)
        {
            Game.WaitForForm<ElementInfoForm>();
        }

        GameEntry.Event.Fire(this, new FinishGuiderStepEventArgs(StepFinish.Action, "done"));
        Game.Wait(1);
        Assert.True(Game.IsShown("GuiderForm/Dialog"));
        Assert.False(Game.IsOpen<ElementInfoForm>());
    }

    /// <summary>
    /// A step whose mask fades in waits its delay, in thousandths of a second, darkens the screen to half over 0.5 s, and only
    /// then cuts its holes; any other step is dark at once, with its holes.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 0)]
    [InlineData(1, 0, 0.5)]
    [InlineData(1, 300, 0.8)]
    [InlineData(1, 1000, 1.5)]
    public void A_mask_that_fades_in_cuts_its_holes_after_its_delay_and_half_a_second(int maskSwitch, int delay, double seconds)
    {
        Add(TestGuide, hard: true, rewardExp: 0, ShopStep() with { MaskSwitch = maskSwitch, Delay = delay });
        GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(GuideTrigger.Unused, "anything"));
        var (shown, cut) = (-1, -1);
        var darkness = 0f;
        for (var frame = 0; cut < 0 && frame < 300; frame++)
        {
            Game.Step();
            if (Game.Find("GuiderForm") is not { ActiveInHierarchy: true } form)
            {
                continue;
            }

            var mask = form.Child("Mask").Require<CutoutOverlay>();
            shown = shown < 0 && mask.Node.ActiveInHierarchy ? frame : shown;
            if (shown >= 0 && form.GetAllInChildren<Cutout>().Count > 0)
            {
                (cut, darkness) = (frame, mask.Alpha);
            }
        }

        Assert.InRange((cut - shown) / 60.0, seconds - 0.03, seconds + 0.05);
        Assert.Equal(0.5f, darkness, 0.01f);
    }

    /// <summary>The hole goes to the widget's pivot and from there half the widget's own size, which its scale does not change.</summary>
    [Theory]
    [InlineData(0.5, 0.5, 1)]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 2)]
    public void AHoleStandsOnItsWidgetByTheWidgetsPivotAndSize(float pivotX, float pivotY, float scale)
    {
        var button = Game.WaitFor("marketBtn");
        button.Pivot = new Vector2(pivotX, pivotY);
        button.LocalScale = new Vector3(scale, scale, 1);
        Begin(ShopStep());
        Game.Wait(1);

        var hole = Game.WaitFor("GuiderForm").GetAllInChildren<Cutout>().Single().Node;
        var expected = Screen.FormPositionOf(button) + ((new Vector2(0.5f) - button.Pivot) * button.Size);
        Assert.Equal(expected.X, hole.Position.X, 0.01);
        Assert.Equal(expected.Y, hole.Position.Y, 0.01);
    }

    /// <summary>
    /// Under a parent that fits the form to the window's shape, the way from the pivot to the middle takes that parent's
    /// scale, except for a widget on the task list's items.
    /// </summary>
    [Theory]
    [InlineData("Widget", 0.5)]
    [InlineData("TaskItemWidget", 1)]
    public void AHoleOnAWidgetUnderAnAdaptingParentTakesItsScaleButOnTheTaskList(string name, float shiftScale)
    {
        var button = Game.WaitFor("marketBtn");
        var adapter = new Node("Adapter", button.Parent).Sized(400, 400);
        adapter.Add<UIAdapt>();
        Game.Step();
        adapter.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var widget = new Node(name, adapter).Sized(120, 60);
        widget.Pivot = Vector2.Zero;
        Begin(ShopStep() with { MaskFollowPath = $"Adapter/{name}" });
        Game.Wait(1);

        var hole = Game.WaitFor("GuiderForm").GetAllInChildren<Cutout>().Single().Node;
        var expected = Screen.FormPositionOf(widget) + (new Vector2(60, 30) * shiftScale);
        Assert.Equal(expected.X, hole.Position.X, 0.01);
        Assert.Equal(expected.Y, hole.Position.Y, 0.01);
    }

    [Theory]
    [InlineData("0,10_10,0_0|0,10_10,50_0|0,10_10,100_0", 3)]
    [InlineData("0,10_10,0_0|1,21,1,0_0|0,10_10,100_0", 4)]
    [InlineData("1,unknown,1_1,0_0_0", 0)]
    public void NothingIsDrawnAfterTheFirstShape(string mask, int holes)
    {
        Begin(Step() with { MaskLayer = 1, Mask = mask });
        Assert.Equal(holes, Game.WaitFor("GuiderForm").GetAllInChildren<Cutout>().Count);
    }

    /// <summary>The drag hand rests on the start of a shaped hole for a tenth of a second and then 0.4 s more before it slides.</summary>
    [Fact]
    public void The_drag_hand_sets_out_half_a_second_after_its_step_is_drawn()
    {
        Add(TestGuide, hard: true, rewardExp: 0, Step() with { MaskLayer = 1, Mask = "1,21,1,-91_98", EffectShow = "ui_hand" });
        GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(GuideTrigger.Unused, "anything"));
        Node? hand = null;
        var (shown, moved) = (-1, -1);
        var start = Vector3.Zero;
        for (var frame = 0; moved < 0 && frame < 240; frame++)
        {
            Game.Step();
            hand ??= Game.Find("GuiderForm/DragHand");
            if (shown < 0 && hand is { ActiveInHierarchy: true })
            {
                (shown, start) = (frame, hand.Position);
            }
            else if (shown >= 0 && hand!.Position != start)
            {
                moved = frame;
            }
        }

        Assert.True(shown >= 0, "the drag hand should show");
        Assert.InRange((moved - shown) / 60.0, 0.5 - 0.02, 0.5 + 0.04);
    }
}
