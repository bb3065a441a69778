namespace Brindlemark.Game;

/// <summary>Sends kites across the board that offer a choice of rewards for a video; better ones to a player who keeps passing.</summary>
public sealed class AdFloatObjectManager() : VideoFloatingManager<AdFloatObjectManager>(Kind)
{
    public const int Choices = 3;

    private static readonly FloatingKind Kind = new(
        "AdFloatObject",
        "float_kite",
        FloatingSetting.AdFirstDelay,
        FloatingSetting.AdDelays,
        FloatingSetting.AdDailyCap,
        DayCheckSeconds: 60);

    private RewardEntry[] commonPool = [];
    private RewardEntry[] goodPool = [];
    private int notWatchAdCount;

    protected override FloatingObjectType Type => FloatingObjectType.CommonAd;

    protected override string LogName => "Ad Floating";

    protected override ref long DayEnd => ref User.adFloatingObjectRefreshTime;

    protected override ref int RewardsToday => ref User.adFloatingObjectRewardCountToday;

    protected override ref int BatchesToday => ref User.adFloatingObjectRefreshCountToday;

    /// <summary>Pick-ups and plants are offered from the start, everything else once it has been discovered.</summary>
    public static bool IsAlwaysOffered(RewardEntry reward) => reward.Type is ItemType.ElementProp or ItemType.ElementPlant;

    public override void Init()
    {
        base.Init();
        TransRewardsConifg();
    }

    /// <summary>Reads both pools. An item discovered later joins them at the next start.</summary>
    public void TransRewardsConifg()
    {
        commonPool = ReadPool(FloatingSetting.CommonPool);
        goodPool = ReadPool(FloatingSetting.GoodPool);
    }

    /// <summary>
    /// Fills a kite's rewards with three different entries of its pool, in the order drawn: the common pool until so many
    /// batches have gone by without a watched video, the good one after.
    /// </summary>
    public void GetAdRewardItemData(List<RewardEntry> rewards, out bool isCommonAdRewards)
    {
        isCommonAdRewards = notWatchAdCount < FloatingSetting.BatchesBeforeGoodPool.Number();
        rewards.AddRange((isCommonAdRewards ? commonPool : goodPool).OrderBy(_ => Rng.Value).Take(Choices));
        if (rewards.Count < Choices)
        {
            // A kite may carry fewer choices; the data is meant to give it three.
            Log.Warning("not enough ad floats");
        }
    }

    /// <summary>A batch counts even when some of it, or all, found no path.</summary>
    protected override bool SpawnBatch()
    {
        var pool = notWatchAdCount < FloatingSetting.BatchesBeforeGoodPool.Number() ? commonPool : goodPool;
        var count = pool.Length == 0 ? 0 : FloatingUtil.Draw(FloatingSetting.AdSmallestBatch, FloatingSetting.AdLargestBatch);
        for (var i = 0; i < count; i++)
        {
            List<RewardEntry> rewards = [];
            GetAdRewardItemData(rewards, out var isCommon);
            Spawn(kite => GameEntry.UI.OpenUIForm(
                UIFormId.AdFloatingObjWatchAdForm,
                new FloatingObjWatchAdFormParams([.. rewards], isCommon, () => OnWatched(kite), kite.Node.Position)));
        }

        notWatchAdCount++;
        return true;
    }

    private static RewardEntry[] ReadPool(FloatingSetting pool) => Array.FindAll(
        RewardEntry.ParseList(pool.Text()), reward => IsAlwaysOffered(reward) || Utils.IsItemUnlocked(reward.Type, reward.Id, true));

    private void OnWatched(FloatingObject kite)
    {
        notWatchAdCount = 0;
        UseUp(kite);
    }
}
