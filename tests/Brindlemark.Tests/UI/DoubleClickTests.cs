using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>
/// A double click takes no more than a single one: its second press neither reaches what lies beneath a form that the first
/// press closed, nor answers a dialog that the first press opened under the pointer.
/// </summary>
public sealed class DoubleClickTests : ShopTest
{
    private const int TimberTrunk = 120;
    private const int LargestPack = 5;
    private const int CoinGood = 211;
    private const int DiamondGood = 401;

    // Each good is double clicked with too few coins for it or with a price in diamonds; the dialog that asks for the price
    // stays open and has taken nothing, and a press of its own button then pays.
    [Theory]
    [InlineData("coins", "BuyCoinForm")]
    [InlineData("diamonds", "DiamondBuyItemConfirmForm")]
    [InlineData("sale", "DiamondBuyItemConfirmForm")]
    [InlineData("restock", "RefreshConfirmForm")]
    [InlineData("energy", "DiamondBuyPowerConfirmForm")]
    [InlineData("card", "MonthDiamondBuyForm")]
    public void TheSecondClickOfADoubleClickDoesNotAnswerTheDialogThatTheFirstOpened(string good, string dialog)
    {
        User.coin = 0;
        User.diamond = 500;
        var opener = good switch
        {
            "coins" => OpenShopAt(CoinGood),
            "diamonds" => OpenShopAt(DiamondGood),
            "restock" => OpenShopAt(CoinGood, "ShopForm/RefreshButton"),
            "sale" => OpenAndName(UIFormId.ShopForm, "ShopSaleItem4/BuyButton"),
            "energy" => OpenAndName(UIFormId.LifeShopForm, "LifeShopItem4/BuyButton"),
            _ => OpenAndName(UIFormId.DiamondShopForm, "DiamondShopItem1/BuyButton"),
        };

        bool HasPaid() => good == "card" ? Shop.HasMonthCard(Tables.Shop[1].Id) : User.diamond < 500;

        PressTwice(opener);
        Assert.True(FormManager.Current.OpenForms.Any(form => form.GetType().Name == dialog), $"{dialog} is not open: the second click answered it, or it never came up");
        Assert.False(HasPaid(), $"{dialog} was answered by the second click");

        Press($"{dialog}/ConfirmButton");
        Assert.True(HasPaid(), $"{dialog} was not answered by a press of its own button");
    }

    // The language list comes up under the settings' language button; a double click on that button opens the list and leaves
    // the language as it was, and a press on a language then chooses it.
    [Fact]
    public void ADoubleClickOnTheLanguageButtonChoosesNoLanguage()
    {
        var language = LanguageManager.Instance.CurLanguage;
        Open(UIFormId.SettingForm);

        PressTwice("SettingForm/LanguageButton");
        Assert.True(Game.IsOpen<SettingLanguageForm>());
        Assert.Equal(language, LanguageManager.Instance.CurLanguage);

        Press("SettingLanguageForm/German");
        Assert.Equal(SystemLanguage.German, LanguageManager.Instance.CurLanguage);
    }

    // A player, or the bot, who presses the dialog's button as soon as it comes up elsewhere than the good is answered at once.
    [Fact]
    public void AQuickPressOnTheDialogsOwnButtonPays()
    {
        User.coin = 0;
        User.diamond = 500;
        Game.Hover(Vector2.One);
        GameEntry.UI.OpenUIForm(UIFormId.BuyCoinForm, new BuyCoinParams(100));
        Game.Tap("BuyCoinForm/ConfirmButton");
        Game.Wait(FormSeconds);

        Assert.Equal(100, User.coin);
        Assert.True(User.diamond < 500);
    }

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
        var point = Game.PointOf(Game.WaitFor(button));

        Game.Click(point);
        var diamonds = User.diamond;
        Assert.True(top.IsClosing && top.IsOpen, $"{moment}: the form closes without a fade");
        var stoppedBy = Input.HitTest(point)?.GetInParent<UGuiForm>();
        Game.Click(point);
        Game.Wait(1);

        Assert.False(top.IsOpen);
        Assert.Equal(before, OpenFormNames());
        Assert.True(User.diamond >= diamonds, $"{moment}: {diamonds - User.diamond} more diamonds were spent");
        Assert.True(beneath is null || beneath.IsOpen);
        Assert.Same(top, stoppedBy);
    }

    private string OpenShopAt(int good, string? button = null)
    {
        Open(UIFormId.ShopForm);
        Press($"ShopForm/Coin{Tables.Shop[good].GoodsUi}");
        return button ?? $"ShopItem{good}/BuyButton";
    }

    private string OpenAndName(UIFormId form, string button)
    {
        Open(form);
        return button;
    }

    private static List<string> OpenFormNames() => [.. FormManager.Current.OpenForms.Select(form => form.GetType().Name).Order()];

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
