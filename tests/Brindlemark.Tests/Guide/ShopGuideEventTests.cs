/*
 * Plays a list of shop gestures twice, first without a lesson and then with one under way, and
 * compares the lesson messages heard with the expected text. Play carries out the gestures in
 * order, turns what was heard into "kind:parameter" words, and closes the shops so that the second
 * play does not start with one open.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>What the shops tell a lesson that is under way, and that they tell nothing without one.</summary>
public sealed class ShopGuideEventTests : GuideTest
{
    /// <param name="gestures">What the player does, one gesture after the other.</param>
    /// <param name="told">The lesson's messages of the kinds that the shops send, as "kind:parameter".</param>
    [Theory]
    [InlineData("coin shop", "11:ShopForm")]
    [InlineData("coin shop, tab 2", "11:ShopForm 9:")]
    [InlineData("coin shop, redraw", "11:ShopForm 9:")]
    [InlineData("coin shop, close", "11:ShopForm 3:BG|CloseButton")]
    [InlineData("coin shop, tab 3, free good, close", "11:ShopForm 9: 3:ShopItem100|BuyButton 3:BG|CloseButton 19:Bubble(Clone)")]
    [InlineData("energy shop", "11:LifeShopForm")]
    [InlineData("energy shop, gift", "11:LifeShopForm 3:LifeShopItem1|GetButton")]
    public void TheShopsTellALessonOfWhatIsDoneInThem(string gestures, string told)
    {
        // This has to come before Begin, as it checks the silence while no lesson runs.
        Assert.Equal("", Play(gestures));

        Begin(Step("never"));
        Assert.True(Guides.IsProcessGuider);
        Assert.Equal(told, Play(gestures));
    }

    private string Play(string gestures)
    {
        // Each play finds the free good still to take.
        User.shopItemBuyCount["100"] = 0;
        var heard = Heard.Events<FinishGuiderStepEventArgs>();
        foreach (var gesture in gestures.Split(", "))
        {
            switch (gesture)
            {
                case "coin shop": GameEntry.UI.OpenUIForm(UIFormId.ShopForm); break;
                case "energy shop": GameEntry.UI.OpenUIForm(UIFormId.LifeShopForm); break;
                case "tab 2": Game.Tap("ShopForm/Coin2"); break;
                case "redraw": GameEntry.Event.Fire(this, new RefreshShopEventArgs(RefreshShopEventArgs.Catalogue)); break;
                case "close": Game.Tap("ShopForm/CloseButton"); Game.Wait(5); break;
                case "tab 3": Game.Tap("ShopForm/Coin3"); break;
                case "free good": Game.Tap("ShopItem100/BuyButton"); break;
                // "gift" lands here, and so would a misspelt gesture.
                default: Game.Tap("LifeShopItem1/GetButton"); break;
            }

            Game.Wait(0.6);
        }

        // A shop closed over a bubble counts with any parameter, which lets "19:Bubble(Clone)"
        // through. The other three kinds count only with an empty parameter, a shop's name or a
        // path with a bar, such as "BG|CloseButton".
        string told = string.Join(' ', heard.Where(step => step.Type is StepFinish.ShopClosedOverBubble || (step.Type is StepFinish.Action or StepFinish.FormOpened or StepFinish.ShopListRefreshed
            && (step.Param is "" or "ShopForm" or "LifeShopForm" || step.Param.Contains('|'))))
            .Select(step => $"{step.Type}:{step.Param}"));
        // The text is already joined, so messages sent by this closing do not get into it.
        while (Game.OpenForms.Any(form => form is "ShopForm" or "LifeShopForm" or "LifeLotteryForm"))
        {
            Game.Escape();
            Game.Wait(0.6);
        }

        return told;
    }
}
