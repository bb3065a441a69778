using Brindlemark.Playtest;

namespace Brindlemark.Tests;

public sealed class BackKeyTests
{
    [Fact]
    public void EscapeClosesTheTopFormButNeverTheTaskList()
    {
        using var game = GameDriver.Start();
        game.WaitUntil(() => GameEntry.UI.HasUIForm(UIFormId.TaskForm));
        GameEntry.UI.OpenUIForm(UIFormId.SettingLanguageForm);
        game.WaitForForm<SettingLanguageForm>();

        game.Escape();
        Assert.False(game.IsOpen<SettingLanguageForm>());

        // Under the task list, a scene that plays or waits keeps the exit question back; any other state asks it.
        foreach (var state in new[] { TimeLineState.Playing, TimeLineState.Paused, TimeLineState.Stopped })
        {
            TimeLineRunner.Instance.State = state;
            game.Escape();
            game.Step(2);
            Assert.True(GameEntry.UI.HasUIForm(UIFormId.TaskForm));
            Assert.Equal(state == TimeLineState.Stopped, GameEntry.UI.IsOpenOrComing(UIFormId.ExitTipForm));
        }
    }
}
