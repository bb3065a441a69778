using Brindlemark.Playtest;

namespace Brindlemark.Tests;

public sealed class FlightTests : IDisposable
{
    private static readonly Vector3 Counter = new(200, 320, 0);

    private readonly GameDriver game = GameDriver.Start();
    private readonly List<int> arrivals = [];

    private static List<CurrencyBase> Icons => UIFormInstances.Instance.Node.GetAllInChildren<CurrencyBase>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(1000, 6)]
    public void AtMostSixIconsReachTheCounterAndTheWholeCountArrivesOnce(int count, int icons)
    {
        GameEntry.UtilityTools.PlayCurrencyAnimation(count, ItemType.Coin, Screen.FormToWorld(Vector2.Zero), Counter, arrivals.Add);
        var flying = Icons;
        Assert.Equal(icons, flying.Count);
        Assert.Null(Input.HitTest(Screen.Size / 2)?.GetInParent<CurrencyBase>());
        Assert.Empty(arrivals);

        game.Wait(1.6);
        Assert.All(flying, icon => Assert.True(Vector3.Distance(icon.Node.Position, Counter) < 1 && !icon.Image.Enabled));

        game.Wait(1.5);
        Assert.Equal([count], arrivals);
        Assert.Empty(Icons);
    }

    /// <summary>
    /// Coins fly into the shop's button, as the shop counts them. Before the shop is open to the player its button does not
    /// show, and icons flying to the corner where it would stand tell of nothing: the coins are counted at once.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CoinsFlyToTheShopsButtonOnlyWhileItShows(bool isShopOpen)
    {
        if (!isShopOpen)
        {
            GameEntry.User.unLockSystem!.Remove((int)UnlockSystemType.Shop);
            game.Restart();
            game.Wait(2);
        }

        var shop = CounterShow.MainScreen!.coinIcon.Parent!;
        Assert.Equal(isShopOpen, shop.ActiveInHierarchy);
        var coins = GameEntry.User.coin;
        List<int> counted = [];
        GameEntry.Event.Subscribe<UpdateUserCoinEventArgs>(counter => counted.Add(counter.totalCoin));

        GameEntry.User.AddCoin(20, game.WaitFor("MainForm/SafeArea/top/diamonBtn"), bIsUITrans: true);
        var flying = Icons;
        Assert.Equal(isShopOpen ? 6 : 0, flying.Count);
        game.Wait(1.6);
        Assert.All(flying, icon => Assert.True(Vector3.Distance(icon.Node.Position, shop.Child("Icon")!.Position) < 1));

        game.Wait(1.5);
        Assert.Equal(coins + 20, counted[^1]);
    }

    // The callback comes 0.22 s after the spread, 0.1 s between icons, then the way's length from the last spread point
    // × 0.07 / 210.84592: the icons are still on their way.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(6, 6)]
    [InlineData(1000, 6)]
    public void TheCountArrivesAfterTheStaggerOfEveryIconButTheLastAndTheWaysMeasure(int count, int icons)
    {
        GameEntry.UtilityTools.PlayCurrencyAnimation(count, ItemType.Coin, Screen.FormToWorld(Vector2.Zero), Counter, arrivals.Add);
        var last = Icons[^1];
        game.Wait(0.21);
        var spot = last.Node.LocalPosition;
        var expected = 0.22 + (0.1 * (icons - 1)) + (Vector3.Distance(Counter, spot) * 0.07 / 210.84592);

        var frames = 13;
        while (arrivals.Count == 0 && frames < 300)
        {
            game.Step();
            frames++;
        }

        // Each wait ends on a frame, so a few frames may gather; a stagger too many is six.
        Assert.Equal(expected, frames / 60.0, tolerance: 3.0 / 60);
        Assert.Equal([count], arrivals);
    }

    // Wonder points: 0.22 s after the spread, 0.1 s between points, then 0.6 s after the last has set off.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(50, 6)]
    public void WonderPointsArriveAfterTheStaggerOfEveryPointButTheLast(int count, int points)
    {
        var sign = new Node("Sign");
        GameEntry.UtilityTools.PlayWonderPointAnimation(count, new Node("Point", sign), Vector3.One, () => arrivals.Add(count));
        Assert.Equal(points, sign.Children.Count);

        var frames = 0;
        while (arrivals.Count == 0 && frames < 300)
        {
            game.Step();
            frames++;
        }

        Assert.Equal(0.22 + (0.1 * (points - 1)) + 0.6, frames / 60.0, tolerance: 3.0 / 60);
        Assert.Equal([count], arrivals);
    }

    // A tool shows itself for 1.2 s and flies for 0.8 s; the energy maximum shows for 1.2 s and flies for 0.3 s. The counter
    // flashes on the arrival and stops 1 s after the flight began.
    [Theory]
    [InlineData(true, 2.0)]
    [InlineData(false, 1.5)]
    public void EffectFlightsArriveAfterTheirShowAndFlight(bool tool, double arrival)
    {
        var screen = Assert.IsType<MainForm>(GameEntry.UI.GetUIForm(UIFormId.MainForm));
        var flash = tool ? screen.toolEffect! : screen.powerLimitEffect!;
        var sign = new Node("Sign");
        if (tool)
        {
            GameEntry.UtilityTools.PlayToolAnimation(1, sign, Counter, arrivals.Add);
        }
        else
        {
            GameEntry.UtilityTools.PlayPowerLimitAnimation(new Node("Glow", sign), Vector3.One, () => arrivals.Add(1));
        }

        var (frames, flashed, arrived) = (0, 0, 0);
        while (frames < 240)
        {
            game.Step();
            frames++;
            flashed += flash.Active ? 1 : 0;
            arrived = arrived == 0 && arrivals.Count > 0 ? frames : arrived;
        }

        Assert.Equal([1], arrivals);
        Assert.Equal(arrival, arrived / 60.0, tolerance: 3.0 / 60);
        Assert.Equal((2.2 - arrival) * 60, flashed, tolerance: 3);
    }

    [Fact]
    public void EffectFlightsCallBackOnceAndLeaveNothingBehind()
    {
        var sign = new Node("Sign");
        GameEntry.UtilityTools.PlayWonderPointAnimation(50, new Node("Point", sign), Vector3.One, () => arrivals.Add(1));
        GameEntry.UtilityTools.PlayPowerLimitAnimation(new Node("Glow", sign), Vector3.One, () => arrivals.Add(2));
        GameEntry.UtilityTools.PlayToolAnimation(3, sign, Counter, arrivals.Add);
        Assert.Equal(7, sign.Children.Count);

        game.Wait(2.5);

        Assert.Equal([1, 2, 3], arrivals.Order());
        Assert.Empty(sign.Children);
        Assert.DoesNotContain(UIFormInstances.Instance.Node.Children, node => node.Name.StartsWith("vfx", StringComparison.Ordinal));
    }

    // The icon-flight sound plays only when asked for; the trail and the arrival spark show only when asked for.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheSoundAndTheSparksOfAFlightComeOnlyWhenAskedFor(bool playSound, bool showEff)
    {
        var flightSound = AssetUtility.GetUISoundAsset(Tables.UISound[37].AssetName);
        var sounds = 0;
        GameEntry.Sound.Started += sound => sounds += sound.Address == flightSound ? 1 : 0;

        GameEntry.UtilityTools.PlayCurrencyAnimation(3, ItemType.Coin, Screen.FormToWorld(Vector2.Zero), Counter, arrivals.Add, playSound, showEff);
        var flying = Icons;
        var (trails, sparks) = (false, false);
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            trails |= flying.Exists(icon => icon.EffMove.ActiveInHierarchy);
            sparks |= flying.Exists(icon => icon.EffArrive.ActiveInHierarchy);
        }

        Assert.Equal((playSound ? 1 : 0, showEff, showEff), (sounds, trails, sparks));
    }

    // Twenty points of the curve: one every 0.05 from 0 up to 0.9, then the end itself; there is none at 0.95.
    [Fact]
    public void TheCurveOfAFlightIsSampledAtTwentyPointsWithoutOneAtNinetyFivePercent()
    {
        Vector3 start = new(0, 0, 0), mid = new(10, 40, 0), end = new(40, 0, 0);
        static Vector3 At(Vector3 a, Vector3 b, Vector3 c, float t) => Vector3.Lerp(Vector3.Lerp(a, b, t), Vector3.Lerp(b, c, t), t);

        var points = GameEntry.UtilityTools.InitExpMovePoint(start, mid, end);

        float[] times = [.. Enumerable.Range(0, 19).Select(i => i * 0.05f), 1];
        Assert.Equal(20, points.Length);
        Assert.All(points.Zip(times), pair => Assert.True(Vector3.Distance(pair.First, At(start, mid, end, pair.Second)) < 1e-4));
        Assert.Equal((start, end), (points[0], points[^1]));
    }

    // A Bezier move needs three points and a time; it then runs the curve from its first point and stops at the end of its time.
    [Theory]
    [InlineData(3, 1f, true)]
    [InlineData(2, 1f, false)]
    [InlineData(3, 0f, false)]
    public void ABezierMoveNeedsThreePointsAndATime(int points, float seconds, bool moves)
    {
        var node = new Node("Mover") { Position = new Vector3(-7, -7, 0) };
        var mover = node.Add(new BezierMove { TotalTime = seconds, Pos = [.. new Vector3[] { new(0, 0, 0), new(2, 4, 0), new(4, 0, 0) }.Take(points)] });

        mover.BeginMove();
        Assert.Equal(moves ? Vector3.Zero : new Vector3(-7, -7, 0), node.Position);
        game.Wait(0.5);
        Assert.Equal(moves, mover.IsMoving);
        if (moves)
        {
            Assert.True(Vector3.Distance(new Vector3(2, 2, 0), node.Position) < 0.1f);
            game.Wait(0.6);
            Assert.False(mover.IsMoving);
        }
    }
}

