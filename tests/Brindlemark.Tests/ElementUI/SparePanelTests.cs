/*
 * Opens the sale panel and the cooling panel on an element standing on the board and checks what
 * hides them: a touch on another cell, the panel's own button taking the element away, or the end
 * of the countdown.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class SparePanelTests : ProducerTest
{
    [Fact]
    public void TheSalePanelYieldsToATouchOnTheBoardAndGoesWithItsElement()
    {
        var logs = Stand<Element>(Logs);
        SaleForm.Instance.OpenForm(logs);
        Game.Wait(0.5);
        Game.TapCell(Beside);
        Assert.Equal((false, true), (SaleForm.Instance.IsShown, logs.IsOnBoard));

        SaleForm.Instance.OpenForm(logs);
        Game.Wait(0.5);
        Game.Tap("SaleForm/Button");
        Game.Step(2);
        Assert.Equal((false, false), (SaleForm.Instance.IsShown, logs.IsOnBoard));
    }

    [Fact]
    public void TheCoolingPanelFollowsTheCountdownToItsEnd()
    {
        var sawmill = Stand<ElementFunctionBuliding>(Sawmill);
        // Production is ended and its reward collected first, so the countdown compared with the
        // panel's text below is the one running after the collection.
        sawmill.Produce();
        sawmill.CountDownTimeOver();
        sawmill.GetReward();
        CoolingForm.Instance.OpenForm(sawmill);
        Game.Wait(2.5);
        Assert.Equal(GameEntry.UtilityTools.TimeConversion(sawmill.CountDownTime), Game.TextOf("CoolingForm/TimeText"));

        sawmill.CountDownTimeOver();
        Game.Step(2);
        Assert.False(CoolingForm.Instance.IsShown);
    }
}
