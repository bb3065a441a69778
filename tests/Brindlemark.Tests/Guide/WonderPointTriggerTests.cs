using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>
/// A wonder-point prop that comes to life on an open cell brings the view over and tells the tutorial, once a run and only while
/// the wonder-point lesson is still to come.
/// </summary>
public sealed class WonderPointTriggerTests : BoardTest
{
    private const int WonderPointProp = 50401;

    private static NewUserGuideManager Guides => NewUserGuideManager.Instance;

    // Whether the lesson is done, how many props come, whether the first stands under a cloud; the triggers and views heard.
    [Theory]
    [InlineData(false, 1, false, 1)]
    [InlineData(false, 2, false, 1)]
    [InlineData(true, 1, false, 0)]
    [InlineData(false, 1, true, 0)]
    public void A_wonder_point_prop_tells_the_tutorial_once_a_run_from_an_open_cell(bool lessonDone, int props, bool clouded, int told)
    {
        User.finishGuider.Remove(GuideId.WonderPoints);
        if (lessonDone)
        {
            User.finishGuider.Add(GuideId.WonderPoints);
        }

        // The lesson itself is not wanted here: only what starts it.
        Guides.UnFinishGuider.Remove(GuideId.WonderPoints);
        List<string> triggers = [];
        GameEntry.Event.Subscribe<TriggerGuiderEventArgs>(trigger =>
        {
            if (trigger.Type == GuideTrigger.LockEnded)
            {
                triggers.Add(trigger.Param);
            }
        });
        List<Vector3> views = [];
        MessageDispatcher.Instance().RegisterMessageHandler(PlotEvents.CameraMove, (_, value) => views.Add(((CameraMoveEventArgs)value!).TargetPos));
        Game.ClearStartArea();
        var free = Board.UnlockEmptyCells.Keys.Where(cell => Board.GetCell(cell)!.Area == Map.StartArea).ToList();
        var cloudy = Board.Cells.Values.First(cell => cell.Cloud is not null && cell.Element is null).CellPos;
        var cells = Enumerable.Range(0, props).Select(i => i == 0 && clouded ? cloudy : free[i]).ToList();
        cells.ForEach(cell => Game.Place<ElementProps>(WonderPointProp, cell));

        Game.Wait(1);
        Assert.Equal(Enumerable.Repeat(WonderPointProp.ToText(), told), triggers);
        Assert.Equal(told, views.Count(view => cells.Exists(cell => Board.GetCell(cell)!.WorldPos.XY() == view.XY())));
    }
}
