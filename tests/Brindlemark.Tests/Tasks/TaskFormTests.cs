using Brindlemark.Engine;
using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>The task list, its cards, and the forms that announce a task and pay for it.</summary>
public sealed class TaskFormTests : TaskTest
{
    private const int Chores = 1004;

    private static TaskForm List => Scene.Current.Root.GetAllInChildren<TaskForm>().Single();

    private static List<TaskItem> ScrollingCards => [.. List.Node.GetAllInChildren<TaskItem>()
        .Where(card => card.Node.ActiveInHierarchy && card != List.CastleTaskItem)];

    [Fact]
    public void ACastleTaskHasTheSlotAboveTheListAndEachCardShowsHowFarItIs()
    {
        PlayUntil(() => IsQuiet);
        PutLine(Twig, 5);
        Add(Errand, "1,4,40101,3");
        Add(Chores, "1,4,40101,1|1,4,40102,1|1,4,40201,1");
        Game.Wait(0.5);
        Assert.False(List.CastleTaskItem.Node.Active);

        Add(Castle);
        Game.Wait(0.5);
        Assert.Equal(Castle, Tasks.TaskList[0].Id);
        Assert.True(List.CastleTaskItem.Node.Active);
        Assert.Equal(Castle, List.CastleTaskItem.Task?.Id);
        Assert.Equal(Tasks.TaskList.Skip(1).Select(task => task.Id), ScrollingCards.Select(card => card.Task!.Id));

        // Five twigs for a task of three: the card counts no further than the target, and is done.
        var errand = ScrollingCards.Single(card => card.Task?.Id == Errand).Node;
        Assert.True(errand.Child("FinishGo").Active);
        Assert.False(errand.Child("ProgressBg").Active);

        // One part of three is met.
        var chores = ScrollingCards.Single(card => card.Task?.Id == Chores).Node;
        Assert.False(chores.Child("FinishGo").Active);
        Assert.Equal("1/3", chores.Child("ProgressBg").Require<FillBar>().Label.Text);
        Assert.Equal((3, 3), Active(Errand).Progress);
    }

    /// <summary>
    /// The list stands at the top of its column, or under the castle's slot, and shows at most four whole cards, or three under
    /// the slot (442 and 332: 420 and 326 would cut the last card). Below that it is as tall as its cards, so that the board
    /// beneath the rest of the column still takes presses.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0, 112)]
    [InlineData(false, 2, 0, 222)]
    [InlineData(false, 6, 0, 442)]
    [InlineData(true, 0, 110, 2)]
    [InlineData(true, 2, 110, 222)]
    [InlineData(true, 5, 110, 332)]
    public void TheListStandsUnderTheCastleSlotAndKeepsToItsHeight(bool castle, int cards, float top, float height)
    {
        PlayUntil(() => IsQuiet);
        Tasks.TaskList.Clear();
        var errands = Tables.Task.Rows.Where(row => !row.IsCastleTask && !Tasks.IsFinishedTask(row.Id)).Take(cards);
        foreach (var row in errands.Prepend(castle ? Tables.Task[Castle] : null).OfType<DRTask>())
        {
            Tasks.AddTask(row, openNewTaskForm: false);
        }

        Game.Step(3);
        var list = List.Node.Find("SafeArea/BG/ScrollParent")!;
        var column = list.Parent!.WorldRect;
        Assert.Equal((castle, cards), (List.CastleTaskItem.Node.Active, list.Require<ListView>().Count));
        Assert.Equal((top, height), (column.YMax - list.WorldRect.YMax, list.Size.Y));
    }

    /// <summary>A card that lands in the list brings the list back to its top; one for the castle's slot leaves the list where it is.</summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_landing_card_scrolls_the_list_back_to_its_top_unless_it_is_the_castles(bool castle, float staysAt)
    {
        PlayUntil(() => IsQuiet);
        Tasks.TaskList.Clear();
        foreach (var row in Tables.Task.Rows.Where(row => !row.IsCastleTask && !Tasks.IsFinishedTask(row.Id)).Take(7))
        {
            Tasks.AddTask(row, openNewTaskForm: false);
        }

        Game.Step(3);
        var list = List.Node.Find("SafeArea/BG/ScrollParent")!.Require<ListView>();
        Assert.True(list.MaxPosition > 0, "the list has nowhere to scroll");
        list.Position = list.MaxPosition;
        var called = 0;
        var landed = castle ? new TaskInfo { DRtask = Tables.Task[Castle] } : Tasks.TaskList[0];

        GameEntry.Event.Fire(this, new TaskAniFinishEventArgs(landed, () => called++));
        Game.Step(2);

        Assert.Equal(1, called);
        Assert.Equal(staysAt * list.MaxPosition, list.Position, tolerance: 0.5f);
    }

    /// <summary>While a new task is shown the list's panel hides; each time, the form comes back from nothing over 0.4 s.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheListFadesBackInFourTenthsOfASecond(bool active)
    {
        PlayUntil(() => IsQuiet);
        var (panel, fading) = (List.Node.Find("SafeArea/BG")!, List.Node.Require<GroupAlpha>());
        GameEntry.Event.Fire(this, new TaskFormArgs(active));
        Game.Step(2);
        Assert.Equal(active, panel.Active);
        Assert.InRange(fading.Alpha, 0, 0.1f);
        Game.Wait(0.15);
        Assert.InRange(fading.Alpha, 0.3f, 0.6f);
        Game.Wait(0.25);
        Assert.Equal(1, fading.Alpha);
    }

    [Fact]
    public void TheListTakesNoTapWhileItIsShielded()
    {
        PlayUntil(() => IsQuiet);
        Add(Errand);
        var card = ScrollingCards.Single(card => card.Task?.Id == Errand).Node;

        GameEntry.Event.Fire(this, new ShieldTaskEventArgs(canClick: false));
        Game.Wait(0.2);
        Game.Tap(card);
        Game.Wait(0.5);
        Assert.False(Game.IsOpen<TaskInfoForm>());

        GameEntry.Event.Fire(this, new ShieldTaskEventArgs(canClick: true));
        Game.Wait(0.2);
        Game.Tap(card);
        Game.WaitForForm<TaskInfoForm>();
    }

    [Fact]
    public void TheFinishFormPaysEachOfItsSlotsOnceAndNothingBeyondThem()
    {
        PlayUntil(() => IsQuiet);
        Tables.Task.Replace(Tables.Task[Errand] with { TaskReward = "1_100|2_5|1_1|1_1|2_1000" });
        var (coins, diamonds) = (User.coin, User.diamond);
        Add(Errand).FinishTask(isAutoFinish: false);
        var form = Game.WaitForForm<TaskFinishForm>();
        Game.Wait(0.5);

        // A double click.
        Game.Tap(form.Node);
        Game.Step();
        Game.Tap(form.Node);
        PlayUntil(() => IsQuiet);
        Game.Restart();
        PlayUntil(() => IsQuiet);

        Assert.Equal((coins + 102, diamonds + 5), (User.coin, User.diamond));
        Assert.Empty(User.unGetRewardItems);
    }

    /// <summary>Diamonds and energy of a task's reward are reported as gained from "task", once each however often the form is tapped.</summary>
    [Fact]
    public void TheFinishFormReportsTheDiamondsAndEnergyItPaysOnce()
    {
        PlayUntil(() => IsQuiet);
        Tables.Task.Replace(Tables.Task[Errand] with { TaskReward = "1_100|2_5|3_7" });
        Add(Errand).FinishTask(isAutoFinish: false);
        var form = Game.WaitForForm<TaskFinishForm>();
        Game.Wait(0.5);
        var since = Tracked.Lines(Game, "add_").Count;

        Game.Tap(form.Node);
        Game.Step();
        Game.Tap(form.Node);
        PlayUntil(() => IsQuiet);

        Assert.Equal(
            ["""add_diamond {"from":"task","count":5}""", """add_energy {"from":"task","count":7}"""],
            Tracked.Lines(Game, "add_").Skip(since).Order());
    }

    /// <summary>The finish form's pop-up ends 1.5 s after the form has closed and put up the input mask, while the rewards fly.</summary>
    [Fact]
    public void TheFinishFormEndsItsPopUpOneAndAHalfSecondsAfterItCloses()
    {
        PlayUntil(() => IsQuiet);
        Add(Errand).FinishTask(isAutoFinish: false);
        var form = Game.WaitForForm<TaskFinishForm>();
        Game.Wait(0.5);
        var (closed, ended, frames) = (-1, -1, 0);
        using var end = GameEntry.Event.Subscribe<TaskFinishUIFormCloseEventArgs>(_ => ended = frames);
        form.Close();
        for (; ended < 0 && frames < 300; frames++)
        {
            closed = closed < 0 && MaskForm.Instance.IsShown ? frames : closed;
            Game.Step();
        }

        Assert.InRange((ended - closed) / 60.0, 1.5 - 0.05, 1.5 + 0.05);
        Assert.False(MaskForm.Instance.IsShown);
    }

    /// <summary>Another delayed call that ends within the flight of the rewards must not take the finish form's mask down.</summary>
    [Fact]
    public void TheFinishFormsMaskOutlastsADelayedCallThatEndsDuringTheFlight()
    {
        PlayUntil(() => IsQuiet);
        Add(Errand).FinishTask(isAutoFinish: false);
        var form = Game.WaitForForm<TaskFinishForm>();
        Game.Wait(0.5);
        form.Close();
        Game.WaitUntil(() => MaskForm.Instance.IsShown);
        ReactiveUtils.Delay(0.3f, null);
        Map.Instance.Delay(0.6f, () => { });

        Game.Wait(1.2);
        Assert.True(MaskForm.Instance.IsShown);
        Game.Wait(0.4);
        Assert.False(MaskForm.Instance.IsShown);
    }

    [Fact]
    public void ANewTaskEndsItsFormOnTheTapWhenTheListIsClosed()
    {
        PlayUntil(() => IsQuiet);
        GameEntry.UI.CloseUIForm(UIFormId.TaskForm);
        Tasks.AddTask(Tables.Task[Errand], openNewTaskForm: true);
        Game.WaitForForm<NewTaskForm>();
        Game.Wait(0.5);
        Assert.DoesNotContain(Tasks.TaskList, task => task.Id == Errand);

        Game.Click(640, 600);
        Game.Step(3);
        Assert.False(Game.IsOpen<NewTaskForm>());
        Assert.Equal(Errand, Tasks.TaskList[0].Id);
        Assert.True(IsQuiet);
    }

    /// <summary>
    /// A new card lands on the castle's slot, unless a castle task holds it and the new task is not one: then 100 lower, by the
    /// first row under it.
    /// </summary>
    [Theory]
    [InlineData(false, Errand, 0)]
    [InlineData(true, Errand, 100)]
    [InlineData(false, Castle, 0)]
    public void ANewTaskCardLandsWhereItsRowWillBe(bool castleFirst, int task, float below)
    {
        PlayUntil(() => IsQuiet);
        Tasks.TaskList.Clear();
        if (castleFirst)
        {
            Add(Castle);
        }

        Game.Step(2);
        Tasks.AddTask(Tables.Task[task], openNewTaskForm: true);
        Game.WaitForForm<NewTaskForm>();
        Game.Wait(0.5);
        float? landed = null;
        using var landing = GameEntry.Event.Subscribe<TaskAniFinishEventArgs>(_ => landed = Scene.Current.Root.GetAllInChildren<TaskItem>()
            .Single(card => card.Node.ActiveInHierarchy && !card.Node.IsWithin(List.Node)).Node.Position.Y);
        Game.Click(640, 600);
        Game.WaitUntil(() => landed is not null);

        Assert.Equal(below, List.CastleTaskItem.Node.Position.Y - landed!.Value, 0.5f);
    }

    /// <summary>The card lifts from the form's picture by (40, -40) to 2.1 times its size in 0.3 s, and lands at 0.9 times.</summary>
    [Fact]
    public void ANewTaskCardLiftsToTwoAndATenthAndLandsAtNineTenths()
    {
        PlayUntil(() => IsQuiet);
        Tasks.AddTask(Tables.Task[Errand], openNewTaskForm: true);
        var form = Game.WaitForForm<NewTaskForm>();
        Game.Wait(0.5);
        var start = form.Node.Find("BG/RewardBG")!.Position;
        Game.Click(640, 600);
        var card = Scene.Current.Root.GetAllInChildren<TaskItem>().Single(item => item.Node.ActiveInHierarchy && !item.Node.IsWithin(List.Node)).Node;
        var flight = new List<(float Scale, Vector3 Position)>();
        float? landed = null;
        using var landing = GameEntry.Event.Subscribe<TaskAniFinishEventArgs>(_ => landed = card.Scale);
        for (; landed is null && flight.Count < 300; Game.Step())
        {
            flight.Add((card.Scale, card.Position));
        }

        var lifted = flight.IndexOf(flight.MaxBy(point => point.Scale));
        Assert.InRange(lifted / 60f, 0.25f, 0.3f);
        Assert.Equal(2.1f, flight[lifted].Scale, 0.01f);
        Assert.Equal(start + new Vector3(40, -40, 0), flight[lifted].Position);
        Assert.Equal(0.9f, landed!.Value, 0.01f);
    }

    [Fact]
    public void ANewTaskCardLandsAfterItsLiftTurnHoldAndSettle()
    {
        PlayUntil(() => IsQuiet);
        Tasks.AddTask(Tables.Task[Errand], openNewTaskForm: true);
        Game.WaitForForm<NewTaskForm>();
        Game.Wait(0.5);
        var landedAfter = -1;
        var frames = 0;
        using var landing = GameEntry.Event.Subscribe<TaskAniFinishEventArgs>(_ => landedAfter = frames);

        // 0.3 s lift, 0.4 s turn, 0.1 s hold, 0.3 s turn back, 0.2 s and 0.4 s settle.
        Game.Click(640, 600);
        for (; landedAfter < 0 && frames < 300; frames++)
        {
            Game.Step();
        }

        Assert.InRange(landedAfter / 60.0, 1.7 - 0.05, 1.7 + 0.05);
    }

    /// <summary>The trail follows the card from the end of its lift, at 0.3 s, to its landing at 1.7 s.</summary>
    [Fact]
    public void A_new_task_cards_trail_runs_from_its_lift_to_its_landing()
    {
        PlayUntil(() => IsQuiet);
        Tasks.AddTask(Tables.Task[Errand], openNewTaskForm: true);
        Game.WaitForForm<NewTaskForm>();
        Game.Wait(0.5);
        Game.Click(640, 600);
        var card = Scene.Current.Root.GetAllInChildren<TaskItem>().Single(item => item.Node.ActiveInHierarchy && !item.Node.IsWithin(List.Node)).Node;
        var (first, last) = (-1, -1);
        for (var frame = 1; frame <= 150; frame++)
        {
            Game.Step();
            if (card.Children.Any(child => child.Name.StartsWith("vfx_ui_new_task_trailing_001", StringComparison.Ordinal)))
            {
                (first, last) = (first < 0 ? frame : first, frame);
            }
        }

        Assert.InRange(first / 60.0, 0.3 - 0.05, 0.3 + 0.05);
        Assert.InRange(last / 60.0, 1.7 - 0.05, 1.7 + 0.05);
    }
}
