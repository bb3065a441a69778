using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>
/// The card of the orchard's first task comes while the orchard's clouds part, and the sheet that holds input back meanwhile
/// lies over it. Its "click to continue" must not ask for clicks that cannot get through.
/// </summary>
public sealed class ContinueCueTests : IDisposable
{
    private const int OrchardSign = 121;

    private readonly GameDriver game = GameDriver.Start(new DriverOptions { Tutorial = true, Size = new(1000, 700) });

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_task_card_asks_for_a_click_only_while_one_gets_through_and_then_one_does()
    {
        new TutorialTour(game).PlayUntil(() => NewUserGuideManager.Instance.CurrentGuideStep?.Id == OrchardSign && game.IsShown("GuiderForm/Hand"));
        game.Tap("GuiderForm/Hand");
        game.WaitUntil(() => game.IsOpen<NewTaskForm>(), timeoutSeconds: 10);

        var (askedInVain, framesHeldBack) = (0, 0);
        for (var frame = 0; frame < 600; frame++)
        {
            game.Step();
            var card = Screen.BoundsOf(game.WaitFor("NewTaskForm/BG")).Center;
            var getsThrough = Input.HitTest(card)?.GetInParent<UGuiForm>() is NewTaskForm;
            framesHeldBack += getsThrough ? 0 : 1;
            var asks = game.WaitFor("NewTaskForm/Continue").Require<Label>().Enabled;
            askedInVain += asks && !getsThrough ? 1 : 0;
            if (asks && getsThrough)
            {
                break;
            }
        }

        Assert.True(framesHeldBack > 0, "the clouds should hold input back while the card shows");
        Assert.Equal(0, askedInVain);
        game.Click(game.PointOf(game.WaitFor("NewTaskForm/BG")));
        game.WaitUntil(() => !game.IsOpen<NewTaskForm>(), timeoutSeconds: 2);
    }
}
