/*
 * Tries one kind of claim after another and stops at the first that acts, so a call to TryAct
 * makes at most one kind. Each claim first checks the game's state, then asks the hand whether it
 * may attempt the thing, and answers false if not, which passes the turn to the next. True means
 * that an attempt was made, not that the reward arrived.
 */
namespace Brindlemark.Playtest;

/// <summary>Takes what waits beside the board: orders that are in stock, free rewards, the friends' parcels and bubbles.</summary>
internal sealed class ClaimOffers(Hand hand) : IBehaviour
{
    /// <summary>A pass's bar fills before its new reward can be taken.</summary>
    private const double PassBarSeconds = 1.5;

    private const double NextCardSeconds = 0.5;

    /// <summary>
    /// Bubbles and parcels come last and are tried only while the survey counts a free cell.
    /// </summary>
    public bool TryAct(Survey survey) =>
        SendOrder(survey) || ClaimDailyTasks() || ClaimEnergyGift() || ClaimPasses() || (survey.FreeCells > 0 && (PopBubble() || TakeParcel()));

    private bool SendOrder(Survey survey)
    {
        // Pieces kept for the story do not count as stock: with 5 collected and 2 kept, an order
        // for 3 can go, but one for 4 cannot.
        bool CanSend(OrderItemData order) => order.collectedCount - survey.Needs.KeptForStory.GetValueOrDefault(order.id) >= order.count;
        if (Needs.OpenOrders.FirstOrDefault(CanSend) is not { } ready || !hand.Attempts($"send {ready.count} of {ready.id}", ready))
        {
            return false;
        }

        if (hand.Tap("MainForm/orderPlayBtn") && GameEntry.UI.GetUIForm<OrderForm>() is { } form)
        {
            var cards = form.Node.ActiveDescendants().FindAll(node => node.Get<OrderItem>() is not null);
            // The order is looked up anew on each pass, as sending one changes what is ready,
            // while the cards are found once and picked by the order's slot. The loop ends when a
            // chest opens, no order is ready or a tap fails.
            while (!OrderManager.Instance.IsOnOpenChest && Needs.OpenOrders.FirstOrDefault(CanSend) is { } order
                && hand.Tap(cards[order.showSlot].Find("AimGo/sendBtn")))
            {
                hand.Watch(NextCardSeconds);
            }
        }

        // Also reached when the form did not open, since the attempt has been spent.
        return true;
    }

    private bool ClaimDailyTasks() =>
        DailyTaskManager.Instance.IsHaveCanRewardTask() && Open("MainForm/DailyTaskBtn", DailyTaskManager.Instance);

    private bool ClaimEnergyGift() =>
        Refuel.IsLow && UnLockSystemController.Instance.IsUnlocked(UnlockSystemType.PowerShop)
        && LifeShopManager.SecondsToGift(REnertyShopLogic.Gift!) <= 0 && Open("MainForm/lifeBtn/addBtn", LifeShopManager.Instance);

    private bool ClaimPasses() => ClaimPass(ActivityType.MergePass) || ClaimPass(ActivityType.EnergyPass);

    private bool ClaimPass(ActivityType type)
    {
        // The pattern also rejects a missing activity, so a pass that is not running is skipped.
        if (GameActivityManager.Instance.GetActivityIns(type) is not PassActivity pass || !pass.HasNoReceiveRewards()
            || !Open($"MainForm/{type}Btn", pass))
        {
            return false;
        }

        hand.Watch(PassBarSeconds);
        return true;
    }

    /// <summary>
    /// The subject goes with the button's name to the hand, which decides whether to try; the
    /// outcome of the tap itself is not checked.
    /// </summary>
    private bool Open(string button, object subject)
    {
        if (!hand.Attempts(button, subject))
        {
            return false;
        }

        hand.Tap(button);
        return true;
    }

    private bool PopBubble()
    {
        if (BubbleData.BubbleDatas.LastOrDefault(bubble => hand.Attempts("pop a bubble", bubble)) is not { } newest)
        {
            return false;
        }

        hand.Tap(newest);
        return true;
    }

    private bool TakeParcel()
    {
        var marks = Enum.GetValues<RoleType>().Select(type => RoleManager.Instance.GetRoleGo(type)?.Node.GetInChildren<RewardForm>());
        // A role without an object or a reward form gives null, which the pattern drops; hidden
        // marks are dropped before the hand is asked.
        if (marks.FirstOrDefault(mark => mark is { Node.ActiveInHierarchy: true } && hand.Attempts("take a parcel", mark)) is not { } parcel)
        {
            return false;
        }

        hand.TapInWorld(parcel.Bg.Node);
        return true;
    }
}
