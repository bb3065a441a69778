/*
 * Calls UserDataManager's grants, reward texts and balance checks and looks at what reaches the
 * player record and which form or guide opens. Each test first sets the balances it depends on
 * directly in the record. Checks that can open a form are followed by a wait before the open forms
 * are examined. The area test collects several event types in one list to compare their order.
 */
namespace Brindlemark.Tests;

// The manager's grants by reward type and by item type, reward texts, and the checks that lead to a shop.
public sealed class RewardPathTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();

    private static BmUserData User => GameEntry.User;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Element items and element purchases come back as a reward for the caller to place, while a
    /// coin grant is paid at once and returns null. Tool, castle item and rain return null too, and
    /// leave coins and tools at 0.
    /// </summary>
    [Theory]
    [InlineData(ItemType.ElementItem, true, 0)]
    [InlineData(ItemType.ElementBuy, true, 0)]
    [InlineData(ItemType.Tool, false, 0)]
    [InlineData(ItemType.ElementCastleItem, false, 0)]
    [InlineData(ItemType.Rain, false, 0)]
    [InlineData(ItemType.Coin, false, 7)]
    public void A_grant_by_item_type_pays_a_currency_or_hands_back_an_element(ItemType type, bool handedBack, int coins)
    {
        (User.coin, User.tool) = (0, 0);

        var reward = UserDataManager.Instance.AddReward(type, 10101, 7);

        Assert.Equal(handedBack, reward is not null);
        if (reward is not null)
        {
            Assert.Equal(((int)type, 10101, 7, false), (reward.RewardType, reward.RewardId, reward.RewardCount, reward.isLock));
        }

        Assert.Equal((coins, 0), (User.coin, User.tool));
    }

    /// <summary>
    /// The text holds entries split by "|", each a type and a count joined by "_": "1_100|2_5"
    /// reads as 100 coins and 5 diamonds. The entries are returned either way; the balances change
    /// only when the grant is asked for.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 5)]
    [InlineData(false, 0, 0)]
    public void A_reward_text_is_read_and_granted_when_asked(bool grant, int coins, int diamonds)
    {
        (User.coin, User.diamond) = (0, 0);

        var read = UserDataManager.Instance.handleReward("1_100|2_5", grant);

        Assert.Equal([(RewardType.COIN, 100), (RewardType.DIAMOND, 5)], read.Select(entry => (entry.Key, entry.Value)));
        Assert.Equal((coins, diamonds), (User.coin, User.diamond));
    }

    /// <summary>
    /// The shown score must agree with the stored one after the wait, so the display does not lag
    /// behind the grant.
    /// </summary>
    [Fact]
    public void Order_score_by_reward_type_is_added_without_a_flight()
    {
        User.orderScore = 0;
        UserDataManager.Instance.AddReward(RewardType.ORDER_SCORE, 5);
        game.Wait(1);
        Assert.Equal((5, 5), (User.orderScore, User.ShownOrderScore));
    }

    // Before the first energy guide, running low starts that guide in place of the shop.
    [Theory]
    [InlineData(15, 1, false, true, false)]
    [InlineData(16, 16, false, true, false)]
    [InlineData(40, 1, false, false, true)]
    [InlineData(40, 41, true, false, false)]
    [InlineData(40, 40, false, true, false)]
    public void Checking_energy(int energy, int power, bool guideDone, bool guided, bool enough)
    {
        // Having enough for the price is not sufficient while the guide is still due: 15 with a
        // price of 1 and 40 with a price of 40 both start it and return false, whereas 40 with a
        // price of 1 passes.
        User.energy = energy;
        // Removed first so that each row starts from a known state, whatever the new player's
        // record holds.
        User.finishGuider.Remove(GuideId.FirstEnergy);
        if (guideDone)
        {
            User.finishGuider.Add(GuideId.FirstEnergy);
        }

        var triggers = Heard.Events<TriggerGuiderEventArgs>();
        var unlocks = Heard.Events<UnLockSystemEventArgs>();

        Assert.Equal(enough, UserDataManager.Instance.CheckPower(power, null));
        game.Wait(1);

        Assert.Equal(guided, triggers.Exists(trigger => trigger.Type == GuideTrigger.EnergyShort));
        Assert.Equal(guided, unlocks.Exists(unlock => unlock.Type == UnlockKind.EnergyShort));
        // The shop is the remaining outcome: it must open when the check fails without starting
        // the guide, and stay closed otherwise.
        Assert.Equal(!guided && !enough, game.IsOpen<LifeShopForm>());
    }

    [Fact]
    public void Opening_an_area_through_the_manager_tells_the_shop_the_unlocks_and_the_tutorial_in_order()
    {
        // One list for the four event types keeps the order in which they are heard across types.
        List<GameEventArgs> heard = [];
        GameEntry.Event.Subscribe<TriggerShopUnlockEventArgs>(heard.Add);
        GameEntry.Event.Subscribe<UnLockSystemEventArgs>(heard.Add);
        GameEntry.Event.Subscribe<TriggerGuiderEventArgs>(heard.Add);
        GameEntry.Event.Subscribe<FinishGuiderStepEventArgs>(heard.Add);
        var next = User.unlockedArea + 1;

        UserDataManager.Instance.UnLockedAra = next;
        game.Step();

        // The events carry the area just opened, one below the new value: setting 3 announces 2.
        var opened = (next - 1).ToText();
        // Unlock events of other types are filtered out, so only the area's own unlock takes part
        // in the comparison.
        Assert.Equal(
            [new TriggerShopUnlockEventArgs(9, opened), new UnLockSystemEventArgs(4, next - 1), new TriggerGuiderEventArgs(3, opened), new FinishGuiderStepEventArgs(8, opened)],
            heard.Where(e => e is not UnLockSystemEventArgs { Type: not 4 }));
        Assert.Equal(next, UserDataManager.Instance.UnLockedAra);
    }

    // Short of diamonds the diamond shop opens; short of coins the coin shop, unless told not to.
    [Theory]
    [InlineData("diamond", 10, 10, true, true, false)]
    [InlineData("diamond", 11, 10, true, false, true)]
    [InlineData("coin", 10, 10, true, true, false)]
    [InlineData("coin", 11, 10, true, false, true)]
    [InlineData("coin", 11, 10, false, false, false)]
    public void Checking_a_price_opens_its_shop_only_when_short(string currency, double price, int balance, bool open, bool enough, bool opened)
    {
        (User.diamond, User.coin) = (balance, balance);

        // A balance equal to the price is enough, as 10 against 10 shows. Only the coin check
        // takes the flag that keeps its shop closed; with it off, a shortage is reported by the
        // result alone.
        var result = currency == "diamond" ? UserDataManager.Instance.CheckDiamond(price) : UserDataManager.Instance.CheckCoin(price, open);
        game.Wait(1);

        Assert.Equal(enough, result);
        Assert.Equal(opened, currency == "diamond" ? game.IsOpen<DiamondShopForm>() : game.IsOpen<ShopForm>());
    }
}
