using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>A player past the shipped tutorial, with guides made up for the test.</summary>
public abstract class GuideTest : BoardTest
{
    protected const int TestGuide = 900;
    protected const string ShopButton = "MainForm(Clone)/SafeArea/down/marketBtn";

    private int nextStepId = 9000;

    protected static NewUserGuideManager Guides => NewUserGuideManager.Instance;

    /// <summary>A step that shows nothing and waits for an action.</summary>
    protected DRGuideStep Step(string action = "done") =>
        new(nextStepId++, "-1", -1, "-1", 0, StepFinish.Action, action, "-1", -1, "-1", -1, "-1", "-1", 0, "-1", "", "", -1);

    /// <summary>A masked step with a hole over the shop button.</summary>
    protected DRGuideStep ShopStep() => Step() with { MaskLayer = 1, Mask = "0,120_120", MaskFollowPath = ShopButton, HandShow = "0_0|0_0_0" };

    protected static void Add(int id, bool hard, int rewardExp, params DRGuideStep[] steps)
    {
        Array.ForEach(steps, Tables.GuideStep.Add);
        Tables.Guide.Add(new DRGuide(id, hard ? 1 : 2, GuideTrigger.Unused, "", string.Join('|', steps.Select(step => step.Id)), rewardExp));
        Guides.UnFinishGuider.Add(id);
    }

    protected void Trigger()
    {
        GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(GuideTrigger.Unused, "anything"));
        Game.Wait(1);
    }

    protected void Begin(params DRGuideStep[] steps)
    {
        Add(TestGuide, hard: true, rewardExp: 0, steps);
        Trigger();
    }

    protected void Report(int kind, string parameter)
    {
        GameEntry.Event.Fire(this, new FinishGuiderStepEventArgs(kind, parameter));
        Game.Wait(0.2);
    }
}
