namespace Brindlemark.Game;

/// <summary>Knows when the energy shop's free gift is due, and says so when that moment comes.</summary>
public sealed class LifeShopManager : Singleton<LifeShopManager>
{
    private DREnergyShop? awaitedGift;

    // The clock is asked on every tick because a countdown would fall behind while the computer sleeps.
    public LifeShopManager() => GameEntry.Event.Subscribe<CountDownEventArgs>(_ => AnnounceGift());

    /// <summary>The hour of the gift for which the lottery was last opened.</summary>
    public int CurGetHour { get; set; }

    /// <summary>Seconds until the gift is due; 0 or less when it is.</summary>
    public static long SecondsToGift(DREnergyShop gift) => Utils.SecondsOfPauseLeft(ref GameEntry.User.lastGetShopGiftTime, gift.DurationTime);

    /// <summary>Whether the gift is due. If it is not, <see cref="UpdateLifeShopTipEventArgs"/> will tell when it is.</summary>
    public bool CheckCanReceiveLife()
    {
        var gift = REnertyShopLogic.Gift;
        var isDue = gift is not null && SecondsToGift(gift) <= 0;
        awaitedGift = isDue ? null : gift;
        return isDue;
    }

    private void AnnounceGift()
    {
        if (awaitedGift is not null && SecondsToGift(awaitedGift) <= 0)
        {
            awaitedGift = null;
            GameEntry.Event.Fire(this, new UpdateLifeShopTipEventArgs());
        }
    }
}
