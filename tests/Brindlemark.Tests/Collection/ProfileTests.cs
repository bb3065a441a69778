using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class ProfileTests : BoardTest
{
    // The overall bar is the weighted share itself; its label is that share in whole percent, rounded down.
    [Fact]
    public void TheOverallBarIsTheWeightedShareAndItsLabelRoundsDown()
    {
        DiscoverSome();
        var rows = ProfileProgress.All();
        var (got, total) = (rows.Sum(row => row.Weight * row.Got), rows.Sum(row => row.Weight * row.Total));

        var bar = Open("Progress/Slider");

        Assert.Equal((float)got / total, bar.Value, tolerance: 1e-6);
        Assert.Equal((got * 100 / total).ToText() + "%", bar.Label.Text);
    }

    /// <summary>
    /// A row counts where the Part's filter lets it: chain tops marked 1 for the book, chests that do not merge, workshop items of
    /// any level. A row added to a table moves its category's total by one, or leaves it.
    /// </summary>
    [Theory]
    [InlineData("castle item top, book 1", TextId.ProgressCastleItems, 1)]
    [InlineData("castle item top, book 2", TextId.ProgressCastleItems, 0)]
    [InlineData("castle item below the top, book 1", TextId.ProgressCastleItems, 0)]
    [InlineData("plant top, book 1", TextId.ProgressPlants, 1)]
    [InlineData("plant top, book 2", TextId.ProgressPlants, 0)]
    [InlineData("chest, book 1", TextId.ProgressChests, 1)]
    [InlineData("merging chest, book 1", TextId.ProgressChests, 0)]
    [InlineData("chest, book 2", TextId.ProgressChests, 0)]
    [InlineData("workshop item below the top", TextId.ProgressWorkshops, 1)]
    public void EachCategoryCountsTheRowsOfItsRule(string added, int category, int more)
    {
        var before = Totals();
        var book = added.EndsWith("book 2", StringComparison.Ordinal) ? 2 : 1;
        const int Id = 999001;
        if (added.StartsWith("castle item", StringComparison.Ordinal))
        {
            var top = Tables.ElementCastleItem.Rows.First(row => row.IsLastLevel && row.DiscoverIf == 1);
            Tables.ElementCastleItem.Add(top with { Id = Id, DiscoverIf = book, NextLevel = added.Contains("below", StringComparison.Ordinal) ? Below(Tables.ElementCastleItem.Rows) : "-1" });
        }
        else if (added.StartsWith("plant", StringComparison.Ordinal))
        {
            Tables.ElementPlant.Add(Tables.ElementPlant.Rows.First(row => row.IsLastLevel && row.DiscoverIf == 1) with { Id = Id, DiscoverIf = book });
        }
        else if (added.Contains("chest", StringComparison.Ordinal))
        {
            var chest = Tables.ElementBox.Rows.First(row => row.IsMerge == 0 && row.DiscoverIf == 1);
            Tables.ElementBox.Add(chest with { Id = Id, DiscoverIf = book, IsMerge = added.StartsWith("merging", StringComparison.Ordinal) ? 1 : 0 });
        }
        else
        {
            Tables.ElementItem.Add(Tables.ElementItem.Rows.First(row => row.Wonder > 0) with { Id = Id, NextLevel = Below(Tables.ElementItem.Rows) });
        }

        var after = Totals();
        Assert.Equal(before[category] + more, after[category]);
        Assert.All(after.Keys.Where(key => key != category), key => Assert.Equal(before[key], after[key]));
    }

    /// <summary>A next level as the table writes it, for a row below the top of its chain.</summary>
    private static string Below<T>(IEnumerable<T> rows)
        where T : ChainRow => rows.First(row => !row.IsLastLevel).NextLevel;

    private Dictionary<int, int> Totals()
    {
        GameEntry.UI.OpenUIForm(UIFormId.PlayerInfoForm);
        Game.Wait(0.5);
        var rows = Game.WaitFor("PlayerInfoForm/Progress").GetAllInChildren<LocalizationText>()
            .Where(text => text.Node.Name == "Name" && text.Node.ActiveInHierarchy)
            .ToDictionary(text => text.Key, text => CellText.Int(text.Node.Parent!.Child("Progress").Require<FillBar>().Label.Text.Split('/')[1]));
        GameEntry.UI.CloseUIForm(UIFormId.PlayerInfoForm);
        Game.Wait(0.5);
        return rows;
    }

    [Theory]
    [InlineData(7, 40, "7/40", 0.175f)]
    [InlineData(0, 40, "0/40", 0)]
    public void TheExperienceBarShowsTheLevelsShare(int exp, int maxExp, string text, float value)
    {
        (User.exp, User.maxExp) = (exp, maxExp);

        var bar = Open("Player/Experience");

        Assert.Equal((text, value), (bar.Label.Text, bar.Value));
    }

    // At the release's level cap the bar is empty and its text is the cap's note, whatever the experience.
    [Fact]
    public void AtTheLevelCapTheExperienceBarIsEmptyAndSaysSo()
    {
        Tables.ReleaseControl.Add(new DRReleaseControl(1, "-1", ReleaseControlManager.MaxLevelItem, User.level.ToText()));
        (User.exp, User.maxExp) = (30, 40);

        var bar = Open("Player/Experience");

        Assert.Equal((GameEntry.UtilityTools.ReadLanguageconfig(TextId.ProfileMaxLevel), 0f), (bar.Label.Text, bar.Value));
    }

    private static void DiscoverSome()
    {
        foreach (var row in Tables.ElementWonderItem.Rows.Take(3))
        {
            User.unLockWonderItem[row.Id.ToText()] = new DiscoverData();
        }
    }

    private FillBar Open(string bar)
    {
        GameEntry.UI.OpenUIForm(UIFormId.PlayerInfoForm);
        Game.Wait(0.5);
        return Game.WaitFor("PlayerInfoForm/" + bar).Require<FillBar>();
    }
}
