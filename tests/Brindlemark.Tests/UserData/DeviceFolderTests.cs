using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>
/// The device's own files beside the saves (its id and the list of files that the game wrote): whatever stands in their
/// place, the game starts, saves and keeps the progress.
/// </summary>
public sealed class DeviceFolderTests
{
    private static BmUserData User => GameEntry.User;

    [Theory]
    [InlineData("files")]
    [InlineData("id")]
    public void A_folder_in_the_place_of_a_device_file_stops_no_save(string file)
    {
        using var game = GameDriver.Start();
        User.AddDiamond(5, needRefresh: false);
        game.Quit();
        var path = Path.Join(game.DataDirectory, "device", file);
        File.Delete(path);
        Directory.CreateDirectory(path);

        game.Launch().WaitUntilLoaded();
        var diamonds = User.diamond;
        User.AddDiamond(1, needRefresh: false);
        game.SetFocus(false);
        game.SetFocus(true);

        Assert.Equal(diamonds + 1, HostileRecordTests.OnDisk(game).diamond);
        Assert.DoesNotContain(game.Tips, tip => tip == GameEntry.UtilityTools.ReadLanguageconfig(TextId.ProgressUnsaved));
        game.Restart();
        Assert.Equal(diamonds + 1, User.diamond);
        Assert.True(Directory.Exists(path));
    }

    /// <summary>An id that is no id is kept beside the new one, as every damaged file is.</summary>
    [Fact]
    public void A_damaged_device_id_is_kept_and_a_new_one_made()
    {
        using var game = GameDriver.Start();
        game.Quit();
        var path = Path.Join(game.DataDirectory, "device", "id");
        File.WriteAllBytes(path, [0x00, 0xff, 0x31]);

        game.Launch().WaitUntilLoaded();

        Assert.Equal([0x00, 0xff, 0x31], File.ReadAllBytes(path + ".damaged"));
        Assert.True(Guid.TryParse(File.ReadAllText(path), out _));
        Assert.Equal(File.ReadAllText(path), GameEntry.Device.Id);
    }
}
