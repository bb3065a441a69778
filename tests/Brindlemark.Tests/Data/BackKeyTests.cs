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

        TimeLineRunner.Instance.State = TimeLineState.Playing;
        game.Escape();
        Assert.True(GameEntry.UI.HasUIForm(UIFormId.TaskForm));
        Assert.False(GameEntry.UI.IsOpenOrComing(UIFormId.ExitTipForm));
    }
}
