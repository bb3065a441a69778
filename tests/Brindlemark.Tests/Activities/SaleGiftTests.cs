using System.Globalization;
using System.Text.Json;

namespace Brindlemark.Tests;

/// <summary>The sale gift of a player whose newcomer sale is over: its tier clocks, its stalls and its form's life.</summary>
public sealed class SaleGiftTests : ActivityTest
{
    public SaleGiftTests() => ComeBack(Day * 4);

    private SaleGiftActivity Gift => Game.Activity<SaleGiftActivity>();

    private OrderedDictionary<string, string> Custom => Gift.UserActivityData.customData!;

    /// <summary>Only the tier's top pack counts, and only the takings of the last five days: two of them mark the rise.</summary>
    [Theory]
    [InlineData("top", 2, "top", true)]
    [InlineData("top", 4, "top", true)]
    [InlineData("top", 5, "top", false)]
    [InlineData("middle", 1, "middle", false)]
    [InlineData("top", 1, "middle", false)]
    public void Two_top_packs_within_five_days_mark_the_tier_to_rise(string first, int daysApart, string second, bool marked)
    {
        Take(first);
        Assert.False(Custom.ContainsKey(ActivityKey.Upgrade));
        Game.Sleep(Day * daysApart);
        Game.Wait(GameDriver.ActivitySettleSeconds);
        Game.DismissPopUps();
        Take(second);

        Assert.Equal(marked, Custom.ContainsKey(ActivityKey.Upgrade));
        var days = JsonSerializer.Deserialize<Dictionary<string, int>>(Custom[ActivityKey.DayBuySaleGiftCount])!;
        Assert.Equal((first == "top" && daysApart < 5 ? 1 : 0) + (second == "top" ? 1 : 0), days.Values.Sum());
    }

    /// <summary>Any taken offer restarts the idle days, so a shop pack on the fourth day keeps the tier past the fifth.</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_taking_from_anywhere_postpones_the_fall(bool takesShopPack, int tierAfterAWeek)
    {
        var firstMidnight = long.Parse(Custom[ActivityKey.LastBuyTime], CultureInfo.InvariantCulture);
        Assert.Equal(Utils.GetCurrentDayZeroTime(), firstMidnight);
        Assert.Equal("{}", Custom[ActivityKey.DayBuySaleGiftCount]);
        Game.Sleep(Day * 4);
        Game.Wait(GameDriver.ActivitySettleSeconds);
        if (takesShopPack)
        {
            GameActivityManager.Instance.ReportOfferTaken("a pack from the shop");
            Assert.Equal(Utils.GetCurrentDayZeroTime().ToString(CultureInfo.InvariantCulture), Custom[ActivityKey.LastBuyTime]);
            Assert.False(Custom.ContainsKey(ActivityKey.Upgrade));
        }

        Game.Sleep(Day * 3);
        Game.Wait(GameDriver.ActivitySettleSeconds);

        Assert.Equal(tierAfterAWeek, Gift.Level);
    }

    /// <summary>
    /// A stall shows its first two contents large with their bare counts, the rest with "x"; its discount and what is left of
    /// its limit come from their texts, and a pack at its limit trades its button for the spent one with 0 left.
    /// </summary>
    [Fact]
    public void A_stall_shows_its_pack_and_what_is_left_of_its_limit()
    {
        Open<SaleGiftForm>(UIFormId.SaleGiftForm);
        Assert.Equal(LanguageManager.Text(TextId.SaleGiftTitle), Game.Find("SaleGiftForm")!.GetAllInChildren<Label>().First(label => label.Node.ActiveInHierarchy).Text);
        var pack = Gift.Products[0];
        var stall = $"GiftItem{pack.Id.ToText()}";
        var entries = RewardEntry.ParseList(pack.Content, ';');
        Assert.Equal(
            entries.Select((entry, k) => (k < 2 ? "" : "x") + entry.Count.ToText()),
            Game.Find($"{stall}/RewardItems")!.GetAllInChildren<Label>().Select(label => label.Text)
                .Concat(Game.Find($"{stall}/RewardContent")!.GetAllInChildren<RewardSlot>().Select(slot => slot.Count.Text)));
        Assert.Equal(LanguageManager.Text(TextId.SaleGiftDiscount, pack.Discount), Game.TextOf($"{stall}/Sale/Text"));

        for (var taken = 0; taken < pack.Limit; taken++)
        {
            Assert.Equal(LanguageManager.Text(TextId.SaleGiftLeft, pack.Limit - taken, pack.Limit), Game.TextOf($"{stall}/BuyCount"));
            Assert.True(Gift.Take(OfferRecord.Of(pack)));
            Game.WaitForForm<BuySuccessFrom>();
            Game.Escape();
            Game.Wait(1);
        }

        Assert.Equal(LanguageManager.Text(TextId.SaleGiftLeft, 0, pack.Limit), Game.TextOf($"{stall}/BuyCount"));
        Assert.Equal((false, true), (Game.IsShown($"{stall}/Take"), Game.IsShown($"{stall}/Taken")));
    }

    /// <summary>A store id finds its pack only among the current tier's packs.</summary>
    [Fact]
    public void A_pack_is_found_by_its_store_id_in_the_current_tier_only()
    {
        var tier = Gift.Products;
        Assert.Equal(tier.Select(pack => (int?)pack.Id), tier.Select(pack => Gift.GetConfigByProductId(pack.ProductId)?.Id));

        var other = Tables.SaleGiftProducts.First(pack => tier.All(mine => mine.ProductId != pack.ProductId));
        Assert.Null(Gift.GetConfigByProductId(other.ProductId));
        Assert.Null(Gift.GetConfigByProductId(""));
    }

    /// <summary>A form opened from the button counts as the day's pop-up; a new period may pop up again the same day.</summary>
    [Fact]
    public void The_form_pops_up_once_a_day_and_once_more_in_a_new_period()
    {
        Game.DismissPopUps();
        Open<SaleGiftForm>(UIFormId.SaleGiftForm);
        Game.Escape();
        Game.Wait(1);
        ComeBack(TimeSpan.Zero);
        Assert.False(IsQueued(UIFormStateType.SaleGiftUIFormState));
        Assert.False(Game.IsOpen<SaleGiftForm>());

        var toNextPeriod = Gift.UserActivityData.FinishTimeUTC - Utils.GetTimeNowDT();
        Assert.InRange(toNextPeriod, TimeSpan.Zero, Day * 3);
        Game.Sleep(toNextPeriod + TimeSpan.FromMinutes(1));
        Game.Wait(GameDriver.ActivitySettleSeconds);
        Assert.True(IsQueued(UIFormStateType.SaleGiftUIFormState) || Game.IsOpen<SaleGiftForm>());
    }

    [Fact]
    public void An_open_form_closes_when_its_period_is_over()
    {
        Open<SaleGiftForm>(UIFormId.SaleGiftForm);
        var left = Gift.UserActivityData.FinishTimeUTC - Utils.GetTimeNowDT();
        Game.Sleep(left - TimeSpan.FromSeconds(3));
        Game.Wait(1.5);
        Assert.True(Game.IsOpen<SaleGiftForm>());
        Game.Wait(3);
        Assert.False(Game.IsOpen<SaleGiftForm>());
    }

    /// <summary>Counts that no game wrote, as large as a number holds, neither stop a taking nor read as fewer takings.</summary>
    [Theory]
    [InlineData("{\"YESTERDAY\":2147483647,\"TODAY\":5}", "{}", true)]
    [InlineData("{\"TODAY\":2147483647}", "{}", true)]
    [InlineData("{\"TODAY\":-2147483648}", "{}", false)]
    [InlineData("{}", "{\"TOP\":2147483647}", false)]
    public void Counts_at_the_ends_of_a_number_neither_throw_nor_wrap(string days, string taken, bool marked)
    {
        var today = Utils.GetCurrentDayZeroTime();
        var top = Gift.Products[^1];
        Custom[ActivityKey.DayBuySaleGiftCount] = days
            .Replace("YESTERDAY", (today - 86400).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("TODAY", today.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        Custom[ActivityKey.BuyCount] = taken.Replace("TOP", top.ProductId, StringComparison.Ordinal);

        GameActivityManager.Instance.ReportOfferTaken(top.ProductId);
        Game.Step(2);

        Assert.Empty(Game.Errors);
        Assert.Equal(marked, Custom.ContainsKey(ActivityKey.Upgrade));
        Assert.InRange(Gift.TimesTaken(top.ProductId), 1, int.MaxValue);
    }

    private void Take(string which)
    {
        Assert.True(Gift.Take(OfferRecord.Of(which == "top" ? Gift.Products[^1] : Gift.Products[1])));
        Game.WaitForForm<BuySuccessFrom>();
        Game.Escape();
        Game.Wait(1);
    }
}
