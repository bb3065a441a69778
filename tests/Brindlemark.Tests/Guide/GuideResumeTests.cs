using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>Where a start takes up the hard guide that the last run left, by its guide and step.</summary>
public sealed class GuideResumeTests : GuideTest
{
    private static readonly Vector3 OpeningView = new(20.57072f, 15.84928f, -5);

    // The saved guide and step; then the guide and step that the start goes on with (0 for none), whether the guide is counted
    // finished, and whether the view is sent to the opening's place. The first task's guide past its form is dropped and its
    // task announced again; in its form it goes back to the form's first step; the wonder-point guide is dropped unfinished;
    // a lesson whose step cannot be shown again ends unfinished, to be offered again, and leaves the view at the opening; the
    // first merge starts over; the shop's guide inside the shop goes back to its first step, which ends at once and leaves it
    // at the shop button; one at its last step finishes that step and ends.
    [Theory]
    [InlineData(GuideId.FirstTask, 6, 0, 0, false, false)]
    [InlineData(GuideId.FirstTask, 3, GuideId.FirstTask, 2, false, false)]
    [InlineData(GuideId.WonderPoints, 0, 0, 0, false, false)]
    [InlineData(GuideId.WonderProduction, 1, 0, 0, false, true)]
    [InlineData(GuideId.FirstMerge, 2, GuideId.FirstMerge, 0, false, false)]
    [InlineData(GuideId.FirstArea, 0, GuideId.FirstArea, 0, false, false)]
    [InlineData(GuideId.Shop, 2, GuideId.Shop, 1, false, false)]
    [InlineData(GuideId.Shop, 4, 0, 0, true, false)]
    public void A_start_takes_up_the_saved_guide_by_its_step(
        int guide, int step, int guideAfter, int stepAfter, bool isFinished, bool looksAtTheOpening)
    {
        List<Vector3> views = [];
        MessageDispatcher.Instance().RegisterMessageHandler(PlotEvents.CameraMove, (_, move) => views.Add(((CameraMoveEventArgs)move!).TargetPos));
        var announced = Heard.Events<TriggerGuiderEventArgs>();
        Guides.FinishGuider.Remove(guide);
        (User.currentGuideId, User.currentStep, User.isCurrentGuideFinished, User.firstEnterCastle) = (guide, step, false, false);

        Guides.InitGuide();
        Game.Step(2);

        Assert.Equal((guideAfter, stepAfter), (Guides.CurrentGuideId, Guides.CurrentStep));
        Assert.Equal(isFinished, Guides.GuideIsFinish(guide));
        Assert.Equal(looksAtTheOpening, views.Contains(OpeningView));
        Assert.Equal(
            guide == GuideId.FirstTask && step > 4,
            announced.Exists(trigger => trigger is { Type: GuideTrigger.TaskFinished, Param: "1001" }));
    }
}
