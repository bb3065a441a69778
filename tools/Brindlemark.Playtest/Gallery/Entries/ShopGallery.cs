/*
 * Stages the shops, their dialogs, the video and the floating rewards. Most entries go through
 * Open, which opens a form and runs the game for half a second, so that a tap can follow at once.
 * OpenTab builds on it to reach a page of the main shop. A few entries call the purchase code
 * instead and leave the form to its outcome.
 */
namespace Brindlemark.Playtest;

/// <summary>The three shops with their dialogs, the video and the floating rewards.</summary>
internal static class ShopGallery
{
    /// <summary>
    /// These four constants are keys into Tables.Shop, so they must match rows that exist there.
    /// </summary>
    private const int MonthCard = 1;
    private const int LargestPack = 5;
    private const int TimberTrunk = 120;
    private const int TeaTrolley = 420;

    [GalleryEntry]
    private static void ShopForm(GameDriver game) => Open(game, UIFormId.ShopForm);

    [GalleryEntry]
    private static void ShopMaterials(GameDriver game) => OpenTab(game, "Coin2");

    [GalleryEntry]
    private static void ShopChests(GameDriver game)
    {
        // The chest page has to be open before its buy button can be tapped. The extra second adds
        // to the default settle.
        OpenTab(game, "Coin3");
        game.Tap("ShopItem100/BuyButton");
        game.Wait(1);
    }

    [GalleryEntry]
    private static void ShopGarden(GameDriver game) => OpenTab(game, "Coin4");

    [GalleryEntry]
    private static void ShopTreasures(GameDriver game) => OpenTab(game, "Coin5");

    [GalleryEntry]
    private static void ShopItemDescForm(GameDriver game) => Open(game, UIFormId.ShopItemDescForm, Tables.Shop[TeaTrolley]);

    [GalleryEntry]
    private static void RefreshConfirmForm(GameDriver game) => Open(game, UIFormId.RefreshConfirmForm);

    /// <summary>
    /// Starts the purchase itself and lets it ask for confirmation, so the form gets its data the
    /// way it does in play.
    /// </summary>
    [GalleryEntry]
    private static void DiamondBuyItemConfirmForm(GameDriver game) => ShopPurchase.Buy(Tables.Shop[TimberTrunk]);

    [GalleryEntry]
    private static void BuyCoinForm(GameDriver game) => Open(game, UIFormId.BuyCoinForm, new BuyCoinParams(45));

    [GalleryEntry]
    private static void DiamondShopForm(GameDriver game) => Open(game, UIFormId.DiamondShopForm);

    /// <summary>
    /// Takes the pack directly, so the feedback form comes from the delivery and not from an open
    /// call here.
    /// </summary>
    [GalleryEntry]
    private static void BuyDiamondFeedBackForm(GameDriver game) => DiamondPacks.Take(Tables.Shop[LargestPack]);

    [GalleryEntry]
    private static void MonthDiamondBuyForm(GameDriver game) => Open(game, UIFormId.MonthDiamondBuyForm, Tables.Shop[MonthCard]);

    /// <summary>
    /// Same path as the feedback form, but the month card's row leads to a different form.
    /// </summary>
    [GalleryEntry]
    private static void MonthDiamondGetForm(GameDriver game) => DiamondPacks.Take(Tables.Shop[MonthCard]);

    [GalleryEntry]
    private static void LifeShopForm(GameDriver game) => Open(game, UIFormId.LifeShopForm);

    [GalleryEntry]
    private static void LifeShopResting(GameDriver game)
    {
        // Both times are set to now before the form opens, so that it finds the gift and the video
        // just used.
        GameEntry.User.lastGetShopGiftTime = GameEntry.User.lastWatchShopADTime = Utils.GetLocalTimeNow();
        Open(game, UIFormId.LifeShopForm);
    }

    [GalleryEntry]
    private static void DiamondBuyPowerConfirmForm(GameDriver game)
    {
        // The confirmation is reached from the life shop, so that form must be up before its
        // fourth item is tapped.
        Open(game, UIFormId.LifeShopForm);
        game.Tap("LifeShopItem4/BuyButton");
    }

    [GalleryEntry]
    private static void LifeLotteryForm(GameDriver game) => Open(game, UIFormId.LifeLotteryForm);

    [GalleryEntry]
    private static void LifeLotteryTurned(GameDriver game)
    {
        Open(game, UIFormId.LifeLotteryForm);
        game.Tap("RewardItem_2");
    }

    [GalleryEntry]
    private static void PrizeWheelForm(GameDriver game) => Open(game, UIFormId.PrizeWheelForm);

    [GalleryEntry]
    private static void VideoCard(GameDriver game)
    {
        // Together with the default settle, the video has run for 2.4 seconds when the picture is
        // taken.
        GameAdManager.Instance.ShowRewardVideo();
        game.Wait(1.4);
    }

    [GalleryEntry]
    private static void FloatingObjects(GameDriver game)
    {
        // The refresh must come first, since Objects[0] throws on an empty list. The object then
        // takes a copy of the camera's position with Z set to 0, which puts it in the middle of
        // the view without moving the camera.
        FloatingObjectManager.Instance.GMRefreshFloatingObject();
        FloatingObjectManager.Instance.Objects[0].Node.Position = Camera.Main!.Node.Position with { Z = 0 };
    }

    /// <summary>
    /// Offers the first three rewards of the pool, which must hold at least three or the range
    /// throws. The callback is empty, as nobody answers the form.
    /// </summary>
    [GalleryEntry]
    private static void AdFloatingObjWatchAdForm(GameDriver game) => Open(
        game,
        UIFormId.AdFloatingObjWatchAdForm,
        new FloatingObjWatchAdFormParams(RewardEntry.ParseList(FloatingSetting.GoodPool.Text())[..3], false, () => { }, Vector3.Zero));

    [GalleryEntry]
    private static void DiamondFloatingObjWatchAdForm(GameDriver game) =>
        Open(game, UIFormId.DiamondFloatingObjWatchAdForm, new DiamondFloatingObjWatchAdFormParams(4, () => { }));

    /// <summary>
    /// The tab name completes the path to tap: "Coin2" becomes "ShopForm/Coin2".
    /// </summary>
    private static void OpenTab(GameDriver game, string tab)
    {
        Open(game, UIFormId.ShopForm);
        game.Tap("ShopForm/" + tab);
    }

    /// <summary>
    /// Data stays null for forms opened without any. The half second adds to the settle, so a plain
    /// entry is pictured after 1.5 seconds.
    /// </summary>
    private static void Open(GameDriver game, UIFormId form, object? data = null)
    {
        GameEntry.UI.OpenUIForm(form, data);
        game.Wait(0.5);
    }
}
