/*
 * Plays the order board through its forms: cards are pressed, confirm windows answered and chests
 * collected, and the tests check what is shown, what is spent and when each step happens. Order
 * states are often set directly on Orders.CurrentOrders before the board opens, so that one
 * delivery brings about the case under test. Timing is measured by stepping frames, sixty to the
 * second, or by waiting just short of a moment and then just past it.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class OrderFormTests : OrderTest
{
    [Fact]
    public void AnEmptiedSlotShowsItsEmptyLookAfterTheHandIn()
    {
        // With no orders left beyond the shown slots, nothing can move into the emptied one.
        User.currentOrders.RemoveRange(OrderRules.SlotCount, User.currentOrders.Count - OrderRules.SlotCount);
        OpenBoard();
        Deliver();
        Assert.True(Game.IsShown("OrderItem0/AimGo"));
        Game.Wait(1);
        Assert.Equal((true, false), (Game.IsShown("OrderItem0/emptyBg"), Game.IsShown("OrderItem0/AimGo")));
    }

    // A delivered order's card hands in for a second, a deleted one's is thrown away in 0.29 s; then the next order comes in.
    [Theory]
    [InlineData("sendBtn", 1.0)]
    [InlineData("delBtn", 0.29)]
    public void ACardTakesTheNextOrderWhenItsHandInOrItsDiscardIsOver(string button, double seconds)
    {
        // The first order waiting behind the cards gets a count of 2, so that a progress text
        // ending in "/2" marks its arrival.
        Orders.CurrentOrders[OrderRules.SlotCount].count = 2;
        PutLine(Logs, 1);
        OpenBoard();
        Press(button);
        if (button == "delBtn")
        {
            Game.Tap("CommonConfirmTipForm/ConfirmButton");
        }

        // Frames are counted from the moment the order is finished or deleted, which keeps the
        // taps before it out of the measured time.
        Game.WaitUntil(() => Orders.GetFinishOrderCount() + Orders.GetDeleteOrderCount() == 1);
        var frames = 0;
        for (; !Game.TextOf("OrderItem0/Progress").EndsWith("/2", StringComparison.Ordinal); frames++)
        {
            // Two seconds is well past either delay; the limit keeps a card that is not refilled
            // from looping forever.
            Assert.True(frames < 120, "The next order never came in.");
            Game.Step();
        }

        // The margin of 0.05 s is three frames either way.
        Assert.InRange(frames / 60.0, seconds - 0.05, seconds + 0.05);
    }

    [Fact]
    public void TheEarnedChestOpensASecondAfterItsDeliveryAndATipShowsForThreeSeconds()
    {
        // The first chest needs three finished orders. Two are marked at the end of the list, away
        // from the first cards, so the delivery below is the third.
        Orders.CurrentOrders[^2..].ForEach(order => order.orderItemState = OrderItemState.Finished);
        PutLine(Logs, 1);
        OpenBoard();
        Press("sendBtn");
        Game.WaitUntil(() => Orders.GetFinishOrderCount() == 3);
        // Checks at 0.9 s and 1.1 s enclose the one second delay; the box line must be logged with
        // the opening and not with the delivery.
        Game.Wait(0.9);
        Assert.False(GameEntry.UI.IsOpenOrComing(UIFormId.OrderOpenChestForm));
        Assert.Empty(Tracked.Lines(Game, "order_box"));
        Game.Wait(0.2);
        Assert.True(GameEntry.UI.IsOpenOrComing(UIFormId.OrderOpenChestForm));
        Assert.Equal(["""order_box {"box_type":"orderbox1_gain","count":1}"""], Tracked.Lines(Game, "order_box"));
        CollectChest();

        Game.Tap("OrderForm/reward2_root");
        Game.Wait(2);
        Game.Tap("OrderForm/reward3_root");
        // By now the second chest's tip was tapped 4.9 s ago and the third's 2.9 s ago; 0.2 s
        // later the third has passed its three seconds too.
        Game.Wait(2.9);
        Assert.Equal((false, true), (Game.IsShown("reward_2_tip"), Game.IsShown("reward_3_tip")));
        Game.Wait(0.2);
        Assert.False(Game.IsShown("reward_3_tip"));
    }

    [Theory]
    [InlineData(0, "www")]
    [InlineData(1, "wwg")]
    [InlineData(4, "wwg")]
    [InlineData(5, "wgg")]
    [InlineData(8, "ggg")]
    public void ChestsOutOfReachTurnGrey(int deleted, string looks)
    {
        // For zero the range from the end is empty and no order is touched. Ten orders less one
        // leave 9, too few for the third chest's 10; less five leave 5, below the second's 6; less
        // eight leave 2, below the first's 3.
        Orders.CurrentOrders[^deleted..].ForEach(order => order.orderItemState = OrderItemState.Deleted);
        OpenBoard();
        var tints = Enumerable.Range(1, OrderRules.ChestCount)
            .Select(chest => Game.Find($"OrderForm/reward{chest.ToText()}_root/box/Body")!.Require<Image>().Color);
        var grey = new Color(159 / 255f, 159 / 255f, 159 / 255f);
        // One letter for each chest, white or grey; a question mark for another tint makes the
        // comparison fail and shows which chest has it.
        Assert.Equal(looks, string.Concat(tints.Select(tint => tint == Color.White ? 'w' : tint == grey ? 'g' : '?')));
    }

    /// <summary>Each chest stands at its step of the bar, 77.6 units a step, and 40, 40 and 37 units above it.</summary>
    [Theory]
    [InlineData(0, 40)]
    [InlineData(1, 40)]
    [InlineData(2, 37)]
    public void EachChestStandsAtItsStepOfTheBar(int chest, float y)
    {
        OpenBoard();
        // Chests count from 0 in the data and from 1 in the node names.
        var root = Game.Find($"OrderForm/reward{(chest + 1).ToText()}_root")!;
        var bar = root.Parent!;
        Assert.Equal("progressBarList", bar.Name);
        // The position is taken from the bar's left edge, so that it does not depend on where the
        // bar's own origin lies.
        Assert.Equal(Orders.ChestRewardPos[chest] * 77.6f, root.LocalPosition.X - bar.Rect.X, 0.01f);
        Assert.Equal(y, root.LocalPosition.Y - bar.Rect.Center.Y, 0.01f);
    }

    /// <summary>The two questions of a card: a delivery for diamonds names its price on the confirm button.</summary>
    [Theory]
    [InlineData("diamondSendBtn", 122004, 122006, 0)]
    [InlineData("delBtn", 122036, 122012, 122013)]
    public void A_card_asks_before_it_spends_diamonds_or_throws_an_order_away(string button, int title, int question, int confirm)
    {
        // A count of 3 tells the price of the whole order from that of one element: the button
        // must name 3 * Price.
        Orders.CurrentOrders[0].count = 3;
        OpenBoard();
        Press(button);
        Game.WaitForForm<CommonConfirmTipForm>();
        Game.Wait(0.4);

        string Text(int id) => GameEntry.UtilityTools.ReadLanguageconfig(id);
        // A confirm id of 0 stands for the row whose button shows a price instead of a text.
        Assert.Equal(
            [Text(title), Text(question), confirm == 0 ? (3 * Price).ToText() : Text(confirm), Text(108012)],
            [Game.TextOf("CommonConfirmTipForm/TitleBG"), Game.TextOf("CommonConfirmTipForm/Card/Text"),
                Game.TextOf("CommonConfirmTipForm/ConfirmButton"), Game.TextOf("CommonConfirmTipForm/CancelButton")]);
    }

    [Fact]
    public void The_board_closes_when_its_play_time_runs_out()
    {
        OpenBoard();
        Assert.Equal(
            new[] { 122001, 122002, 122003, 122044 }.Select(id => GameEntry.UtilityTools.ReadLanguageconfig(id)),
            new[] { "TitleBG", "EndsIn", "Waiting", "BottomTip" }.Select(name => Game.TextOf("OrderForm/" + name)));
        // Opening the board records that it was seen and clears the mark of a fresh board.
        Assert.Equal((true, false), (Orders.IsOrderFormHaveOpened, Orders.IsRefreshed));

        // The wait is worked out from the present time, because opening the board has already used
        // up some of the period.
        Game.FastForward(TimeSpan.FromSeconds(Orders.OrderEndTime - Utils.GetTimeNow() + 1));

        Assert.False(Game.IsOpen<OrderForm>());
    }

    [Fact]
    public void TooFewDiamondsOpenTheShopAndDeliverNothing()
    {
        // One diamond short of the price of a single element, the closest case that must fail.
        User.diamond = Price - 1;
        OpenBoard();
        Press("diamondSendBtn");
        Game.Wait(0.5);
        Assert.True(GameEntry.UI.IsOpenOrComing(UIFormId.DiamondShopForm));
        Assert.False(GameEntry.UI.IsOpenOrComing(UIFormId.CommonConfirmTipForm));
        Assert.Equal((Price - 1, 0), (User.diamond, Orders.GetFinishOrderCount()));
    }

    [Fact]
    public void TooFewDiamondsKeepTheCoolingFormCounting()
    {
        User.diamond = 1;
        // Ends the play time early, so that the button on the main form leads to the cooling form
        // and not to the board.
        Orders.OnPreEnd();
        Game.Tap("MainForm/orderPlayBtn");
        Game.WaitForForm<OrderCoolingTipForm>();
        var before = Game.TextOf("OrderCoolingTipForm/Countdown");
        Game.Tap("OrderCoolingTipForm/ConfirmButton");
        Game.Wait(2);
        Assert.True(GameEntry.UI.IsOpenOrComing(UIFormId.DiamondShopForm));
        Assert.True(Game.IsOpen<OrderCoolingTipForm>());
        // A changed text shows that the countdown still runs beneath the shop after the failed
        // payment.
        Assert.NotEqual(before, Game.TextOf("OrderCoolingTipForm/Countdown"));
        Assert.Equal((1, CurrentOrderState.WaitRefresh), (User.diamond, Orders.GetCurrentOrderPlayState()));
    }

    [Fact]
    public void TheCardsAndTheCloseButtonRestWhileAChestIsComing()
    {
        Orders.CurrentOrders[^2..].ForEach(order => order.orderItemState = OrderItemState.Finished);
        // Three logs, so that the presses on the second card cannot fail merely for want of goods.
        PutLine(Logs, 3);
        OpenBoard();
        Press("sendBtn", slot: 0);
        Game.Wait(0.3);
        // These presses fall in the second between the third delivery and its chest, and must all
        // be ignored.
        Press("sendBtn", slot: 1);
        Press("delBtn", slot: 2);
        Game.Tap("OrderForm/CloseButton");
        Game.WaitForForm<OrderOpenChestForm>();
        Press("sendBtn", slot: 1);
        Game.Wait(0.3);
        // One log of three is gone: the first delivery counted, and neither press on the second
        // card did, before or after the chest opened.
        Assert.Equal((3, 0, 2), (Orders.GetFinishOrderCount(), Orders.GetDeleteOrderCount(), Count(Logs)));
        Assert.True(Game.IsOpen<OrderForm>());
        Assert.False(GameEntry.UI.IsOpenOrComing(UIFormId.CommonConfirmTipForm));
    }

    [Fact]
    public void ASecondClickDuringTheDeleteAsksNothingOfTheUnseenNextOrder()
    {
        OpenBoard();
        Press("delBtn");
        Game.Tap("CommonConfirmTipForm/ConfirmButton");
        // Still within the 0.29 s of the discard, when the next order is in the slot but not yet
        // on the card.
        Game.Wait(0.1);
        Press("delBtn");
        Game.Wait(0.5);
        Assert.False(GameEntry.UI.IsOpenOrComing(UIFormId.CommonConfirmTipForm));
        Assert.Equal(1, Orders.GetDeleteOrderCount());
    }

    [Fact]
    public void ADeliveryThatReachesTwoChestsOpensTheFirstAndTheNextDeliveryTheOther()
    {
        // Five finished orders and one delivery make six, which reaches the steps at 3 and 6
        // together.
        Orders.CurrentOrders[^5..].ForEach(order => order.orderItemState = OrderItemState.Finished);
        OpenBoard();
        Deliver();
        Assert.Equal([true, false, false], Orders.IsOrderChestsGeted);
        CollectChest();
        Assert.Equal(Orders.ChestRewardOrderScore[0], User.orderScore);
        // The seventh order reaches no new step, so the chest that opens is the one left over from
        // the delivery before.
        Deliver();
        Assert.Equal([true, true, false], Orders.IsOrderChestsGeted);
        CollectChest();
        Assert.Equal(Orders.ChestRewardOrderScore[0] + Orders.ChestRewardOrderScore[1], User.orderScore);
        Assert.Equal(
            ["""order_box {"box_type":"orderbox1_gain","count":1}""", """order_box {"box_type":"orderbox2_gain","count":1}"""],
            Tracked.Lines(Game, "order_box"));
    }

    [Fact]
    public void CollectingAChestLeavesTheRewardsOfOtherFormsWaiting()
    {
        var other = new ItemInfo { type = (int)ItemType.Diamond, count = 7 };
        User.unGetRewardItems.Add(other);
        Orders.CurrentOrders[^2..].ForEach(order => order.orderItemState = OrderItemState.Finished);
        OpenBoard();
        Deliver();
        CollectChest();
        // Compared by reference: the very reward that waited before must remain, with nothing of
        // the chest's beside it.
        Assert.Same(other, Assert.Single(User.unGetRewardItems));
    }

    [Fact]
    public void ASkipCostsOnceHoweverOftenTheCoolingFormWasOpened()
    {
        Orders.OnPreEnd();
        // Each round opens and leaves the form without paying. Anything that such a round left
        // behind would charge again at the confirm below.
        for (var opening = 0; opening < 3; opening++)
        {
            Game.Tap("MainForm/orderPlayBtn");
            Game.WaitForForm<OrderCoolingTipForm>();
            Game.Escape();
            Game.WaitUntil(() => !Game.IsOpen<OrderCoolingTipForm>());
        }

        Game.Tap("MainForm/orderPlayBtn");
        Game.Tap("OrderCoolingTipForm/ConfirmButton");
        Game.WaitForForm<OrderForm>();
        Game.Wait(1);
        Assert.Equal(100 - Tables.Config[ConfigId.OrderSkipCoolingPrice].DataInt, User.diamond);
    }

    /// <summary>
    /// The chest's body, lid and open lid all take the colour of its kind: blue, red, purple. A kind beyond these keeps the
    /// pictures that the form had.
    /// </summary>
    [Theory]
    [InlineData(OrderChestType.Common, "box_blue")]
    [InlineData(OrderChestType.Mid, "box_red")]
    [InlineData(OrderChestType.High, "box_purple")]
    [InlineData((OrderChestType)5, "box_red")]
    public void A_chest_is_drawn_in_the_colour_of_its_kind(OrderChestType type, string colour)
    {
        // A red chest is opened first, so a kind without pictures of its own has known ones to
        // keep. The form must be closed before the next round opens it anew.
        foreach (var kind in new[] { OrderChestType.Mid, type })
        {
            GameEntry.UI.OpenUIForm(UIFormId.OrderOpenChestForm, new OrderOpenChestParams([], kind, () => { }));
            Game.WaitForForm<OrderOpenChestForm>();
            var box = GameEntry.UI.GetUIForm<OrderOpenChestForm>()!.Node.FindDeep("box")!;
            var pictures = new[] { "Body", "Lid", "OpenLid" }.Select(part => box.Child(part).Require<Image>().Sprite?.Name);
            Assert.Equal(kind == type ? [colour + "1", colour + "2", colour + "3"] : ["box_red1", "box_red2", "box_red3"], pictures);
            GameEntry.UI.CloseUIForm(UIFormId.OrderOpenChestForm);
            Game.WaitUntil(() => !Game.IsOpen<OrderOpenChestForm>());
        }
    }

    /// <summary>
    /// The chest form dims the screen to (15, 19, 41) at 172; after 1.2 s the rewards rise to y 143 over 0.4 s, fading and
    /// growing in; a tap takes the dimming away at once and closes the form 1.2 s later, when its callback runs.
    /// </summary>
    [Fact]
    public void The_chest_form_reveals_its_rewards_after_its_opening_and_closes_after_their_flight()
    {
        // The callback and the handler below store the frame number at which they run, and -1
        // means not yet.
        var done = -1;
        var frames = 0;
        var chest = new OrderOpenChestParams([new ItemInfo { id = 0, type = (int)ItemType.Coin, count = 5 }], OrderChestType.Mid, () => done = frames);
        var opened = -1;
        FormManager.Current.Opened += form => opened = opened < 0 && form is OrderOpenChestForm ? frames : opened;
        GameEntry.UI.OpenUIForm(UIFormId.OrderOpenChestForm, chest);
        for (; opened < 0 && frames < 60; frames++)
        {
            Game.Step();
        }

        var form = GameEntry.UI.GetUIForm<OrderOpenChestForm>()!.Node;
        var (root, rewards, dim) = (form.FindDeep("root")!, form.FindDeep("itemContent")!, form.Find("bg")!.Require<Image>());
        Assert.Equal((Color.Hex(0x0F1329, 172 / 255f), false), (dim.Color, root.Active));

        var (shown, risen) = (-1, -1);
        // 150 frames are 2.5 s, enough for the 1.2 s opening and the 0.4 s rise. The first frame
        // that meets each condition is kept, and the rise counts as over when place, alpha and
        // scale have all arrived.
        for (; frames < opened + 150; frames++, Game.Step())
        {
            shown = shown < 0 && root.Active ? frames : shown;
            risen = risen < 0 && rewards.LocalPosition.Y == 143 && rewards.Require<GroupAlpha>().Alpha == 1 && rewards.Scale == 1 ? frames : risen;
        }

        Assert.InRange((shown - opened) / 60.0, 1.2 - 0.05, 1.2 + 0.05);
        Assert.InRange((risen - shown) / 60.0, 0.4 - 0.05, 0.4 + 0.05);

        Game.Click(640, 600);
        // Read before another frame is stepped, so the dimming has to go with the tap itself.
        Assert.Equal(0, dim.Color.A);
        var tapped = frames;
        for (; done < 0 && frames < 300; frames++)
        {
            Game.Step();
        }

        // 1.2 s are 72 frames; the callback's frame is compared with that of the tap.
        Assert.InRange((done - tapped) / 60.0, 1.2 - 0.05, 1.2 + 0.05);
        Assert.False(Game.IsOpen<OrderOpenChestForm>());
    }
}
