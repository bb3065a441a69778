namespace Brindlemark.Game;

// Grants, and the checks that lead to a shop.
public sealed partial class UserDataManager
{
    /// <summary>Below this much energy, the first spend starts the energy guide instead.</summary>
    private const int EnergyGuideThreshold = 16;

    /// <summary>The next area to open. Setting it tells the unlocks and the tutorial of the area before it.</summary>
    public int UnLockedAra
    {
        get => GetUserData().unlockedArea;
        set
        {
            GetUserData().UnlockedArea = value;
            var opened = value - 1;
            GameEntry.Event.Fire(this, new UnLockSystemEventArgs(UnlockKind.AreaOpened, opened));
            GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(GuideTrigger.AreaOpened, opened.ToText()));
            GameEntry.Event.Fire(this, new FinishGuiderStepEventArgs(StepFinish.AreaOpened, opened.ToText()));
        }
    }

    /// <summary>Grants one currency.</summary>
    public void AddReward(RewardType rewardType, int value, Node? orgTransform = null, bool bIsUITrans = false, bool needRefresh = true) =>
        GetUserData().AddReward(rewardType, value, orgTransform, bIsUITrans, needRefresh);

    /// <summary>Grants a currency, or returns a board element for the caller to place.</summary>
    public ShopRewardInfo? AddReward(
        ItemType itemType, int id, int value, Node? orgTransform = null, bool bIsUITrans = false, bool needRefresh = true)
    {
        if (itemType is ItemType.ElementItem or ItemType.ElementProp or ItemType.ElementBox or ItemType.ElementWonderItem
            or ItemType.ElementPlant or ItemType.ElementCrop or ItemType.ElementBuy)
        {
            return new ShopRewardInfo(itemType, id, value);
        }

        AddReward((RewardType)itemType, value, orgTransform, bIsUITrans, needRefresh);
        return null;
    }

    /// <summary>Reads a currency reward text such as "1_100|2_5", and grants it when asked.</summary>
    public OrderedDictionary<RewardType, int> handleReward(string rewardstr, bool addReward2User)
    {
        OrderedDictionary<RewardType, int> rewards = [];
        foreach (var (kind, _, amount) in RewardEntry.ParseCurrencies(rewardstr))
        {
            var type = (RewardType)kind;
            rewards[type] = rewards.GetValueOrDefault(type) + amount;
            if (addReward2User)
            {
                AddReward(type, amount);
            }
        }

        return rewards;
    }

    /// <summary>Whether the player can pay; if not, the diamond shop opens.</summary>
    public bool CheckDiamond(double diamond) => Require(diamond <= GetUserData().diamond, UIFormId.DiamondShopForm, open: true);

    /// <summary>Whether the player can pay; if not, the shop opens when asked.</summary>
    public bool CheckCoin(double coin, bool open = true) => Require(coin <= GetUserData().coin, UIFormId.ShopForm, open);

    /// <summary>
    /// Whether the player can spend the energy; if not, the energy guide starts the first time and the energy shop
    /// opens later.
    /// </summary>
    public bool CheckPower(int power, Element? element, bool open = true)
    {
        var energy = GetUserData().energy;
        var runningLow = energy < EnergyGuideThreshold || power >= energy;
        if (power > 0 && runningLow && !NewUserGuideManager.Instance.GuideIsFinish(GuideId.FirstEnergy))
        {
            GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(GuideTrigger.EnergyShort) { TriggerGuideElement = element });
            GameEntry.Event.Fire(this, new UnLockSystemEventArgs(UnlockKind.EnergyShort));
            return false;
        }

        return Require(energy >= power, UIFormId.LifeShopForm, open);
    }

    /// <summary>Pays an area's wonder-point price, once; false when the player has too few points.</summary>
    public bool PointBuyArea(int point, int areaId)
    {
        var user = GetUserData();
        if (user.wonderPoint < point)
        {
            return false;
        }

        if (!user.pointBuyArea.Contains(areaId))
        {
            user.AddWonderPoint(-point);
            user.pointBuyArea.Add(areaId);
        }

        return true;
    }

    public void AddBuyEnergyCostDiamondCount(int value) => GetUserData().BuyEnergyCostDiamondCount += value;

    public void AddBuySpeedupCostDiamondCount(int value) => GetUserData().BuySpeedupCostDiamondCount += value;

    public void AddWatchAdTotal(int value) => GetUserData().WatchAdTotal += value;

    private static bool Require(bool enough, UIFormId shop, bool open)
    {
        if (!enough && open)
        {
            GameEntry.UI.OpenUIForm(shop);
        }

        return enough;
    }
}
