namespace Brindlemark.Game;

/// <summary>Charges that refill over time, also while the game is closed. A tap spends one, and the owner gives the reward.</summary>
public sealed class ElementClickOutputComponent : OutputComponent
{
    /// <summary>The tap cap of a producer that never wears out.</summary>
    public const int NoCap = -1;

    private const long NoRefill = -1;

    private int clickCool;
    private int maxStorageCount;
    private int maxClickRewardCount;
    private Action<int>? rewardChanged;

    /// <summary>When the next charge comes.</summary>
    public long NextRewardTime
    {
        get => Record.clickOutputNextRewardTime;
        private set => Record.clickOutputNextRewardTime = value;
    }

    /// <summary>The charges held.</summary>
    public int StorageRewardCount
    {
        get => Record.clickOutputStorageRewardCount;
        private set
        {
            Record.clickOutputStorageRewardCount = Math.Min(value, maxStorageCount);
            rewardChanged?.Invoke(StorageRewardCount);
        }
    }

    /// <summary>The taps made so far.</summary>
    public int ClickRewardCount
    {
        get => Record.clickRewardCount;
        private set => Record.clickRewardCount = value;
    }

    private bool NeedsRefill => StorageRewardCount < maxStorageCount && !OverLimit(StorageRewardCount);

    public void Init(MergeElement element, int clickCool, int maxStorageCount, Action<int>? rewardChanged, int maxClickRewardCount = NoCap)
    {
        (Element, this.clickCool, this.rewardChanged) = (element, clickCool, rewardChanged);
        (this.maxStorageCount, this.maxClickRewardCount) = (maxStorageCount, maxClickRewardCount);
    }

    /// <summary>Resumes the charges that the owner's record holds; a producer that was just made starts full.</summary>
    public void SetParams(bool madeNow, int clickRewardCount)
    {
        ClickRewardCount = clickRewardCount;
        StorageRewardCount = madeNow ? maxStorageCount : StorageRewardCount;
        CatchUp();
        if (OverLimit())
        {
            Element.OverLimit(showAni: false);
        }

        // A computer that slept has been away as much as one that was switched off.
        GameEntry.Event.Subscribe<GameTimeUpdateEventArgs>(OnGameTimeUpdate);
    }

    /// <summary>The owner's tap. A used-up owner hears of it too, and offers its removal.</summary>
    public void GetReward()
    {
        if (OverLimit())
        {
            Element.GetClickReward();
            return;
        }

        if (StorageRewardCount <= 0 || !Element.GetClickReward())
        {
            return;
        }

        ClickRewardCount++;
        StorageRewardCount--;
        RefreshCountDownTime();
        if (OverLimit())
        {
            Element.OverLimit(showAni: true);
        }
    }

    /// <summary>Whether the producer is used up, or would be after <paramref name="extra"/> more taps.</summary>
    public bool OverLimit(int extra = 0) => maxClickRewardCount != NoCap && ClickRewardCount + extra >= maxClickRewardCount;

    /// <summary>Starts a refill if one is needed and none runs, or stops one that is not needed.</summary>
    public void RefreshCountDownTime()
    {
        if (!NeedsRefill)
        {
            NextRewardTime = NoRefill;
            Element.ShowCountDown(0);
        }
        else if (NextRewardTime == NoRefill)
        {
            NextRewardTime = Now + clickCool;
            Element.ShowCountDown(clickCool);
        }
    }

    /// <summary>Starts the refill over.</summary>
    public void ResetCountDownTime()
    {
        NextRewardTime = NoRefill;
        RefreshCountDownTime();
    }

    protected override void Update()
    {
        if (IsOwnerAtWork && NextRewardTime > 0 && NeedsRefill && NextRewardTime <= Now)
        {
            StorageRewardCount++;
            ResetCountDownTime();
        }
    }

    private void OnGameTimeUpdate(object? sender, GameTimeUpdateEventArgs e)
    {
        if (IsOwnerAtWork)
        {
            CatchUp();
        }
    }

    private void CatchUp()
    {
        if (NextRewardTime != NoRefill && NextRewardTime <= Now)
        {
            var charges = ((Now - NextRewardTime) / clickCool) + 1;
            NextRewardTime += charges * clickCool;
            StorageRewardCount += (int)Math.Min(charges, maxStorageCount);
        }

        RefreshCountDownTime();
        if (NextRewardTime > Now)
        {
            Element.ShowCountDown(NextRewardTime - Now);
        }
    }
}
