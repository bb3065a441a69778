/*
 * Raises the player's level in a running game and checks the celebration form, the rewards it
 * leaves pending and the diamonds it pays. Most tests call Rise, wait in WaitForForm until the
 * form is up, and then end it by a tap, the back key or a restart. What was paid is measured by
 * Gained, against a balance taken before the first rise, and compared with the diamonds the level
 * table names. Tests that need another reward replace the row of the current level before they
 * call Rise.
 */
using Brindlemark.Engine;
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class LevelUpTests : BoardTest
{
    private const string Collect = "UpgradeFinishForm/btClose";

    private readonly int diamondsBefore;

    /// <summary>
    /// xUnit builds a new instance for each case, and the base constructor runs first, so the
    /// balance is that of the prepared board before any rise.
    /// </summary>
    public LevelUpTests() => diamondsBefore = User.diamond;

    private int Gained => User.diamond - diamondsBefore;

    /// <summary>The number warms towards its foot, the ribbon's title arcs by 6 in its middle, and the sparkles wait 0.6 s.</summary>
    [Fact]
    public void The_celebration_dresses_its_number_and_title_and_holds_its_sparkles_back()
    {
        Rise();
        WaitForForm();
        var number = Game.WaitFor("UpgradeFinishForm/tLevel").Get<Label>()!.GetMesh().Vertices;
        var top = number.Max(vertex => vertex.Position.Y);
        var bottom = number.Min(vertex => vertex.Position.Y);
        Assert.All(number.Where(vertex => vertex.Position.Y == top), vertex => Assert.Equal(Color.White, vertex.Color));
        Assert.All(number.Where(vertex => vertex.Position.Y == bottom), vertex => Assert.Equal(Color.Hex(0xFFE3A0), vertex.Color));

        var title = Game.WaitFor("UpgradeFinishForm/TitleText").Get<Label>()!;
        // A plain label with the same text, font size and box gives the same vertices in the same
        // order, so each pair differs only by the arc.
        var flat = new Label { Text = title.Text, FontSize = title.FontSize };
        new Node("Flat", title.Node.Parent).Sized(title.Node.Size.X, title.Node.Size.Y).Add(flat);
        var (arched, straight) = (title.GetMesh().Vertices, flat.GetMesh().Vertices);
        var lifts = arched.Zip(straight, (bent, flatVertex) =>
            (Along: (flatVertex.Position.X - title.Node.Rect.X) / title.Node.Size.X, Lift: bent.Position.Y - flatVertex.Position.Y)).ToList();
        Assert.All(lifts, lift => Assert.InRange(lift.Lift, 0, 6.001));
        // No vertex need lie exactly at the middle, so the nearest one may fall a little short of
        // the full 6.
        Assert.InRange(lifts.MinBy(lift => Math.Abs(lift.Along - 0.5f)).Lift, 5.8, 6.001);
        Assert.All(lifts.Where(lift => lift.Along is < 0.05f or > 0.95f), lift => Assert.InRange(lift.Lift, 0, 1.5));

        Assert.Equal(0.6f, Game.WaitFor("UpgradeFinishForm/effectIdle").Get<ParticleEmitter>()!.ExtraDelay);
    }

    [Theory]
    [InlineData("double click")]
    [InlineData("back key")]
    [InlineData("quit while open")]
    [InlineData("quit while closing")]
    [InlineData("quit while queued")]
    public void A_level_pays_exactly_once_however_its_form_ends(string ending)
    {
        Rise();
        // This case restarts before the form has been waited for; it shares the default branch
        // below with "quit while open", and only this wait tells them apart.
        if (ending != "quit while queued")
        {
            WaitForForm();
            Assert.Equal(0, Gained);
        }

        switch (ending)
        {
            case "double click":
                // The point is looked up once, so the second click hits the same spot even if the
                // first has begun to close the form.
                var button = Game.PointOf(Game.WaitFor(Collect));
                Game.Click(button);
                Game.Click(button);
                break;
            case "back key":
                Game.Escape();
                break;
            case "quit while closing":
                Game.Tap(Collect);
                Game.Restart();
                break;
            default:
                Game.Restart();
                break;
        }

        // Three seconds outlast the 1.2 s for which the pop-up holds the queue after its form
        // closes, so the current state must be null by then.
        Game.Wait(3);
        Assert.Equal(DiamondsOf(1), Gained);
        Assert.Null(UIFormStateManger.Instance.CurrState);

        // A restart pays out what is still recorded as pending, so a reward left behind after
        // payment would show up here as a second one.
        Game.Restart();
        Assert.Equal(DiamondsOf(1), Gained);
    }

    [Fact]
    public void Rises_before_the_form_are_summed_and_a_rise_behind_it_gets_its_own()
    {
        Rise();
        Rise();
        WaitForForm();
        Assert.Equal($"X{DiamondsOf(1) + DiamondsOf(2)}", Game.TextOf("UpgradeFinishForm/Diamond"));
        Assert.False(Game.IsShown("UpgradeFinishForm/Coin"));

        // This rise comes while the form is open, so the form must still pay only levels 1 and 2.
        Rise();
        Game.Tap(Collect);
        // This is just past the hold of 1.2 to 1.3 s, so the first form is gone and the second has
        // yet to open.
        Game.Wait(1.4);
        Assert.Equal(DiamondsOf(1) + DiamondsOf(2), Gained);
        Assert.False(Game.IsOpen<UpgradeFinishForm>());

        WaitForForm();
        Game.Escape();
        Assert.Equal(DiamondsOf(1) + DiamondsOf(2) + DiamondsOf(3), Gained);
    }

    /// <summary>The level-up pop-up holds the queue for 1.2 s after its form has closed.</summary>
    [Fact]
    public void The_level_up_pop_up_ends_a_second_and_a_fifth_after_its_form_closed()
    {
        Rise();
        WaitForForm();
        Assert.Equal(UIFormStateType.UpgradeFinishFormState, UIFormStateManger.Instance.CurrState?.StateType);
        double? closed = null, next = null;
        // Set only once the form is open, or the first frame would count as its closing. Each ??=
        // keeps the first frame at which its condition held; a close at 5.0 s passes if the state
        // changes between 6.2 and 6.3 s.
        Game.EachFrame = () =>
        {
            closed ??= Game.IsOpen<UpgradeFinishForm>() ? null : Time.Now;
            next ??= UIFormStateManger.Instance.CurrState?.StateType == UIFormStateType.UpgradeFinishFormState ? null : Time.Now;
        };
        Game.Tap(Collect);
        Game.Wait(3);
        Game.EachFrame = null;

        Assert.InRange(next!.Value - closed!.Value, 1.2, 1.3);
    }

    [Fact]
    public void The_form_leaves_other_pending_rewards_alone()
    {
        // If the form paid out everything pending, Gained would be 500 too high.
        var other = PendingRewards.Record([new RewardEntry(ItemType.Diamond, 0, 500)]);
        Rise();
        WaitForForm();

        Game.Tap(Collect);

        Assert.Equal(DiamondsOf(1), Gained);
        Assert.Equal(other, User.unGetRewardItems);
    }

    [Fact]
    public void A_level_reached_by_experience_left_over_from_the_last_run_is_paid_too()
    {
        // The restart turns this pending experience, one full level's worth, into the rise itself.
        PendingRewards.Record([new RewardEntry(ItemType.Exp, 0, User.maxExp)]);

        Game.Restart();
        WaitForForm();
        Game.Tap(Collect);

        Assert.Equal(DiamondsOf(1), Gained);
        Assert.Empty(User.unGetRewardItems);
    }

    /// <summary>
    /// The reward of the completed level is shown as "X" and the amount per currency, a zero amount hidden, and recorded as one
    /// pending line per currency: diamonds, then energy, then coins.
    /// </summary>
    [Theory]
    [InlineData("2_10|1_200", "X10 - X200", "2_10 1_200")]
    [InlineData("3_30|2_3", "X3 X30 -", "2_3 3_30")]
    [InlineData("1_5|3_7|2_1|1_5", "X1 X7 X10", "2_1 3_7 1_10")]
    public void A_level_s_reward_is_shown_and_kept_per_currency_in_a_fixed_order(string reward, string shown, string pending)
    {
        Tables.Level.Replace(Tables.Level[User.level] with { Reward = reward });
        var before = User.unGetRewardItems.Count;
        List<string> lines = [];
        Log.Written += (_, line, _) => lines.Add(line);

        Rise();
        WaitForForm();

        Assert.Contains("reward === " + reward, lines);

        // Read before collecting, and past the entries that were there already. For
        // "1_5|3_7|2_1|1_5" the two coin entries add up to 10, which gives "2_1 3_7 1_10".
        Assert.Equal(pending, string.Join(' ', User.unGetRewardItems.Skip(before).Select(line => $"{line.type}_{line.count}")));
        Assert.All(User.unGetRewardItems.Skip(before), line => Assert.Equal(0, line.id));
        string[] slots = ["Diamond", "Life", "Coin"];
        Assert.Equal(shown, string.Join(' ', slots.Select(slot => Game.IsShown($"UpgradeFinishForm/{slot}") ? Game.TextOf($"UpgradeFinishForm/{slot}") : "-")));
    }

    // Collected, the diamonds and then the energy are reported as gained from "levelup"; coins are not reported.
    [Theory]
    [InlineData("2_10|1_200", "add_diamond 10")]
    [InlineData("3_30|2_3", "add_diamond 3|add_energy 30")]
    [InlineData("1_5|3_7|2_1|1_5", "add_diamond 1|add_energy 7")]
    [InlineData("1_5", "")]
    public void A_collected_level_reward_reports_its_diamonds_and_then_its_energy(string reward, string reported)
    {
        Tables.Level.Replace(Tables.Level[User.level] with { Reward = reward });
        Rise();
        WaitForForm();
        // Counted after the form is up, so only what is reported from the tap onwards is compared.
        var since = Tracked.Lines(Game).Count;

        Game.Tap(Collect);
        Game.Wait(3);

        // "add_energy 30" becomes add_energy {"from":"levelup","count":30}. A case with no reports
        // needs its own branch, since Split would still yield one piece, without a count.
        var expected = reported.Length == 0 ? [] : reported.Split('|').Select(line => line.Split(' ')).Select(pair => $$"""{{pair[0]}} {"from":"levelup","count":{{pair[1]}}}""");
        Assert.Equal(expected, Tracked.Lines(Game).Skip(since).Where(line => line.StartsWith("add_", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Single throws unless the level's reward parses to exactly one diamond entry.
    /// </summary>
    private static int DiamondsOf(int level) =>
        RewardEntry.ParseCurrencies(Tables.Level[level].Reward).Single(entry => entry.Type == ItemType.Diamond).Count;

    /// <summary>
    /// maxExp is read at each call, so a second rise adds what the level reached by then needs.
    /// </summary>
    private static void Rise() => User.AddExpUnLimit(User.maxExp);

    private void WaitForForm()
    {
        Game.WaitForForm<UpgradeFinishForm>();
        // Gives the form time to fade in before it is read or tapped.
        Game.Wait(0.4);
    }
}
