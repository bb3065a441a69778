/*
 * Puts the same damaged cells into the built tables and into the source tables, and checks that
 * the game's load and the content build both refuse them in the same words. Damaged feeds both
 * tests, so a new case must hold for both. The remaining tests cover a table loaded while the game
 * runs, and columns whose form depends on other cells of the row.
 */
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>A text cell that the game cannot read fails the load of its table, and the content build, at its place.</summary>
public sealed class CellFormTests
{
    /// <summary>A damaged cell of each form: the table, the row's id, the column, the bad text and the words for the form.</summary>
    public static TheoryData<string, int, string, string, string> Damaged => new()
    {
        { "ElementOutput", 10102, "EnertyCost", "5;x", "whole numbers joined by ';'" },
        { "ElementItem", 40101, "Size", "1", "2 or more whole numbers joined by '|'" },
        { "Shop", 3, "Reward", "2_0", "a reward \"type_id_count\"" },
        { "Level", 2, "Reward", "1_50|2", "currencies \"type_amount\"" },
        { "ElementPlant", 90103, "Name", "Apple tree", "a whole number" },
        { "Config", ConfigId.WonderPointShare, "Data", "half", "a decimal" },
        { "ElementOutput", 10102, "OutPut", "40101,80,1", "variants joined by '|', each of entries \"id,weight,score,kind\"" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void TheGameStopsAtTheLoadAndNamesFileRowAndColumn(string table, int id, string column, string text, string words)
    {
        using var content = new EditedTables();
        // This number counts the rows of the built file, which has no header or comments, so it
        // can differ from the line in the .tsv file.
        var number = Damage(content, table, id, column, text);
        using var game = new GameDriver(content.Options).Launch();
        game.ExpectError($"{table}.bytes, row {number} (id {id}), column {column}: '{text}' is not {words}");

        game.Wait(10);

        Assert.Equal(1, game.ExitCode);
        Assert.Contains($"{table}.bytes, row {number} (id {id}), column {column}", Assert.Single(game.MessageBoxes));
        // The load must stop before the game writes any user data.
        Assert.False(File.Exists(Path.Combine(game.DataDirectory, BmUserData.FileName)));
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void TheContentBuildFailsAtTheCell(string table, int id, string column, string text, string words)
    {
        using var world = new WorldContent();
        var line = world.Set(table, id, column, text);

        var error = Assert.Single(world.Errors());

        Assert.Equal(($"{table}.tsv", line, column), (Path.GetFileName(error.File), error.Row, error.Column));
        Assert.Contains($"'{text}' is not {words}", error.Message);
    }

    [Fact]
    public void ATableLoadedOnDemandIsLoggedWithTheCellAndHoldsItsGroupBack()
    {
        using var game = GameDriver.Start();
        var done = false;
        var address = AssetUtility.GetDataTableAsset("MergePassLevel", true, "Test");
        // The first row is sound and the second lacks the count in 4_40101, so the error must name
        // row 2 and not just the file.
        DataRow[] rows = [new DRMergePassLevel(9001, 10, "1_0_5", ""), new DRMergePassLevel(9002, 10, "1_0_5;4_40101", "")];
        // The source answers only for this one address; null leaves other assets to the other
        // sources.
        AssetCatalog.Current.AddSource(key => key == address ? TableFile.Write(rows) : null);
        game.ExpectError("MergePassLevel.bytes, row 2 (id 9002), column Rewards: '1_0_5;4_40101' is not rewards");

        ConfigPreload.Instance.PreloadResourcesList("Test", ["MergePassLevel"], () => done = true, "Test");
        game.Wait(2);

        // The callback must not run, since whoever waits for the group would otherwise go on
        // without the table.
        Assert.False(done);
    }

    [Fact]
    public void AFormThatOtherCellsChooseFollowsThem()
    {
        var schema = RowSchema.Of(typeof(DRGuide));
        // With Type 2 the GuideStep "101|102" is a fault, and with Type 1 it is accepted. In the
        // same way "many" is refused as the parameter of AreaOpened but accepted for FormShown.
        DRGuide hint = new(1, 2, GuideTrigger.AreaOpened, "3", "101|102", 0);

        Assert.Equal(["GuideStep"], schema.Faults(hint).Select(fault => fault.Column.Name));
        Assert.Empty(schema.Faults(hint with { Type = 1 }));
        Assert.Equal(["TriggerParameter"], schema.Faults(hint with { Type = 1, TriggerParameter = "many" }).Select(fault => fault.Column.Name));
        Assert.Empty(schema.Faults(hint with { Type = 1, TriggerType = GuideTrigger.FormShown, TriggerParameter = "many" }));
    }

    /// <summary>Changes one cell of a built table and answers the row's place in the file, counted from 1.</summary>
    private static int Damage(EditedTables content, string table, int id, string column, string text)
    {
        var schema = RowSchema.Of(TableCatalog.RowTypes[table]);
        var rows = TableFile.Read(schema, TableFile.BinaryExtension, File.ReadAllBytes(content.FileOf(table))).ToArray();
        var index = Array.FindIndex(rows, row => row.Id == id);
        var values = rows[index].ToColumns();
        values[schema.Columns.ToList().FindIndex(found => found.Name == column)] = text;
        // The row is rebuilt and written in the regular file format, so the load trips over the
        // cell's text and not over a broken file.
        rows[index] = schema.Create(values!);
        content.Replace(table, rows);
        return index + 1;
    }
}
