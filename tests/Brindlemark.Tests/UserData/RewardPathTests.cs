namespace Brindlemark.Tests;

// The manager's grants by reward type and by item type, reward texts, and the checks that lead to a shop.
public sealed class RewardPathTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();

    private static BmUserData User => GameEntry.User;

    public void Dispose() => game.Dispose();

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
        User.energy = energy;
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
        Assert.Equal(!guided && !enough, game.IsOpen<LifeShopForm>());
    }
}
