using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>
/// Charles's words stand where they cover no hole of their step, nor what the next step points at: the words on a task that
/// has all it needs must leave in sight the button that hands it in. Nor do they cover the counters and buttons of the main
/// screen, which show under the mask, as the book and the shop at its foot.
/// </summary>
public sealed class SpeechPlacementTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(640, 480)]
    public void EveryLessonsWordsLeaveItsHolesAndWhatComesNextInSight(int width, int height)
    {
        using var game = GameDriver.Start(new DriverOptions { Tutorial = true, Size = new(width, height) });
        var tour = new TutorialTour(game);
        List<string> covered = [];
        tour.Player.Following = name => covered.AddRange(name == "words" ? Covered(game) : []);
        tour.Play();

        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    private static IEnumerable<string> Covered(GameDriver game)
    {
        var step = NewUserGuideManager.Instance.CurrentGuideStep!;
        var speech = game.WaitFor("GuiderForm/Dialog/TextPanel");
        Rect[] words = [Screen.FormBoundsOf(speech), Screen.FormBoundsOf(speech.Child("Portrait"))];
        var holes = game.WaitFor("GuiderForm").GetAllInChildren<Cutout>()
            .Where(hole => hole.Node.ActiveInHierarchy)
            .Select(hole => (What: "a hole", hole.Node));
        var next = NewUserGuideManager.Instance.NextGuideStep is { MaskFollowPath: var path } && !CellText.IsNone(path)
            ? ShownPath.Find(path)
            : null;
        (string What, Node Node)[] nextWidget = next is null ? [] : [("what the next step points at, " + next.Name, next)];
        var foot = game.Find("MainForm/SafeArea/down")!.Children.Where(button => button.ActiveInHierarchy && IsInSight(game, button))
            .Where(button => words.Any(Screen.FormBoundsOf(button).Overlaps))
            .Select(button => $"step {step.Id}: the words cover the {button.Name} at the foot of the screen");
        return holes.Concat(nextWidget)
            .Where(each => words.Any(Screen.FormBoundsOf(each.Node).Overlaps))
            .Select(each => $"step {step.Id}: the words cover {each.What}")
            .Concat(foot);
    }

    /// <summary>Whether a button of the main screen would take a press but for the guide's mask, and so shows under it.</summary>
    private static bool IsInSight(GameDriver game, Node button)
    {
        var guide = game.WaitFor("GuiderForm");
        guide.Active = false;
        var reached = Input.HitTest(Screen.BoundsOf(button).Center)?.GetInParent<MainForm>() is not null;
        guide.Active = true;
        return reached;
    }
}
