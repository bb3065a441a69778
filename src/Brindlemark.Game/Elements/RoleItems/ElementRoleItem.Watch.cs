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
        Later(CutAfter, () =>
        {
            var taken = element.IsOnBoard ? Cut(element) : 0;
            Later(SettleAfterCut, () => Settle(element, taken));
        });
    }

    protected override bool CanBeUsedOn(Element target) => IsPocketWatch && target.ElementState switch
    {
        ElementState.Repairing or ElementState.Lock or ElementState.UnLocking or ElementState.Removeing => true,
        ElementState.Collecting => target is not CollectElement,
        _ => false,
    };

    protected override void UseByDrop(Element target) => UsePocketWatch(target);

    private static void RunDown(Element target, WatchCut cut, Action? then = null)
    {
        target.CountDownTime = cut.To;
        target.TimerForm.ShowSpeedProductTimeAnim(cut.From, cut.To, then);
    }

    /// <summary>Shortens the target's wait and returns the seconds that this costs.</summary>
    private float Cut(Element target)
    {
        WatchCut cut = default;
        switch (target.ElementState)
        {
            case ElementState.Collecting or ElementState.Repairing or ElementState.UnLocking or ElementState.Removeing
                when target.CountDownTime > 0:
                cut = WatchCut.Of(target.CountDownTime, RemainWorkTime);
                RunDown(target, cut);
                break;
            case ElementState.Lock when target is ElementItem or ElementFunctionBuliding:
                cut = WatchCut.Of(target.LockTime, RemainWorkTime);
                RunDown(target, cut, cut.To > 0 ? () => target.ReduceLockTime(cut.Taken) : null);
                break;
        }

        return cut.Taken;
    }

    private void Settle(Element target, float taken)
    {
        HideUseEffect(target);
        RemainWorkTime -= taken;
        if (RemainWorkTime > 0)
        {
            ReturnBeside(target);
        }
        else
        {
            BecomeFirstLevel();
        }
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
