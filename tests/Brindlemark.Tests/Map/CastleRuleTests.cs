using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class CastleRuleTests : BoardTest
{
    private readonly List<SoundAgent> sounds = [];

    public CastleRuleTests() => GameEntry.Sound.Started += sounds.Add;

    private bool Shows(string path) => Board.Garden.Find(path)!.Active;

    [Fact]
    public void AStepWithoutEffectsTurnsToItsNewLookInTheSameFrameWithTheBuildSound()
    {
        var step = Tables.CastleBuild.Rows[0] with { SuiteEffectName = "", OriginalEffectName = "" };
        Tables.CastleBuild.Replace(step);

        CastleManager.Instance.DoUnLockCastle(step.Id);

        Assert.Equal((false, true), (Shows(step.OriginalImage), Shows(step.SuiteImage)));
        Game.Wait(0.5);
        var done = AssetUtility.GetUISoundAsset(Tables.UISound[UiSound.BuildDone].AssetName);
        var effect = AssetUtility.GetUISoundAsset(Tables.UISound[UiSound.BuildEffect].AssetName);
        Assert.Equal((1, 0), (sounds.Count(sound => sound.Address == done), sounds.Count(sound => sound.Address == effect)));
    }

    // The first effect (SuiteEffectName) runs for OriginalEffectTime and the second for SuiteEffectTime, crosswise to their
    // names; each starts with the effect sound, and the build sound comes with the new look. The old look goes before the
    // first effect (1), after it (0), or stays beside the new one (any other value).
    [Theory]
    [InlineData(0, "o - - n")]
    [InlineData(1, "- - - n")]
    [InlineData(2, "o o o on")]
    public void EachEffectRunsForTheTimeNamedAfterTheOther(int whetherToHide, string looks)
    {
        var step = Tables.CastleBuild.Rows[0] with { WhetherToHide = whetherToHide, OriginalEffectTime = 300, SuiteEffectTime = 1000 };
        Tables.CastleBuild.Replace(step);
        var effect = AssetUtility.GetUISoundAsset(Tables.UISound[UiSound.BuildEffect].AssetName);
        var done = AssetUtility.GetUISoundAsset(Tables.UISound[UiSound.BuildDone].AssetName);
        string Look() => (Shows(step.OriginalImage) ? "o" : "") + (Shows(step.SuiteImage) ? "n" : "") is { Length: > 0 } look ? look : "-";

        CastleManager.Instance.DoUnLockCastle(step.Id);
        List<string> seen = [];
        foreach (var seconds in new[] { 0.2, 0.25, 0.75, 0.25 })
        {
            Game.Wait(seconds);
            seen.Add(Look());
        }

        Assert.Equal(looks, string.Join(' ', seen));
        Assert.Equal((2, 1), (sounds.Count(sound => sound.Address == effect), sounds.Count(sound => sound.Address == done)));
    }

    // Sampled 0.2, 0.4, 1.2 and 1.4 s after the step: each effect stands at the step's place with its scale until its time is
    // up and is then gone at once, the first (SuiteEffectName) for 0.3 s and the second for 1 s.
    [Fact]
    public void EachEffectStandsAtTheStepsPlaceAndIsGoneWhenItsTimeIsUp()
    {
        var step = Tables.CastleBuild.Rows[0] with
        {
            WhetherToHide = 0,
            OriginalEffectTime = 300,
            SuiteEffectTime = 1000,
            Position = "1.5|2",
            Scale = "2|2|1",
        };
        Tables.CastleBuild.Replace(step);
        string Seen(string name) => Game.Engine.Scene.Root.FindDeep(name + "(Clone)") is { } effect
            ? $"{name} {effect.Position.X:0.##} {effect.Position.Y:0.##} {effect.LocalScale.X:0.##}"
            : "";
        string Shown() => string.Join(",", new[] { step.SuiteEffectName, step.OriginalEffectName }.Select(Seen));

        CastleManager.Instance.DoUnLockCastle(step.Id);
        List<string> seen = [];
        foreach (var seconds in new[] { 0.2, 0.2, 0.8, 0.2 })
        {
            Game.Wait(seconds);
            seen.Add(Shown());
        }

        var (first, second) = ($"{step.SuiteEffectName} 1.5 2 2", $"{step.OriginalEffectName} 1.5 2 2");
        Assert.Equal([$"{first},", $",{second}", $",{second}", ","], seen);
    }

    [Fact]
    public void AStepUnlockedTwiceInOneSceneIsBuiltAndAnnouncedOnce()
    {
        var step = Tables.CastleBuild.Rows[0];
        var announced = 0;
        using var listening = GameEntry.Event.Subscribe<UnLockCastleArgs>(_ => announced++);

        CastleManager.Instance.DoUnLockCastle(step.Id);
        CastleManager.Instance.DoUnLockCastle(step.Id);
        Game.Wait(3);

        var effect = AssetUtility.GetUISoundAsset(Tables.UISound[UiSound.BuildEffect].AssetName);
        Assert.Equal((1, step.Id), (announced, User.CastleStep));
        Assert.Equal([step.Id], CastleManager.Instance.CurrentCastleBuildIds);
        var effects = new[] { step.SuiteEffectName, step.OriginalEffectName }.Count(name => !CellText.IsNone(name));
        Assert.Equal(effects, sounds.Count(sound => sound.Address == effect));
    }

    [Theory]
    [InlineData("1.5|2", 1.5f, 2f, 0f)]
    [InlineData("3", 3f, 0f, 0f)]
    [InlineData("", 0f, 0f, 0f)]
    [InlineData("1|2|3|4", 1f, 2f, 3f)]
    [InlineData("-0.25|10.5|7", -0.25f, 10.5f, 7f)]
    public void AnEffectsPlaceIsUpToThreeNumbersPaddedWithNought(string text, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), CastleManager.GetEffectV3(text));

    // A finished task adds its step at board load only when its building id is above 0 and its finish is not under way.
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(-1, false, false)]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    public void ABoardLoadAddsTheStepsOfFinishedTasks(int buildingOf, bool finishing, bool added)
    {
        var step = Tables.CastleBuild.Rows[1].Id;
        var task = Tables.Task.Rows[^1] with { BuildingId = buildingOf > 0 ? step : buildingOf };
        Tables.Task.Replace(task);
        TaskManager.Instance.FinishTaskIdList.Add(task.Id);
        if (finishing)
        {
            TaskManager.Instance.OnFinishTaskId = task.Id;
        }

        User.UnLockCastle.Clear();
        CastleManager.Instance.InitUnLockCastles();

        Assert.Equal(added ? [step] : [], User.UnLockCastle);
    }
}
