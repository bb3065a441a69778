/*
 * Checks which look of the castle the garden shows as build steps run, are committed and survive a
 * restart, and how an accelerated camera move ends. The castle tests start a step through
 * CastleManager, let game time pass, then read which garden stages are active.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class SceneryTests : BoardTest
{
    /// <summary>
    /// Single throws unless exactly one stage is active, so each read also proves that no two looks
    /// overlap.
    /// </summary>
    private string ShownCastle => Board.Garden.Children.Single(stage => stage.Active).Name;

    [Fact]
    public void ACastleStepShowsAfterItsEffectAndIsKeptOnceCommitted()
    {
        var steps = Tables.CastleBuild.Rows;
        CastleManager.Instance.DoUnLockCastle(steps[0].Id);
        Assert.Equal(steps[0].OriginalImage, ShownCastle);
        Game.Wait(3);
        Assert.Equal(steps[0].SuiteImage, ShownCastle);

        // Only the first step is committed; the second is started but not, so the restart falls
        // back to the first one's look.
        CastleManager.Instance.UnLockCastle();
        CastleManager.Instance.DoUnLockCastle(steps[1].Id);
        Game.Wait(3);
        Game.Restart();
        Assert.Equal(steps[0].SuiteImage, ShownCastle);

        User.UnLockCastle.AddRange(steps.Skip(1).Select(step => step.Id));
        Game.Restart();
        Assert.Equal(steps[^1].SuiteImage, ShownCastle);
    }

    // The first effect lasts 1.6 s and the second 0.1 s; the old look goes before the first (1), after it (0), or never (2).
    // Each text tells what shows in the first effect, in the second and after both: o for the old look, n for the new.
    [Theory]
    [InlineData(1, "", "", "n")]
    [InlineData(0, "o", "", "n")]
    [InlineData(2, "o", "o", "on")]
    public void ACastleStepHidesItsOldLookWhenItsRowSays(int whetherToHide, string inFirst, string inSecond, string atEnd)
    {
        var step = Tables.CastleBuild.Rows[0] with { WhetherToHide = whetherToHide };
        Tables.CastleBuild.Replace(step);
        // Both looks can be active at once ("on"), where ShownCastle would throw.
        string Look() => (Board.Garden.Find(step.OriginalImage)!.Active ? "o" : "") + (Board.Garden.Find(step.SuiteImage)!.Active ? "n" : "");

        CastleManager.Instance.DoUnLockCastle(step.Id);
        List<string> seen = [];
        // The waits add up to 0.1, 1.65 and 1.85 s; the effects end at 1.6 and 1.7 s, so each
        // sample falls in its own phase.
        foreach (var seconds in new[] { 0.1, 1.55, 0.2 })
        {
            Game.Wait(seconds);
            seen.Add(Look());
        }

        Assert.Equal([inFirst, inSecond, atEnd], seen);
    }

    [Fact]
    public void AnAcceleratedCameraMoveArrivesAndThenZooms()
    {
        var camera = BoardCamera.Main;
        var target = camera.Node.Position + new Vector3(10, 0, 0);
        CameraControl.Instance.MoveTo2DPosition(target, moveTime: 2, scale: 8);
        Game.Wait(1);
        // Halfway through the 2 s, 5 of the 10 units are covered.
        Assert.Equal(target.X - 5, camera.Node.Position.X, tolerance: 0.5);
        Game.Wait(3);
        Assert.Equal(target.X, camera.Node.Position.X, tolerance: 0.2);
        Assert.Equal(8, camera.Size, tolerance: 0.1);
    }
}
