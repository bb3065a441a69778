/*
 * Raises the player's level through experience gains and checks the new level, the experience left
 * over and the order of the announcements. Each test writes a known state straight into the record
 * with Stage, attaches its listeners if it needs them, and then calls AddExp, AddExpUnLimit or
 * AddLevel. Where events matter, the game is stepped before the collected list is compared.
 * Experience needs come from Tables.Level, so the expected numbers follow the table.
 */
namespace Brindlemark.Tests;

public sealed class ExperienceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this initializer gives each
    /// case its own game, which Dispose ends.
    /// </summary>
    private readonly GameDriver game = GameDriver.Start();

    private static BmUserData User => GameEntry.User;

    public void Dispose() => game.Dispose();

    private static void Stage(int level, int exp)
    {
        (User.level, User.exp, User.maxExp) = (level, exp, Tables.Level[level].Exp);
    }

    /// <summary>The names of what a level-up announces, in the order that handlers hear it.</summary>
    private static List<string> Announcements()
    {
        // The handlers share one list, which makes the order between different event types
        // visible; separate lists would show only the order within each type.
        List<string> heard = [];
        GameEntry.Event.Subscribe<TriggerShopUnlockEventArgs>(e => heard.Add($"shop {e.type} {e.parmas}"));
        GameEntry.Event.Subscribe<AppAnalyticsLogEventArgs>(e => heard.Add(e.Name));
        GameEntry.Event.Subscribe<AttributionLogEventArgs>(e => heard.Add(e.Name));
        GameEntry.Event.Subscribe<UserLevelupEventArgs>(e => heard.Add($"level {e.Level} {e.CurExp} {e.MaxExp}"));
        GameEntry.Event.Subscribe<UnLockSystemEventArgs>(e => heard.Add($"system {e.Type} {e.Param}"));
        GameEntry.Event.Subscribe<TriggerGuiderEventArgs>(e => heard.Add($"guide {e.Type} {e.Param}"));
        GameEntry.Event.Subscribe<UnlockAreaEventArgs>(e => heard.Add($"area {(int)e.Type}"));
        GameEntry.Event.Subscribe<UpdateUserExpEventArgs>(e => heard.Add($"exp {e.CurExp} {e.MaxExp}"));
        return heard;
    }

    /// <summary>
    /// Experience starts at the level's need plus belowNext. With need N at level 5, N - 10 + 30 -
    /// N leaves 20 at level 6. The third row starts exactly at the need, so a gain of 0 is enough
    /// to rise.
    /// </summary>
    [Theory]
    [InlineData(5, -10, 30, 6, 20, "gp_reach_level_6 af_reach_level_6 ")]
    [InlineData(9, -1, 1, 10, 0, "gp_reach_level_10 af_reach_level_10 ")]
    [InlineData(10, 0, 0, 11, 0, "")]
    public void A_level_up_announces_itself_in_order(int level, int belowNext, int gain, int reached, int left, string milestones)
    {
        Stage(level, Tables.Level[level].Exp + belowNext);
        var heard = Announcements();

        User.AddExp(gain);
        game.Step(2);

        var cap = Tables.Level[reached].Exp;
        Assert.Equal((reached, left, cap), (User.level, User.exp, User.maxExp));
        // The milestone text ends in a space of its own, so a level without one, such as 11,
        // leaves no double space in the joined line.
        Assert.Equal(
            $"shop 1 {reached} {milestones}level {reached} {left} {cap} system 3 {reached} guide 4 {reached} area 1 exp {left} {cap}",
            string.Join(' ', heard));
    }

    // Each level reached in turn from the first: only the milestones report themselves, and every rise logs its level.
    [Fact]
    public void Only_the_milestone_levels_are_reported_as_reached()
    {
        List<string> said = [];
        // Lines of other kinds are stored as empty text and dropped again in the last assertion.
        Log.Written += (_, line, _) => said.Add(line.StartsWith("level:", StringComparison.Ordinal) ? line : "");
        HashSet<int> reported = [];
        GameEntry.Event.Subscribe<AppAnalyticsLogEventArgs>(e =>
        {
            if (e.Name.StartsWith("gp_reach_level_", StringComparison.Ordinal))
            {
                reported.Add(CellText.Int(e.Name.AsSpan("gp_reach_level_".Length)));
            }
        });
        Stage(1, 0);

        for (var level = 2; level <= Tables.Level.Count; level++)
        {
            // Adding exactly what is missing raises one level per pass, so no level is skipped.
            User.AddExpUnLimit(User.maxExp - User.exp);
            game.Step();
            Assert.Equal(level, User.level);
        }

        int[] milestones = [2, 3, 4, 5, 6, 7, 8, 9, 10, 15, 20, 30, 40, 50, 60];
        // A set has no order, so it is sorted first; milestones above the table's last level are
        // left out because the loop cannot reach them.
        Assert.Equal(milestones.Where(level => level <= Tables.Level.Count), reported.Order());
        // The count is one less than the table's because the range starts at 2: ten levels would
        // give 2 to 10.
        Assert.Equal(Enumerable.Range(2, Tables.Level.Count - 1).Select(level => $"level:{level}"), said.Where(line => line.Length > 0));
    }

    /// <summary>
    /// One call raises at most one level. From level 3 the need of level 3 is taken off, leaving
    /// the need of level 4 plus 5; the call with 0 then only runs the check again and leaves 5.
    /// </summary>
    [Fact]
    public void A_gain_that_covers_two_levels_raises_one_and_the_next_gain_the_other()
    {
        Stage(3, 0);
        User.AddExp(Tables.Level[3].Exp + Tables.Level[4].Exp + 5);
        Assert.Equal((4, Tables.Level[4].Exp + 5), (User.level, User.exp));

        User.AddExp(0);
        Assert.Equal((5, 5), (User.level, User.exp));
    }

    /// <summary>
    /// With needRefresh false the experience is stored, but no level rises and nothing is
    /// announced. The later gain of 1 triggers the check, which takes off the need and leaves 1.
    /// </summary>
    [Fact]
    public void A_silent_gain_waits_for_the_next_check()
    {
        Stage(3, 0);
        var heard = Announcements();

        User.AddExp(Tables.Level[3].Exp, needRefresh: false);
        game.Step(2);
        Assert.Equal((3, Tables.Level[3].Exp), (User.level, User.exp));
        Assert.Empty(heard);

        User.AddExp(1);
        Assert.Equal((4, 1), (User.level, User.exp));
    }

    /// <summary>
    /// The result is held between 1 and the table's last level: 7 - 99 gives 1, and 7 + 9999 gives
    /// the last level, which the row writes as -1. A move of 0 still clears the 30 experience and
    /// announces level 7 again.
    /// </summary>
    [Theory]
    [InlineData(0, 7)]
    [InlineData(-99, 1)]
    [InlineData(2, 9)]
    [InlineData(9999, -1)]
    public void The_developer_panel_moves_the_level_and_reruns_its_effects(int by, int expected)
    {
        Stage(7, 30);
        var heard = Announcements();

        User.AddLevel(by);
        game.Step(2);

        var level = expected < 0 ? Tables.Level.Count : expected;
        Assert.Equal((level, 0, Tables.Level[level].Exp), (User.level, User.exp, User.maxExp));
        Assert.Contains($"level {level} 0 {Tables.Level[level].Exp}", heard);
        Assert.Contains($"system 3 {level}", heard);
        Assert.DoesNotContain(heard, line => line.StartsWith("exp ", StringComparison.Ordinal));
    }

    /// <summary>
    /// With no level above, the need is not taken off: the total stays over maxExp, and the
    /// experience update is the single announcement.
    /// </summary>
    [Fact]
    public void The_top_level_keeps_the_experience_above_its_need()
    {
        var top = Tables.Level.Count;
        Stage(top, 0);
        var heard = Announcements();

        User.AddExp(Tables.Level[top].Exp + 50);
        game.Step(2);

        Assert.Equal((top, Tables.Level[top].Exp + 50), (User.level, User.exp));
        Assert.Equal([$"exp {User.exp} {User.maxExp}"], heard);
    }
}
