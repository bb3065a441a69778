using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>Each next step of a lesson closes the speed-up form, but in the wonder lesson, which runs through it.</summary>
public sealed class GuidePanelTests : ElementUITest
{
    private const int OtherGuide = 900;

    [Theory]
    [InlineData(GuideId.WonderProduction, true)]
    [InlineData(GuideId.MagicHammer, false)]
    [InlineData(OtherGuide, false)]
    public void A_step_closes_the_speed_up_form_unless_the_wonder_lesson_runs(int guideId, bool staysOpen)
    {
        var lodge = StartUnlocking(600);
        GameEntry.UI.OpenUIForm(UIFormId.SpeedForm, lodge);
        Game.WaitForForm<SpeedForm>();

        DRGuideStep[] steps = [Step(9100), Step(9101), Step(9102)];
        Array.ForEach(steps, Tables.GuideStep.Add);
        var row = new DRGuide(guideId, 1, GuideTrigger.Unused, "", string.Join('|', steps.Select(step => step.Id)), 0);
        if (Tables.Guide.Find(guideId) is null)
        {
            Tables.Guide.Add(row);
        }
        else
        {
            Tables.Guide.Replace(row);
        }

        User.finishGuider.Remove(guideId);
        NewUserGuideManager.Instance.UnFinishGuider.Add(guideId);
        GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(GuideTrigger.Unused, "anything"));
        Game.Wait(1);
        Assert.Equal(guideId, NewUserGuideManager.Instance.CurrentGuideId);

        // The start of a lesson opens the guide form, which closes every form but a few; the form comes back for the step.
        GameEntry.UI.OpenUIForm(UIFormId.SpeedForm, lodge);
        Game.WaitForForm<SpeedForm>();
        GameEntry.Event.Fire(this, new FinishGuiderStepEventArgs(StepFinish.Action, "done"));
        Game.Wait(1);
        Assert.Equal(1, NewUserGuideManager.Instance.CurrentStep);
        Assert.Equal(staysOpen, GameEntry.UI.IsOpenOrComing(UIFormId.SpeedForm));
    }

    private static DRGuideStep Step(int id) =>
        new(id, "-1", -1, "-1", 0, StepFinish.Action, "done", "-1", -1, "-1", -1, "-1", "-1", 0, "-1", "", "", -1);
}
