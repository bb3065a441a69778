/*
 * Presses the same point twice on a range of closing forms and checks that only the first press
 * has an effect. Each case is named by a moment, which picks the form to lie beneath and the way
 * the top form is opened. OpenBeneath has to run before OpenOnTop, since some top forms are
 * reached by tapping a button on the lower one. The names of the open forms, taken between the
 * two, are what must remain at the end.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>
/// A button that closes its form with a fade, pressed twice in quick succession: the second press stops on the going form,
/// so that nothing beneath it is taken, bought or paid for.
/// </summary>
public sealed class ClosingFormTests : ShopTest
{
    /// <summary>
    /// These are row ids in the shop table.
    /// </summary>
    private const int TimberTrunk = 120;
    private const int LargestPack = 5;

    [Theory]
    [InlineData("card collected", "MonthDiamondGetForm/ConfirmButton")]
    [InlineData("card refused", "MonthDiamondBuyForm/CancelButton")]
    [InlineData("pack taken", "BuyDiamondFeedBackForm/ConfirmButton")]
    [InlineData("restock", "RefreshConfirmForm/ConfirmButton")]
    [InlineData("goods for diamonds", "DiamondBuyItemConfirmForm/ConfirmButton")]
    [InlineData("coins for diamonds", "BuyCoinForm/ConfirmButton")]
    [InlineData("description", "ShopItemDescForm/CloseButton")]
    [InlineData("energy for diamonds", "DiamondBuyPowerConfirmForm/ConfirmButton")]
    [InlineData("question", "CommonConfirmTipForm/ConfirmButton")]
    public void ASecondPressOnAGoingFormReachesNothingBeneathIt(string moment, string button)
    {
        var beneath = OpenBeneath(moment);
        var before = OpenFormNames();
        OpenOnTop(moment);
        Game.Wait(FormSeconds);
        var top = Game.WaitFor(button).GetInParent<UGuiForm>()!;
        // The point is kept, so the second press lands on the same spot even if the button has
        // moved or gone by then.
        var point = Game.PointOf(Game.WaitFor(button));

        Game.Click(point);
        // Read after the first press, which may rightly cost diamonds; only what the second one
        // spends counts against the test.
        var diamonds = User.diamond;
        // The form must be closing yet still open at this moment. Without a fade there would be no
        // going form to stop the second press, and the case would prove nothing.
        Assert.True(top.IsClosing && top.IsOpen, $"{moment}: the form closes without a fade");
        // The hit is looked up before the second press, while the form is still there, but checked
        // last, so that a lost diamond or a stray form is reported first.
        var stoppedBy = Input.HitTest(point)?.GetInParent<UGuiForm>();
        Game.Click(point);
        Game.Wait(1);

        Assert.False(top.IsOpen);
        Assert.Equal(before, OpenFormNames());
        // A gain is allowed, as a reward may still be paid in during the second of waiting.
        Assert.True(User.diamond >= diamonds, $"{moment}: {diamonds - User.diamond} more diamonds were spent");
        Assert.True(beneath is null || beneath.IsOpen);
        Assert.Same(top, stoppedBy);
    }

    private static List<string> OpenFormNames() => [.. FormManager.Current.OpenForms.Select(form => form.GetType().Name).Order()];

    /// <summary>
    /// Returns null for the question, which is asked with no shop beneath it. A new moment needs an
    /// arm here and in OpenOnTop, or it falls through to the question in both.
    /// </summary>
    private UGuiForm? OpenBeneath(string moment)
    {
        var form = moment switch
        {
            "card collected" or "card refused" or "pack taken" => UIFormId.DiamondShopForm,
            "restock" or "goods for diamonds" or "coins for diamonds" or "description" => UIFormId.ShopForm,
            "energy for diamonds" => UIFormId.LifeShopForm,
            _ => UIFormId.Undefined,
        };
        if (moment == "card collected")
        {
            Shop.BuyMonthCard(Tables.Shop[1].Id);
            // Moves the card's last collection back by a day before the shop opens, so that the
            // shop offers the diamonds for collection.
            User.monthDiamondReceiveTime[Tables.Shop[1].Id.ToText()] = Utils.GetTimeNow() - Utils.SecondsPerDay;
        }

        if (form == UIFormId.Undefined)
        {
            return null;
        }

        Open(form);
        return GameEntry.UI.GetUIForm(form);
    }

    private void OpenOnTop(string moment)
    {
        switch (moment)
        {
            case "card collected":
                Game.Tap("DiamondShopItem1/BuyButton");
                break;
            case "card refused":
                GameEntry.UI.OpenUIForm(UIFormId.MonthDiamondBuyForm, Tables.Shop[1]);
                break;
            case "pack taken":
                DiamondPacks.Take(Tables.Shop[LargestPack]);
                break;
            case "restock":
                GameEntry.UI.OpenUIForm(UIFormId.RefreshConfirmForm);
                break;
            case "goods for diamonds":
                ShopPurchase.Buy(Tables.Shop[TimberTrunk]);
                break;
            case "coins for diamonds":
                GameEntry.UI.OpenUIForm(UIFormId.BuyCoinForm, new BuyCoinParams(45));
                break;
            case "description":
                GameEntry.UI.OpenUIForm(UIFormId.ShopItemDescForm, Tables.Shop[420]);
                break;
            case "energy for diamonds":
                Game.Tap("LifeShopItem4/BuyButton");
                break;
            default:
                GameEntry.UI.OpenUIForm(UIFormId.CommonConfirmTipForm, new CommonConfirmTipParams { title = TextId.ToolsTitle, content = TextId.ToolsUse });
                break;
        }
    }
}
