/*
 * Checks the rules that give table values their meaning: how a lookup picks a row, what it falls
 * back to and what it refuses. Some tests build rows by hand and call the rule directly, with
 * RowColumns.Blank filling the columns that do not matter; the others start a game and use the
 * tables it has loaded.
 */
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>What the numbers of the smaller tables come to where the game reads them.</summary>
public sealed class TableMeaningTests
{
    // Rows are "version:value" in file order; the app is at 1.2.5 unless said otherwise.
    // Groups are numbered 1 to 4 and placed 0 to 3; anything else is refused with its own words.
    [Fact]
    public void A_sign_in_days_goods_are_four_groups_by_number_and_by_place()
    {
        var day = new DRDailyBonusProducts(1, 3, "a", "b", "", "d");

        // A group's number is its place plus one, so GetGroup(2) and GetGroupAt(1) name the same
        // goods. The empty third group still counts towards the four and comes back as an empty
        // string.
        Assert.Equal((4, "a", "d", "", "b"), (day.GroupCount, day.GetGroup(1), day.GetGroup(4), day.GetGroupAt(2), day.GetGroupAt(1)));
        Assert.Equal("GetGroupAt with invalid index '4'.", Assert.Throws<ArgumentException>(() => day.GetGroupAt(4)).Message);
        Assert.Equal("GetGroupAt with invalid index '-1'.", Assert.Throws<ArgumentException>(() => day.GetGroupAt(-1)).Message);
        Assert.Equal("GetGroup with invalid id '0'.", Assert.Throws<ArgumentException>(() => day.GetGroup(0)).Message);
        Assert.Equal("GetGroup with invalid id '5'.", Assert.Throws<ArgumentException>(() => day.GetGroup(5)).Message);
    }

    /// <summary>
    /// An empty version or -1 means every version, and the first such row beats numbered ones.
    /// Otherwise the highest version not above the app's wins, with the later row taken on a tie. A
    /// version without exactly three numeric parts is passed over, and an app version of two parts
    /// matches no numbered row.
    /// </summary>
    [Theory]
    [InlineData("1.2.0:2 1.3.0:40", "1.2.5", "2")]
    [InlineData("1.3.0:40 1.2.0:2", "1.2.5", "2")]
    [InlineData("1.2.0:2 1.2.0:3", "1.2.5", "3")]
    [InlineData("1.2.5:7", "1.2.5", "7")]
    [InlineData("1.0.0:2 -1:9 :8", "1.2.5", "9")]
    [InlineData("1.0.0:2 :8 -1:9", "1.2.5", "8")]
    [InlineData("1.3.0:40", "1.2.5", null)]
    [InlineData("1.2:5 1.x.0:6 1.0.0.0:7", "1.2.5", null)]
    [InlineData("1.0.0:2", "1.2", null)]
    public void A_release_setting_is_the_first_for_every_version_or_the_newest_reached(string rows, string app, string? value)
    {
        // Splitting at the last colon lets ":8" give an empty version. The extra row is for every
        // version but belongs to another setting, so it would be chosen in the first case if names
        // were not compared.
        DRReleaseControl[] table =
        [
            .. rows.Split(' ').Select((row, index) =>
                new DRReleaseControl(index + 1, row[..row.LastIndexOf(':')], ReleaseControlManager.MaxLevelItem, row[(row.LastIndexOf(':') + 1)..])),
            new DRReleaseControl(99, "", "other", "1"),
        ];

        Assert.Equal(value, ReleaseControlManager.Choose(table, ReleaseControlManager.MaxLevelItem, app)?.Value);
    }

    // The shipped factors: 90 s 1.1, 120 s 1.0, 180 s 0.9. A time above the largest key takes the largest key's factor.
    [Theory]
    [InlineData("90", 1.1)]
    [InlineData("120", 1.0)]
    [InlineData("180", 0.9)]
    [InlineData("100", 4)]
    [InlineData("60", 4)]
    [InlineData("600", 0.9)]
    public void A_special_orders_time_factor_is_its_exact_row_or_four(string produceTime, double factor)
    {
        using var game = GameDriver.Start();
        var output = RowColumns.Blank<DRElementOutput>(1) with { ProduceTime = produceTime };

        // 100 lies between two keys and 60 below the smallest, so both give 4; 600 is above the
        // largest and takes its 0.9.
        Assert.Equal(factor, OrderManager.OnlineModulus(output), 5);
    }

    [Fact]
    public void Bought_items_and_castle_items_are_listed_a_hundred_groups_after_their_type()
    {
        // Type 3 becomes 3 + 100 = 103, which keeps these chains apart from the ordinary items of
        // type 3.
        Assert.Equal(103, BookChapter.ChainKey(RowColumns.Blank<DRElementBuy>(1) with { Type = 3 }));
        Assert.Equal(103, BookChapter.ChainKey(RowColumns.Blank<DRElementCastleItem>(1) with { Type = 3 }));
        Assert.Equal(3, BookChapter.ChainKey(RowColumns.Blank<DRElementItem>(1) with { Type = 3 }));
    }

    [Fact]
    public void A_single_form_is_refused_while_it_loads_and_a_sound_without_a_row_plays_nothing()
    {
        using var game = GameDriver.Start();
        game.WaitUntilLoaded();
        game.DismissPopUps();

        Assert.NotNull(GameEntry.UI.OpenUIForm(UIFormId.SettingForm));
        // No frame has passed since the first call, so the form is still loading; the call after
        // the wait meets it open and is refused as well.
        Assert.Null(GameEntry.UI.OpenUIForm(UIFormId.SettingForm));
        game.Wait(1);
        Assert.Null(GameEntry.UI.OpenUIForm(UIFormId.SettingForm));
        // Takes the lowest id from 1 to 255 that has no row in the form table.
        Assert.Null(GameEntry.UI.OpenUIForm(Enumerable.Range(1, 255).First(id => Tables.UIForm.Find(id) is null)));

        Assert.Equal(0, GameEntry.Sound.PlaySound(999_999));
        Assert.Equal(0, GameEntry.Sound.PlayUISound(999_999));
    }
}
