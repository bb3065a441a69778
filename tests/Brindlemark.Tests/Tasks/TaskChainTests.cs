using Brindlemark.Engine;
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class TaskChainTests : TaskTest
{
    // A tools part carries only its count and always asks for tools (item type 16).
    [Theory]
    [InlineData("3,20", "3 16 0 20")]
    [InlineData("1,4,40101,2|2,4,40102,1", "1 4 40101 2; 2 4 40102 1")]
    [InlineData("2,4,40102,1|3,5", "2 4 40102 1; 3 16 0 5")]
    public void ATaskConditionIsReadPartByPart(string condition, string parts) => Assert.Equal(
        parts,
        string.Join("; ", Add(Errand, condition).TaskDescs.Select(part => $"{(int)part.TaskType} {(int)part.Type} {part.ItemId} {part.TaskTarget}")));

    [Fact]
    public void AHandInTaskFollowsTheBoardAndTakesOnlyWhatItAsksFor()
    {
        var task = Add(Errand, "1,4,40102,2|3,5");
        User.AddTool(7 - User.tool);
        var logs = PutLine(Logs, 1);
        Game.Wait(0.5);
        PressContinue(Errand);
        Assert.Equal((TaskState.UnderWay, (1, 2)), (task.TaskState, task.Progress));

        Put<MergeElement>(Logs, Line(2));
        Game.Wait(0.5);
        Assert.Equal(TaskState.RewardNotGet, task.TaskState);
        logs[0].Delete();
        Game.Wait(0.5);
        Assert.Equal(TaskState.UnderWay, task.TaskState);

        Put<MergeElement>(Logs, Line(0));
        Put<MergeElement>(Logs, Line(4));
        Game.Wait(0.5);
        PressContinue(Errand);
        Game.Wait(1);
        Assert.True(Tasks.IsFinishedTask(Errand));
        Assert.Equal((1, 2), (Count(Logs), User.tool));
    }

    /// <summary>An obtained element is counted part by part until a part of the other family: a make part stops the walk.</summary>
    [Theory]
    [InlineData("2,4,40104,1|1,4,40102,2", 0)]
    [InlineData("1,4,40102,2|2,4,40104,1", 2)]
    public void AnObtainedElementIsCountedOnlyUpToTheFirstMakePart(string condition, int counted)
    {
        var task = Add(Errand, condition);
        PutLine(Logs, 2);
        Game.Wait(0.5);
        Assert.Equal(counted, task.TaskDescs.Single(part => part.TaskType == TaskType.ExpendElement).TaskProgress);
        Assert.Equal(TaskState.UnderWay, task.TaskState);
    }

    [Fact]
    public void AMakeTaskKeepsItsCountOverARestartAndFinishesByItself()
    {
        var task = Add(Errand, "2,4,40102,2");
        PutLine(Logs, 1)[0].Delete();
        MergeGroup(Twig, 3);
        Assert.Equal((1, 2), task.Progress);

        // Without its row the task is not rebuilt at the start; that is done below, once the edited row is back.
        var row = task.DRtask;
        task.task = row with { Id = 9999 };
        Game.Restart();
        Tables.Task.Add(row with { Id = 9999 });
        Active(9999).RefreshConfig();
        Assert.Equal((1, 2), Active(9999).Progress);

        Game.ClearStartArea();
        MergeGroup(Twig, 3);
        Game.WaitForForm<TaskFinishForm>();
        Assert.True(Tasks.IsFinishedTask(9999));
    }

    [Fact]
    public void LocksOpenAtTheirThresholds()
    {
        (User.unlockedArea, User.castleStep) = (5, 104);
        Tasks.FinishTaskIdList.Add(1002);
        string[] open = ["0", "1|104", "2|1", "3|4", "4|1002", "4|-1", "7|4", "8|1"];
        string[] shut = ["1|105", "2|99", "3|5", "4|1004", "5|40105|4", "6", "7|5", "8|5", "9|1", ""];
        Assert.Equal(open, open.Concat(shut).Where(TaskLock.Holds));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAnnouncedTaskJoinsUnderTheCastleTaskHoweverItsFormCloses(bool closedByForce)
    {
        PlayUntil(() => IsQuiet);
        Add(Castle);
        Tasks.FinishTaskIdList.Add(1002);
        TaskController.Instance.RefreshTaskList(openNewTaskForm: true);
        Game.WaitForForm<NewTaskForm>();
        Assert.DoesNotContain(Tasks.TaskList, task => task.Id == Errand);

        Game.Click(640, 600);
        if (closedByForce)
        {
            Game.Wait(0.5);
            GameEntry.UI.CloseUIForm(UIFormId.NewTaskForm);
        }

        Game.WaitUntil(() => IsQuiet);
        Game.Wait(1);
        Assert.Equal([Castle, Errand, TaskId.First], Tasks.TaskList.Select(task => task.Id));
        Assert.Equal(3, Scene.Current.Root.GetAllInChildren<TaskItem>().Count(card => card.Node.ActiveInHierarchy));
        MergeGroup(Twig, 3);
        Assert.Equal(1, Count(Logs));
    }

    [Fact]
    public void RowsThatOpenInOneScanAllJoinAndTheLaterStandsAbove()
    {
        // More than two and more than three areas open these two, which follow each other in the table.
        PlayUntil(() => IsQuiet);
        User.unlockedArea = 4;
        List<int> refreshes = [];
        GameEntry.Event.Subscribe<RefreshTaskEventArgs>(_ => refreshes.Add(Tasks.TaskList.Count));
        TaskController.Instance.RefreshTaskList(openNewTaskForm: false);
        Game.Step(Tables.Task.Count + 2);

        var ids = Tasks.TaskList.Select(task => task.Id).ToList();
        Assert.True(ids.IndexOf(1004) is >= 0 and var later && later < ids.IndexOf(1002), string.Join(' ', ids));
        Assert.False(Game.IsOpen<NewTaskForm>() || UIFormStateManger.Instance.HasState(UIFormStateType.NewTaskUIFormState));
        Assert.NotEmpty(refreshes);
    }

    /// <summary>A row that is always open joins without its announcement even from a scan that announces, and the list hears of it.</summary>
    [Fact]
    public void AnAlwaysOpenRowJoinsSilentlyFromAScanThatAnnounces()
    {
        PlayUntil(() => IsQuiet);
        Tasks.TaskList.RemoveAll(task => task.Id == TaskId.First);
        TaskManager.Delete();
        Game.Step();
        var refreshes = Heard.Events<RefreshTaskEventArgs>();
        TaskController.Instance.RefreshTaskList(openNewTaskForm: true);
        Game.Step(Tables.Task.Count + 2);

        Assert.Contains(Tasks.TaskList, task => task.Id == TaskId.First);
        Assert.False(Game.IsOpen<NewTaskForm>() || UIFormStateManger.Instance.HasState(UIFormStateType.NewTaskUIFormState));
        Assert.NotEmpty(refreshes);
    }

    /// <summary>A row already waiting for its announcement, or already on the list, is not added a second time.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARowIsAddedOnceWhetherPendingOrActive(bool announced)
    {
        PlayUntil(() => IsQuiet);
        var row = Tables.Task[Errand];
        Tasks.AddTask(row, announced);
        Tasks.AddTask(row, announced);
        Tasks.AddTask(row, openNewTaskForm: !announced);

        var queued = UIFormStateManger.Instance.Queued.Concat([UIFormStateManger.Instance.CurrState]);
        Assert.Equal(announced ? 1 : 0, queued.Count(state => state?.StateType == UIFormStateType.NewTaskUIFormState));
        PlayUntil(() => IsQuiet);
        Assert.Single(Tasks.TaskList, task => task.Id == Errand);
    }

    /// <summary>The music box's task ends when the music box itself is seen open on the board, not the piece before it.</summary>
    [Fact]
    public void TheMusicBoxFinishesItsTask()
    {
        Add(TaskId.MusicBox);
        Game.ClearStartArea(keepFixed: true);
        Game.Place<Element>(110303, Clearing, element => element.IsInit = false);
        Game.Wait(1);
        Assert.False(Tasks.IsFinishedTask(TaskId.MusicBox));

        Game.Place<Element>(110304, Clearing + new Vector2Int(1, 0), element => element.IsInit = false);
        Game.Wait(1);
        Assert.True(Tasks.IsFinishedTask(TaskId.MusicBox));
    }
}
