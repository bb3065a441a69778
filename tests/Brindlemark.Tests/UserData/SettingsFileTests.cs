namespace Brindlemark.Tests;

public sealed class SettingsFileTests
{
    [Fact]
    public void Settings_come_back_with_their_kinds_from_an_encrypted_file()
    {
        using var game = GameDriver.Start(new DriverOptions { Language = "De" });
        Assert.Equal(0.3f, GameEntry.Sound.GetVolume("Music"));
        GameEntry.Sound.SetVolume("Music", 0.5f);
        GameEntry.Sound.Mute("Sound", true);
        GameEntry.Setting.SetInt("Count", -7);

        game.Restart();

        Assert.Equal(
            (0.5f, true, -7),
            (GameEntry.Sound.GetVolume("Music"), GameEntry.Sound.IsMuted("Sound"), GameEntry.Setting.GetInt("Count")));
        Assert.Equal("English", GameEntry.Setting.GetString(Constant.Setting.Language));
        var file = FileUtils.ReadFile(JsonSettingHelper.SettingFileName);
        Assert.Equal("GFS\0"u8, file.AsSpan(0, 4));
        Assert.Equal(-1, file.AsSpan().IndexOf("Setting"u8));
    }

    [Theory]
    [InlineData("GFS\0", true)]
    [InlineData("GFS\0not a block", true)]
    [InlineData("GFS\0sixteen bytes...", true)]
    [InlineData("GFS\u0001", false)]
    [InlineData("XYZ\0", false)]
    [InlineData("", false)]
    public void A_file_that_is_not_ours_gives_no_settings(string content, bool loads)
    {
        using var game = new GameDriver().Launch();
        File.WriteAllText(Path.Combine(game.DataDirectory, JsonSettingHelper.SettingFileName), content);
        var settings = new JsonSettingHelper();

        Assert.Equal(loads, settings.Load());
        Assert.Empty(settings.Values);
    }

    // A file that is ours but was edited: the game's own settings in a kind it never writes would fail their readers, at the
    // start or when the energy shop or the prize wheel opens. They read as missing; the rest of the file stays.
    [Theory]
    [InlineData(Constant.Setting.Language, true, null)]
    [InlineData(Constant.Setting.MusicMuted, 1, false)]
    [InlineData(Constant.Setting.UISoundVolume, "loud", 1f)]
    [InlineData(Constant.Setting.UISoundVolume, float.NaN, 1f)]
    [InlineData(Constant.Setting.UISoundVolume, float.PositiveInfinity, 1f)]
    [InlineData(Constant.Setting.LastLifeRefreshDay, "x", -1)]
    [InlineData(nameof(DataStoreKey.FreeLifeGiftPackageCount), 5, 0)]
    [InlineData(nameof(DataStoreKey.FreeLifeGiftPackageCount), "[1,", 0)]
    [InlineData(nameof(DataStoreKey.FreeLifeGiftPackageCount), "[\"a\"]", 0)]
    public void A_setting_of_the_wrong_kind_reads_as_missing_and_the_others_stay(string name, object value, object? afterwards)
    {
        using var game = new GameDriver();
        var table = SettingsTable.Write(new Dictionary<string, object> { [name] = value, [Constant.Setting.SoundVolume] = 0.25f, ["Other"] = "kept" });
        File.WriteAllBytes(
            Path.Combine(game.DataDirectory, JsonSettingHelper.SettingFileName),
            [.. "GFS\0"u8, .. new AesEncryption(GeneralConfig.SettingsPassPhrase).Encrypt(table)]);

        game.Launch().WaitUntilLoaded();

        Assert.Equal((0.25f, "kept"), (GameEntry.Sound.GetVolume("Sound"), GameEntry.Setting.GetString("Other")));
        Assert.Equal(1f, GameEntry.Sound.GetVolume("UISound"));
        Assert.Equal(afterwards, name switch
        {
            Constant.Setting.Language => GameEntry.Setting.GetString(name),
            Constant.Setting.MusicMuted => GameEntry.Setting.GetBool(name),
            Constant.Setting.UISoundVolume => GameEntry.Setting.GetFloat(name),
            Constant.Setting.LastLifeRefreshDay => GameEntry.Setting.GetInt(name, -1),
            _ => (object)(GameEntry.Setting.GetObject<int[]>(name)?.Length ?? 0),
        });
    }

    // A missing text is null, or the default asked for; any kind reads as text without a default, and only a text with one.
    [Fact]
    public void The_store_reads_what_is_missing_as_nothing_and_lists_its_names()
    {
        using var game = GameDriver.Start();
        var store = GameEntry.Setting;
        store.RemoveAllSettings();
        Assert.Equal((0, 0), (store.Count, store.GetAllSettingNames().Length));
        Assert.Equal((null, "fallback", -1), (store.GetString("Absent"), store.GetString("Absent", "fallback"), store.GetInt(Constant.Setting.LastLifeRefreshDay, -1)));

        store.SetBool(Constant.Setting.MusicMuted, true);
        store.SetObject("Hours", (object)new[] { 9, 21 });
        List<string> names = ["stale"];
        store.GetAllSettingNames(names);

        Assert.Equal([Constant.Setting.MusicMuted, "Hours"], names);
        Assert.Equal("True", store.GetString(Constant.Setting.MusicMuted));
        Assert.Throws<InvalidCastException>(() => store.GetString(Constant.Setting.MusicMuted, ""));
        Assert.Equal([9, 21], (int[])store.GetObject(typeof(int[]), "Hours")!);
        Assert.Equal("none", store.GetObject(typeof(int[]), "Absent", "none"));
        Assert.Equal("Results is invalid.", Assert.Throws<ArgumentException>(() => store.GetAllSettingNames(null)).Message);
    }

    [Fact]
    public void A_failed_save_says_so_and_keeps_the_old_file()
    {
        var disk = new FaultyDisk();
        using var game = new GameDriver(disk.Options).Launch();
        game.ExpectError("cannot be written (Brindlemark.dat: No space left");
        GameEntry.Setting.SetInt("Count", 1);
        GameEntry.Setting.Save();

        GameEntry.Setting.SetInt("Count", 2);
        disk.ChangesLeft = 0;

        Assert.False(GameEntry.Setting.Save());
        GameEntry.Setting.Load();
        Assert.Equal(1, GameEntry.Setting.GetInt("Count"));
    }
}
