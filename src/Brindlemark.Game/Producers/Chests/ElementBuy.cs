namespace Brindlemark.Game;

/// <summary>A bought item: it holds a first gift, and then pays out again and again on a timer.</summary>
public sealed class ElementBuy : ProducerElement
{
    public DRElementBuy DrElementBuy => (DRElementBuy)Row;

    protected override bool CanLeadMerge => true;

    public override bool CanProduce() => !CellText.IsNone(DrElementBuy.ProductNum);

    public override void RefreshLockState(bool needAni)
    {
        var wasFogged = IsLock;
        base.RefreshLockState(needAni);

        // Before its start, an element only follows the fog as the saved board is laid out.
        if (HasStarted && wasFogged && !IsLock)
        {
            GetFirstGetRewards();
        }
    }

    public override void OnClickElement()
    {
        // While a countdown runs the tap leaves the selection as it is.
        if (ElementState == ElementState.None)
        {
            return;
        }

        if (ElementState == ElementState.RewardNotGet)
        {
            GetReward();
        }

        Map.Instance.UnSelectElement();
    }

    /// <summary>Grants the currencies, and places the elements as far as there is room.</summary>
    public override void GetReward()
    {
        if (ElementState != ElementState.RewardNotGet || Cell is not { CellPos: var from })
        {
            return;
        }

        GrantCurrencies();
        CollectReward.HandOut(reward => Delivery.Fly(reward, from), tryEveryKey: true);
        GameEntry.Sound.PlayUISound(UiSound.CollectReward);
        ShowActivatingEff();
        SetRewardFormEnable(HasReward());
        if (!HasReward())
        {
            ElementState = ElementState.None;
            Produce();
        }
    }

    public override void CountDownOver() => Offer(DrElementBuy.ProductNum);

    protected override void StartProducer()
    {
        GameEntry.LGlobaData.GetElement(this);
        if (StoreElementState == ElementState.UnStored)
        {
            GetFirstGetRewards();
        }
        else if (ElementState == ElementState.RewardNotGet)
        {
            SetRewardFormEnable(true);
        }
        else if (!IsLock)
        {
            StartCountDown(StoreCountDownTime, showTimerForm: false);
        }
    }

    /// <summary>
    /// The first gift, once the helper stands in the open. One without a gift starts no timer now; saved with no time left, it
    /// has its timed rewards at its next start.
    /// </summary>
    private void GetFirstGetRewards()
    {
        if (!IsLock && !CellText.IsNone(DrElementBuy.ExtraReward))
        {
            Offer(DrElementBuy.ExtraReward);
        }
    }

    private void Produce()
    {
        if (CanProduce() && ElementState == ElementState.None)
        {
            StartCountDown(DrElementBuy.ProductCD, showTimerForm: false);
        }
    }

    private void Offer(string rewards)
    {
        ElementState = ElementState.RewardNotGet;
        CollectReward = [];
        CollectReward.AddCounts(RewardEntry.ParseList(rewards, ';'));
        SetRewardFormEnable(HasReward());
    }

    private void GrantCurrencies()
    {
        foreach (var (key, count) in CollectReward?.ToList() ?? [])
        {
            var (id, kind, _) = ElementKey.Parse(key);
            if (!GameEntry.UtilityTools.NeedCell(kind))
            {
                CollectReward!.Remove(key);
                GameEntry.UtilityTools.GetReward(kind, id, count, Node);
            }
        }
    }
}
