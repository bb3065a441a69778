using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>Escape over the lesson's mask or over a new task's presentation asks whether to quit and closes neither.</summary>
public sealed class GuideBackKeyTests : GuideTest
{
    [Theory]
    [InlineData(nameof(GuiderForm), TimeLineState.Stopped, true)]
    [InlineData(nameof(GuiderForm), TimeLineState.Playing, false)]
    [InlineData(nameof(NewTaskForm), TimeLineState.Stopped, true)]
    [InlineData(nameof(NewTaskForm), TimeLineState.Paused, false)]
    public void EscapeOverTheLessonOrANewTaskAsksToQuitUnlessAScenePlays(string form, TimeLineState scene, bool asks)
    {
        var id = form == nameof(GuiderForm) ? UIFormId.GuideForm : UIFormId.NewTaskForm;
        if (form == nameof(GuiderForm))
        {
            Begin(ShopStep(), Step());
            Game.WaitForForm<GuiderForm>();
        }
        else
        {
            GameEntry.UI.OpenUIForm(UIFormId.NewTaskForm, Tables.Task.Rows.First());
            Game.WaitForForm<NewTaskForm>();
        }

        Game.Wait(1);
        TimeLineRunner.Instance.State = scene;
        Game.Escape();
        Game.Step(2);
        Assert.True(GameEntry.UI.HasUIForm(id));
        Assert.Equal(asks, GameEntry.UI.IsOpenOrComing(UIFormId.ExitTipForm));

        // The question itself answers Escape by going away; the form under it stays.
        if (asks)
        {
            Game.WaitForForm<ExitTipForm>();
            Game.Escape();
            Game.Wait(1);
            Assert.False(GameEntry.UI.IsOpenOrComing(UIFormId.ExitTipForm));
            Assert.True(GameEntry.UI.HasUIForm(id));
        }
    }
}
