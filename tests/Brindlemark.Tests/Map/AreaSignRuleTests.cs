using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>The figures that an area sign's gauges show while they count, held to their numbers.</summary>
public sealed class AreaSignRuleTests : BoardTest
{
    private const int FirstPaidArea = 5;
    private const int Goal = 30;

    private static readonly Color Short = Color.Hex(0xFF5555);
    private static readonly Color Enough = Color.Hex(0x6FDB58);

    /// <summary>While it counts, the wonder-point gauge writes the whole points held, red below the goal: 12.7 of 30 reads 12/30.</summary>
    [Fact]
    public void The_wonder_point_gauge_writes_the_whole_points_while_it_counts()
    {
        (User.unlockedArea, User.wonderPoint, User.level) = (FirstPaidArea, 10, Tables.Area[FirstPaidArea].UserLevel);
        TaskManager.Instance.FinishTaskIdList.AddRange(Tables.Task.Select(task => task.Id));
        Game.Restart();
        User.level = Tables.Area[FirstPaidArea].UserLevel;
        Tables.Area.Replace(Tables.Area[FirstPaidArea] with { Points = Goal });
        var sign = Board.AreaLocks[FirstPaidArea];
        sign.Refresh();

        var frames = Count(sign, "Lock2/WonderPonitLock", () => User.AddWonderPoint(3, needAni: true), 4);

        AssertFigures(frames, Math.Floor);
        AssertLasts(frames, 10, 13, seconds: 1);
        Assert.Contains(frames, frame => frame.Value is > 12.01f and < 12.99f && frame.Text == "12/30");
        Assert.Equal(("13/30", Short), (frames[^1].Text, frames[^1].Color));
    }

    /// <summary>While it counts, the order-score gauge writes the score rounded up: 12.2 of 30 reads 13/30, and the goal turns it green.</summary>
    [Fact]
    public void The_order_score_gauge_rounds_the_score_up_while_it_counts()
    {
        var sign = ActivitySign(score: 10, asks: Goal);

        var frames = Count(sign, "OrderLock", () =>
        {
            User.orderScore = 40;
            sign.OnNotifyAreaUnLock();
        }, 2.2);

        AssertFigures(frames, Math.Ceiling);
        Assert.Contains(frames, frame => frame.Value is > 12.01f and < 12.99f && frame.Text == "13/30");
        Assert.Equal(("40/30", Enough), (frames[^1].Text, frames[^1].Color));
    }

    /// <summary>
    /// Short of points, the button points at the wonder points, short only of the level at the level badge; nothing is spent
    /// and the sign stays as it was.
    /// </summary>
    [Theory]
    [InlineData(29, 0, ShowMainFormTipType.WonderPoint)]
    [InlineData(29, -1, ShowMainFormTipType.WonderPoint)]
    [InlineData(30, -1, ShowMainFormTipType.Level)]
    public void The_point_button_short_of_points_or_level_points_at_what_is_missing(int points, int levelShort, ShowMainFormTipType tip)
    {
        var sign = PaidSign(points);
        User.level = Tables.Area[FirstPaidArea].UserLevel + levelShort;
        var tips = Heard.Events<ShowMainFormTipEventArgs>();

        sign.OnClickPointBtn();
        Game.Step();

        Assert.Equal([tip], tips.Select(heard => heard.Type));
        Assert.Equal((points, false), (User.wonderPoint, AreaLockManager.Instance.GetUserPointBuy(FirstPaidArea)));
        Assert.True(sign.Node.Child("Lock2/WonderPonitLock").ActiveInHierarchy);
    }

    /// <summary>An activity sign that goes takes its order points off the player's score at once and is gone 0.3 s later.</summary>
    [Theory]
    [InlineData(0.25, true)]
    [InlineData(0.35, false)]
    public void An_activity_sign_takes_its_points_and_goes_three_tenths_of_a_second_later(double after, bool stands)
    {
        var sign = ActivitySign(score: 45, asks: Goal);

        sign.Delete();
        Assert.Equal(15, User.orderScore);
        Game.Wait(after);

        Assert.Equal(stands, sign.Node.IsAlive);
    }

    /// <summary>The sign of the first area that asks for wonder points, asking 30, with the player holding so many.</summary>
    private AreaLock PaidSign(int points)
    {
        (User.unlockedArea, User.wonderPoint, User.level) = (FirstPaidArea, points, Tables.Area[FirstPaidArea].UserLevel);
        TaskManager.Instance.FinishTaskIdList.AddRange(Tables.Task.Select(task => task.Id));
        Game.Restart();
        Tables.Area.Replace(Tables.Area[FirstPaidArea] with { Points = Goal });
        var sign = Board.AreaLocks[FirstPaidArea];
        sign.Refresh();
        Game.Wait(1.2);
        return sign;
    }

    /// <summary>Every frame of a count: the value that the fill stands for, the figures and their colour.</summary>
    private List<(float Value, string Text, Color Color)> Count(AreaLock sign, string gauge, Action start, double seconds)
    {
        var bg = sign.Node.Child(gauge).Child("AniNode/bg");
        var (fill, text) = (bg.Child("Progress").Require<Image>(), bg.Child("Text").Require<Label>());
        List<(float, string, Color)> frames = [];
        Game.EachFrame = () => frames.Add((fill.FillAmount * Goal, text.Text, text.Color));
        start();
        Game.Wait(seconds);
        Game.EachFrame = null;
        return frames;
    }

    /// <summary>An activity area that asks no order score reads "free" and is full, glowing, at once.</summary>
    [Fact]
    public void An_activity_area_that_asks_no_score_is_free_and_full_at_once()
    {
        var sign = ActivitySign(score: 0, asks: 0);

        var bg = sign.Node.Child("OrderLock/AniNode/bg");
        Assert.Equal(GameEntry.UtilityTools.ReadLanguageconfig(103001), bg.Child("Text").Require<Label>().Text);
        Assert.Equal(1, bg.Child("Progress").Require<Image>().FillAmount);
        Assert.True(bg.Child("vfx_element_activating_icon_xing").ActiveInHierarchy && bg.Child("vfx_element_idle_icon_glow").ActiveInHierarchy);
    }

    /// <summary>The order-score gauge counts for 2 s when its reaction is played, and follows the score at once otherwise.</summary>
    [Fact]
    public void The_order_score_gauge_counts_for_two_seconds_when_it_reacts()
    {
        var sign = ActivitySign(score: 10, asks: Goal);

        var frames = Count(sign, "OrderLock", () =>
        {
            User.orderScore = 25;
            sign.OnNotifyAreaUnLock();
        }, 2.5);

        AssertLasts(frames, 10, 25, seconds: 2);
    }

    /// <summary>A count moves from its first value to its last over its time, and then stands.</summary>
    private static void AssertLasts(List<(float Value, string Text, Color Color)> frames, float from, float to, double seconds)
    {
        var moving = frames.Count(frame => frame.Value > from + 1e-4f && frame.Value < to - 1e-4f);
        Assert.Equal(seconds * 60, moving, tolerance: 2);
        Assert.Equal(to, frames[^1].Value, tolerance: 1e-4);
    }

    private static void AssertFigures(List<(float Value, string Text, Color Color)> frames, Func<double, double> written)
    {
        var between = frames.Where(frame => frame.Value < Goal && Math.Abs(frame.Value - Math.Round(frame.Value)) > 0.01).ToList();
        Assert.True(between.Count > 20, $"only {between.Count} frames between whole figures");
        Assert.All(between, frame => Assert.Equal(($"{written(frame.Value)}/{Goal}", written(frame.Value) < Goal ? Short : Enough), (frame.Text, frame.Color)));
    }

    /// <summary>The sign of the first activity area, asking so many order points, once the order score system is open.</summary>
    private AreaLock ActivitySign(int score, int asks)
    {
        var first = Tables.Area.Rows.First(row => row.Type == (int)AreaUnlockType.Activity).Id;
        User.orderScore = score;
        AreaLockManager.Instance.UnlockOrderAreaSystem();
        Game.Step(2);
        Tables.Area.Replace(Tables.Area[first] with { OrderPoints = asks });
        var sign = Board.AreaLocks[first];
        sign.Refresh();
        Game.Step();
        return sign;
    }
}
