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

    // The table's record up to its key and value arrays: its class, its seven members with their kinds, and their values.
    private static void WriteTableHead(BinaryWriter w, string className, int version, int hashSize)
    {
        w.Write((byte)4);
        w.Write(1);
        w.Write(className);
        w.Write(7);
        foreach (var member in new[] { "LoadFactor", "Version", "Comparer", "HashCodeProvider", "HashSize", "Keys", "Values" })
        {
            w.Write(member);
        }

        w.Write(new byte[] { 0, 0, 3, 3, 0, 5, 5, 11, 8 });
        w.Write("System.Collections.IComparer");
        w.Write("System.Collections.IHashCodeProvider");
        w.Write((byte)8);
        w.Write(0.72f);
        w.Write(version);
        w.Write(new byte[] { 10, 10 });
        w.Write(hashSize);
    }

    // A table of settings as earlier installations wrote it: the stream header, the hash table with its seven members, the keys
    // and the values in two object arrays, here with runs of empty slots and a value of a kind that settings never hold.
    private static byte[] EarlierTable(string className = "System.Collections.Hashtable")
    {
        using var bytes = new MemoryStream();
        using var w = new BinaryWriter(bytes);
        w.Write((byte)0);
        (int, int, int, int) header = (1, -1, 1, 0);
        w.Write(header.Item1);
        w.Write(header.Item2);
        w.Write(header.Item3);
        w.Write(header.Item4);
        WriteTableHead(w, className, version: 9, hashSize: 11);
        w.Write(new byte[] { 9, 2, 0, 0, 0, 9, 3, 0, 0, 0 });

        // Keys: four names, then two empty slots of the table's spare room.
        w.Write((byte)16);
        w.Write(2);
        w.Write(6);
        foreach (var (id, name) in new[] { (4, "Setting.MusicMuted"), (5, "Setting.MusicVolume"), (6, "Setting.Language"), (7, "Ratio") })
        {
            w.Write((byte)6);
            w.Write(id);
            w.Write(name);
        }

        w.Write(new byte[] { 13, 2 });

        // Values: true, 0.5, the text "English", a double, two empty.
        w.Write((byte)16);
        w.Write(3);
        w.Write(6);
        w.Write(new byte[] { 8, 1, 1, 8, 11 });
        w.Write(0.5f);
        w.Write((byte)6);
        w.Write(8);
        w.Write("English");
        w.Write(new byte[] { 8, 6 });
        w.Write(0.25d);
        w.Write(new byte[] { 14, 2, 0, 0, 0, 11 });
        return bytes.ToArray();
    }

    private static void WriteSettingsFile(string folder, byte[] table) => File.WriteAllBytes(
        Path.Combine(folder, JsonSettingHelper.SettingFileName),
        [.. "GFS\0"u8, .. new AesEncryption(GeneralConfig.SettingsPassPhrase).Encrypt(table)]);

    [Fact]
    public void A_table_written_by_an_earlier_installation_comes_back_with_its_kinds()
    {
        using var game = new GameDriver().Launch();
        WriteSettingsFile(game.DataDirectory, EarlierTable());
        var settings = new JsonSettingHelper();

        Assert.True(settings.Load());

        Assert.Equal(
            ["Setting.MusicMuted Boolean True", "Setting.MusicVolume Single 0.5", "Setting.Language String English"],
            settings.Values.Select(setting => FormattableString.Invariant($"{setting.Key} {setting.Value.GetType().Name} {setting.Value}")));
    }

    // A stream whose object is of another class is no table of settings: the load fails and what was loaded stays.
    [Fact]
    public void A_stream_of_another_object_is_refused_and_the_settings_stay()
    {
        using var game = new GameDriver().Launch();
        var settings = new JsonSettingHelper();
        settings.Values["Kept"] = 3;
        WriteSettingsFile(game.DataDirectory, EarlierTable("System.Collections.ArrayList"));

        Assert.False(settings.Load());
        Assert.Equal(3, settings.Values["Kept"]);

        WriteSettingsFile(game.DataDirectory, EarlierTable()[..^20]);
        Assert.True(settings.Load());
        Assert.Empty(settings.Values);
    }

    // An edited file whose stream nests arrays in arrays without end is read as no settings, and the game starts.
    [Fact]
    public void A_stream_nested_without_end_reads_as_no_settings()
    {
        var game = new GameDriver();
        using (game)
        {
            var table = EarlierTable().ToList();
            using var bytes = new MemoryStream();
            using (var w = new BinaryWriter(bytes))
            {
                for (var id = 100; id < 50_000; id++)
                {
                    w.Write((byte)16);
                    w.Write(id);
                    w.Write(1);
                }
            }

            table.InsertRange(17, bytes.ToArray());
            WriteSettingsFile(game.DataDirectory, [.. table]);

            game.Launch().WaitUntilLoaded();

            Assert.Equal((false, 0.3f, null), (GameEntry.Sound.IsMuted("Music"), GameEntry.Sound.GetVolume("Music"), GameEntry.Setting.GetString("Ratio")));
        }
    }

    // However an edited or damaged stream is cut, flipped or padded, reading it either gives a table or says that it is
    // damaged or holds something else: nothing else escapes to stop the start.
    [Fact]
    public void A_damaged_stream_is_refused_in_words_whatever_the_damage()
    {
        using var game = new GameDriver().Launch();
        var good = HashtableStream.Write(new OrderedDictionary<string, object> { ["On"] = true, ["Count"] = -7, ["Volume"] = 0.5f, ["Name"] = "x" });
        var dice = new Random(7);
        for (var trial = 0; trial < 20_000; trial++)
        {
            var bytes = good.ToList();
            for (var change = dice.Next(1, 4); change > 0; change--)
            {
                var at = dice.Next(bytes.Count);
                switch (dice.Next(4))
                {
                    case 0:
                        bytes[at] = (byte)dice.Next(256);
                        break;
                    case 1:
                        bytes.RemoveRange(at, bytes.Count - at);
                        bytes.Add((byte)dice.Next(256));
                        break;
                    case 2:
                        bytes.Insert(at, (byte)dice.Next(256));
                        break;
                    default:
                        bytes[at] = (byte)(dice.Next(2) == 0 ? 0xFF : 0x7F);
                        break;
                }
            }

            try
            {
                HashtableStream.Read([.. bytes]);
            }
            catch (Exception error) when (error is InvalidDataException or NotSupportedException)
            {
            }
        }
    }

    // The game writes the same kind of stream: the header, the table with its members, then each name and each value.
    [Fact]
    public void The_settings_are_written_as_a_hash_table_stream()
    {
        var written = HashtableStream.Write(new OrderedDictionary<string, object> { ["On"] = true, ["Count"] = -7, ["Volume"] = 0.5f, ["Name"] = "x" });

        var expected = EarlierTable()[..17].ToList();
        using (var bytes = new MemoryStream())
        using (var w = new BinaryWriter(bytes))
        {
            WriteTableHead(w, "System.Collections.Hashtable", version: 4, hashSize: 7);
            w.Write(new byte[] { 9, 2, 0, 0, 0, 9, 3, 0, 0, 0, 16, 2, 0, 0, 0, 4, 0, 0, 0 });
            foreach (var (id, name) in new[] { (4, "On"), (5, "Count"), (6, "Volume"), (7, "Name") })
            {
                w.Write((byte)6);
                w.Write(id);
                w.Write(name);
            }

            w.Write(new byte[] { 16, 3, 0, 0, 0, 4, 0, 0, 0, 8, 1, 1, 8, 8 });
            w.Write(-7);
            w.Write(new byte[] { 8, 11 });
            w.Write(0.5f);
            w.Write((byte)6);
            w.Write(8);
            w.Write("x");
            w.Write((byte)11);
            w.Flush();
            expected.AddRange(bytes.ToArray());
        }

        Assert.Equal(expected, written);
        Assert.Equal<object>([true, -7, 0.5f, "x"], [.. HashtableStream.Read(written).Values]);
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

    // A kill between the write of the temporary file and its rename, on the first save of a data folder or over a settings file
    // that cannot be read, leaves the player's choices in the temporary file alone: they come back from there. One cut short
    // is set aside, and the defaults stand.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    public void Settings_that_a_kill_left_in_the_temporary_file_come_back(bool damagedFile, bool cutShort, bool kept)
    {
        using var game = GameDriver.Start();
        GameEntry.Sound.SetVolume("Music", 0.5f);
        GameEntry.Sound.Mute("Sound", true);
        GameEntry.Setting.SetString("Chosen", "kept");
        Assert.True(GameEntry.Setting.Save());
        game.Kill();
        var file = Path.Combine(game.DataDirectory, JsonSettingHelper.SettingFileName);
        var written = File.ReadAllBytes(file);
        File.WriteAllBytes(file + ".tmp", cutShort ? written[..(written.Length / 2)] : written);
        if (damagedFile)
        {
            File.WriteAllText(file, "GFS\0sixteen bytes...");
        }
        else
        {
            File.Delete(file);
        }

        game.Launch().WaitUntilLoaded();

        Assert.Equal(
            kept ? (0.5f, true, "kept") : (0.3f, false, null),
            (GameEntry.Sound.GetVolume("Music"), GameEntry.Sound.IsMuted("Sound"), GameEntry.Setting.GetString("Chosen")));
        Assert.Equal(cutShort, File.Exists(file + ".tmp.damaged"));
        game.Restart();
        Assert.Equal(kept ? "kept" : null, GameEntry.Setting.GetString("Chosen"));
    }
}
