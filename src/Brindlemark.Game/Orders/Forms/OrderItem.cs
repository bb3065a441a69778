/*
 * Shows one order as a card and hands the player's decisions to OrderManager. Init puts an order
 * up at rest; FinishOrder and DeleteOrder play the old order's exit and bring in the next. During
 * an exit itemData already holds the next order while the old one is still drawn, so a non-null
 * changeOver holds back count updates and taps.
 */
namespace Brindlemark.Game;

/// <summary>The card of one slot of the order board.</summary>
public sealed partial class OrderItem : Component
{
    private const string EnoughColor = "1D9800";
    private const string LackingColor = "EE0000";

    private OrderItemData? itemData;

    /// <summary>While it runs, the card still shows the order that has left.</summary>
    private IDisposable? changeOver;

    private static OrderManager Orders => OrderManager.Instance;

    public void Init(OrderItemData? order)
    {
        Release();
        itemData = order;
        RefreshUI(isInit: true);
    }

    public void Release()
    {
        changeOver?.Dispose();
        (changeOver, itemData) = (null, null);
    }

    public void RefreshItemCount()
    {
        // During an exit the next order's numbers would land on the old picture; RefreshUI calls
        // this again once both match.
        if (itemData is not { } order || changeOver is not null)
        {
            return;
        }

        // With 1 of 3 elements at 5 diamonds each, the text reads 1/3 in LackingColor and the
        // diamond button asks 5 * (3 - 1) = 10.
        var color = order.IsInStock ? EnoughColor : LackingColor;
        progressText.Text = FormattableString.Invariant($"<color=#{color}>{order.collectedCount}</color>/{order.count}");
        sendBtn.Shown(order.IsInStock);
        diamondSendBtn.Shown(!order.IsInStock).Show(order.PriceOfMissing.ToText(), "icon_diamond");
    }

    /// <summary>Pays the delivered order's energy and hands it in; then calls back, or without a callback shows the next order.</summary>
    public void FinishOrder(OrderItemData? nextItemData, Action? callBack)
    {
        // Runs before ChangeOver, which replaces itemData with the next order and so would pay the
        // wrong energy.
        if (itemData is not null)
        {
            GameEntry.User.AddPower(OrderManager.EnergyFor(itemData), isTimeAdd: false, energyRoot, bIsUITrans: true);
        }

        sentMark.Active = true;
        sparkles.Play();
        ChangeOver(nextItemData, HandIn, callBack);
    }

    public void DeleteOrder(OrderItemData? nextItemData) => ChangeOver(nextItemData, Discard);

    private static void Ask(int title, int question, string confirm, Sprite? icon, Action confirmed) =>
        GameEntry.UI.OpenUIForm(UIFormId.CommonConfirmTipForm, new CommonConfirmTipParams
        {
            title = title,
            content = question,
            confirmBtnText = confirm,
            cancleBtnText = LanguageManager.Text(TextId.Cancel),
            leftIcon = icon,
            confirmCallback = confirmed,
        });

    private void ChangeOver(OrderItemData? next, Clip leave, Action? instead = null)
    {
        // Stops the timer of an earlier exit. It also clears itemData, so next is stored
        // afterwards.
        Release();
        itemData = next;
        animator.Play(leave.Name);
        // With a callback RefreshUI does not run, so changeOver stays set and the card ignores
        // taps until Init or Release.
        changeOver = Scheduler.After(leave.Length, instead ?? (() => RefreshUI(isInit: false)), Node);
    }

    private void RefreshUI(bool isInit)
    {
        // Cleared first, because RefreshItemCount below returns early while it is set.
        changeOver = null;
        (aimGo.Active, emptyBg.Active, sentMark.Active) = (itemData is not null, itemData is null, false);
        if (itemData is not { } order)
        {
            return;
        }

        elementImage.Sprite = GameEntry.UtilityTools.LoadItemUISprite(order.type, order.id);
        nameText.SetLocalizationText(DataUtils.getElementNameKeyByTypeAndId(order.type, order.id));
        var level = DataUtils.getElementLevelByTypeAndId(order.type, order.id);
        (levelText.Text, levelText.Node.Parent!.Active) = ("lv" + level.ToText(), level > 0);
        specialLook.Active = order.orderType == OrderType.Special;
        var energy = OrderManager.EnergyFor(order);
        (energyCountText.Text, energyRoot.Active) = ("+" + energy.ToText(), energy != 0);
        RefreshItemCount();
        // Init starts the clip at its end, so the card stands in its final pose at once; after an
        // exit it plays from 0.
        animator.Play(ComeIn.Name, from: isInit ? ComeIn.Length : 0);
    }

    /// <summary>A button's action, run only while the card shows an order that can still be dealt with.</summary>
    private Action ForOrder(Action<OrderItemData> act) => () => IfOpen(itemData, act);

    // A confirmation may stay open past the end of the play time, so its answer is tested again.
    private void IfOpen(OrderItemData? order, Action<OrderItemData> act)
    {
        // Compares references: an answer given after the card moved on to another order does
        // nothing.
        if (order is not null && order == itemData && changeOver is null && !Orders.IsOnOpenChest && Orders.IsOpen(order))
        {
            act(order);
        }
    }

    private static void Send(OrderItemData order)
    {
        Log.Info($"onClickSendBtn :{Orders.IsOnOpenChest}");
        Orders.FinishOrder(order.showSlot, order.count, 0);
    }

    private void SendWithDiamonds(OrderItemData order)
    {
        // Fixed before the question opens, so the price confirmed is the price charged even if the
        // stock changes meanwhile.
        var (present, price) = (order.collectedCount, order.PriceOfMissing);
        if (UserDataManager.Instance.CheckDiamond(price))
        {
            Ask(TextId.OrderSend, TextId.OrderBuyQuestion, price.ToText(), Kit.Sprite("icon_diamond"),
                () => IfOpen(order, _ => Orders.FinishOrder(order.showSlot, present, price)));
        }
    }

    private void Delete(OrderItemData order) =>
        Ask(TextId.OrderDeleteTitle, TextId.OrderDeleteQuestion, LanguageManager.Text(TextId.OrderDeleteConfirm), null,
            () => IfOpen(order, _ => Orders.DeleteOrder(order.showSlot)));
}
