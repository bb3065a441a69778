/*
 * Checks the rows of the shop and sale tables, and the config row that names the video good, and
 * reports faults against the cell that holds them. Run hands each row to CheckGood or CheckSale,
 * and CheckGood passes the cells that pack several fields on to a method of their own. Those
 * methods run inside RowCheck.Parse, so a malformed cell ends its own check with one error while
 * the rest of the row is still tested. Looked-up rows may be null here: the lookup has then
 * reported the fault already, and the test that follows lets null pass.
 */
namespace Brindlemark.ContentBuild;

/// <summary>The goods of the coin shop, the daily sale and the diamond shop.</summary>
internal static class ShopChecks
{
    public static void Run(BuildContext context)
    {
        RowCheck.Each<DRShop>(context, CheckGood);
        RowCheck.Each<DRShopSale>(context, CheckSale);
        if (context.Tables.GetDataTable<DRConfig>().Find(ConfigId.VideoGood) is { } setting)
        {
            var check = new RowCheck(context, setting);
            // The check is bound to the config row, so a wrong good is reported at the setting and
            // not in the shop table. A missing good counts as fit, because Row has reported it.
            var isFit = check.Row<DRShop>(setting.DataInt) is null or { CostType: CostType.Video, LimitNum: 1 };
            check.That(isFit, nameof(setting.DataInt), "the video good needs CostType 4 and LimitNum 1, or its daily limit has no effect");
        }
    }

    private static void CheckGood(DRShop good, RowCheck check)
    {
        check.Text(good.GoodsName);
        check.Parse(nameof(good.Reward), () => CheckReward(good, check));
        check.Rewards(good.AddReward, ';');
        check.Parse(nameof(good.Unlock), () => CheckUnlock(good, check));
        check.Parse(nameof(good.Invalid), () => CheckHideCode(good, check));
        check.Parse(nameof(good.GoodsInfo), () => CheckLabel(good, check));
        check.Parse(nameof(good.RelationId), () => CheckRelated(good, check));
        check.That(good.CostNum >= 0 && double.IsInteger(good.CostNum), nameof(good.CostNum), "a price is a whole number");
        foreach (var picture in good.GoodsPic.Split(['|', ';'], StringSplitOptions.RemoveEmptyEntries))
        {
            // The column is passed by hand, since the argument's own text would be just "picture".
            check.Picture(picture, nameof(good.GoodsPic));
        }

        var goods = check.Tables.GetDataTable<DRShop>();
        if (good.GoodsUi > ShopRules.DiamondTab)
        {
            check.Picture(good.GoodsTypePic);
            check.That(good.CostType is >= CostType.Free and <= CostType.Video, nameof(good.CostType), "must be 0 to 4 in the catalogue");
            // The first row of a tab and group sets the GroupNum that the others must repeat. The
            // search always succeeds, as it meets at least the good itself.
            var first = goods.First(other => (other.GoodsUi, other.Group) == (good.GoodsUi, good.Group));
            check.That(good.GroupNum == first.GroupNum, nameof(good.GroupNum), $"differs from that of row {first.Id} in the same group");
        }

        if (good.IsMonthCard())
        {
            // The first month card in table order is the one that counts, so a second one is
            // reported even if it is in the diamond shop as well.
            var isTheCard = good.GoodsUi == ShopRules.DiamondTab && good == goods.First(other => other.IsMonthCard());
            check.That(isTheCard, nameof(good.RewardTimes), "there is one month card, and it is in the diamond shop");
            check.Picture(good.ListPicture(), nameof(good.GoodsPic));
        }
        else if (good.GoodsUi == ShopRules.DiamondTab || good.CostType is CostType.Free or CostType.Chance)
        {
            check.That(good.LimitNum > 0, nameof(good.LimitNum), "a good that costs nothing needs a limit");
        }
    }

    /// <summary>
    /// MainReward takes the Reward cell apart, so this has to be called inside Parse.
    /// </summary>
    private static void CheckReward(DRShop good, RowCheck check)
    {
        var reward = good.MainReward();
        // Rain is neither an element nor a currency, and Reward would look for it among the
        // elements.
        if (reward.Type != ItemType.Rain)
        {
            check.Reward(reward, nameof(good.Reward));
        }

        if (good.GoodsDes > ShopRules.ChestDescription)
        {
            // The description of an ElementBuy may use {0} and {1}; the others get no values, so
            // any placeholder in them is an error.
            check.Text(good.GoodsDes, reward.Type == ItemType.ElementBuy ? 2 : 0);
        }

        var isDescribable = good.GoodsDes != ShopRules.ChestDescription || reward.Type == ItemType.ElementBox;
        check.That(isDescribable, nameof(good.GoodsDes), "0 lists a chest's contents, and this is no chest");
    }

    /// <summary>
    /// The cell is "kind|argument", and the kind decides which table the argument points into. If
    /// the argument cannot be read, the exception skips the tab rule at the end as well.
    /// </summary>
    private static void CheckUnlock(DRShop good, RowCheck check)
    {
        const string Column = nameof(good.Unlock);
        var kind = CellText.IntAt(good.Unlock, '|', 0);
        switch (kind)
        {
            case ShopUnlockKind.Always:
                break;
            case ShopUnlockKind.Level or ShopUnlockKind.Area:
                check.Positive(CellText.IntAt(good.Unlock, '|', 1), Column);
                break;
            case ShopUnlockKind.Task:
                check.Row<DRTask>(CellText.IntAt(good.Unlock, '|', 1), Column);
                break;
            case ShopUnlockKind.Discovery:
                CheckDiscovery(good.Unlock, Column, check);
                break;
            default:
                check.That(false, Column, $"kind {kind} never unlocks");
                break;
        }

        // Goods below DiamondTab have no tab. For them the other kinds are refused, even where
        // their argument is valid.
        var staysOutOfTabs = good.GoodsUi >= ShopRules.DiamondTab || kind == ShopUnlockKind.Always;
        check.That(staysOutOfTabs, Column, "must be 0 for a good without a tab, or unlocking it would list it");
    }

    private static void CheckHideCode(DRShop good, RowCheck check)
    {
        const string Column = nameof(good.Invalid);
        switch (CellText.IntAt(good.Invalid, '|', 0))
        {
            case ShopHideKind.Workshop:
                check.Row<DRElementFunctionBuliding>(CellText.IntAt(good.Invalid, '|', 1), Column);
                break;
            case ShopHideKind.CastleStep:
                check.Row<DRCastleBuild>(CellText.IntAt(good.Invalid, '|', 1), Column);
                break;
            case ShopHideKind.Discovery:
                CheckDiscovery(good.Invalid, Column, check);
                break;
            // The two kinds allowed here take no argument, so nothing after the separator is
            // looked at.
            case var kind:
                check.That(kind is ShopHideKind.Never or ShopHideKind.NoCharacter, Column, $"kind {kind} never hides");
                break;
        }
    }

    /// <summary>
    /// Takes the whole Unlock or Hide cell: in "kind|3_12" the second field is the element, of type
    /// 3 and id 12. ElementKey wants the id first, the reverse of the written order.
    /// </summary>
    private static void CheckDiscovery(string code, string column, RowCheck check)
    {
        var element = CellText.Field(code, '|', 1);
        var row = check.Element(new ElementKey(CellText.IntAt(element, '_', 1), (ItemType)CellText.IntAt(element, '_', 0)), column);
        check.That(row is not (DRElementFruit or DRElementCrop), column, "fruit and crops never count as discovered");
    }

    private static void CheckLabel(DRShop good, RowCheck check)
    {
        // A filled cell is "picture|text id", and the text is given one value for its
        // placeholders.
        if (!CellText.IsNone(good.GoodsInfo))
        {
            check.Picture(CellText.First(good.GoodsInfo, '|'), nameof(good.GoodsInfo));
            check.Text(CellText.IntAt(good.GoodsInfo, '|', 1), 1, nameof(good.GoodsInfo));
        }
    }

    private static void CheckRelated(DRShop good, RowCheck check)
    {
        foreach (var id in CellText.Ints(good.RelationId, '|'))
        {
            // A related good must be in the catalogue, above DiamondTab; a good of the diamond
            // shop itself is refused.
            var hasTab = check.Row<DRShop>(id, nameof(good.RelationId)) is null or { GoodsUi: > ShopRules.DiamondTab };
            check.That(hasTab, nameof(good.RelationId), $"row {id} is in no tab of the coin shop");
        }
    }

    private static void CheckSale(DRShopSale sale, RowCheck check)
    {
        check.Range(sale.Sale);
        check.Positive(sale.LimitNum);
        if (check.Row<DRShop>(sale.ShopId) is { } good)
        {
            // IsSpecial decides which price the good must carry: SaleGift for a special sale,
            // Diamonds for the others.
            var costType = sale.IsSpecial() ? CostType.SaleGift : CostType.Diamonds;
            check.That(good.CostType == costType, nameof(sale.ShopId), $"a good of this Level needs CostType {costType}");
        }
    }
}
