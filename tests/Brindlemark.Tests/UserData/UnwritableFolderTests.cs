/*
 * Checks that the player's progress survives a data folder that refuses writes, and a folder
 * standing where one of the game's files belongs. The tests drive a game through GameDriver,
 * change diamonds or the sound setting, move focus and clock so that saves fall due, then compare
 * memory, disk, errors and tips. ReadOnlyFolder does the locking: its constructor locks the
 * folder, Unlock or disposal opens it again. The expected error text is announced before the
 * failure is provoked, since the counts are taken from ExpectedErrors.
 */
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>A data folder that takes no writes, and folders where the game's files should be: the progress stays.</summary>
public sealed class UnwritableFolderTests
{
    private const string Unwritable = "cannot be written";

    private static BmUserData User => GameEntry.User;

    [Fact]
    public void A_folder_that_turns_read_only_costs_one_error_and_one_message_and_takes_the_progress_once_it_is_writable()
    {
        using var game = GameDriver.Start();
        game.Restart();
        var save = HostileRecordTests.PathOf(game, BmUserData.FileName);
        var settings = HostileRecordTests.PathOf(game, JsonSettingHelper.SettingFileName);
        // The exact bytes are the reference for the locked period. Both files must exist by now,
        // or ReadAllBytes throws.
        var (saveBefore, settingsBefore) = (File.ReadAllBytes(save), File.ReadAllBytes(settings));
        // Declared after the game and so disposed before it: the folder is writable again when the
        // game is torn down, even after a failed assertion.
        using var folder = new ReadOnlyFolder(game.DataDirectory);
        game.ExpectError(Unwritable);

        // One change for each file, diamonds for the save and the mute for the settings; without
        // them unchanged bytes would prove nothing.
        User.AddDiamond(5, needRefresh: false);
        GameEntry.Sound.Mute("Sound", true);
        var diamonds = User.diamond;
        // Three rounds of focus changes and 310 seconds each give repeated occasions to save, yet
        // the counts below must stay at one.
        for (var round = 0; round < 3; round++)
        {
            game.SetFocus(false);
            game.SetFocus(true);
            game.FastForward(TimeSpan.FromSeconds(310));
        }

        Assert.Equal(saveBefore, File.ReadAllBytes(save));
        Assert.Equal(settingsBefore, File.ReadAllBytes(settings));
        Assert.Single(game.ExpectedErrors, error => error.Contains(Unwritable));
        // Lines of a .NET stack trace begin with "   at ", so no error may carry a trace.
        Assert.DoesNotContain(game.ExpectedErrors.Concat(game.Errors), error => error.Contains("   at "));
        Assert.Single(game.Tips, IsProgressUnsaved);
        Assert.Equal(diamonds, User.diamond);

        // Writable again: the retry saves what the game holds, without a save of its own being due.
        folder.Unlock();
        game.FastForward(TimeSpan.FromSeconds(11));
        Assert.Equal(diamonds, HostileRecordTests.OnDisk(game).diamond);
        Assert.NotEqual(settingsBefore, File.ReadAllBytes(settings));
        game.Kill();
        game.Launch().WaitUntilLoaded();
        Assert.Equal(diamonds, User.diamond);
        Assert.True(GameEntry.Sound.IsMuted("Sound"));
        // Still one error over the whole test: neither the recovery nor the relaunch adds another.
        Assert.Single(game.ExpectedErrors, error => error.Contains(Unwritable));
    }

    [Fact]
    public void A_game_that_starts_in_a_read_only_folder_plays_and_tells_the_player_once()
    {
        using var game = GameDriver.Start();
        User.AddDiamond(5, needRefresh: false);
        game.Quit();
        // Read from disk after the quit, this serves twice: memory must end at this number plus 3,
        // while the disk must still hold exactly this number.
        var saved = HostileRecordTests.OnDisk(game).diamond;
        using var folder = new ReadOnlyFolder(game.DataDirectory);
        game.ExpectError(Unwritable);

        game.Launch().WaitUntilLoaded();
        User.AddDiamond(3, needRefresh: false);
        game.SetFocus(false);
        game.Wait(1);
        game.SetFocus(true);
        game.FastForward(TimeSpan.FromSeconds(60));

        Assert.Equal(saved, User.diamond - 3);
        Assert.Single(game.ExpectedErrors, error => error.Contains(Unwritable));
        Assert.DoesNotContain(game.ExpectedErrors.Concat(game.Errors), error => error.Contains("   at "));
        Assert.Single(game.Tips, IsProgressUnsaved);
        Assert.Equal(saved, HostileRecordTests.OnDisk(game).diamond);
    }

    /// <summary>Each file that the game writes, with a folder in its place.</summary>
    public static TheoryData<string> Files =>
        [GameActivityManager.ActivitySavePath, JsonSettingHelper.SettingFileName, NativeLogx.FileName, BmUserData.BackupFileName, MapAdapter.OrgMapDataFileName];

    [Theory]
    [MemberData(nameof(Files))]
    public void A_folder_in_the_place_of_a_file_gives_one_error_and_the_progress_stays(string file)
    {
        using var game = GameDriver.Start();
        game.UnlockActivities();
        game.DismissPopUps();
        User.AddDiamond(5, needRefresh: false);
        game.Restart();
        game.Quit();
        // Read before the swap below, because in the ActivitySavePath case this very file is
        // deleted.
        var activities = SaveSerializer.Deserialize<ActivitySaveData>(File.ReadAllBytes(HostileRecordTests.PathOf(game, GameActivityManager.ActivitySavePath)))
            .activitySaveInfo.Keys.ToList();
        var path = HostileRecordTests.PathOf(game, file);
        // The file has to go first, as CreateDirectory throws where a file has that name.
        // File.Delete does nothing if the file is absent.
        File.Delete(path);
        Directory.CreateDirectory(path);
        game.ExpectError($"{file} is a folder");
        if (file == NativeLogx.FileName)
        {
            // The log file takes lines only before the main scene: a damaged save gives it some.
            File.WriteAllText(HostileRecordTests.PathOf(game, BmUserData.FileName), "damaged");
            game.ExpectError("cannot be restored");
        }

        game.Launch().WaitUntilLoaded();
        var diamonds = User.diamond;
        User.AddDiamond(1, needRefresh: false);
        GameEntry.Sound.Mute("Sound", true);
        game.SetFocus(false);
        game.SetFocus(true);
        game.FastForward(TimeSpan.FromSeconds(310));
        game.Restart();

        Assert.Equal(diamonds + 1, User.diamond);
        Assert.NotEmpty(activities);
        Assert.Equal(activities, GameActivityManager.Instance.SavedRecord!.activitySaveInfo.Keys);
        // The mute outlives the restart except where the settings file itself is blocked.
        Assert.Equal(file != JsonSettingHelper.SettingFileName, GameEntry.Sound.IsMuted("Sound"));
        Assert.True(Directory.Exists(path));
        // Two starts, Launch and Restart, meet the folder, so a second report is accepted but not
        // a third.
        Assert.InRange(game.ExpectedErrors.Count(error => error.Contains("is a folder")), 1, 2);
        Assert.DoesNotContain(game.ExpectedErrors.Concat(game.Errors), error => error.Contains("   at "));
        Assert.DoesNotContain(game.Tips, IsProgressUnsaved);
    }

    private static bool IsProgressUnsaved(string tip) => tip == GameEntry.UtilityTools.ReadLanguageconfig(TextId.ProgressUnsaved);
}

/// <summary>
/// A data folder without write permission. Root writes into it all the same, so for root a folder also stands in the way of the
/// temporary file of each file that the game writes: the writes fail in the system just as they do for a player.
/// </summary>
internal sealed class ReadOnlyFolder : IDisposable
{
    /// <summary>
    /// Mode 755. Without UserWrite it becomes 555: entries can be read, but not created, renamed or
    /// removed.
    /// </summary>
    private const UnixFileMode Writable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    /// <summary>
    /// A file added to the game's writes belongs here too, or a run as root could still write it.
    /// </summary>
    private static readonly string[] Written =
        [BmUserData.FileName, BmUserData.BackupFileName, GameActivityManager.ActivitySavePath, JsonSettingHelper.SettingFileName, MapAdapter.OrgMapDataFileName];

    private readonly string folder;
    private bool locked;

    public ReadOnlyFolder(string folder)
    {
        this.folder = folder;
        if (Environment.IsPrivilegedProcess)
        {
            foreach (var name in Written)
            {
                Directory.CreateDirectory(Path.Join(folder, name + ".tmp"));
            }
        }

        SetMode(Writable & ~UnixFileMode.UserWrite);
        locked = true;
    }

    public void Unlock()
    {
        // A test may unlock early and disposal then calls this again; the second call must change
        // nothing.
        if (!locked)
        {
            return;
        }

        locked = false;
        // Permission comes back before the deletions, which need it. For a user without privileges
        // the filter finds no folders to delete.
        SetMode(Writable);
        foreach (var name in Written.Where(name => Directory.Exists(Path.Join(folder, name + ".tmp"))))
        {
            Directory.Delete(Path.Join(folder, name + ".tmp"));
        }
    }

    public void Dispose() => Unlock();

    private void SetMode(UnixFileMode mode)
    {
        // SetUnixFileMode throws on Windows, so the mode is left alone there.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(folder, mode);
        }
    }
}
