using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>
/// The card of an empty task list names the level at which the story goes on only while the story truly waits for it, never
/// while a task is already on its way. Played from a fresh record through the tutorial, so the chain is the one a player has.
/// </summary>
public sealed class NextTaskHintTests
{
    private const int Apples = 1002;
    private const int Follower = 1003;
    private const string Hint = "TaskForm/NextTaskHint";

    private static TaskManager Tasks => TaskManager.Instance;

    [Fact]
    public void NoLevelIsNamedWhileTheNextTaskIsOnItsWayAndOneIsOnceTheStoryWaits()
    {
        using var game = GameDriver.Start(new DriverOptions { Tutorial = true });
        new TutorialTour(game).PlayUntil(() => Tasks.TaskList.Exists(task => task.Id == Apples) && IsLeftAlone());
        Assert.Equal(2, GameEntry.User.level);

        // The apples are handed in: their reward form, then the follower's card, and every frame in between is looked at.
        var named = HandIn(game, Apples, until: () => Tasks.TaskList.Exists(task => task.Id == Follower) && IsLeftAlone());
        Assert.Empty(named);
        Assert.Contains(game.Engine.Scene.Root.GetAllInChildren<TaskItem>(), card => card.Node.ActiveInHierarchy && card.Task?.Id == Follower);

        // With the follower handed in too nothing is due before the next area, whose level the card then names.
        HandIn(game, Follower, until: IsLeftAlone);
        game.Wait(0.5);
        Assert.Empty(Tasks.TaskList);
        Assert.Equal("Next task at level 3", game.TextOf(Hint));

        bool IsLeftAlone() => UIFormStateManger.Instance is { CurrState: null, Queued.Count: 0 } && !Tasks.IsRefreshingTask
            && !NewUserGuideManager.Instance.IsProcessGuider;
    }

    /// <summary>Hands a task in and taps through its pop-ups frame by frame; returns what the card said on each frame it showed.</summary>
    private static List<string> HandIn(GameDriver game, int id, Func<bool> until)
    {
        Tasks.FinishTask(Tasks.TaskList.Single(task => task.Id == id), isAutoFinish: false);
        var named = new List<string>();
        for (var frame = 0; frame == 0 || !until(); frame++)
        {
            Assert.True(frame < 60 * 60, $"Task {id} never got through its pop-ups. {string.Join(", ", game.OpenForms)}");
            if (frame % 40 == 39 && (game.IsOpen<TaskFinishForm>() || game.IsOpen<NewTaskForm>()))
            {
                game.Click(640, 600);
            }

            game.Step();
            if (game.IsShown(Hint))
            {
                named.Add($"frame {frame}: {game.TextOf(Hint)}");
            }
        }

        return named;
    }
}
