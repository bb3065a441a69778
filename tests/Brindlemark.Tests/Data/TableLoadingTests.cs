/*
 * Follows tables from a served file through loading to the rows the game reads. Serve adds a
 * source to the asset catalog that answers for one address, a load is started through
 * ConfigPreload or the DataTable component, and the game is run for a while before the result is
 * looked at, because loading finishes in later frames. A file has to be served before its load is
 * asked for. The second class runs a whole game and reads the order of loads from its log.
 */
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

public sealed class TableLoadingTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void GroupsShareTheirTablesAndCompleteOnceEach()
    {
        List<string> done = [];
        Serve("Languageconfig_Extra", RowColumns.Blank<DRLanguageconfig>(9_000_001) with { En = "Extra" });
        Serve("AreaUnlock", new DRAreaUnlock(1, 2, 3));

        // Both groups want AreaUnlock while it is still loading. "One" is complete once that table
        // is there, but "Both" goes on waiting for the second table, so it finishes last although
        // it was asked for first.
        ConfigPreload.Instance.PreloadResourcesList("Both", ["AreaUnlock", "Languageconfig_Extra"], () => done.Add("Both"), "Test");
        ConfigPreload.Instance.PreloadResourcesList("One", ["AreaUnlock"], () => done.Add("One"), "Test");
        Assert.Throws<ArgumentException>(() => ConfigPreload.Instance.PreloadResourcesList("One", [], null));
        game.Wait(2);

        Assert.Equal(["One", "Both"], done);
        // A table named Languageconfig with a suffix adds its rows to the texts that
        // ReadLanguageconfig looks up.
        Assert.Equal("Extra", GameEntry.UtilityTools.ReadLanguageconfig(9_000_001));

        ConfigPreload.Instance.PreloadResourcesList("One", ["AreaUnlock"], () => done.Add("Again"), "Test");
        // There is no wait before this check: a group whose tables are all loaded completes within
        // the call.
        Assert.Equal(["One", "Both", "Again"], done);
    }

    /// <summary>
    /// Null leaves the address without a file. The bytes 0101 are a row of length 1 that holds an
    /// id and ends before the other columns.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("0101")]
    public void AMissingOrCutOffTableIsLoggedOnceAndHoldsItsGroupBack(string? file)
    {
        var done = false;
        game.ExpectError("Test/AreaUnlock.bytes");
        Serve("AreaUnlock", file is null ? null : Convert.FromHexString(file));

        ConfigPreload.Instance.PreloadResourcesList("First", ["AreaUnlock"], () => done = true, "Test");
        game.Wait(2);
        // Asking again for the failed table neither completes the new group nor logs a second
        // line, which Assert.Single checks below.
        ConfigPreload.Instance.PreloadResourcesList("Second", ["AreaUnlock"], () => done = true, "Test");
        game.Wait(2);

        Assert.False(done);
        var address = AssetUtility.GetDataTableAsset("AreaUnlock", true, "Test");
        var line = Assert.Single(game.ExpectedErrors, line => line.StartsWith("Can not load data table", StringComparison.Ordinal));
        Assert.StartsWith($"Can not load data table '{address}' from '{address}' with error message '", line);
        Assert.EndsWith("'.", line);
    }

    [Fact]
    public void APlotHasATableOfItsOwn()
    {
        var address = Serve("intro", RowColumns.Blank<DRPlotLanguage>(1) with { En = "Hello" });
        // The name has no table until the load below, so the later check cannot pass on one that
        // was already there.
        Assert.False(GameEntry.DataTable.HasPlotLanguage("intro"));

        GameEntry.DataTable.LoadPlotLanguage("intro", address, null);
        game.Wait(2);

        Assert.True(GameEntry.DataTable.HasPlotLanguage("intro"));
        Assert.Equal("Hello", GameEntry.DataTable.GetDataTable<DRPlotLanguage>("intro")[1].En);
    }

    // A name of one part reads into the row type's main table; of two parts into the main table if there is one, else into a
    // table of its own named by the parts joined; of three parts, or of no row type, into nothing, and no event ever comes.
    [Theory]
    [InlineData("MergeElements", "", true)]
    [InlineData("MergeElements_Extra", "MergeElementsExtra", true)]
    [InlineData("MergeElements_Extra_More", null, false)]
    [InlineData("Nonsense", null, false)]
    [InlineData("", null, false)]
    public void A_table_name_picks_its_table_by_its_parts(string name, string? table, bool answered)
    {
        var address = Serve(name, new DRMergeElements(7, "", 0));
        var answers = Heard.Events<LoadDataTableSuccessEventArgs>();

        // The test object travels as user data, so the answer to this load can be told from the
        // events of others.
        GameEntry.DataTable.LoadDataTable(name, address, this);
        game.Wait(1);

        Assert.Equal(answered, answers.Exists(answer => answer.UserData == this));
        // The empty name stands for the main table. For a refused name this checks that no main
        // table was made; MergeElements_Extra gets a table of its own because no main table exists
        // here.
        Assert.Equal(table is not null, GameEntry.DataTable.HasDataTable(typeof(DRMergeElements), table ?? ""));
        if (table is not null)
        {
            Assert.Equal(7, Assert.Single(GameEntry.DataTable.GetDataTable<DRMergeElements>(table)).Id);
        }
    }

    private static string Serve(string table, DataRow row) => Serve(table, TableFile.Write([row]));

    /// <summary>
    /// A null file makes the source answer null even for its own address, as it does for other
    /// keys.
    /// </summary>
    private static string Serve(string table, byte[]? file)
    {
        var address = AssetUtility.GetDataTableAsset(table, true, "Test");
        AssetCatalog.Current.AddSource(key => key == address ? file : null);
        return address;
    }
}

/// <summary>
/// Reads the load order from the log, where the name of a loaded table stands between a fixed
/// opening and "' OK.".
/// </summary>
public static class ActivityTableGroupTests
{
    [Fact]
    public static void EachActivityLoadsItsOwnGroupOfTablesInOrder()
    {
        List<string> loaded = [];
        // The sink is handed over at the start, so loads made while the game starts are recorded
        // too.
        using var game = GameDriver.Start(new DriverOptions
        {
            LogSink = (level, line) =>
            {
                if (level == LogLevel.Info && line.StartsWith("Load data table '", StringComparison.Ordinal))
                {
                    loaded.Add(line["Load data table '".Length..line.IndexOf("' OK.", StringComparison.Ordinal)]);
                }
            },
        });
        game.UnlockActivities();

        (string Folder, string[] Tables)[] groups =
        [
            ("", ["SaleGiftProducts", "SaleGiftLevel"]),
            ("", ["SurpriseGiftProducts", "SurpriseGift"]),
            ("EnergyPass", ["EnergyPassLevel", "EnergyPassProducts", "Languageconfig_EnergyPass"]),
            ("MergePass", ["MergePassLevel", "MergePassProducts", "Languageconfig_MergePass"]),
        ];
        foreach (var (folder, tables) in groups)
        {
            var assets = tables.Select(table => AssetUtility.GetDataTableAsset(table, true, folder)).ToList();
            // Loads outside the group are filtered out and repeats dropped, so other tables may
            // come in between, but the group's own must first appear in the listed order.
            Assert.Equal(assets, loaded.Where(assets.Contains).Distinct());
        }
    }
}
