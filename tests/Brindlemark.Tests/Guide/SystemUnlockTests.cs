using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>How unlock requests open the game's systems: one row a frame, each announced, and only the rows of their kind.</summary>
public sealed class SystemUnlockTests : GuideTest
{
    private readonly List<string> heard = [];

    public SystemUnlockTests()
    {
        GameEntry.Event.Subscribe<UnLockSystemArgs>(unlock => heard.Add($"system {(int)unlock.Type}"));
        GameEntry.Event.Subscribe<UnLockTaskArgs>(_ => heard.Add("task list"));
        GameEntry.Event.Subscribe<TriggerGuiderEventArgs>(trigger =>
        {
            if (trigger.Type == GuideTrigger.SystemUnlocked)
            {
                heard.Add($"trigger {trigger.Param}");
            }
        });
    }

    private static UnLockSystemController Unlocks => UnLockSystemController.Instance;

    // Kind and parameter of each row made locked, the request, and what is open after each frame that follows it.
    [Theory]
    [InlineData("3_40 3_40 3_40", "3_40", "2|2 3|2 3 4|2 3 4")]
    [InlineData("3_40 3_41 3_40", "3_40", "2|2|2 4|2 4")]
    [InlineData("8_77 2_3 6_1", "8_5", "2|2|2|2")]
    [InlineData("8_77 2_3 6_1", "2_0", "3|3|3|3")]
    [InlineData("8_77 2_3 6_1", "6_999", "4|4|4|4")]
    [InlineData("3_40 3_40 3_40", "5_40", "|||")]
    public void ARequestOpensTheRowsOfItsKindOneAFrame(string rows, string request, string openAfterEachFrame)
    {
        var made = rows.Split(' ').Select(Pair).ToArray();
        foreach (var (index, (kind, parameter)) in made.Index())
        {
            Tables.SystemUnlock.Replace(Tables.SystemUnlock[index + 2] with { UnlockType = kind, UnlockParameter = parameter });
        }

        User.unLockSystem!.RemoveAll(id => id is 2 or 3 or 4);
        Unlocks.InitUnLockSystem();
        Game.Step(2);
        heard.Clear();

        var (type, param) = Pair(request);
        GameEntry.Event.Fire(this, new UnLockSystemEventArgs(type, param));
        List<string> frames = [];
        for (var frame = 0; frame < 4; frame++)
        {
            Game.Step();
            frames.Add(string.Join(' ', Unlocks.UnLockSystem.Where(id => id is 2 or 3 or 4)));
        }

        Assert.Equal(openAfterEachFrame, string.Join('|', frames));
        Game.Step(2);
        var opened = frames[^1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal([.. opened.SelectMany(id => new[] { $"system {id}", $"trigger {id}" })], heard);
        Assert.Equal([.. new[] { 2, 3, 4 }.Where(id => !opened.Contains(id.ToText()))], Unlocks.LockSystem.Where(id => id is 2 or 3 or 4));
        Assert.Equal(Unlocks.UnLockSystem, User.unLockSystem);
    }

    /// <summary>
    /// Two levels risen in one frame: the second request queues no row twice, but a row that only it opens is tested against it,
    /// so neither level's system waits for the next start.
    /// </summary>
    [Fact]
    public void TwoRequestsInOneFrameShareTheQueueAndOpenEachRowOnce()
    {
        foreach (var (index, parameter) in new[] { 40, 41, 40 }.Index())
        {
            Tables.SystemUnlock.Replace(Tables.SystemUnlock[index + 2] with { UnlockType = UnlockKind.LevelReached, UnlockParameter = parameter });
        }

        User.unLockSystem!.RemoveAll(id => id is 2 or 3 or 4);
        Unlocks.InitUnLockSystem();
        Game.Step(2);
        heard.Clear();

        GameEntry.Event.Fire(this, new UnLockSystemEventArgs(UnlockKind.LevelReached, 40));
        GameEntry.Event.Fire(this, new UnLockSystemEventArgs(UnlockKind.LevelReached, 41));
        List<string> frames = [];
        for (var frame = 0; frame < 3; frame++)
        {
            Game.Step();
            frames.Add(string.Join(' ', Unlocks.UnLockSystem.Where(id => id is 2 or 3 or 4)));
        }

        Assert.Equal("2 3|2 3 4|2 3 4", string.Join('|', frames));
        Game.Step(2);
        Assert.Equal(["system 2", "trigger 2", "system 3", "trigger 3", "system 4", "trigger 4"], heard);
    }

    [Fact]
    public void AGuideEndTellsTheTaskListOncePerRowItTakesThoughNoneOpens()
    {
        // The task list and the tool counter open at the ends of guides 1 and 2.
        User.unLockSystem!.RemoveAll(id => id is 1 or 9);
        Unlocks.InitUnLockSystem();
        Game.Step(2);
        heard.Clear();

        GameEntry.Event.Fire(this, new UnLockSystemEventArgs(UnlockKind.GuideEnded, 99));
        Game.Step(6);
        Assert.Equal(["task list", "task list"], heard);

        heard.Clear();
        GameEntry.Event.Fire(this, new UnLockSystemEventArgs(UnlockKind.GuideEnded, 2));
        Game.Step(6);
        Assert.Equal(["task list", "system 9", "trigger 9", "task list"], heard);
        Assert.DoesNotContain(9, Unlocks.LockSystem);
        Assert.Contains(1, Unlocks.LockSystem);
    }

    [Fact]
    public void AtALoadTheLevelAndTheFinishedTasksOpenTheirRowsWithoutAWord()
    {
        // Levels 3, 5, 6 and 7 open the book, the drifting gifts, the daily tasks and the orders. The first task's rows open
        // with it; guide ends, the energy shortage and the first wonder points are left for their requests.
        (User.level, User.unLockSystem) = (6, []);
        if (!TaskManager.Instance.IsFinishedTask(TaskId.First))
        {
            TaskManager.Instance.FinishTaskIdList.Add(TaskId.First);
        }

        Unlocks.InitUnLockSystem();
        Game.Step(3);

        Assert.Empty(heard);
        Assert.Equal([2, 3, 4, 6, 10, 11], Unlocks.UnLockSystem.Where(id => id is not (7 or 8)));
        Assert.Equal([1, 9, 13, 5, 12], Unlocks.LockSystem.Where(id => id is not (7 or 8)));
    }

    private static (int Kind, int Parameter) Pair(string text) => CellText.Ints(text, '_') is [var kind, var parameter]
        ? (kind, parameter)
        : throw new ArgumentException(text);
}
