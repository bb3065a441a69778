namespace Brindlemark.Game;

/// <summary>The sign of a locked area: it shows what the area asks for and takes the payment of wonder points.</summary>
public sealed partial class AreaLock : Component
{
    private const float PadlockSeconds = 2;
    private const float ActivityFadeSeconds = 0.3f;

    private DRArea? area;

    /// <summary>The figure that the gauge shows at rest, from which the next count starts.</summary>
    private int oriPoints;

    private Tween? count;

    /// <summary>That the wonder points suffice has been announced.</summary>
    private bool isLocked;

    private IDisposable? figureUpdates;

    /// <summary>The gauge has glowed: the player has been shown that the points suffice.</summary>
    private bool isAffordableShown;

    /// <summary>The cell that the sign stands on; its area is the one the sign speaks for.</summary>
    public Cell? Cell
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    private static AreaLockManager Areas => AreaLockManager.Instance;

    private static BmUserData User => GameEntry.User;

    private int AreaId => Cell?.Area ?? 0;

    private string AreaText => AreaId.ToText();

    private bool IsActivity => Areas.IsActivityArea(AreaId);

    /// <summary>The share of a goal that is reached; a goal of nothing is always reached.</summary>
    public static float GetProgress(float current, float total) => total <= 0 ? 1 : Math.Min(current / total, 1);

    /// <summary>Whether a gauge is counting.</summary>
    public bool IsPlayAni() => count is { IsActive: true };

    public void Refresh()
    {
        lock1Icon.Active = lock2Icon.Active = finishlock.Active = orderGauge.Node.Active = comingSoon.Active = false;
        area = Tables.Area.Find(AreaId);
        if (area is null)
        {
            Log.Warning($"cell.Area = null, cell.Area is {AreaId}");
            return;
        }

        if (IsActivity)
        {
            RefreshOrderAreaLockState();
        }
        else
        {
            UpdateUnLockText(area);
        }

        RefreshCaption();
    }

    /// <summary>Shows the sign's present state; with <paramref name="doAni"/> it plays what the player has already achieved.</summary>
    public void RefreshLockState(bool doAni)
    {
        if (IsActivity)
        {
            RefreshOrderAreaLockState();
        }
        else if (area is not null)
        {
            RefreshNormalLockState(doAni);
        }
    }

    public void ShowUnlockAni() => RefreshNormalLockState(doAni: false);

    /// <summary>Queues the sign's reaction to a passed check. False when there is nothing new to show the player.</summary>
    public bool CheckFinishLock(AreaUnlockSubType subType)
    {
        var isAboutPoints = subType == AreaUnlockSubType.WonderPont;
        if (area is null || (isAboutPoints && isLocked))
        {
            OnRefreshUserWonderPoint();
            return false;
        }

        if (Areas.CheckAreaLock(AreaId, subType))
        {
            isLocked |= isAboutPoints;
            lock1Icon.Active = false;
            UIFormStateManger.Instance.PushState(UIFormStateType.UnlockAreaState, this);
        }

        return true;
    }

    public void OnNotifyAreaUnLock()
    {
        if (IsActivity)
        {
            PlayOrderScoreAni(
                needAni: true, () => GameEntry.Event.Fire(this, new FinishGuiderStepEventArgs(StepFinish.AreaNoticeEnded, AreaText)));
        }
        else if (!lock2Ani.Enabled && Areas.CheckAreaLock(AreaId, AreaUnlockSubType.Level))
        {
            StartRoutine(OpenPadlock());
        }
        else
        {
            OnProgressRefreshUserWonderPoint();
        }
    }

    /// <summary>Takes the sign down as its area opens. An activity area is paid for here.</summary>
    public void Delete()
    {
        if (!IsActivity)
        {
            Node.Destroy();
            return;
        }

        figureUpdates?.Dispose();
        User.AddOrderScore(-Math.Max(area!.OrderPoints, 0));
        orderGauge.Dissolve();
        Node.Destroy(ActivityFadeSeconds);
    }

    protected override void OnStart()
    {
        var events = GameEntry.Event;
        if (IsActivity)
        {
            figureUpdates = events.Subscribe<UpdateUserOrderScoreFinalEventArgs>(_ => OnRefreshUserOrderScore(), this);
            oriPoints = User.orderScore;
            orderGauge.Appear();
        }
        else
        {
            figureUpdates = events.Subscribe<UpdateUserWonderPointFinalEventArgs>(_ => OnProgressRefreshUserWonderPoint(), this);
            oriPoints = User.wonderPoint;
        }

        events.Subscribe<OpenSoftGuiderEventArgs>(OpenSoftGuideEvent, this);
        Scheduler.Every(CaptionPeriod, RefreshCaption, Node, firstAfter: 0);
    }

    private void OpenSoftGuideEvent(OpenSoftGuiderEventArgs e) => pointArrow.Active |= e.Type == SoftHint.AreaSign && e.Param == AreaText;

    private void UpdateUnLockText(DRArea row)
    {
        lock1Icon.Active = row.CastleStep > 0;
        lock2Icon.Active = row.UserLevel > 0;
        comingSoon.Active = AreaLockManager.IsComingSoon(row);
        lv.Text = row.UserLevel.ToText();
        OnRefreshUserWonderPoint();
        oriPoints = User.wonderPoint;
    }

    private void RefreshNormalLockState(bool doAni)
    {
        OnRefreshUserWonderPoint();
        if (doAni)
        {
            ShowPadlock(closed: true);
            OnNotifyAreaUnLock();
            return;
        }

        if (Areas.IsCurrentAreaCanLock(AreaId))
        {
            lock2Icon.Active = false;
            finishlock.Active = true;
        }

        ShowPadlock(closed: !Areas.CheckAreaLock(AreaId, AreaUnlockSubType.Level));
    }

    /// <summary>A closed padlock stands still; its animator being on is what says that it has been opened.</summary>
    private void ShowPadlock(bool closed)
    {
        lock2Ani.Node.Active = closed;
        lock2Ani.Enabled = !closed;
        RefreshCaption();
    }

    private IEnumerable<Wait> OpenPadlock()
    {
        lock2Ani.Node.Active = lock2Ani.Enabled = true;
        yield return Wait.Seconds(PadlockSeconds);
        ShowPadlock(closed: false);
        GlowIfAffordable();
        if (wonderGauge.Node.Active)
        {
            OnNotifyAreaUnLock();
        }
        else
        {
            ShowUnlockAni();
        }
    }

    /// <summary>Runs a gauge from its resting figure to a new one.</summary>
    private void CountTo(int figure, float seconds, Action<float> show, Action done)
    {
        count?.Kill();
        count = Tween.Number(oriPoints, figure, seconds, show, this).OnComplete(done);
        oriPoints = figure;
    }
}
