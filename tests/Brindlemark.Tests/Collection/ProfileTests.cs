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
