namespace Brindlemark.Tests;

public sealed class EnergyTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();

    private static BmUserData User => GameEntry.User;

    public void Dispose() => game.Dispose();

    /// <summary>Sets energy and cap silently, with an interval that began <paramref name="secondsAgo"/> ago (none when negative).</summary>
    private static void Stage(int energy, int cap, long secondsAgo)
    {
        User.StopRegeneration();
        (User.energy, User.maxEnergy) = (energy, cap);
        User.startRecoverUserLifeTime = secondsAgo < 0 ? -1 : Utils.GetTimeNow() - secondsAgo;
        User.UpdateUserLifeTime();
    }

    /// <summary>Runs frames until the game clock reads <paramref name="seconds"/>, and one more second for the tick.</summary>
    private void RunUntil(long seconds)
    {
        game.WaitUntil(() => Utils.GetTimeNow() >= seconds, 400);
        game.Wait(1.1);
    }

    [Fact]
    public void An_interval_pays_one_energy_when_it_is_whole_and_the_next_begins_at_that_tick()
    {
        Stage(50, 100, 0);
        var start = User.startRecoverUserLifeTime;
        long paidAt = 0;
        game.EachFrame = () => paidAt = paidAt == 0 && User.energy > 50 ? Utils.GetTimeNow() : paidAt;

        game.WaitUntil(() => Utils.GetTimeNow() >= start + 179, 400);
        game.Wait(0.9);
        Assert.Equal(50, User.energy);

        game.WaitUntil(() => User.energy == 51, 3);
        Assert.Equal(start + 180, paidAt);
        Assert.Equal(start + 180, User.startRecoverUserLifeTime);
    }

    [Theory]
    [InlineData(50, 100, 1000, 55, 100)]
    [InlineData(95, 100, 40 * 180, 100, -1)]
    [InlineData(99, 100, 120, 99, 120)]
    public void A_start_pays_the_whole_intervals_since_the_stored_start_up_to_the_cap(
        int energy, int cap, int secondsAway, int afterwards, int secondsIntoInterval)
    {
        Stage(energy, cap, 0);
        var start = User.startRecoverUserLifeTime;
        game.Away(TimeSpan.FromSeconds(secondsAway));
        game.Wait(1.5);

        // The first tick comes a second after the record is loaded, while the game is still starting.
        Assert.Equal(afterwards, User.energy);
        var (earliest, latest) = secondsIntoInterval < 0 ? (-1, -1)
            : afterwards == energy ? (start, start)
            : (start + secondsAway, Utils.GetTimeNow());
        Assert.InRange(User.startRecoverUserLifeTime, earliest, latest);
    }

    [Fact]
    public void Energy_above_the_cap_rests_until_a_spend_takes_it_below()
    {
        Stage(120, 100, -1);
        game.FastForward(TimeSpan.FromSeconds(400));
        Assert.Equal((120, -1L), (User.energy, User.startRecoverUserLifeTime));

        User.AddPower(-30);
        Assert.Equal((90, Utils.GetTimeNow()), (User.energy, User.startRecoverUserLifeTime));
        game.FastForward(TimeSpan.FromSeconds(182));
        Assert.Equal(91, User.energy);
    }

    [Fact]
    public void A_spend_while_regenerating_keeps_the_interval()
    {
        Stage(80, 100, 100);
        var start = User.startRecoverUserLifeTime;

        User.AddPower(-10);
        game.Wait(1);

        Assert.Equal((70, start), (User.energy, User.startRecoverUserLifeTime));
        game.FastForward(TimeSpan.FromSeconds(81));
        Assert.Equal(71, User.energy);
    }

    [Fact]
    public void A_producer_that_overspends_leaves_nothing_and_counts_the_full_spend()
    {
        var scores = Heard.Events<EnergyPassAddScoreEventArgs>();
        Stage(5, 100, 0);
        var (used, byOther, byWonder) = (User.usePower, User.usePowerByOther, User.usePowerByWonder);
        var producer = new Node("Producer") { Position = new Vector3(3, 4, 0) };

        User.AddPower(-10, orgTransform: producer);
        game.Step();

        Assert.Equal(0, User.energy);
        Assert.Equal((used + 10, byOther + 10, byWonder), (User.usePower, User.usePowerByOther, User.usePowerByWonder));
        Assert.Equal([new(10, new Vector3(3, 4, 0))], scores);
    }

    [Fact]
    public void Regeneration_stops_at_the_cap_while_a_reward_goes_past_it()
    {
        Stage(99, 100, 10 * 180);
        game.Wait(2);
        Assert.Equal(100, User.energy);

        Stage(90, 100, -1);
        User.AddPower(30);
        game.Wait(1);
        Assert.Equal((120, -1L), (User.energy, User.startRecoverUserLifeTime));
    }

    [Fact]
    public void A_cap_raised_without_an_origin_is_shown_at_once_and_starts_regeneration()
    {
        // Regeneration starts here rather than with the next shown change: otherwise the counter's countdown would stand at
        // nothing below the cap, and the time until the next spend would pay nothing.
        var shown = Heard.Events<UpdateUserPowerEventArgs>();
        Stage(100, 100, -1);

        User.AddPowerLimit(10);
        game.Step();
        Assert.Equal([new(100, 110)], shown);
        Assert.Equal((110, 10, Utils.GetTimeNow()), (User.maxEnergy, User.addMaxEnergy, User.startRecoverUserLifeTime));
    }

    [Fact]
    public void A_cap_count_up_waits_and_scales_the_counter()
    {
        var scales = Heard.Events<UpdateUserPowerScaleEventArgs>();
        var shown = Heard.Events<UpdateUserPowerEventArgs>();
        Stage(100, 100, -1);

        User.maxEnergy = 110;
        User.AddPowerLimitFinish(10);
        game.Step();
        var before = shown.Count;
        game.Wait(0.15);
        Assert.Equal(before, shown.Count);
        game.Wait(0.6);

        Assert.Equal(110, shown[^1].TotelPower);
        Assert.Equal([1.5f, 1f], scales.Select(scale => scale.Scale));
        Assert.NotEqual(-1L, User.startRecoverUserLifeTime);
    }

    // On the device's clock: set back, it stands before the interval's start, and nothing is paid until 180 s after that
    // start; set forward, the intervals it skips are paid up to the cap. The start moves only with a payment.
    [Theory]
    [InlineData(-3600, 178, 50, 0)]
    [InlineData(-3600, 182, 51, 180)]
    [InlineData(600, 602, 53, 600)]
    [InlineData(86400, 86402, 100, null)]
    public void A_moved_device_clock_pays_by_the_stored_start(int shift, int secondsAfterStart, int afterwards, int? paidAfter)
    {
        Preferences.SetInt(TimerHelper.UseLocalTimeKey, 1);
        game.Restart();
        Stage(50, 100, 0);
        var start = User.startRecoverUserLifeTime;

        game.ShiftClock(TimeSpan.FromSeconds(shift));
        game.FastForward(TimeSpan.FromSeconds(start + secondsAfterStart - Utils.GetTimeNow()));
        game.Wait(1.1);

        Assert.Equal(afterwards, User.energy);
        if (paidAfter is { } paid)
        {
            Assert.InRange(User.startRecoverUserLifeTime - start, paid, Math.Max(paid, secondsAfterStart + 1));
        }
        else
        {
            Assert.Equal(-1, User.startRecoverUserLifeTime);
        }
    }

    // A cap that a save brings at the end of the number range is raised no further than its end, and a stored cap of nothing or
    // less is a new player's, as energy could never regenerate below it.
    [Theory]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue, int.MaxValue - 3)]
    [InlineData(100, 10, 110, int.MaxValue)]
    public void A_raised_cap_stops_at_the_end_of_the_number_range(int cap, int raise, int raised, int raisedInAll)
    {
        Stage(50, cap, -1);
        User.addMaxEnergy = int.MaxValue - 3;

        User.AddPowerLimit(raise);
        game.Step();

        Assert.Equal((raised, raisedInAll), (User.maxEnergy, User.addMaxEnergy));
        Assert.NotEqual(-1L, User.startRecoverUserLifeTime);
    }

    [Theory]
    [InlineData(0, 40, 100, 100)]
    [InlineData(-5, 40, 100, 100)]
    [InlineData(int.MinValue, 40, 100, 100)]
    [InlineData(120, 40, 40, 120)]
    public void A_stored_cap_of_nothing_or_less_restores_as_a_new_players(int storedCap, int storedEnergy, int energy, int cap)
    {
        Stage(storedEnergy, storedCap, -1);
        game.Restart();

        Assert.Equal((energy, cap), (User.energy, User.maxEnergy));
    }
}
