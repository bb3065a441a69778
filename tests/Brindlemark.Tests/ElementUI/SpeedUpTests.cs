/*
 * Checks how a running countdown can be cut short, on an unlocking lodge and on a jar: for
 * diamonds, with a pocket watch, by a video, or free near its end. Tests of the two forms mostly
 * go through OpenFor or OpenJarOf, which put the element on the Hand cell and tap it, then press a
 * button and wait before comparing diamonds and state. The waits matter, because an action takes
 * effect only after its form has faded, and several tests end or replace the countdown within that
 * gap. Others drive the timer mark directly, or compare the form layouts and the reported events.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class SpeedUpTests : ElementUITest
{
    private const string Confirm = "SpeedForm/ConfirmButton";
    /// <summary>
    /// The price of 600 s in the table below, charged for 630 s as well. Tests open the form with
    /// 630 s, so the time spent opening it cannot bring the countdown under ten minutes and change
    /// the price.
    /// </summary>
    private const int TenMinutesCost = 3;

    /// <summary>
    /// The two lists pair up by position. 29.9 and 30 pin the step from free to 1, 239 and 240 the
    /// step from 1 to 2, while 3540 and 3600 both cost 9.
    /// </summary>
    [Fact]
    public void The_price_grows_with_the_minutes_left() =>
        Assert.Equal(
            [0, 1, 1, 2, 3, 4, 5, 6, 7, 8, 9, 9, 10, 11, 12, 15, 25, 43, 59, 103],
            new[] { 29.9f, 30, 239, 240, 600, 1020, 1500, 1980, 2460, 3000, 3540, 3600, 4140, 4680, 5280, 7200, 14400, 28800, 43200, 86400 }
                .Select(SpeedUpPrice.Of));

    [Theory]
    [InlineData(TenMinutesCost, Confirm, 0, ElementState.None)]
    [InlineData(TenMinutesCost, "SpeedForm/CloseButton", TenMinutesCost, ElementState.UnLocking)]
    public void Only_a_confirmed_speed_up_is_paid_and_ends_the_countdown(int diamonds, string button, int left, ElementState state)
    {
        User.diamond = diamonds;
        var lodge = OpenFor(630);

        Game.Tap(button);
        Game.Wait(1);

        Assert.Equal((left, state), (User.diamond, lodge.ElementState));
        // The spending counter has to agree with the purse: 3 - 0 = 3 after confirming, 3 - 3 = 0
        // after closing.
        Assert.Equal(diamonds - left, User.BuySpeedupCostDiamondCount);
    }

    /// <summary>
    /// The tap on the confirm button does not pay yet. Each row ends the countdown between that tap
    /// and the wait, so the payment has to look again at what it is about to pay for.
    /// </summary>
    [Theory]
    [InlineData("ended")]
    [InlineData("followed by another")]
    [InlineData("deleted")]
    public void A_countdown_that_is_over_before_the_form_has_faded_costs_nothing(string fate)
    {
        User.diamond = TenMinutesCost;
        var lodge = OpenFor(630);

        Game.Tap(Confirm);
        if (fate == "deleted")
        {
            lodge.Delete();
        }
        else
        {
            lodge.CountDownTimeOver();
        }

        if (fate == "followed by another")
        {
            // A new countdown on the same lodge makes it count down again, so finding it counting
            // is not enough reason to charge; it has to be the countdown the form was opened for.
            lodge.Activate();
        }

        Game.Wait(1);
        Assert.Equal(TenMinutesCost, User.diamond);
        // Only the second countdown is left running: the ended lodge is on the board without one,
        // and the deleted lodge is off the board.
        Assert.Equal(fate == "followed by another", lodge is { IsOnBoard: true, IsCountingDown: true });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_watch_button_uses_the_watch_if_it_is_still_there(bool isThere)
    {
        var watch = Put<ElementRoleItem>(PocketWatch, Line(3));
        var lodge = OpenFor(630);
        // The watch goes only after the form has opened with it, so the button is pressed for
        // something no longer there. The form must close all the same and leave the lodge
        // unlocking.
        if (!isThere)
        {
            watch.Delete();
        }

        Game.Tap("SpeedForm/QuickWorkerButton");
        Game.Wait(3);

        Assert.False(Game.IsOpen<SpeedForm>());
        Assert.Equal(isThere ? ElementState.None : ElementState.UnLocking, lodge.ElementState);
    }

    /// <summary>The mark stands 0.65 under the element's position at a hundredth of its canvas size, whatever the footprint.</summary>
    [Theory]
    [InlineData(Lodge)]
    [InlineData(Sawmill)]
    public void The_timer_mark_stands_under_its_element(int id)
    {
        var element = Put<Element>(id, Hand);
        element.StartCountDown(600, showTimerForm: true);
        Game.Step();

        var mark = element.TimerForm.Node;
        Assert.Equal((true, new Vector3(0, -0.65f, 0), 0.01f), (mark.Active, mark.LocalPosition, mark.Scale));
    }

    [Fact]
    public void The_timer_mark_offers_the_last_thirty_seconds_for_free()
    {
        var diamonds = User.diamond;
        // At 31 s the button is still hidden. After 1.1 s about 29.9 s are left, for which the
        // price table asks 0, and the tap ends the countdown with the purse unchanged.
        var lodge = StartUnlocking(31);
        Game.BringIntoView(Hand);
        Assert.False(Game.IsShown("TimerForm/SpeedButton"));

        Game.Wait(1.1);
        Game.Tap("TimerForm/SpeedButton");
        Game.Wait(1);

        Assert.Equal((diamonds, ElementState.None), (User.diamond, lodge.ElementState));
    }

    /// <summary>The button itself asks for the speed-up form only above 31 s, a second past its own limit.</summary>
    [Theory]
    [InlineData(32, true)]
    [InlineData(31, false)]
    [InlineData(1, false)]
    public void The_timer_button_finishes_for_free_up_to_thirty_one_seconds(float left, bool opensForm)
    {
        var diamonds = User.diamond;
        var lodge = StartUnlocking(600);
        // The time is set right before the handler is called, with no frame between, so the limit
        // is tested with exactly 32, 31 or 1 s. Calling the handler directly also avoids the
        // button, which the mark hides at 31 s.
        lodge.CountDownTime = left;
        lodge.TimerForm.OnSpeedButtonClick();
        Game.Wait(1);

        Assert.Equal(
            (opensForm, opensForm ? ElementState.UnLocking : ElementState.None, diamonds),
            (Game.IsOpen<SpeedForm>(), lodge.ElementState, User.diamond));
    }

    [Fact]
    public void The_time_moves_left_to_make_room_for_the_video_offer_and_back_when_it_goes()
    {
        var lodge = StartUnlocking(900);
        var time = lodge.TimerForm.Node.FindDeep("TimeText")!;
        // The offer moves the time 14 units left, from 4.5 to -9.5, and leaves its height at 5.
        // One frame has to be enough in each direction.
        lodge.ShowAdSpeedUpAnim();
        Game.Step();
        Assert.True(lodge.IsOnShowAdSpeedUp);
        Assert.Equal((-9.5f, 5f), (time.LocalPosition.X, time.LocalPosition.Y));

        lodge.HideAdSpeedUpAnim();
        Game.Step();
        Assert.Equal((4.5f, 5f), (time.LocalPosition.X, time.LocalPosition.Y));
    }

    /// <summary>
    /// A speed-up pulses the mark five times a fifth of a second apart, between 1.2 and 0.8 times its size, lets the time run down
    /// in 1.2 s and then ends the countdown.
    /// </summary>
    [Fact]
    public void A_speed_up_pulses_the_timer_and_runs_its_time_down_in_a_second_and_a_fifth()
    {
        var lodge = StartUnlocking(200);
        var mark = lodge.TimerForm;
        var text = mark.Node.FindDeep("TimeText")!.Require<Label>();
        lodge.TimerForm.ShowSpeedProductTimeAnim(200, 0, null);
        var (scales, times) = (new List<float>(), new List<string>());
        // A fifth of a second is 12 frames, so the animation ends near frame 72 and 80 frames run
        // past it.
        for (var frame = 1; frame <= 80; frame++)
        {
            Game.Step();
            scales.Add(mark.Node.Scale);
            times.Add(text.Text);
        }

        // The peaks fall on frames 12, 36 and 60 and the lows on 24 and 48. The mark rests at
        // 0.01, so 1.2 times is 0.012 and 0.8 times is 0.008. The list starts at index 0, hence
        // frame - 1.
        foreach (var (frame, scale) in new[] { (12, 0.012f), (24, 0.008f), (36, 0.012f), (48, 0.008f), (60, 0.012f) })
        {
            Assert.Equal(scale, scales[frame - 1], 0.0003f);
        }

        // Frames 6 and 41 both lie within the pulses, so the shown time has to change while the
        // mark is still pulsing.
        Assert.NotEqual(times[5], times[40]);
        // Frame 71 comes after the last pulse, when the mark must be back at its resting scale.
        Assert.Equal(0.01f, scales[70], 0.0003f);
        Assert.Equal((0f, false), (lodge.CountDownTime, mark.Node.Active));
    }

    [Fact]
    public void A_speed_up_animation_does_not_cut_the_countdown_that_follows()
    {
        var lodge = StartUnlocking(200);
        lodge.TimerForm.ShowSpeedProductTimeAnim(200, 0, null);
        // This stops in the middle of the 1.2 s animation, so its remaining steps are still due
        // when the next countdown starts.
        Game.Wait(0.3);

        lodge.CountDownTimeOver();
        lodge.StartCountDown(500, showTimerForm: true);
        Game.Wait(2.5);

        // After 2.5 s the new count has dropped by two whole seconds, from 500 to 498. A leftover
        // animation would show as a time run down to 0 or a scale away from rest.
        Assert.Equal((498, 0.01f), (lodge.CountDownTime, lodge.TimerForm.Node.Scale));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_jar_is_paid_for_only_while_it_stands(bool hasBroken)
    {
        var jar = OpenJarOf(Hut);
        // The purse holds exactly the price, so a payment leaves 0 and a refused one leaves the
        // price untouched.
        var price = User.diamond = jar.GetElementCost();
        if (hasBroken)
        {
            // The jar runs out beneath its open form, so the press comes too late: nothing is
            // paid, no item appears, and the form still has to close.
            jar.CountDownTimeOver();
        }

        Game.Tap("ElementExtraForm/ConfirmButton");
        Game.Wait(2);

        Assert.Equal(hasBroken ? (price, 0) : (0, 1), (User.diamond, Count(Hut)));
        Assert.False(Game.IsOpen<ElementExtraForm>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_opens_a_jar_unless_it_outlasts_it(bool breaks)
    {
        var jar = OpenJarOf(Planks);
        // A jar of planks is offered for a video only, so there is no button for paying.
        Assert.False(Game.IsShown("ElementExtraForm/ConfirmButton"));

        Game.Tap("ElementExtraForm/AdBtn");
        // The jar breaks after the video was asked for and before it has been watched, so the end
        // of the video must not bring out an item.
        if (breaks)
        {
            jar.CountDownTimeOver();
        }

        Game.WatchVideo();
        Game.Wait(2);

        Assert.Equal((breaks ? 0 : 1, false), (Count(Planks), Game.IsOpen<ElementExtraForm>()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_ends_only_the_countdown_it_was_started_for(bool isFollowedByAnother)
    {
        var diamonds = User.diamond;
        var lodge = OpenFor(630);

        Game.Tap("SpeedForm/AdSpeedUpButton");
        // The second countdown starts on the same lodge while the video is pending. The finished
        // video must leave it running, whereas the countdown it was started for ends without
        // costing diamonds.
        if (isFollowedByAnother)
        {
            lodge.CountDownTimeOver();
            lodge.StartCountDown(500, showTimerForm: true);
        }

        Game.WatchVideo();
        Game.Wait(2);

        Assert.Equal((diamonds, isFollowedByAnother), (User.diamond, lodge.IsCountingDown));
    }

    [Fact]
    public void Too_few_diamonds_open_the_diamond_shop_and_end_nothing()
    {
        // One diamond short, 2 instead of 3, so confirming leads to the shop. Leaving it without
        // buying has to keep both the diamonds and the countdown.
        User.diamond = TenMinutesCost - 1;
        var lodge = OpenFor(630);

        Game.Tap(Confirm);
        Game.WaitForForm<DiamondShopForm>();
        Game.Escape();
        Game.Escape();

        Assert.Equal((TenMinutesCost - 1, true), (User.diamond, lodge.IsCountingDown));
    }

    /// <summary>The form's own count repeats its first second and so trails the jar by one; it closes once it would show 0.</summary>
    [Fact]
    public void The_jar_form_counts_a_second_behind_and_closes_at_zero()
    {
        var jar = ElementGenerator.Instance.GenerateJar(Tables.ElementItem[Hut]);
        Board.PutElementOnCell(jar, Board.GetCell(Hand));
        Game.Wait(1);
        // The time is set before the form opens because the form keeps a count of its own; this is
        // why the jar is placed here by hand and not through OpenJarOf.
        jar.CountDownTime = 3;
        GameEntry.UI.OpenUIForm(UIFormId.ElementExtraForm, jar);
        Game.WaitForForm<ElementExtraForm>();
        List<string> shown = [];
        // Each reading comes before its wait, so the four fall about 0, 1, 2 and 3 s after
        // opening. The check for an open form ends the loop if it closes early, which then shows
        // as a short list.
        for (var second = 0; second < 4 && Game.IsOpen<ElementExtraForm>(); second++)
        {
            shown.Add(Game.TextOf("ElementExtraForm/Slider"));
            Game.Wait(1);
        }

        Assert.Equal(["00:03", "00:03", "00:02", "00:01"], shown);
        Assert.False(Game.IsOpen<ElementExtraForm>());
    }

    /// <summary>
    /// A jar for diamonds shows its price and, on sale, the price it would have been, on a form 570.86 by 482.39; a jar whose element
    /// has no price is opened by a video on a form 570.86 by 468.
    /// </summary>
    [Theory]
    [InlineData(20, 12, true, "12", true, 482.3942f)]
    [InlineData(20, 12, false, "20", false, 482.3942f)]
    [InlineData(0, 0, false, null, false, 468)]
    public void A_jar_is_offered_for_its_price_or_for_a_video(int price, int discount, bool onSale, string? shown, bool crossedOut, float height)
    {
        // The row is replaced before the jar is made from it. With a price of 20 and a discount of
        // 12 the form asks 12 on sale and 20 otherwise; with 0 it falls back to the video.
        Tables.ElementItem.Replace(Tables.ElementItem[Hut] with { ExtraBuy = price, Discount = discount });
        var jar = ElementGenerator.Instance.GenerateJar(Tables.ElementItem[Hut]);
        Board.PutElementOnCell(jar, Board.GetCell(Hand));
        Game.Wait(1);
        jar.IsSale = onSale;
        OpenByTap<ElementExtraForm>(Hand);

        var panel = Game.Find("ElementExtraForm/BG")!.Size;
        Assert.Equal(570.86f, panel.X, 0.001f);
        Assert.Equal(height, panel.Y, 0.001f);
        Assert.Equal((shown is not null, shown is null), (Game.IsShown("ElementExtraForm/ConfirmButton"), Game.IsShown("ElementExtraForm/AdBtn")));
        Assert.Equal(crossedOut, Game.IsShown("ElementExtraForm/Sale"));
        if (shown is not null)
        {
            Assert.Contains(shown, Game.TextOf("ElementExtraForm/ConfirmButton"));
            var diamonds = User.diamond = 30;
            Game.Tap("ElementExtraForm/ConfirmButton");
            Game.Wait(1);
            // From 30 diamonds, 18 are left at the sale price of 12 and 10 at the full price of
            // 20, and the jar has turned into its element.
            Assert.Equal((diamonds - CellText.Int(shown), 1), (User.diamond, Count(Hut)));
        }
    }

    // Each way through the speed-up form and the jar form reports, in this order: the opening (the video offer seen, a tap on a
    // jar), the press, and the payment or the video watched.
    [Theory]
    [InlineData("speed", Confirm, "ad_speed_up_bubble_click {}|spend_diamond {\"event_type\":\"speedup_build\",\"number\":3,\"unlocked_area\":{areas}}")]
    [InlineData("speed", "SpeedForm/AdSpeedUpButton", "ad_speed_up_bubble_click {}|ad_speed_up_btn_click {}|show_video {\"type\":\"ad_speed_up_build_finish\"}")]
    [InlineData("speed", "SpeedForm/CloseButton", "ad_speed_up_bubble_click {}")]
    [InlineData("jar", "ElementExtraForm/ConfirmButton", "extra_buy_click {\"element_id\":{jar}}|spend_diamond {\"event_type\":\"buy_extra\",\"number\":{price},\"unlocked_area\":{areas}}")]
    [InlineData("jar", "ElementExtraForm/AdBtn", "extra_buy_click {\"element_id\":{jar}}|ad_extra_element_btn_click {}|show_video {\"type\":\"get_ad_extra_element\"}")]
    public void Each_way_through_the_speed_up_and_jar_forms_is_reported_in_its_order(string form, string button, string expected)
    {
        // Counted before the form opens, because the opening itself is the first event expected.
        var since = Tracked.Lines(Game).Count;
        var price = 0;
        if (form == "speed")
        {
            User.diamond = TenMinutesCost;
            OpenFor(630);
        }
        else
        {
            // The video button needs a jar without a diamond price, and the confirm button one
            // with a price.
            var jar = OpenJarOf(button.EndsWith("AdBtn", StringComparison.Ordinal) ? Planks : Hut);
            price = User.diamond = jar.GetElementCost();
            expected = expected.Replace("{jar}", jar.ElementId.ToText());
        }

        Game.Tap(button);
        if (button.EndsWith("AdBtn", StringComparison.Ordinal) || button.EndsWith("AdSpeedUpButton", StringComparison.Ordinal))
        {
            Game.WatchVideo();
        }

        Game.Wait(2);
        string[] kinds = ["ad_", "spend_", "show_video", "extra_"];
        // Other events may be sent in the same stretch, so only lines with these prefixes are
        // compared, in the order they were sent.
        var sent = Tracked.Lines(Game).Skip(since).Where(line => kinds.Any(kind => line.StartsWith(kind, StringComparison.Ordinal)));
        // The price stays 0 on the speed-up path, which does no harm because its expected lines
        // spell out the 3 and hold no {price}.
        Assert.Equal(expected.Replace("{areas}", User.unlockedArea.ToText()).Replace("{price}", price.ToText()), string.Join('|', sent));
    }

    // A jar that the player throws away reports its removal; one whose time runs out does not.
    [Theory]
    [InlineData(false, "extra_delete {\"element_id\":{jar}}")]
    [InlineData(true, "")]
    public void Only_a_jar_thrown_away_reports_its_removal(bool auto, string expected)
    {
        var jar = ElementGenerator.Instance.GenerateJar(Tables.ElementItem[Hut]);
        Board.PutElementOnCell(jar, Board.GetCell(Hand));
        Game.Wait(1);

        jar.DeleteByAni(auto);
        Game.Wait(1);

        Assert.Equal(expected.Replace("{jar}", jar.ElementId.ToText()), string.Join('|', Tracked.Lines(Game, "extra_")));
    }

    /// <summary>
    /// Returns with the form open and the jar's own countdown still running, so a caller can end it
    /// beneath the form.
    /// </summary>
    private ElementExtra OpenJarOf(int id)
    {
        var jar = ElementGenerator.Instance.GenerateJar(Tables.ElementItem[id]);
        Board.PutElementOnCell(jar, Board.GetCell(Hand));
        Game.Wait(1);
        OpenByTap<ElementExtraForm>(Hand);
        return jar;
    }

    /// <summary>
    /// The form is 350 high with one row of buttons; offering both the watch and the video it grows to 417.35 and the video takes a
    /// place of its own, 263 by 88, under the row, and goes back into the row when the offer goes.
    /// </summary>
    [Theory]
    [InlineData(false, true, 350, "AdSpeedUpButton ConfirmButton")]
    [InlineData(true, false, 350, "QuickWorkerButton ConfirmButton")]
    [InlineData(true, true, 417.35f, "QuickWorkerButton ConfirmButton")]
    public void The_form_grows_for_the_video_when_the_watch_is_offered_too(bool watch, bool video, float height, string row)
    {
        if (watch)
        {
            Put<ElementRoleItem>(PocketWatch, Line(3));
        }

        var lodge = StartUnlocking(900);
        if (!video)
        {
            // This element's video has been watched today.
            lodge.OnWatchSpeedUpElementAd();
        }

        Game.Step();
        // Confirms the starting point before the form opens: the offer stands on the lodge unless
        // its video has been used up.
        Assert.Equal(video, lodge.IsOnShowAdSpeedUp);

        OpenByTap<SpeedForm>(Hand);
        var panel = Game.Find("SpeedForm/BG")!;
        // Only active buttons directly in the row count, in child order. With both offers the
        // video button is missing here, as it is then found under the other parent checked below.
        var shown = Game.Find("SpeedForm/BG/Layout")!.Children.Where(button => button.Active).Select(button => button.Name);
        Assert.Equal((648f, height), (panel.Size.X, panel.Size.Y));
        Assert.Equal(row, string.Join(' ', shown));
        if (video && watch)
        {
            var offer = Game.Find("SpeedForm/BG/igore_layouts/AdSpeedUpButton")!;
            Assert.Equal((263f, 88f, 0f, 0f), (offer.Size.X, offer.Size.Y, offer.LocalPosition.X, offer.LocalPosition.Y));
        }
    }

    /// <summary>
    /// The countdown goes on while the form opens, so a caller that depends on a price should ask
    /// for some seconds more than the step it needs.
    /// </summary>
    private ElementItem OpenFor(float seconds)
    {
        var lodge = StartUnlocking(seconds);
        OpenByTap<SpeedForm>(Hand);
        return lodge;
    }
}
