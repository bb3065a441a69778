/*
 * Follows the player record to disk and back: defaults, round trips, saves cut off part way,
 * damaged or locked files, and the repairs that a restore makes. Most tests first put a save in
 * the data directory, by playing or by writing bytes, then launch a GameDriver on it. They read
 * the outcome from GameEntry.User or, through OnDisk, from the file itself. Tests that stage a
 * crash end the run with Kill instead of Quit.
 */
using System.Text;

namespace Brindlemark.Tests;

public sealed class SaveTests
{
    /// <summary>
    /// The two amounts differ from each other and from a new player's 0, so the coins after a start
    /// tell whether the backup, the save or neither was read.
    /// </summary>
    private const int BackedUpCoins = 111;
    private const int SavedCoins = 222;

    private static BmUserData User => GameEntry.User;

    /// <summary>
    /// Each name picks an arm of Damage. A name added here needs its own arm there, since one
    /// without takes the default, as "another record" does.
    /// </summary>
    public static TheoryData<string> Damages => ["truncated", "no trailer", "bit flip", "empty", "zeros", "text", "another record"];

    [Fact]
    public void A_new_player_gets_the_default_record()
    {
        using var game = new GameDriver().Launch();
        game.WaitUntil(game.IsOpen<LoadingForm>);

        Assert.Equal((1, 0, Tables.Level[1].Exp), (User.level, User.exp, User.maxExp));
        Assert.Equal((100, 100, 0, Tables.Config[ConstValue.InitDiamond].DataInt), (User.energy, User.maxEnergy, User.coin, User.diamond));
        Assert.Equal((2, 102, "profile_veronica"), (User.unlockedArea, User.castleStep, User.icon));
        Assert.Equal("player:" + GameEntry.Device.Id, User.name);
        Assert.All(
            [User.lastVersion, User.lastUpdateVersion, User.nowVersion, User.firstDownloadVersion],
            v => Assert.Equal(GlobalVariables.AppVersion, v));
        Assert.True(User.firstEnterCastle && User.isFreshManSaleNew);
    }

    [Fact]
    public void After_a_quit_and_a_start_the_record_is_back()
    {
        using var game = GameDriver.Start();
        User.AddCoin(SavedCoins);
        User.AddTool(3);
        User.GoogleUserID = "g-1";
        User.receiveLifeTime = new DateTime(2026, 5, 4, 3, 2, 1);
        // "2" goes in before "1" and the lists are compared in order, so the entries must keep
        // their insertion order. long.MaxValue would come back changed if the number passed
        // through a double.
        User.monthDiamondTime["2"] = long.MaxValue;
        User.monthDiamondTime["1"] = 5;
        User.rolePos["77"] = new Vector3(1.5f, -2, 3);
        // Taken before the quit, because after the next launch User is the loaded record and there
        // is nothing left to compare it with.
        var (id, cells) = (User.uid, SaveSerializer.Serialize(User.mapData));

        game.Quit();
        game.Launch().WaitUntil(game.IsOpen<LoadingForm>);

        Assert.Equal((SavedCoins, 3, "g-1", id), (User.coin, User.tool, User.googleUserID, User.uid));
        Assert.Equal(new DateTime(2026, 5, 4, 3, 2, 1), User.receiveLifeTime);
        Assert.Equal([new("2", long.MaxValue), new("1", 5)], User.monthDiamondTime.ToList());
        Assert.Equal(new Vector3(1.5f, -2, 3), User.rolePos["77"]);
        Assert.Equal(cells, SaveSerializer.Serialize(User.mapData));
    }

    [Fact]
    public void A_save_holds_fields_and_auto_properties_and_runs_no_other_code()
    {
        var saved = new Sample(7) { Numbers = { 1, 2 }, Empty = [], Cell = new Vector2Int(3, -4), Left = 9 };

        var loaded = SaveSerializer.Deserialize<Sample>(SaveSerializer.Serialize(saved));

        // Left was 9 but is marked JsonIgnore, so it comes back as 0. Id has no setter and must
        // still come back as 7.
        Assert.Equal((7, new Vector2Int(3, -4), 0), (loaded.Id, loaded.Cell, loaded.Left));
        Assert.Equal([1, 2], loaded.Numbers);
        Assert.Empty(loaded.Empty!);
        Assert.Null(loaded.Absent);
    }

    [Fact]
    public void Progress_is_saved_on_losing_the_focus_and_every_five_minutes()
    {
        using var game = GameDriver.Start();
        User.coin = 1;
        game.SetFocus(false);
        Assert.Equal(1, OnDisk().coin);

        User.coin = 2;
        // 302 s is just over one period of 300 s, so a periodic save has to have run without the
        // focus changing again.
        game.FastForward(TimeSpan.FromSeconds(302));
        Assert.Equal(2, OnDisk().coin);
    }

    /// <summary>
    /// The first number is how many file changes succeed before the disk fails. After 0 or 1 the
    /// old 111 coins are still what loads, and after 2 it is the new 222, so the second change is
    /// the one that makes the new record count.
    /// </summary>
    [Theory]
    [InlineData(0, BackedUpCoins)]
    [InlineData(1, BackedUpCoins)]
    [InlineData(2, SavedCoins)]
    [InlineData(3, SavedCoins)]
    public void A_save_that_stops_at_any_file_operation_leaves_a_whole_record(int operationsDone, int coinsAfterwards)
    {
        var disk = new FaultyDisk();
        using var game = GameDriver.Start(disk.Options);
        game.ExpectError("No space left");
        User.coin = BackedUpCoins;
        // Puts a whole record of 111 coins on disk while the disk still works; this is what a
        // cut-off save must leave readable.
        UserAllDataManager.Instance.SaveSys();

        User.coin = SavedCoins;
        disk.ChangesLeft = operationsDone;
        UserAllDataManager.Instance.SaveSys();
        // The kill comes before the disk gets room again, so that ending the run cannot complete
        // the save that was cut off.
        game.Kill();
        disk.ChangesLeft = int.MaxValue;
        game.Launch().WaitUntilLoaded();

        Assert.Equal(coinsAfterwards, User.coin);
    }

    /// <summary>
    /// A start writes too: the backup is refreshed from the save once the board is built. Stopped after any number of its file
    /// operations and killed, the next start still has the saved record, and the backup is one of the two records.
    /// </summary>
    [Fact]
    public void A_start_that_stops_at_any_file_operation_and_is_killed_leaves_the_save_and_a_whole_backup()
    {
        var disk = new FaultyDisk();
        using var game = StartWithBackup(disk.Options);
        game.ExpectError("No space left");
        // The state that each round below starts from: the save holds 222 coins and the backup
        // 111.
        var before = Directory.GetFiles(game.DataDirectory).ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);
        game.Launch().WaitUntilLoaded();
        // ChangesLeft is not reset after StartWithBackup, so this counts the two earlier runs as
        // well as this start. It is therefore no less than one start needs, and the last rounds of
        // the loop let the start finish its writes.
        var used = int.MaxValue - disk.ChangesLeft;
        game.Kill();
        // Fewer than 2 would mean that the disk no longer sees the writes and the loop tests next
        // to nothing. The upper bound limits the rounds, each of which starts the game twice.
        Assert.InRange(used, 2, 200);

        for (var operations = 0; operations <= used; operations++)
        {
            // Files that the last round added, such as temporary or set-aside ones, must go as
            // well, so the folder is emptied before the snapshot is put back. GetFiles does not
            // enter subfolders, so those stay as they are.
            foreach (var file in Directory.GetFiles(game.DataDirectory))
            {
                File.Delete(file);
            }

            foreach (var (name, bytes) in before)
            {
                File.WriteAllBytes(Path.Combine(game.DataDirectory, name), bytes);
            }

            disk.ChangesLeft = operations;
            game.Launch().WaitUntilLoaded();
            Assert.Equal(SavedCoins, User.coin);
            game.Kill();

            disk.ChangesLeft = int.MaxValue;
            // Read before the next launch, which has room on the disk again and could replace a
            // torn backup. A torn one makes Deserialize throw and fails the test.
            var backup = SaveSerializer.Deserialize<BmUserData>(File.ReadAllBytes(Path.Combine(game.DataDirectory, BmUserData.BackupFileName)));
            Assert.Contains(backup.coin, new[] { BackedUpCoins, SavedCoins });
            game.Launch().WaitUntilLoaded();
            Assert.Equal(SavedCoins, User.coin);
            game.Kill();
        }
    }

    [Fact]
    public void The_game_starts_and_plays_on_a_full_disk_and_saves_once_there_is_room()
    {
        var disk = new FaultyDisk();
        using var game = StartWithBackup(disk.Options);
        game.ExpectError("No space left");
        // From here on no file change succeeds, so the launch, the play and the save on losing the
        // focus all meet a full disk.
        disk.ChangesLeft = 0;
        game.Launch().WaitUntilLoaded();
        User.AddCoin(1);
        game.SetFocus(false);
        Assert.Equal(SavedCoins, OnDisk().coin);

        disk.ChangesLeft = int.MaxValue;
        // The 223rd coin was only in memory while the disk was full, so it can be back after the
        // restart only if the ending run saved it.
        game.Restart();
        Assert.Equal(SavedCoins + 1, User.coin);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_is_set_aside_and_the_backup_takes_its_place(string damage)
    {
        using var game = StartWithBackup();
        var file = Path.Combine(game.DataDirectory, BmUserData.FileName);
        var damaged = Damage(File.ReadAllBytes(file), damage);
        File.WriteAllBytes(file, damaged);
        game.ExpectError("BmUserData cannot be restored");

        // Twice, since a run that is killed before its first save must not lose the backup either.
        game.Launch().WaitUntilLoaded();
        Assert.Equal(BackedUpCoins, User.coin);
        game.Launch().WaitUntilLoaded();
        Assert.Equal(BackedUpCoins, User.coin);

        game.Quit();
        // The set-aside file must hold the damaged bytes unaltered.
        Assert.Equal(damaged, File.ReadAllBytes(file + ".damaged"));
        Assert.NotEmpty(game.ExpectedErrors);

        // Once, as the console's error line and as the line with its category: the second start finds the file set aside.
        var logged = File.ReadAllLines(Path.Combine(game.DataDirectory, NativeLogx.FileName));
        // The first 20 characters of each line and whatever follows "restored" are cut off, so
        // only the category and the message are compared.
        Assert.Equal(
            ["UserData : BmUserData cannot be restored", " UserData : BmUserData cannot be restored"],
            logged.Where(line => line.Contains("BmUserData cannot be restored")).Select(line => line[20..(line.IndexOf("restored", StringComparison.Ordinal) + "restored".Length)]));
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("missing")]
    [InlineData("a folder")]
    public void With_the_save_damaged_and_the_backup_damaged_or_missing_a_new_player_starts_and_the_damaged_are_kept(string backup)
    {
        using var game = StartWithBackup();
        game.ExpectError("cannot be restored");
        game.ExpectError("is a folder");
        var (save, backupFile) = (Path.Combine(game.DataDirectory, BmUserData.FileName), Path.Combine(game.DataDirectory, BmUserData.BackupFileName));
        File.WriteAllText(save, "scribble");
        // The backup goes in each case: "missing" has no arm below and leaves it so, and a folder
        // could not be created while a file has its name.
        File.Delete(backupFile);
        switch (backup)
        {
            case "damaged":
                File.WriteAllText(backupFile, "scribble");
                break;
            case "a folder":
                Directory.CreateDirectory(backupFile);
                break;
        }

        game.Launch().WaitUntilLoaded();
        Assert.Equal((0, 1), (User.coin, User.level));

        game.Restart();
        Assert.Equal("scribble", File.ReadAllText(save + ".damaged"));
        // Compares two conditions: with a damaged backup its text must be found in the set-aside
        // file, and in the other two cases it must not be.
        Assert.Equal(backup == "damaged", File.Exists(backupFile + ".damaged") && File.ReadAllText(backupFile + ".damaged") == "scribble");
        Assert.Equal(backup == "a folder", Directory.Exists(backupFile));
    }

    [Fact]
    public void A_save_that_was_only_locked_is_not_overwritten()
    {
        var disk = new FaultyDisk();
        using var game = StartWithBackup(disk.Options);
        game.ExpectError("in use");
        // The save's bytes are whole, but reading them fails while the name is locked, so the game
        // starts from the backup.
        disk.Locked = BmUserData.FileName;
        game.Launch().WaitUntilLoaded();

        disk.Locked = null;
        game.SetFocus(false);

        // The save on losing the focus wrote the backup's 111 coins under the save's name. The 222
        // that could not be read at the start must have been moved aside by then, not overwritten.
        Assert.Equal((BackedUpCoins, SavedCoins), (OnDisk().coin, OnDisk(BmUserData.FileName + ".damaged").coin));
    }

    [Fact]
    public void A_restore_repairs_the_record_and_notices_a_new_version()
    {
        using var game = new GameDriver(new DriverOptions { Services = local => local with { AppVersion = "1.2.0" } });
        // Each value is one that the restore has to change or sort out: a level past the end of
        // the table, energy without a maximum, an area count below 2, three accounts at once, and
        // below them an older version and language 0.
        var stored = new BmUserData { level = 9999, energy = 37, unlockedArea = 0, googleUserID = "g", facebookId = "f", email = "e" };
        (stored.nowVersion, stored.lastVersion, stored.language) = ("1.1.5", "1.0.0", 0);
        File.WriteAllBytes(Path.Combine(game.DataDirectory, BmUserData.FileName), SaveSerializer.Serialize(stored));

        game.Launch().WaitUntil(game.IsOpen<LoadingForm>);

        // Level 9999 is brought down to the last row of the table, and maxExp is taken from that
        // same row.
        Assert.Equal((Tables.Level.Count, Tables.Level.Rows[^1].Exp), (User.level, User.maxExp));
        Assert.Equal((100, 100, 2, BmUserData.DefaultIcon), (User.energy, User.maxEnergy, User.unlockedArea, User.icon));
        // Of the three accounts only the Facebook one is kept; the other two are cleared.
        Assert.Equal(("f", null, null, true), (User.facebookId, User.googleUserID, User.email, User.isBindingAccount));
        Assert.Equal(("1.1.5", "1.2.0", "1.0.0", true), (User.lastVersion, User.nowVersion, User.lastUpdateVersion, User.isNeedRefreshShop));
        Assert.Equal((int)SystemLanguage.English, User.language);
    }

    // The purse is written once as it is taken over and once more after the accounts, and the versions after the version step.
    [Fact]
    public void A_restore_writes_the_purse_twice_and_then_the_versions()
    {
        List<string> said = [];
        using var game = new GameDriver(new DriverOptions
        {
            Services = local => local with { AppVersion = "1.2.0" },
            LogSink = (_, line) => said.Add(line),
        });
        var stored = new BmUserData { level = 3, maxEnergy = 100, diamond = 4321, coin = 8765, googleUserID = "g" };
        (stored.nowVersion, stored.lastVersion) = ("1.1.5", "1.0.0");
        File.WriteAllBytes(Path.Combine(game.DataDirectory, BmUserData.FileName), SaveSerializer.Serialize(stored));

        game.Launch().WaitUntil(game.IsOpen<LoadingForm>);

        string[] expected =
        [
            "<color=blue>userResource!!!diamond:4321 coin:8765</color>",
            "<color=blue>userResource!!!diamond:4321 coin:8765</color>",
            "last version:1.1.5 now version:1.2.0",
        ];
        // The filter drops other log lines but keeps repeats and order, so a third purse line, or
        // one after the version line, would fail the test.
        Assert.Equal(expected, said.Where(line => expected.Contains(line)).ToList());
    }

    /// <summary>
    /// Only a stored version other than the running one makes the last version, an empty one counting as the running one; the
    /// update version falls back to the stored last version only when it is empty.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", "1.0.0", "", null, false, "1.0.0")]
    [InlineData("1.1.5", "1.0.0", "0.9.0", "1.1.5", true, "0.9.0")]
    [InlineData("", "1.0.0", null, "1.2.0", true, "1.0.0")]
    public void A_restore_takes_the_last_version_only_from_a_changed_one(
        string storedNow, string storedLast, string? storedUpdate, string? last, bool refreshShop, string? update)
    {
        using var game = new GameDriver(new DriverOptions { Services = local => local with { AppVersion = "1.2.0" } });
        var stored = new BmUserData { level = 3, maxEnergy = 100 };
        (stored.nowVersion, stored.lastVersion, stored.lastUpdateVersion) = (storedNow, storedLast, storedUpdate!);
        File.WriteAllBytes(Path.Combine(game.DataDirectory, BmUserData.FileName), SaveSerializer.Serialize(stored));

        game.Launch().WaitUntil(game.IsOpen<LoadingForm>);

        // In the first row the stored 1.2.0 is the running version, so lastVersion is null, not
        // the stored 1.0.0, and the shop is not refreshed. In the third the empty version gives a
        // last version of 1.2.0 and the shop is refreshed all the same.
        Assert.Equal((last, "1.2.0", refreshShop, update), (User.lastVersion, User.nowVersion, User.isNeedRefreshShop, User.lastUpdateVersion));
    }

    /// <summary>
    /// A restore sets the level through its property, so the level's shop trigger fires each time; an area count of 1 or less
    /// becomes 2 and fires the area's trigger with "1"; wonder points other than none fire the first-points unlock each time.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, "1", false)]
    [InlineData(1, 7, 2, "1", true)]
    [InlineData(2, 0, 2, null, false)]
    [InlineData(5, 3, 5, null, true)]
    public void A_restore_fires_the_unlock_triggers_of_its_level_area_and_wonder_points(
        int storedArea, int wonderPoints, int area, string? areaTrigger, bool pointsUnlock)
    {
        using var game = new GameDriver();
        var stored = new BmUserData { level = 6, maxEnergy = 100, unlockedArea = storedArea, wonderPoint = wonderPoints };
        File.WriteAllBytes(Path.Combine(game.DataDirectory, BmUserData.FileName), SaveSerializer.Serialize(stored));

        game.Launch();
        // Listening starts before the first wait, so that triggers fired while the record is
        // restored during those frames are collected.
        var shopTriggers = Heard.Events<TriggerShopUnlockEventArgs>();
        var unlocks = Heard.Events<UnLockSystemEventArgs>();
        game.WaitUntil(game.IsOpen<LoadingForm>);
        game.WaitUntil(() => GameEntry.User.level == 6);
        game.Step(3);

        Assert.Equal(area, User.unlockedArea);
        // A null in the row means that no area trigger may fire: a stored 2 or 5 is kept, while 0
        // and 1 become 2 and fire once.
        Assert.Equal(
            areaTrigger is null ? [] : [areaTrigger],
            shopTriggers.Where(trigger => trigger.type == ShopUnlockKind.Area).Select(trigger => trigger.parmas));
        Assert.Equal(["6"], shopTriggers.Where(trigger => trigger.type == ShopUnlockKind.Level).Select(trigger => trigger.parmas));
        Assert.Equal(pointsUnlock ? 1 : 0, unlocks.Count(unlock => unlock.Type == UnlockKind.FirstWonderPoints));
    }

    [Fact]
    public void Balances_below_zero_in_a_save_load_as_none()
    {
        using var game = new GameDriver();
        var stored = new BmUserData { level = 4, coin = -5, diamond = -3, tool = -1, wonderPoint = -2, orderScore = -4, energy = -9, maxEnergy = 100 };
        File.WriteAllBytes(Path.Combine(game.DataDirectory, BmUserData.FileName), SaveSerializer.Serialize(stored));

        game.Launch().WaitUntilLoaded();

        Assert.Equal((4, 0, 0, 0), (User.level, User.coin, User.diamond, User.tool));
        Assert.Equal((0, 0), (User.wonderPoint, User.orderScore));
        // Energy is only held to its range: -9 must be lifted to at least 0, but the exact value
        // is left open.
        Assert.InRange(User.energy, 0, 100);
    }

    [Fact]
    public void Wiped_files_do_not_come_back_with_the_quit()
    {
        using var game = GameDriver.Start();
        // Makes sure that there is a save to wipe; without it the check for a missing file could
        // pass for the wrong reason.
        UserAllDataManager.Instance.SaveSys();

        UserAllDataManager.Instance.WipeFiles();
        game.Quit();

        Assert.False(File.Exists(Path.Combine(game.DataDirectory, BmUserData.FileName)));
        // The wipe must spare the device id, which lies in its own folder.
        Assert.True(File.Exists(Path.Combine(game.DataDirectory, "device", "id")));
    }

    /// <summary>
    /// Cut at every length, or with a bit flipped in any byte, a save is refused or reads as the very record it was: a flip in
    /// the gzip header's stamp changes no content, and the checksum catches every other.
    /// </summary>
    [Fact]
    public void A_save_cut_at_any_length_or_with_any_byte_flipped_is_refused_or_reads_unchanged()
    {
        var record = new BmUserData { level = 7, coin = SavedCoins, diamond = 3 };
        record.monthDiamondTime["1"] = 5;
        var save = SaveSerializer.Serialize(record);
        // Flipped saves are compared by their inflated content, since a flip in the header's stamp
        // alters the packed bytes but not the record.
        var content = CompressTools.Decompress(save);

        // Runs from the empty array to one byte short of the whole save; the full length is left
        // out because it must load.
        for (var length = 0; length < save.Length; length++)
        {
            Assert.Throws<InvalidDataException>(() => SaveSerializer.Deserialize<BmUserData>(save[..length]));
        }

        for (var index = 0; index < save.Length; index++)
        {
            foreach (var bit in (int[])[0, 3, 7])
            {
                // A fresh copy for each flip, so that exactly one bit differs from the good save.
                var flipped = (byte[])save.Clone();
                flipped[index] ^= (byte)(1 << bit);
                // Only InvalidDataException counts as a refusal. Any other exception escapes the
                // loop and fails the test.
                try
                {
                    SaveSerializer.Deserialize<BmUserData>(flipped);
                }
                catch (InvalidDataException)
                {
                    continue;
                }

                Assert.True(CompressTools.Decompress(flipped).AsSpan().SequenceEqual(content), $"Bit {bit} of byte {index} flipped reads as another record.");
            }
        }
    }

    /// <summary>
    /// One byte more than the limit, all zeros, packs into a small payload, so the limit has to be
    /// applied to the inflated size and not to the input.
    /// </summary>
    [Fact]
    public void A_payload_that_inflates_without_end_is_refused() =>
        Assert.Throws<InvalidDataException>(
            () => CompressTools.Decompress(CompressTools.Compress(new byte[CompressTools.MaxInflatedSize + 1])));

    /// <summary>
    /// Reads the file, not the record in memory, and throws if it is not a whole save, so each use
    /// also checks that the file is readable.
    /// </summary>
    private static BmUserData OnDisk(string file = BmUserData.FileName) => SaveSerializer.Deserialize<BmUserData>(FileUtils.ReadFile(file));

    /// <summary>A game that has been played twice and is not running: its backup is of the first run, its save of the second.</summary>
    private static GameDriver StartWithBackup(DriverOptions? options = null)
    {
        var game = GameDriver.Start(options);
        User.coin = BackedUpCoins;
        // The restart saves the 111 coins, and the new start copies that save to the backup. The
        // 222 set afterwards reach only the save, through the quit. The caller launches the
        // returned driver again and disposes it.
        game.Restart();
        User.coin = SavedCoins;
        game.Quit();
        return game;
    }

    /// <summary>
    /// "No trailer" cuts the 8 bytes in which gzip keeps its checksum and length, and "bit flip"
    /// changes one bit of the middle byte. "Text" is valid JSON that was never packed, and the
    /// default arm gives a sound save of another class.
    /// </summary>
    private static byte[] Damage(byte[] save, string damage) => damage switch
    {
        "truncated" => save[..(save.Length / 2)],
        "no trailer" => save[..^8],
        "bit flip" => [.. save.Select((value, index) => index == save.Length / 2 ? (byte)(value ^ 4) : value)],
        "empty" => [],
        "zeros" => new byte[save.Length],
        "text" => Encoding.UTF8.GetBytes("""{"BmUserData":{"coin":5}}"""),
        _ => SaveSerializer.Serialize(new ActivitySaveData()),
    };

    private sealed class Sample(int id)
    {
        public readonly List<int> Numbers = [];
        public List<int>? Empty;
        public List<int>? Absent = null;

        [System.Text.Json.Serialization.JsonIgnore]
        public int Left;

        public int Id { get; } = id;

        public Vector2Int Cell { get; init; }

        /// <summary>
        /// Both accessors throw, so a round trip succeeds only if the serializer leaves properties
        /// with code of their own alone.
        /// </summary>
        public int Trap
        {
            get => throw new InvalidOperationException();
            set => throw new InvalidOperationException();
        }
    }
}
