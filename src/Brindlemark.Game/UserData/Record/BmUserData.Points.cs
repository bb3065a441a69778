namespace Brindlemark.Game;

// Wonder points and order score: the two currencies that open areas.
public sealed partial class BmUserData
{
    public int wonderPoint;
    public int orderScore;

    private float orderScoreNotShown;

    public int WonderPoint
    {
        get => wonderPoint;
        set
        {
            if (wonderPoint == value)
            {
                return;
            }

            if (wonderPoint == 0)
            {
                Fire(new UnLockSystemEventArgs(UnlockKind.FirstWonderPoints));
            }

            wonderPoint = value;
            TrackingServiceManager.TriggerUserPropertyUpdate(UserProperty.WonderPoint, value);
        }
    }

    /// <summary>The order score for counters to display: it trails <see cref="orderScore"/> while a gain counts up.</summary>
    public int ShownOrderScore => CounterShow.Floor(orderScore, orderScoreNotShown);

    /// <summary>Adds wonder points without a flight.</summary>
    public void AddWonderPoint(int amount, bool needAni)
    {
        StoreWonderPoints(amount);
        if (needAni)
        {
            AddWonderPointFinish(amount, playSound: false);
            return;
        }

        Fire(new UpdateUserWonderPointEventArgs(wonderPoint));
        Fire(new UnlockAreaEventArgs(AreaUnlockSubType.WonderPont));
    }

    public void AddWonderPoint(int amount, Node? orgTransform = null, bool bIsUITrans = false, bool needRefresh = true)
    {
        StoreWonderPoints(amount);
        if (needRefresh)
        {
            Vector3? origin = CounterShow.Origin(orgTransform, bIsUITrans);
            CounterShow.Fly(ItemType.WonderPoint, amount, origin, _ => AddWonderPointFinish(amount, origin is not null && bIsUITrans));
        }
    }

    /// <summary>Shows a change of wonder points that is already stored.</summary>
    public void AddWonderPointFinish(int amount, bool playSound)
    {
        CounterShow.PlaySound(playSound);
        CounterShow.CountUp(amount, left => Fire(new UpdateUserWonderPointEventArgs(CounterShow.Floor(wonderPoint, left))), () =>
        {
            if (amount > 0)
            {
                Fire(new UnlockAreaEventArgs(AreaUnlockSubType.WonderPont));
            }
        });
    }

    /// <summary>Adds order score that flies from a point; the zero point means no flight.</summary>
    public void AddOrderScore(int count, Vector3 startPos = default, bool bIsUITrans = false, bool needRefresh = true)
    {
        orderScore = Sum(orderScore, count);
        if (count > 0)
        {
            Fire(new UnlockAreaEventArgs(AreaUnlockSubType.OrderScore));
        }

        if (needRefresh)
        {
            Vector3? origin = startPos == Vector3.Zero ? null : CounterShow.Origin(startPos, bIsUITrans);
            CounterShow.Fly(ItemType.OrderScore, count, origin, _ => AddOrderScoreFinish(count, origin is not null && bIsUITrans));
        }
    }

    /// <summary>Shows a change of order score that is already stored.</summary>
    public void AddOrderScoreFinish(int count, bool playSound)
    {
        CounterShow.PlaySound(playSound);
        CounterShow.CountUp(count, left =>
        {
            orderScoreNotShown = left;
            Fire(new UpdateUserOrderScoreFinalEventArgs());
        });
    }

    private void StoreWonderPoints(int amount)
    {
        WonderPoint = Sum(wonderPoint, amount);
    }
}
