namespace Brindlemark.Game;

// The pocket watch holds a store of seconds that it takes off other elements' countdowns.
public sealed partial class ElementRoleItem
{
    private const float CutAfter = 0.7f;
    private const float SettleAfterCut = 1.2f;

    /// <summary>The seconds left in the watch.</summary>
    public float RemainWorkTime
    {
        get;
        private set => field = CellElementData.storeCountDownTime = value;
    }

    /// <summary>The saved store; 0 or less for a full one.</summary>
    public float StoreRemainWorkTime { get; set; }

    public override void Restore(CellElementData record)
    {
        base.Restore(record);
        StoreRemainWorkTime = record.storeCountDownTime;
    }

    public override void Delete(float delay, bool needAni)
    {
        base.Delete(delay, needAni);
        ElementGenerator.Instance.RemoveHighestPocketWatchs(this);
    }

    /// <summary>Flies to the element and cuts its countdown. Refused while another use of this watch runs.</summary>
    public void UsePocketWatch(Element element, bool isNeedMoveToTaget = true)
    {
        if (IsInUse || !IsOnBoard)
        {
            return;
        }

        BeginUse(element, shrinkFrom: 0.3f, shrinkSeconds: 0.4f);
        MarkWatchTargets(false);
        ReportWatchGuideStep();
        Later(CutAfter, () => Spend(element));
    }

    protected override bool CanBeUsedOn(Element target) => IsPocketWatch && target.ElementState switch
    {
        ElementState.Repairing or ElementState.Lock or ElementState.UnLocking or ElementState.Removeing => true,
        ElementState.Collecting => target is not CollectElement,
        _ => false,
    };

    protected override void UseByDrop(Element target) => UsePocketWatch(target);

    /// <summary>Shortens the target's wait and returns the seconds that this costs.</summary>
    private float Cut(Element target)
    {
        // A wonder opens in a moment once started; the watch pays for as much of its lock as it holds, and starts it.
        if (target is ElementWonderItem { ElementState: ElementState.Lock } wonder)
        {
            var store = RemainWorkTime;
            var taken = WatchCut.Of(wonder.LockTime, store).Taken;
            wonder.ReduceLockTime(store);
            return taken;
        }

        // A lock is cut as the countdown that opens it, which is saved from this moment on.
        if (target is (ElementItem or ElementFunctionBuliding) and { ElementState: ElementState.Lock })
        {
            target.Activate();
        }

        var isWaiting = target.ElementState
            is ElementState.Collecting or ElementState.Repairing or ElementState.UnLocking or ElementState.Removeing;
        if (!isWaiting || target.CountDownTime <= 0)
        {
            return 0;
        }

        var cut = WatchCut.Of(target.CountDownTime, RemainWorkTime);
        target.CountDownTime = cut.To;
        target.TimerForm.ShowSpeedProductTimeAnim(cut.From, cut.To, callback: null);
        return cut.Taken;
    }

    /// <summary>Cuts and pays in one step, so that no save holds one without the other; only the look waits for the timer.</summary>
    private void Spend(Element target)
    {
        RemainWorkTime -= target.IsOnBoard ? Cut(target) : 0;
        // The swirl stays while the watch settles, and a while after.
        HideUseEffect(target, delay: SettleAfterCut);
        if (RemainWorkTime > 0)
        {
            Later(SettleAfterCut, () => ReturnBeside(target));
            return;
        }

        var first = BecomeFirstLevel();
        first.ShowAfter(SettleAfterCut, first.AppearAnimation);
    }

    private void InitRemainWorkTime()
    {
        if (IsPocketWatch)
        {
            RemainWorkTime = StoreRemainWorkTime > 0 ? StoreRemainWorkTime : DrElementRoleItem.CanWorkTime;
        }
    }

    private void MarkWatchTargets(bool show)
    {
        if (!IsPocketWatch)
        {
            return;
        }

        foreach (var element in ElementGenerator.Instance.OnCountDownTimeElements)
        {
            element.SetSpeedUpEnable(show);
        }
    }
}
