using System.Text.Json.Serialization;

namespace Brindlemark.Game;

// Experience and levels.
public sealed partial class BmUserData
{
    [JsonRequired]
    public int level;

    /// <summary>Experience collected towards the next level.</summary>
    public int exp;

    /// <summary>Experience that the next level takes.</summary>
    public int maxExp;

    /// <summary>Not saved: after a quit the pending lines alone pay what is owed.</summary>
    internal LevelRewards LevelRewards { get; } = new();

    public int Level
    {
        get => level;
        set
        {
            if (level != value)
            {
                level = value;
                TrackingServiceManager.TriggerUserPropertyUpdate(UserProperty.Level, value);
                Fire(new TriggerShopUnlockEventArgs(ShopUnlockKind.Level, value.ToText()));
            }
        }
    }

    /// <summary>Adds experience, unless the release's level cap is reached; the level is checked when the icons have arrived.</summary>
    public void AddExp(int value, Node? orgTransform = null, bool bIsUITrans = false, bool needRefresh = true)
    {
        if (TryStoreExp(value))
        {
            PlayAddExpAnim(value, orgTransform, bIsUITrans, needRefresh);
        }
    }

    /// <summary>Adds experience that flies from a world point.</summary>
    public void AddExp(int value, Vector3 orgPos, bool needRefresh = true)
    {
        if (TryStoreExp(value) && needRefresh)
        {
            CounterShow.Fly(ItemType.Exp, value, orgPos, AddExpfinish);
        }
    }

    /// <summary>Only stores experience, whatever the cap; <see cref="PlayAddExpAnim"/> shows it later.</summary>
    public void AddExpLogic(int value) => exp = Sum(exp, value);

    public void PlayAddExpAnim(int value, Node? orgTransform = null, bool bIsUITrans = false, bool needRefresh = true)
    {
        if (needRefresh)
        {
            CounterShow.Fly(ItemType.Exp, value, CounterShow.Origin(orgTransform, bIsUITrans), AddExpfinish);
        }
    }

    /// <summary>Adds experience whatever the cap and checks the level at once.</summary>
    public void AddExpUnLimit(int value)
    {
        exp = Sum(exp, value);
        AddExpfinish();
    }

    /// <summary>The level-up check. It raises one level at most; a second waits for the next check.</summary>
    public void AddExpfinish(int addExp = 0)
    {
        if (exp >= maxExp && Tables.Level.Has(level + 1))
        {
            exp -= maxExp;
            Level++;
            if (DataAnalyticsManager.trackLvList.Contains(level))
            {
                DataAnalyticsManager.ReportMilestone("reach_level", level);
            }

            AnnounceLevel(hasRisen: true);
        }

        Fire(new UpdateUserExpEventArgs(exp, maxExp));
    }

    /// <summary>Makes up for the check that a quit has cut off while the experience was still in flight.</summary>
    public void RecoverLevelUp()
    {
        if (exp >= maxExp)
        {
            AddExpfinish();
        }
    }

    /// <summary>Moves the level directly, for the developer panel.</summary>
    public void AddLevel(int value)
    {
        var before = level;
        Level += value;
        exp = 0;
        Level = ClampLevel(level);
        AnnounceLevel(hasRisen: level > before);
    }

    private static int ClampLevel(int level) => Math.Clamp(level, 1, Tables.Level.Count);

    private bool TryStoreExp(int value)
    {
        if (value > 0 && ReleaseControlManager.Instance.IsMaxLevel())
        {
            return false;
        }

        exp = Sum(exp, value);
        return true;
    }

    private void AnnounceLevel(bool hasRisen)
    {
        LevelRewards.Add(hasRisen ? Tables.Level[level - 1] : null);
        Log.Info($"level:{level}");
        UIFormStateManger.Instance.PushState(UIFormStateType.UpgradeFinishFormState);
        maxExp = Tables.Level[level].Exp;
        Fire(new UserLevelupEventArgs(level, exp, maxExp));
        Fire(new UnLockSystemEventArgs(UnlockKind.LevelReached, level));
        Fire(new TriggerGuiderEventArgs(GuideTrigger.LevelReached, level.ToText()));
        Fire(new UnlockAreaEventArgs(AreaUnlockSubType.Level));
        TaskController.Instance.RefreshTaskList(true);
        UserAllDataManager.Instance.SaveAsy();
    }
}
