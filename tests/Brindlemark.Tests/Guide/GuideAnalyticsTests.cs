using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>What the tutorial tells analytics when a guide starts and ends.</summary>
public sealed class GuideAnalyticsTests : GuideTest
{
    // A hard guide reports its start when it is triggered and its end when its last step is done; a soft guide that starts
    // reports nothing at its start.
    [Fact]
    public void A_hard_guide_reports_its_start_and_its_end_by_id()
    {
        Add(TestGuide + 1, hard: false, rewardExp: 0, Step("soft"));
        Begin(Step("first"), Step("second"));
        Report(3, "first");
        Report(3, "second");
        Game.Step(2);

        Assert.Equal(
            [
                """tutorial {"step":"tutorial_900_start","id":"900"}""",
                """tutorial {"step":"tutorial_900_done","id":"900"}""",
            ],
            Tracked.Lines(Game, "tutorial"));
    }

    // The first energy guide reports its start twice: by id, then with the area of the element that triggered it.
    [Fact]
    public void The_energy_guide_names_the_area_of_its_element_as_it_starts()
    {
        var energyGuide = Tables.Guide[GuideId.FirstEnergy];
        var step = Step();
        Tables.GuideStep.Add(step);
        Tables.Guide.Replace(energyGuide with { Type = 1, TriggerType = GuideTrigger.Unused, GuideStep = step.Id.ToText() });
        Guides.FinishGuider.Remove(GuideId.FirstEnergy);
        Guides.UnFinishGuider.Add(GuideId.FirstEnergy);
        var element = Put(Twig, Clearing);

        GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(GuideTrigger.Unused, "anything", TriggerGuideElement: element));
        Game.Wait(1);

        Assert.Equal(
            [
                """tutorial {"step":"tutorial_14_start","id":"14"}""",
                $$"""tutorial {"step":"tutorial_14_start","areaId":{{element.Cell!.Area}}}""",
            ],
            Tracked.Lines(Game, "tutorial"));
    }
}
