namespace Brindlemark.Game;

// The unlock and hide codes of a good, both written "kind|parameter".
public sealed partial class ShopManager
{
    /// <summary>Whether the player's level is too low to buy the good.</summary>
    public static bool IsLocked(DRShop good) => User.level < good.BuyLevel;

    public static ShopItemState StateOf(DRShop good) =>
        IsLocked(good) ? ShopItemState.Lock
        : !CellText.IsNone(good.Invalid) && IsInvalid(good) ? ShopItemState.Invalid
        : ShopItemState.None;

    /// <summary>Whether the good has been earned, so that it takes part in draws.</summary>
    public static bool CheckUnlock(DRShop good) => KindOf(good.Unlock) switch
    {
        ShopUnlockKind.Always => true,
        ShopUnlockKind.Level => User.level >= NumberOf(good.Unlock),
        ShopUnlockKind.Task => TaskManager.Instance.FinishTaskIdList.Contains(NumberOf(good.Unlock)),
        ShopUnlockKind.Discovery => IsDiscovered(good.Unlock, lowerLevel: true),
        ShopUnlockKind.Area => User.unlockedArea > NumberOf(good.Unlock),
        _ => false,
    };

    /// <summary>Whether the good is to be left out of the coin shop.</summary>
    public static bool IsInvalid(DRShop good) => good.GoodsUi == ShopRules.DiamondTab || good.Display == 0 || KindOf(good.Invalid) switch
    {
        ShopHideKind.Workshop => ElementFunctionBuliding.HasElementFunctionBuildingSameByElement(NumberOf(good.Invalid)),
        ShopHideKind.WonderBuilding => Tables.ElementWonder.Find(NumberOf(good.Invalid)) is { } wonder
            && ElementWonder.HasElementWonder.Contains(wonder),
        ShopHideKind.CastleStep => User.UnLockCastle.Contains(NumberOf(good.Invalid)),
        ShopHideKind.NoCharacter => RoleManager.Instance.CurrentRole is null,
        ShopHideKind.Discovery => IsDiscovered(good.Invalid, lowerLevel: false),
        _ => false,
    };

    private static bool CanOffer(DRShop good) => !IsInvalid(good) && CheckUnlock(good);

    private static int? KindOf(string code) => code.Length > 0 ? CellText.IntAt(code, '|', 0) : null;

    private static int NumberOf(string code) => CellText.IntAt(code, '|', 1);

    private static bool IsDiscovered(string code, bool lowerLevel)
    {
        var element = CellText.Field(code, '|', 1);
        return Utils.IsItemUnlocked(CellText.IntAt(element, '_', 0), CellText.IntAt(element, '_', 1), lowerLevel);
    }
}
