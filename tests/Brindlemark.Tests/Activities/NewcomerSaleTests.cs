/*
 * Follows the newcomer sale from its button through its form to the taking of the pack, and checks
 * what the analytics log says of each step. The base class starts the game with activities
 * unlocked, and Sale looks the activity up at each use, so it still serves after ComeBack has
 * started the game again. Log lines are compared as text, so the order of their fields matters.
 */
namespace Brindlemark.Tests;

public sealed class NewcomerSaleTests : ActivityTest
{
    private FreshManSaleActivity Sale => Game.Activity<FreshManSaleActivity>();

    /// <summary>
    /// Reads the log anew at each call; the spaces around the name keep a longer event name from
    /// matching.
    /// </summary>
    private string[] Tracked(string name) =>
        [.. File.ReadAllLines(Path.Combine(Game.DataDirectory, "logs", Services.AnalyticsLog.FileName)).Where(line => line.Contains($" track {name} "))];

    /// <summary>The button opens the form and reports the tap; the form shows the pack's first two counts and the sale's texts.</summary>
    [Fact]
    public void The_button_opens_the_form_with_the_packs_diamonds_and_energy_and_reports_the_tap()
    {
        Game.DismissPopUps();
        Game.Tap("freshManGiftBtn");
        Game.WaitForForm<FreshManSaleForm>();
        Game.Step(2);

        var pack = Sale.Reward!;
        var counts = Game.Find("FreshManSaleForm")!.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains("x" + pack.Content[0].Count.ToText(), counts);
        Assert.Contains("x" + pack.Content[1].Count.ToText(), counts);
        Assert.Contains(LanguageManager.Text(TextId.FreshManTitle), counts);
        Assert.Contains(LanguageManager.Text(TextId.FreshManBadge), counts);
        // The label may have been drawn a moment before this reading: with 3599.9 s left the cast
        // gives 3599 while the label can still show 3600, so both pass.
        var left = (long)Sale.TimeLeft.TotalSeconds;
        Assert.Contains(counts, text => text == Utils.TimeSecondsFormatHmsMore(left) || text == Utils.TimeSecondsFormatHmsMore(left + 1));

        var user = User;
        var areas = AreaLockManager.Instance.GetUnlockAreaCount(AreaUnlockType.None);
        // Only the end of the line is compared, as other text precedes the JSON; Single also fails
        // if one tap is logged twice.
        Assert.EndsWith(
            $$"""{"event_type":"click_freshmangiftbtn","uid":"{{user.uid}}","diamond":{{user.diamond.ToText()}},"energy":{{user.energy.ToText()}},"unLockAreaCount":{{areas.ToText()}}}""",
            Assert.Single(Tracked("freshmansale_icon_click")));
    }

    /// <summary>Taking the pack stamps the last purchase and the sale's end with now, finishes it for good and reports the taking.</summary>
    [Fact]
    public void Taking_the_pack_ends_the_sale_now_and_for_good()
    {
        Open<FreshManSaleForm>(UIFormId.FreshManSaleFrom);
        // Read before the tap, because the report must carry the amounts held before the pack is
        // paid.
        var (diamond, energy) = (User.diamond, User.energy);
        Game.Tap("FreshManSaleForm/Take");
        Game.WaitForForm<BuySuccessFrom>();
        // Read after the taking, so both stamps may lie up to a second behind it but not ahead.
        var now = Utils.GetTimeNowDT();

        Assert.False(Game.IsOpen<FreshManSaleForm>());
        Assert.Equal(ActivityStatus.Finished, Sale.Status);
        Assert.InRange((now - Sale.UserActivityData.FinishTimeUTC).TotalSeconds, 0, 1);
        Assert.InRange(Utils.GetTimeNow() - User.lastBuy, 0, 1);
        Game.Step(2);
        Assert.False(Game.IsShown("freshManGiftBtn"));
        // The closing comma ends the energy figure, so 12 cannot match 120.
        Assert.Contains($$"""{"event_type":"buy_freshmansale","uid":"{{User.uid}}","diamond":{{diamond.ToText()}},"energy":{{energy.ToText()}},""", Assert.Single(Tracked("freshmansale_buy_click")));

        Game.Escape();
        ComeBack(TimeSpan.FromHours(1));
        Assert.Equal(ActivityStatus.Finished, Sale.Status);
        Assert.False(Game.IsShown("freshManGiftBtn"));
    }
}
