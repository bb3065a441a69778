using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>What a tap on a fruit gives, what it reports and when the fruit is gone.</summary>
public sealed class FruitTests : ProducerTest
{
    private const int Apple = 100101;
    private const int BestHoney = 100203;
    private const int Pumpkin = 100301;

    private readonly List<string> heard = [];

    public FruitTests() => QuestMessageSystem.Current.AddListener(message => heard.Add(message.Name));

    private int FruitCollects => heard.Count(name => name == QuestMessages.FruitCollect);

    private string[] EnergyEvents => [.. File.ReadAllLines(Path.Combine(Game.DataDirectory, "logs", Services.AnalyticsLog.FileName))
        .Where(line => line.Contains(" track add_energy "))
        .Select(line => line[line.IndexOf('{')..])];

    /// <summary>
    /// Energy goes before a roll, the kind names the source (only apples and honey have a name), and a row with neither does
    /// nothing at all.
    /// </summary>
    [Theory]
    [InlineData(BestHoney, 2, 5, -1, 105, """{"from":"honey","count":5}""", false)]
    [InlineData(Apple, 1, 2, -1, 102, """{"from":"apple","count":2}""", false)]
    [InlineData(Pumpkin, 3, 4, 100301, 104, """{"from":"","count":4}""", false)]
    [InlineData(Pumpkin, 3, -1, -1, 100, null, true)]
    public void A_tap_gives_energy_before_a_roll_and_reports_its_source(
        int id, int type, int energy, int reward, int energyAfter, string? reported, bool stays)
    {
        Tables.ElementFruit.Replace(Tables.ElementFruit[id] with { Type = type, EnertyReward = energy, Reward = reward });
        Stand<Element>(id);
        Tap();
        Game.Wait(1);

        Assert.Equal((energyAfter, stays ? 1 : 0, 0), (User.energy, Count(id), FruitCollects));
        Assert.Equal(reported is null ? [] : [reported], EnergyEvents);
        Assert.Empty(Yield);
    }

    /// <summary>Only a roll placed to its last element counts as a fruit collected, once.</summary>
    [Fact]
    public void Only_a_roll_placed_whole_counts_as_a_fruit_collected()
    {
        Script(Pumpkin, Twig, ItemType.ElementItem, 3);
        Stand<Element>(Pumpkin);
        Fill(Beside);
        Tap();
        Assert.Equal((1, 1, 0), (Count(Twig), Count(Pumpkin), FruitCollects));

        MakeRoom();
        Tap();
        Game.Wait(1);
        Assert.Equal((4, 0, 1), (Count(Twig), Count(Pumpkin), FruitCollects));
    }

    /// <summary>A fruit covers one cell whatever its row's size says, and only a fruit below the last level merges.</summary>
    [Theory]
    [InlineData(Apple, "2|2", true)]
    [InlineData(BestHoney, "3|1", false)]
    [InlineData(Pumpkin, "1|1", false)]
    public void A_fruit_covers_one_cell_and_merges_below_its_last_level(int id, string size, bool merges)
    {
        Tables.ElementFruit.Replace(Tables.ElementFruit[id] with { Size = size });
        var fruit = Stand<MergeElement>(id);

        Assert.Equal((1, 1, merges, false), (fruit.Width, fruit.Height, fruit.CanMerge(), fruit.MergeOnlyOne()));
    }

    /// <summary>
    /// The last level of a fruit glows only on an open cell. Sampled 1.2 and 1.4 s after its cell opens: an animated opening
    /// brings the glow after 1.3 s, a plain one at once; a plain lock puts it out at once.
    /// </summary>
    [Theory]
    [InlineData(true, "- on")]
    [InlineData(false, "on on")]
    public void The_best_fruits_glow_follows_its_cell_opening_after_a_second_and_three_tenths(bool animated, string seen)
    {
        var fruit = Stand<MergeElement>(BestHoney);
        var cell = Board.GetCell(Spot)!;
        bool Glows() => fruit.SpriteRenderer.Node.Children
            .Any(child => child.Name.StartsWith(Effects.DiamondGlow, StringComparison.Ordinal) && child.ActiveInHierarchy);
        Assert.True(Glows());
        cell.SetLockState(isLock: true, needAni: false);
        Game.Wait(0.1);
        Assert.False(Glows());

        cell.SetLockState(isLock: false, needAni: animated);
        List<string> samples = [];
        foreach (var seconds in new[] { 1.2, 0.2 })
        {
            Game.Wait(seconds);
            samples.Add(Glows() ? "on" : "-");
        }

        Assert.Equal(seen, string.Join(' ', samples));
        cell.SetLockState(isLock: true, needAni: false);
        Assert.False(Glows());
    }
}
