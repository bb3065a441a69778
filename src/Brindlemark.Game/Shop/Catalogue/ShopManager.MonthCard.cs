namespace Brindlemark.Game;

// A month card pays its reward once on each of a number of local days. An id of 0 or less means the first card in the table.
public sealed partial class ShopManager
{
    public const int AnyMonthCard = -1;

    public DRShop? GetMonthCardConfig(int id) => id > 0 ? Tables.Shop.Find(id) : Tables.Shop.FirstOrDefault(good => good.IsMonthCard());

    public bool HasMonthCard(int id) => GetMonthCardRemainTime(id) > 0;

    public long GetMonthCardRemainTime(int id) =>
        GetMonthCardExpireTime(id) is var expiry && expiry > Utils.GetTimeNow() ? expiry - Utils.GetTimeNow() : 0;

    /// <summary>The whole days that the running card has left after today.</summary>
    public int GetMonthCardRemainDay(int id) => Utils.GetSubDays(GetMonthCardExpireTime(id), Utils.GetTimeNow());

    /// <summary>
    /// Whether today's share is collected; true when "the card" is asked for and the game has none. A collection later than
    /// today, before the card's end, is one made before the clock was set back: it counts as today's, so that setting the
    /// clock back and forth brings no second share.
    /// </summary>
    public bool IsMonthCardReceive(int id)
    {
        if (id <= 0 && GetMonthCardConfig(id) is null)
        {
            return true;
        }

        var collected = GetMonthCardReceiveTime(id);
        return Utils.IsSameDay(Utils.GetLocalTimeBySeconds(collected), Utils.GetLocalTimeNowDT())
            || (collected > Utils.GetTimeNow() && collected <= GetMonthCardExpireTime(id));
    }

    public long GetMonthCardExpireTime(int id) => User.monthDiamondTime.GetValueOrDefault(CardKey(id));

    public long GetMonthCardReceiveTime(int id) => User.monthDiamondReceiveTime.GetValueOrDefault(CardKey(id));

    public int GetMonthCardReceiveTimes(int id) => User.monthDiamondReceiveTimes.GetValueOrDefault(CardKey(id));

    /// <summary>Starts the card from today, also when it is running, and marks its first day collected.</summary>
    public void BuyMonthCard(int id)
    {
        User.monthDiamondTime[CardKey(id)] = Utils.GetCurrentDayZeroTimeUTC() + ((long)Tables.Shop[id].RewardTimes * Utils.SecondsPerDay);
        User.monthDiamondReceiveTimes[CardKey(id)] = 0;
        ReceiveMonthCard(id);
        GameEntry.Event.Fire(this, new UpdateUserDiamondCardStateEventArgs());
    }

    /// <summary>Marks today's share collected; <see cref="MonthDiamondGetForm"/> pays it.</summary>
    public void ReceiveMonthCard(int id)
    {
        if (GetMonthCardConfig(id) is not null)
        {
            User.monthDiamondReceiveTime[CardKey(id)] = Utils.GetTimeNow();
            User.monthDiamondReceiveTimes[CardKey(id)] = GetMonthCardReceiveTimes(id) + 1;
        }
    }

    /// <summary>What a collect button does. It needs the backend's time, so that the device's clock cannot bring a day forward.</summary>
    public void CollectMonthCard(int id)
    {
        if (!TimerHelper.Instance.IsCurrentServerTimeSetted || !NetReachAbility.NetworkConnection)
        {
            GameEntry.UI.OpenUIForm(UIFormId.NoNetTiplForm);
        }
        else if (HasMonthCard(id) && !IsMonthCardReceive(id) && !GameEntry.UI.IsOpenOrComing(UIFormId.MonthDiamondGetForm))
        {
            ReceiveMonthCard(id);
            MonthDiamondGetForm.Open(GetMonthCardConfig(id)!);
            GameEntry.Event.Fire(this, new UpdateUserDiamondCardStateEventArgs());
        }
    }

    private string CardKey(int id) => (GetMonthCardConfig(id)?.Id ?? id).ToText();
}
