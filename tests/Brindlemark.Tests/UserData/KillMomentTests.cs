using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>
/// A power cut right after a moment that changes the record, with the saves that follow it stopped after so many file
/// operations (a write stores half of its bytes when it is stopped). The next start has the record from before the moment or
/// the one from after it, whole: nothing lost, nothing paid twice, and no error.
/// </summary>
public sealed class KillMomentTests
{
    /// <summary>Operations that the saves after the moment get done: none, one per step of the first two files, and all.</summary>
    private static readonly int[] StopsAfter = [0, 1, 2, 3, 4, 6, int.MaxValue];

    public static TheoryData<string, int> Moments =>
        new(from moment in new[] { "merge", "level-up", "purchase" } from done in StopsAfter select (moment, done));

    public static TheoryData<int> Stops => new(StopsAfter);

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_kill_after_a_moment_brings_back_the_record_from_before_or_after_it(string moment, int operationsDone)
    {
        var disk = new FaultyDisk();
        using var game = GameDriver.Start(disk.Options);
        game.ExpectError("No space left");
        game.DismissPopUps();
        var user = GameEntry.User;
        user.diamond = 200;
        UserAllDataManager.Instance.SaveSys();
        var before = Progress(game);

        disk.ChangesLeft = operationsDone;
        switch (moment)
        {
            case "merge":
                game.DragCell(-1, 3, 0, 3);
                break;
            case "level-up":
                user.AddExp(user.maxExp);
                break;
            default:
                // Energy for diamonds, in the energy shop.
                GameEntry.UI.OpenUIForm(UIFormId.LifeShopForm);
                game.Wait(0.5);
                game.Tap("LifeShopItem4/BuyButton");
                game.Wait(0.5);
                game.Tap("DiamondBuyPowerConfirmForm/ConfirmButton");
                break;
        }

        // A kill may come while its forms are open: the game saves after a level-up by itself.
        game.Wait(3);
        game.DismissPopUps();
        game.Wait(3);
        var after = Progress(game);
        Assert.NotEqual(before, after);
        UserAllDataManager.Instance.SaveSys();
        game.Kill();
        disk.ChangesLeft = int.MaxValue;
        var errors = game.ExpectedErrors.Count;

        game.Launch().WaitUntilLoaded();
        game.Wait(2);
        game.DismissPopUps();
        game.Wait(3);

        var loaded = Progress(game);
        Assert.True(loaded == before || loaded == after, $"Before: {before}{Environment.NewLine}After: {after}{Environment.NewLine}Loaded: {loaded}");
        if (operationsDone == int.MaxValue)
        {
            Assert.Equal(after, loaded);
        }

        Assert.Equal(errors, game.ExpectedErrors.Count);
        game.Restart();
        game.DismissPopUps();
        game.Wait(3);
        Assert.Equal(loaded, Progress(game));
    }

    /// <summary>A brand-new player's first saves, stopped anywhere: the next start is a whole player, and no error is logged.</summary>
    [Theory]
    [MemberData(nameof(Stops))]
    public void A_kill_in_a_new_players_first_save_starts_a_whole_player(int operationsDone)
    {
        var disk = new FaultyDisk { ChangesLeft = operationsDone };
        using var game = new GameDriver(disk.Options);
        game.ExpectError("No space left");
        game.Launch().WaitUntilLoaded();
        game.Wait(2);
        UserAllDataManager.Instance.SaveSys();
        var first = Progress(game);
        game.Kill();
        disk.ChangesLeft = int.MaxValue;
        var errors = game.ExpectedErrors.Count;

        game.Launch().WaitUntilLoaded();
        game.Wait(2);

        Assert.Equal((1, 30), (GameEntry.User.level, GameEntry.User.diamond));
        if (operationsDone == int.MaxValue)
        {
            Assert.Equal(first, Progress(game));
        }

        Assert.Equal(errors, game.ExpectedErrors.Count);
        Assert.Empty(game.Errors);
        var settled = Progress(game);
        game.Restart();
        Assert.Equal(settled, Progress(game));
    }

    /// <summary>
    /// The update letter converts the currencies and pays as it opens. Killed then, with the saves stopped anywhere, the next
    /// start either converts and pays again from the old record or keeps the converted one: once in all.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stops))]
    public void A_kill_as_the_update_letter_opens_converts_and_pays_once(int operationsDone)
    {
        using var content = new EditedTables();
        content.Replace("Version008", new DRVersion008(1, "2,999", TextId.Confirm, 5, 1, "1.0.0"), new DRVersion008(2, "2,50;1,1000", TextId.Confirm, 2, 100, "1.1.0"));
        var version = "1.0.0";
        var disk = new FaultyDisk();
        using var game = GameDriver.Start(content.Options with { Services = local => disk.Options.Services!(local with { AppVersion = version }) });
        game.ExpectError("No space left");
        (GameEntry.User.diamond, GameEntry.User.coin) = (15, 250);
        UserAllDataManager.Instance.SaveSys();

        version = "1.1.0";
        game.Kill();
        disk.ChangesLeft = operationsDone;
        game.Launch();
        game.WaitForForm<UpdateForm>(timeoutSeconds: 60);
        game.Step();
        UserAllDataManager.Instance.SaveSys();
        game.Kill();
        disk.ChangesLeft = int.MaxValue;

        game.Launch().WaitUntilLoaded();
        game.Wait(2);
        if (game.IsOpen<UpdateForm>())
        {
            GameEntry.UI.CloseUIForm(game.WaitForForm<UpdateForm>());
            game.Wait(3);
        }

        // 15 diamonds at 2 for 1 leave 8, 250 coins at 100 a diamond add 3 (a part counts whole), the letter 50 and 1000 coins.
        Assert.Equal((61, 1250), (GameEntry.User.diamond, GameEntry.User.coin));
        game.Restart();
        game.Wait(2);
        Assert.False(game.IsOpen<UpdateForm>());
        Assert.Equal((61, 1250), (GameEntry.User.diamond, GameEntry.User.coin));
    }

    /// <summary>What a kill must never take in part: level, experience, purse, energy, finished tasks and the board.</summary>
    private static string Progress(GameDriver game)
    {
        var user = GameEntry.User;
        var board = string.Join(' ', game.Board.BoardElements.Where(element => element is not ElementExtra)
            .Select(element => $"{element.ElementId}@{element.Cell?.CellPos}").Order(StringComparer.Ordinal));
        return $"level {user.level} exp {user.exp} coin {user.coin} diamond {user.diamond} energy {user.energy} tasks [{string.Join(',', user.taskData.finishTaskIdList)}] board {board}";
    }
}
