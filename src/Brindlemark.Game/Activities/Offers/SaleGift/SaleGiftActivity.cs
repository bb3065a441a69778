namespace Brindlemark.Game;

/// <summary>Offers the packs of the player's tier anew in every period. Taking the top pack raises the tier; idle days lower it.</summary>
public sealed class SaleGiftActivity : OfferActivity
{
    /// <summary>The refresh event's pack when a new period has begun.</summary>
    public const string NewPeriod = "-1";

    public const int FirstTier = 2;

    /// <summary>How long a taking counts towards the next tier, and how long a tier lasts without any.</summary>
    private const int MemoryDays = 5;
    private const int TakingsToRise = 2;

    /// <summary>The packs of the current tier, the top one last.</summary>
    public IReadOnlyList<DRSaleGiftProducts> Products { get; private set; } = [];

    /// <summary>The id of the pack to show first.</summary>
    public int LocalProductId { get; private set; }

    protected override string[] DataTables => ["SaleGiftProducts", "SaleGiftLevel"];

    /// <summary>The pack of the current tier sold under that store id, or none.</summary>
    public DRSaleGiftProducts? GetConfigByProductId(string productId) => Products.FirstOrDefault(pack => pack.ProductId == productId);

    public int TimesTaken(string productId) => ReadCounts(ActivityKey.BuyCount).GetValueOrDefault(productId);

    public override void CheckPopUI() => PopUpOnceADay(UIFormStateType.SaleGiftUIFormState, ActivityKey.LastPopSaleGiftTime);

    public void MarkShown() => WriteNumber(ActivityKey.LastPopSaleGiftTime, Utils.GetLocalTimeNow());

    protected internal override void OnOfferTaken(string productId)
    {
        RestartIdleDays();
        if (!AreTablesLoaded || !Tables.SaleGiftProducts.Any(pack => pack.ProductId == productId))
        {
            return;
        }

        var counts = ReadCounts(ActivityKey.BuyCount);
        counts[productId] = OneMore(counts.GetValueOrDefault(productId));
        WriteJson(ActivityKey.BuyCount, counts, changeVersion: true);
        if (Products is [.., var top] && top.ProductId == productId)
        {
            RefreshDayBuyCount();
        }

        Fire(new SaleGiftUIRefreshEventArgs(productId));
    }

    // A new player's first sale gift comes on the day after the newcomer sale.
    protected override bool CheckCurrentActivitySpecialCondition() =>
        !GameEntry.User.isFreshManSaleNew
        || (FinishedFreshManSale is { } sale && !Utils.IsSameDay(Utils.ToLocalTime(sale.FinishTimeUTC), Utils.GetLocalTimeNowDT()));

    protected override bool StartActivity()
    {
        base.StartActivity();
        ContinueActivity();
        Fire(new SaleGiftUIRefreshEventArgs(NewPeriod));
        return true;
    }

    protected override void ContinueActivity()
    {
        InitDataTable();
        IntoMainView();
        Fire(new SaleGiftStateEventArgs(isOpen: true));
    }

    protected override void StopActivity()
    {
        Fire(new SaleGiftStateEventArgs(isOpen: false));
        Status = ActivityStatus.Finished;
    }

    protected override void ResetCustomData()
    {
        if (!Has(ActivityKey.LastBuyTime))
        {
            RestartIdleDays();
        }

        ResetUserLevel();
        ClearCustomDataByKey(ActivityKey.LastPopSaleGiftTime);
        ClearCustomDataByKey(ActivityKey.Upgrade);
        ResetCustomDataByKey(ActivityKey.BuyCount, EmptyJson, changeVersion: true);
    }

    // A saved count already at the largest number stays there rather than turning negative.
    private static int OneMore(int count) => count == int.MaxValue ? count : count + 1;

    private static bool IsRecent(long midnight) => Utils.GetSubDays(midnight, Utils.GetCurrentDayZeroTime()) < MemoryDays;

    private void RestartIdleDays() => WriteNumber(ActivityKey.LastBuyTime, Utils.GetCurrentDayZeroTime());

    private void ResetUserLevel()
    {
        if (Level < 1 || (Has(ActivityKey.Upgrade) && Level < Tables.SaleGiftLevel.Count))
        {
            Level = Level < 1 ? FirstTier : Level + 1;
            ResetCustomDataByKey(ActivityKey.DayBuySaleGiftCount, EmptyJson);
        }
        else if (Level > 1 && !IsRecent(ReadNumber(ActivityKey.LastBuyTime)))
        {
            Level--;
            RestartIdleDays();
        }
    }

    private void InitDataTable()
    {
        var tier = Tables.SaleGiftLevel.Find(Level);
        Products = [.. CellText.Ints(tier?.Products, ';').Select(id => Tables.SaleGiftProducts.Find(id)).OfType<DRSaleGiftProducts>()];
        LocalProductId = tier?.DefaultId ?? 0;
    }

    private void RefreshDayBuyCount()
    {
        var byDay = ReadJson<Dictionary<long, int>>(ActivityKey.DayBuySaleGiftCount).Where(day => IsRecent(day.Key)).ToDictionary();
        var today = Utils.GetCurrentDayZeroTime();
        byDay[today] = OneMore(byDay.GetValueOrDefault(today));
        WriteJson(ActivityKey.DayBuySaleGiftCount, byDay);
        if (byDay.Values.Sum(count => (long)count) >= TakingsToRise)
        {
            WriteNumber(ActivityKey.Upgrade, 1);
        }
    }

    private Dictionary<string, int> ReadCounts(string key) => ReadJson<Dictionary<string, int>>(key);
}
