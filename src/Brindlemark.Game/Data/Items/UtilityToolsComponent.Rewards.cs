namespace Brindlemark.Game;

public sealed partial class UtilityToolsComponent
{
    /// <summary>Whether a reward of this kind has to find a free cell instead of going straight to the player.</summary>
    public bool NeedCell(ItemType itemType) => itemType is not (ItemType.Coin or ItemType.Diamond or ItemType.Life or ItemType.OrderScore);

    /// <summary>Grants one entry of a reward text, "type_id_count". An empty text grants nothing.</summary>
    public ShopRewardInfo? GetReward(string? reward, Node? origin = null, bool bIsUITrans = false, UIFormId formId = UIFormId.Undefined) =>
        string.IsNullOrEmpty(reward) ? null : GetReward(RewardEntry.Parse(reward), origin, bIsUITrans, formId);

    public ShopRewardInfo? GetReward(
        RewardEntry reward, Node? origin = null, bool bIsUITrans = false, UIFormId formId = UIFormId.Undefined) =>
        GetReward(reward.Type, reward.Id, reward.Count, origin, bIsUITrans, formId);

    public ShopRewardInfo? GetReward(
        RewardData? reward, Node? origin = null, bool bIsUITrans = false, UIFormId formId = UIFormId.Undefined) =>
        reward is null ? null : GetReward(reward.ItemType, reward.Id, reward.Num, origin, bIsUITrans, formId);

    /// <summary>
    /// Grants coins, diamonds, energy, order score or rain at once. A board element is not placed: it is announced to the
    /// form that collects it, and returned. Other kinds, experience and wonder points among them, are not granted here.
    /// </summary>
    public ShopRewardInfo? GetReward(
        ItemType itemType, int itemId, int itemCount, Node? origin = null, bool bIsUITrans = false, UIFormId formId = UIFormId.Undefined)
    {
        if (IsGrantedAsElement(itemType))
        {
            var reward = new ShopRewardInfo(itemType, itemId, itemCount);
            GameEntry.Event.Fire(this, new BuyShopItemEventArgs(reward, origin?.Position ?? Vector3.Zero, formId));
            return reward;
        }

        if (itemType == ItemType.Rain)
        {
            WeatherManager.Instance.ForceEnterWeather(itemCount);
        }
        else if (!NeedCell(itemType))
        {
            UserDataManager.Instance.AddReward((RewardType)itemType, itemCount, origin, bIsUITrans);
        }

        return null;
    }

    /// <summary>Grants the coins, diamonds and energy of a currency reward text, "type_amount|...".</summary>
    public void ReceiveReward(string reward)
    {
        foreach (var entry in RewardEntry.ParseCurrencies(reward).Where(entry => entry.Type is >= ItemType.Coin and <= ItemType.Life))
        {
            GetReward(entry);
        }
    }

    /// <summary>
    /// A reward entry with its <see cref="ChainPlaceholder"/> replaced by an element; any other entry is returned as it is.
    /// Null when no chain has the level that the placeholder asks for: the caller skips such an entry.
    /// </summary>
    public string? GetRealReward(string reward)
    {
        if (ChainPlaceholder.Parse(reward) is not { } placeholder)
        {
            return reward;
        }

        var candidates = placeholder.Candidates(
            Tables.ElementsOf(placeholder.Kind).Cast<ChainRow>(),
            (row, lowerLevel) => Utils.IsItemUnlocked(row.Kind, row.Id, lowerLevel));
        if (candidates.Count == 0)
        {
            Log.Error($"No chain has an element for the reward '{reward}'.");
            return null;
        }

        return new RewardEntry(placeholder.Kind, Rng.Pick(candidates).Id, placeholder.Count).ToString();
    }

    /// <summary>Whether a reward of this kind is a board element that a bubble can hold.</summary>
    internal static bool IsGrantedAsElement(ItemType itemType) =>
        itemType is (>= ItemType.ElementItem and <= ItemType.ElementRoleItem)
            or ItemType.ElementCastle or ItemType.ElementCrop or ItemType.ElementBuy;
}
