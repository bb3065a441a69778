/*
 * Gives task tests their shared ground: task ids, shortcuts to the task manager, and steps that
 * add a task, press its button or play on. Tests usually call PlayUntil with IsQuiet first, so
 * that no pop-up is in the way, then Add, which puts a task straight into the list without its
 * announcing form.
 */
using Brindlemark.Engine;
using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>A cleared start area, and a player whom no task's experience takes to the next level.</summary>
public abstract class TaskTest : ElementTest
{
    protected const int Errand = 1003;
    protected const int MakeHeartwood = 1007;
    protected const int Castle = TaskId.FirstCastleStep;

    protected TaskTest() => Game.SetLevel(4);

    protected static TaskManager Tasks => TaskManager.Instance;

    protected static bool IsQuiet => UIFormStateManger.Instance is { CurrState: null, Queued.Count: 0 } && !Tasks.IsRefreshingTask;

    protected static TaskInfo Active(int id) => Tasks.TaskList.Single(task => task.Id == id);

    protected static int CoinsOf(int id) =>
        RewardEntry.ParseCurrencies(Tables.Task[id].TaskReward).Single(reward => reward.Type == ItemType.Coin).Count;

    /// <summary>
    /// The condition replaces the table row before the task is made from it. Active uses Single, so
    /// a task missing from the list, or listed twice, fails here.
    /// </summary>
    protected TaskInfo Add(int id, string? condition = null)
    {
        if (condition is not null)
        {
            Tables.Task.Replace(Tables.Task[id] with { FinishCondition = condition });
        }

        Tasks.AddTask(Tables.Task[id], openNewTaskForm: false);
        Game.Step(2);
        return Active(id);
    }

    protected void PressContinue(int id)
    {
        Game.Step(2);
        Game.Tap(Game.WaitForForm<TaskForm>().Node.GetAllInChildren<TaskItem>().Single(card => card.Node.Active && card.Task?.Id == id).Node);
        Game.Tap("TaskInfoForm/ContinueButton");
    }

    /// <summary>Taps through scenes and task pop-ups, frame by frame, until something holds.</summary>
    protected void PlayUntil(Func<bool> condition)
    {
        // The condition is tested before each step, so no frame passes if it already holds. Clicks
        // fall on frames 39, 79 and so on, and 7200 frames without success fail the test.
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 120 * 60, "The pop-ups never got there.");
            if (frame % 40 == 39 && (Game.CurrentLine is not null || Game.IsOpen<TaskFinishForm>() || Game.IsOpen<NewTaskForm>()))
            {
                Game.Click(640, 600);
            }

            Game.Step();
        }
    }
}
