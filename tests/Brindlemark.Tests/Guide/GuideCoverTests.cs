using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>Forms that come between the guide's mask and its hole, where no click can reach them.</summary>
public sealed class GuideCoverTests : GuideTest
{
    private const int Errand = 1003;
    private const string DailyTaskButton = "MainForm/DailyTaskBtn";

    /// <summary>The shipped step that points at the daily tasks, as the only step of a guide.</summary>
    private DRGuideStep OpenDailyTasks => Tables.GuideStep[158] with { Id = 9800 };

    private static bool IsInfoOpen => GameEntry.UI.IsOpenOrComing(UIFormId.TaskInfoForm);

    [Fact]
    public void TheCardOfANewTaskTakesNoPressOnItsWayIntoTheList()
    {
        Begin(OpenDailyTasks);
        TaskManager.Instance.AddTask(Tables.Task[Errand], openNewTaskForm: true);
        Game.WaitForForm<NewTaskForm>();
        Game.Wait(0.5);

        Game.Tap(DailyTaskButton);
        Game.Step(2);
        var card = Game.WaitFor("UI Group - Dialog/TaskItem(Clone)");
        while (card.IsAlive && !IsInfoOpen)
        {
            Game.Click(Game.PointOf(card));
        }

        Assert.False(IsInfoOpen);
        Game.WaitUntil(() => !Game.IsOpen<NewTaskForm>() && UIFormStateManger.Instance.CurrState is null);
        Game.Wait(1);
        Game.Tap(DailyTaskButton);
        Game.Wait(1);
        Assert.False(Guides.IsProcessGuider);
        Assert.True(Game.IsOpen<DailyTaskForm>());
    }

    /// <summary>
    /// The mask of a confining step makes way for a new task, but while the task's card flies into the list its form still lies
    /// over the screen and the board is off: a merge, a tap on the shop or on the hole changes nothing until the form has gone.
    /// </summary>
    [Fact]
    public void WhileTheCardOfANewTaskFliesNoPressReachesTheBoardOrTheMainScreen()
    {
        Begin(OpenDailyTasks);
        TaskManager.Instance.AddTask(Tables.Task[Errand], openNewTaskForm: true);
        var form = Game.WaitForForm<NewTaskForm>();
        Game.Wait(0.5);
        var before = Beneath();
        var (twig, fellow) = (Game.PointOf(LooseTwig), Game.PointOf(new Vector2Int(-1, 1)));
        var (shop, hole) = (Game.PointOf(Game.WaitFor(ShopButton)), Game.PointOf(Game.WaitFor(DailyTaskButton)));

        Game.Click(hole);
        Action[] presses = [() => Game.Drag(twig, fellow), () => Game.Click(shop), () => Game.Click(hole)];
        for (var count = 0; form.IsOpen; count++)
        {
            Assert.True(count < 100, "The card never lands.");
            presses[count % presses.Length]();
        }

        Game.WaitUntil(() => UIFormStateManger.Instance.CurrState is null);
        Game.Wait(1);
        Assert.Equal(before, Beneath());
        Game.Tap(DailyTaskButton);
        Game.Wait(1);
        Assert.False(Guides.IsProcessGuider);
        Assert.True(Game.IsOpen<DailyTaskForm>());
    }

    /// <summary>What a stray press could change: the board, the purse, the selection and the forms.</summary>
    private string Beneath() => string.Join(';', [.. Board.BoardElements.Select(element => $"{element.ElementId}@{element.Cell?.CellPos}").Order(),
        $"{User.coin} {User.diamond} {User.energy}", Board.SelectedElement?.ElementId.ToText() ?? "", .. Game.OpenForms.Where(name => name != "NewTaskForm").Order()]);

    /// <param name="form">The form opened over the hole: a task's card, or the profile, which the start of a guide leaves open.</param>
    [Theory]
    [InlineData(UIFormId.TaskInfoForm, 1, null, false)]
    [InlineData(UIFormId.TaskInfoForm, -1, null, true)]
    [InlineData(UIFormId.TaskInfoForm, 1, "ContinueButton", true)]
    [InlineData(UIFormId.PlayerInfoForm, 1, null, false)]
    public void AFormOverTheHoleGoesOnlyWhenThePlayerCouldNeverCloseIt(UIFormId form, int maskLayer, string? holeInTheForm, bool stays)
    {
        Begin(OpenDailyTasks with { MaskLayer = maskLayer, MaskFollowPath = holeInTheForm ?? OpenDailyTasks.MaskFollowPath });
        Game.Wait(1);
        GameEntry.UI.OpenUIForm(form, form == UIFormId.TaskInfoForm ? TaskManager.Instance.TaskList[0] : null);
        Game.Wait(1);
        Assert.True(GameEntry.UI.IsOpenOrComing(form));

        Game.Wait(5);
        Assert.Equal(stays, GameEntry.UI.IsOpenOrComing(form));
        if (!stays)
        {
            Game.Tap(DailyTaskButton);
            Game.Wait(1);
            Assert.False(Guides.IsProcessGuider);
        }
    }
}
