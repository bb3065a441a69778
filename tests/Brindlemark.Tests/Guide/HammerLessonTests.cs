using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>
/// The first magic hammer starts its lesson wherever the player is: the view goes to the nearest building that takes a hammer,
/// and the hand drags from the hammer to the building.
/// </summary>
public sealed class HammerLessonTests : BoardTest
{
    private const int Hammer = 50601;

    /// <summary>A boulder, which a hammer breaks.</summary>
    private const int Boulder = 10201;

    /// <summary>The size of the lesson's view.</summary>
    private const float ViewSize = 5;

    private static NewUserGuideManager Guides => NewUserGuideManager.Instance;

    /// <summary>The profile, which the start of a guide leaves open, would lie over the board with its close button under the mask.</summary>
    [Fact]
    public void TheDragThatTheLessonShowsReachesTheBoardThoughTheProfileWasOpenWhenTheLessonBegan()
    {
        User.finishGuider.Remove(GuideId.MagicHammer);
        Guides.UnFinishGuider.Add(GuideId.MagicHammer);
        Game.Tap("playerInfoBtn");
        Game.WaitForForm<PlayerInfoForm>();

        Game.Place<ElementProps>(Hammer, Clearing);
        Game.WaitUntil(() => Guides.IsGuide(GuideId.MagicHammer), timeoutSeconds: 5, "the hammer's lesson");
        Assert.True(Game.IsOpen<PlayerInfoForm>());
        var player = new TutorialPlayer(Game);
        player.Play();

        Assert.Empty(player.Missed);
        Assert.True(Guides.GuideIsFinish(GuideId.MagicHammer));
        Assert.False(Game.IsOpen<PlayerInfoForm>());
    }

    /// <summary>
    /// A hammer far enough from the building lies, in the lesson's view, under the task list, where a press opens a task and
    /// cannot lift the hammer. The lesson must not wait for ever for a drag that cannot begin.
    /// </summary>
    [Fact]
    public void ALessonWhoseHammerLiesUnderTheTaskListIsNotWaitedForEver()
    {
        User.finishGuider.Remove(GuideId.MagicHammer);
        Guides.UnFinishGuider.Add(GuideId.MagicHammer);
        Game.ClearStartArea();
        Board.BoardElements.OfType<CollectElement>().Where(building => building.DRElements.TakesHammer).ToList().ForEach(building => building.Delete());
        var (boulder, under) = BoulderWithACellUnderTheTaskList();

        Game.Place<CollectElement>(Boulder, boulder);
        Game.Place<ElementProps>(Hammer, under);
        var player = new TutorialPlayer(Game);
        Game.WaitUntil(() => Guides.IsGuide(GuideId.MagicHammer) && Game.IsShown("GuiderForm/Dialog"), timeoutSeconds: 10, "the words");
        player.FollowOnce();
        Game.WaitUntil(() => Game.IsShown("GuiderForm/Node1") && !Game.IsShown("GuiderForm/Dialog"), timeoutSeconds: 3, "the drag");
        Assert.NotNull(Input.HitTest(Screen.BoundsOf(Game.Find("GuiderForm/Node1")!).Center)?.GetInParent<TaskForm>());

        player.Play();
        Assert.True(Guides.GuideIsFinish(GuideId.MagicHammer));
        Assert.False(Guides.IsProcessGuider);
    }

    /// <summary>A free cell for a boulder, and one where a hammer lies under the task list when the view is on the boulder.</summary>
    private (Vector2Int Boulder, Vector2Int Hammer) BoulderWithACellUnderTheTaskList()
    {
        var free = Board.UnlockEmptyCells.Keys.Where(cell => Board.GetCell(cell)!.Area == Map.StartArea).ToList();
        foreach (var boulder in free.OrderByDescending(cell => cell.X - cell.Y))
        {
            var camera = BoardCamera.Main;
            (camera.Node.Position, camera.Size) = (Board.GetCell(boulder)!.WorldPos with { Z = Camera3DManager.Depth }, ViewSize);
            Game.Step();
            var under = free.Find(cell => cell != boulder
                && Input.HitTest(Screen.WorldToScreen(BoardGrid.GroundCenter(cell)))?.GetInParent<TaskForm>() is not null);
            if (under != default)
            {
                return (boulder, under);
            }
        }

        throw new InvalidOperationException("no cell of the start area lies under the task list");
    }
}
