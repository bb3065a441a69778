/*
 * Gives the game records that are damaged, misleading or another account's, from a loopback server
 * or its own data folder, and checks which record is then in play and on disk. The server tests
 * start from PlayedOn, which leaves a closed game with a known local record, then set
 * server.Tamper through Answering or a lambda before the next launch. Spoil makes the flawed
 * bytes, OnDisk reads files back past the running game, and AssertLocal checks the outcome. The
 * record in play is reached through static game state, so Tamper and file edits have to be in
 * place before the launch that should meet them.
 */
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>A server that lies, and records that cannot build a board: none of it may cost the player what they have.</summary>
public sealed class HostileRecordTests
{
    /// <summary>
    /// Far from the 0, 1 and 5 diamonds that the tests give to other records, so the diamond count
    /// alone tells whose record was loaded in those tests.
    /// </summary>
    private const int LocalDiamonds = 7777;
    private const int LocalLevel = 3;

    /// <summary>The board logs a cell that it cannot restore, and goes on with the others.</summary>
    private const string CellFault = "Object reference not set";

    /// <summary>
    /// Looked up at each use, because a launch or restart may put another record in play; a
    /// reference kept across one could be stale.
    /// </summary>
    private static BmUserData User => GameEntry.User;

    /// <summary>What is wrong with a record, and the error that it must cause.</summary>
    public static TheoryData<string, string> Flaws => new()
    {
        { "no board", "not a valid BmUserData" },
        { "no cells", "not a valid BmUserData" },
        { "a null cell", "was refused: the board cannot be built" },
        { "no tasks", "not a valid BmUserData" },
        { "a number as text", "not a valid BmUserData" },
        { "no level", "not a valid BmUserData" },
        { "no diamonds", "not a valid BmUserData" },
        { "tasks without the finished ones", "not a valid BmUserData" },
        { "an empty record", "not a valid BmUserData" },
    };

    /// <summary>What only a record from the backend can lack, since a local one is repaired.</summary>
    public static TheoryData<string, string> CloudFlaws
    {
        // The table is put together here instead of in an initializer, because the extra row has
        // to be added to the rows of Flaws.
        get
        {
            // Flaws builds a new table at each read, so the row added below does not reach the
            // test that runs on Flaws itself.
            var flaws = Flaws;
            flaws.Add("negative level", "The record has no level");
            return flaws;
        }
    }

    [Theory]
    [MemberData(nameof(CloudFlaws))]
    public void A_higher_record_that_cannot_build_a_board_is_refused_and_the_local_one_stays(string flaw, string error)
    {
        // The server claims level 50 in the check and hands out a record of level 50 with one
        // flaw. As 50 is above the local 3, the level gives no reason to refuse it, and the flaw
        // has to.
        using var server = new LoopbackServer();
        using var game = PlayedOn(server);
        // A copy of the player's own record, so apart from the level and the flaw nothing in it
        // differs from a record that the game wrote itself.
        var cloud = OnDisk(game);
        cloud.level = 50;
        server.Tamper = Answering(check: 50, Spoil(cloud, flaw));

        game.ExpectError(error);
        game.ExpectError(CellFault);
        game.ExpectError("request userdata is error");
        game.Launch().WaitUntilLoaded();
        AssertLocal(game);
        // Exactly one message may match: none would leave the player uninformed, and two would
        // mean that one refusal was told twice.
        Assert.Single(game.Tips, IsProgressKept);

        // And offline too, with both files still the player's.
        server.StopListening();
        // With the listener stopped the requests of the next start fail, which is expected here;
        // what is then in play can come from the disk alone.
        game.ExpectError(AccountSteps.RequestFailed);
        game.Restart();
        AssertLocal(game);
        Assert.Equal(LocalDiamonds, OnDisk(game, BmUserData.BackupFileName).diamond);
    }

    [Theory]
    [MemberData(nameof(Flaws))]
    public void A_flawed_save_leaves_the_backup_alone_and_the_backup_takes_its_place(string flaw, string error)
    {
        // No server takes part, so the only other source for the record is the backup in the data
        // folder.
        using var game = new GameDriver();
        game.Launch().WaitUntilLoaded();
        (User.Level, User.diamond) = (LocalLevel, LocalDiamonds);
        game.Restart();
        // The game is closed before its save is edited, so that it cannot write over the edit.
        game.Quit();
        var edited = OnDisk(game);
        // Marks the flawed save: if the game mended that file instead of taking the backup,
        // AssertLocal would not find the 7777 diamonds of the backup.
        edited.diamond = 1;
        // The bytes are held on to, to be compared at the end with the file that was set aside.
        var editedBytes = Spoil(edited, flaw);
        File.WriteAllBytes(PathOf(game, BmUserData.FileName), editedBytes);

        game.ExpectError(error);
        game.ExpectError(CellFault);
        game.Launch().WaitUntilLoaded();
        AssertLocal(game);
        Assert.Single(game.Tips, IsProgressKept);
        // A second start shows that the restored record was written back in a readable form, and
        // did not live in memory only.
        game.Restart();
        AssertLocal(game);
        Assert.Equal(LocalDiamonds, OnDisk(game, BmUserData.BackupFileName).diamond);
        // The refused save is set aside byte for byte under the added ending, so nothing the
        // player had is destroyed by the recovery.
        Assert.Equal(editedBytes, File.ReadAllBytes(PathOf(game, BmUserData.FileName) + ".damaged"));
    }

    [Fact]
    public void A_check_that_lies_about_the_level_does_not_replace_a_record_that_is_further_on()
    {
        using var server = new LoopbackServer();
        using var game = PlayedOn(server);
        // The check promises level 99 but the record holds level 1, below the local 3. The
        // decision must rest on the level inside the record, not on the promise.
        server.Tamper = Answering(check: 99, new BmUserData { level = 1, diamond = 0 });

        game.ExpectError("refused");
        game.Launch().WaitUntilLoaded();
        AssertLocal(game);
    }

    [Fact]
    public void A_record_that_is_truly_further_on_is_adopted_and_the_local_one_is_kept_beside_it()
    {
        using var server = new LoopbackServer();
        using var game = PlayedOn(server);
        var cloud = OnDisk(game);
        (cloud.level, cloud.diamond) = (LocalLevel + 1, 5);
        // Level 4 with 5 diamonds is adopted over level 3 with 7777: the level decides which
        // record is further on, and the diamonds do not count.
        server.Tamper = Answering(check: LocalLevel + 1, cloud);

        game.Launch().WaitUntilLoaded();
        Assert.Equal((LocalLevel + 1, 5), (User.level, User.diamond));
        var kept = Directory.GetFiles(game.DataDirectory, BmUserData.FileName + "_before_*");
        // Assert.Single also demands that one adoption makes one copy, and its diamonds show that
        // it holds the replaced record.
        Assert.Equal(LocalDiamonds, SaveSerializer.Deserialize<BmUserData>(File.ReadAllBytes(Assert.Single(kept))).diamond);
        // The server still offers the same level 4, which is no longer further on than the save,
        // so the restart must keep what was adopted.
        game.Restart();
        Assert.Equal((LocalLevel + 1, 5), (User.level, User.diamond));
    }

    /// <summary>A record further on that names another account of the provider the player is signed in with is a stranger's.</summary>
    [Theory]
    [InlineData("g-other", null, false)]
    [InlineData(null, "f-other", true)]
    [InlineData("g-local", null, true)]
    [InlineData(null, null, true)]
    public void At_start_up_a_record_further_on_of_another_account_is_refused(string? google, string? facebook, bool adopted)
    {
        // The player is signed in with g-local only. A record naming g-other is refused; one
        // naming f-other is adopted, as there is no local account of that provider to contradict
        // it; one naming g-local or no account is adopted too.
        using var server = new LoopbackServer();
        using var game = new GameDriver(server.DeviceWaiting(RealServerTests.Patient));
        game.Launch().WaitUntilLoaded();
        (User.Level, User.diamond, User.GoogleUserID) = (LocalLevel, LocalDiamonds, "g-local");
        // PlayedOn is not used here because the account id has to be set before this restart,
        // along with the level and the diamonds.
        game.Restart();
        game.Quit();
        // The device id is changed in each case, so the adopted cases also show that a record from
        // another device is not refused for that alone.
        var cloud = OnDisk(game);
        (cloud.level, cloud.diamond, cloud.googleUserID, cloud.facebookId, cloud.deviceID) = (LocalLevel + 5, 5, google, facebook, "another device");
        server.Tamper = Answering(check: LocalLevel + 5, cloud);
        // Expected only where a refusal is due, so that an adopted record that logs this error
        // does not pass unnoticed.
        if (!adopted)
        {
            game.ExpectError("another account");
        }

        game.Launch().WaitUntilLoaded();

        if (adopted)
        {
            Assert.Equal((LocalLevel + 5, 5), (User.level, User.diamond));
        }
        else
        {
            AssertLocal(game);
            Assert.Single(game.Tips, IsProgressKept);
            game.Restart();
            AssertLocal(game);
        }

        // Holds in the adopted cases as well, two of which bring a record without a Google id:
        // adopting it must not sign the player out.
        Assert.Equal("g-local", User.googleUserID);
    }

    // Plays into the main screen, then has the server hand a sign-in a record further on that carries the flaw.
    private static void OfferAtSignIn(LoopbackServer server, GameDriver game, string flaw)
    {
        // This start meets an untampered server, so the flawed record can turn up only at the
        // sign-in that the caller makes afterwards.
        game.Launch().WaitUntilLoaded();
        game.DismissPopUps();
        var cloud = OnDisk(game);
        cloud.level = 50;
        // Only the download is altered. Null leaves a request to the server's own answer, so the
        // sign-in itself goes through as usual.
        server.Tamper = (path, _) => path == NetworkConfig.GetUserDataAddress
            ? LoopbackServer.Response($$"""{"userData":"{{Wire.Pack(Spoil(cloud, flaw))}}"}""")
            : null;
    }

    [Fact]
    public void A_record_refused_at_a_sign_in_is_told_at_once_and_the_local_one_stays()
    {
        using var server = new LoopbackServer();
        using var game = PlayedOn(server);
        // A level of -4 can be refused from the record alone, before it is put in play; the test
        // after this one covers a flaw that shows only when the board is built.
        OfferAtSignIn(server, game, "negative level");
        game.ExpectError("The record has no level");

        game.SignIn();
        // The message must come while the game runs on, without a restart, so the wait is for the
        // message itself and gives up after 20 seconds.
        game.WaitUntil(() => game.Tips.Exists(IsProgressKept), timeoutSeconds: 20);

        Assert.Single(game.Tips, IsProgressKept);
        AssertLocal(game);
    }

    [Fact]
    public void A_record_adopted_at_a_sign_in_that_cannot_build_the_board_gives_the_local_one_back()
    {
        using var server = new LoopbackServer();
        using var game = PlayedOn(server);
        // A null cell survives reading the record, so this one is adopted first and fails only
        // when the board is built from it. The local record must then be brought back.
        OfferAtSignIn(server, game, "a null cell");
        game.ExpectError("was refused: the board cannot be built");
        game.ExpectError(CellFault);

        game.SignIn();
        // The login form has to be answered before the game loads again with the adopted record.
        game.Answer<AccountLoginSuccessForm>();
        game.WaitUntilLoaded();

        AssertLocal(game);
        // Shows that the record was really adopted and thrown out; a sign-in that ignored the
        // download would also leave the local record in play.
        Assert.Contains(game.ExpectedErrors, error => error.Contains("was refused"));
        Assert.Single(game.Tips, IsProgressKept);
        // The tampering ends and the server goes away, so the last start shows that the local
        // record was restored on disk as well as in memory.
        server.Tamper = null;
        server.StopListening();
        game.ExpectError(AccountSteps.RequestFailed);
        game.Restart();
        AssertLocal(game);
        Assert.Equal(LocalDiamonds, OnDisk(game, BmUserData.BackupFileName).diamond);
    }

    [Fact]
    public void Two_records_replaced_in_the_same_second_are_both_kept_and_only_the_newest_three_stay()
    {
        // Five copies are made at one clock reading, each holding its own number as a single byte,
        // so the contents show which copies were kept.
        using var game = GameDriver.Start();
        var second = Time.LocalNow;
        for (var copy = 1; copy <= 5; copy++)
        {
            FileUtils.KeepDatedCopy(BmUserData.FileName, [(byte)copy]);
        }

        // Guards the test itself: had the clock passed into the next second, the copies would have
        // different dates and the names below would not be comparable.
        Assert.Equal(second.ToString("s"), Time.LocalNow.ToString("s"));
        var kept = Directory.GetFiles(game.DataDirectory, BmUserData.FileName + "_before_*").Select(Path.GetFileName).Order().ToList();
        var date = second.ToString("yyyy-MM-dd_HH-mm-ss", System.Globalization.CultureInfo.InvariantCulture);
        // Copies 1 and 2 are gone, and the suffix goes on counting instead of reusing a freed
        // name, so a higher number still means a newer copy within the second.
        Assert.Equal([$"BmUserData_before_{date}_3", $"BmUserData_before_{date}_4", $"BmUserData_before_{date}_5"], kept);
        // Ties each name to its content: the file ending in _3 holds the byte 3, and so on.
        Assert.Equal([3, 4, 5], kept.Select(name => File.ReadAllBytes(PathOf(game, name!)).Single()));
    }

    [Fact]
    public void A_record_replaced_after_the_clock_went_back_is_kept_beside_the_copies_of_later_dates()
    {
        using var server = new LoopbackServer();
        using var game = PlayedOn(server);
        game.Launch().WaitUntilLoaded();
        // Three copies dated five days ahead fill the limit of three. Once the clock is back, the
        // copy of the real record has the earliest date, and removal by date alone would drop the
        // copy just made.
        game.ShiftClock(TimeSpan.FromDays(5));
        for (var copy = 1; copy <= 3; copy++)
        {
            FileUtils.KeepDatedCopy(BmUserData.FileName, [(byte)copy]);
        }

        // The clock goes back before the game quits, so the start that adopts the record runs at
        // the earlier time.
        game.ShiftClock(-TimeSpan.FromDays(5));
        game.Quit();
        var cloud = OnDisk(game);
        (cloud.level, cloud.diamond) = (LocalLevel + 1, 5);
        server.Tamper = Answering(check: LocalLevel + 1, cloud);

        game.Launch().WaitUntilLoaded();

        Assert.Equal(LocalLevel + 1, User.level);
        var kept = Directory.GetFiles(game.DataDirectory, BmUserData.FileName + "_before_*");
        Assert.Equal(3, kept.Length);
        // The planted copies are one byte long and are no records; the length test keeps them from
        // the serializer, which could not read them.
        Assert.Contains(kept, file => File.ReadAllBytes(file) is { Length: > 1 } bytes && SaveSerializer.Deserialize<BmUserData>(bytes).diamond == LocalDiamonds);
    }

    [Fact]
    public void A_kill_at_any_frame_of_a_start_that_adopts_a_record_leaves_the_local_one_in_the_save_or_in_a_dated_copy()
    {
        using var server = new LoopbackServer();
        using var game = PlayedOn(server);
        var cloud = OnDisk(game);
        (cloud.level, cloud.diamond) = (LocalLevel + 1, 5);
        server.Tamper = Answering(check: LocalLevel + 1, cloud);
        // The whole data folder, with subfolders, is remembered by relative path, so each round
        // below starts from the same disk.
        var before = Directory.GetFiles(game.DataDirectory, "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(game.DataDirectory, file), File.ReadAllBytes);

        var frames = 0;
        // One undisturbed start counts the frames until the game is loaded, which sets the range
        // of frames to kill at.
        for (game.Launch(); !game.IsLoaded; frames++)
        {
            game.Step();
        }

        var adopted = 0;
        // About 60 kill points are spread over the start when it is long: 600 frames give every
        // 10th frame, from 0 to 600. A start of fewer than 120 frames is tried at each one.
        for (var kill = 0; kill <= frames; kill += Math.Max(1, frames / 60))
        {
            // The first round finds the game from the counting run still going. It must be stopped
            // before its folder is deleted beneath it.
            game.Kill();
            Directory.Delete(game.DataDirectory, recursive: true);
            foreach (var (file, bytes) in before)
            {
                // A remembered file may lie in a subfolder, which the deletion removed along with
                // the rest.
                Directory.CreateDirectory(Path.GetDirectoryName(PathOf(game, file))!);
                File.WriteAllBytes(PathOf(game, file), bytes);
            }

            game.Launch().Step(kill);
            game.Kill();

            var save = OnDisk(game);
            var kept = Directory.GetFiles(game.DataDirectory, BmUserData.FileName + "_before_*")
                .Select(file => SaveSerializer.Deserialize<BmUserData>(File.ReadAllBytes(file)).diamond);
            // Two states are allowed: the local record still in the save, or the adopted one there
            // with the local one in a dated copy. So the copy has to be complete before the save
            // is replaced.
            Assert.True(
                (save.level, save.diamond) == (LocalLevel, LocalDiamonds) || ((save.level, save.diamond) == (LocalLevel + 1, 5) && kept.Contains(LocalDiamonds)),
                $"After a kill at frame {kill} of {frames}, the save holds level {save.level} with {save.diamond} diamonds.");
            // Reading the backup is part of the check: it has to be a whole record at each kill
            // point, the local or the adopted one.
            Assert.Contains(OnDisk(game, BmUserData.BackupFileName).diamond, new[] { LocalDiamonds, 5 });
            // Adds 1 when the save already holds level 4 and 0 when it still holds level 3.
            adopted += save.level - LocalLevel;
        }

        // At least one kill must have come after the save was replaced; otherwise the loop would
        // have tried only the easy half.
        Assert.InRange(adopted, 1, frames);
        game.Launch().WaitUntilLoaded();
        Assert.Equal((LocalLevel + 1, 5), (User.level, User.diamond));
    }

    /// <summary>
    /// A start that adopts a record further on, on a disk that fails after any number of file operations, and is then killed:
    /// the player's record is in the save or in a dated copy, and a start on a sound disk plays the adopted record.
    /// </summary>
    [Fact]
    public void A_start_that_adopts_a_record_on_a_failing_disk_keeps_the_local_one_in_the_save_or_a_dated_copy()
    {
        using var server = new LoopbackServer();
        var disk = new FaultyDisk();
        var device = server.DeviceWaiting(RealServerTests.Patient);
        // The services are chained: the disk wraps what the server's device supplies. Setting the
        // disk's services alone would replace the server's and cut the game off from it.
        using var game = PlayedOn(server, device with { Services = local => disk.Options.Services!(device.Services!(local)) });
        game.ExpectError("No space left");
        game.ExpectError("cannot be written");
        var cloud = OnDisk(game);
        (cloud.level, cloud.diamond) = (LocalLevel + 1, 5);
        server.Tamper = Answering(check: LocalLevel + 1, cloud);
        var before = Directory.GetFiles(game.DataDirectory).ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);
        game.Launch().WaitUntilLoaded();
        // The budget is counted down from int.MaxValue, so the difference is what has been spent
        // on this disk, the operations of PlayedOn included. That makes it an upper limit for the
        // loop.
        var used = int.MaxValue - disk.ChangesLeft;
        game.Kill();

        // With 100 operations used, the step is 4 and the disk fails after 0, 4, 8 and so on up to
        // 100. Below 50, each count is tried.
        for (var operations = 0; operations <= used; operations += Math.Max(1, used / 25))
        {
            Array.ForEach(Directory.GetFiles(game.DataDirectory), File.Delete);
            foreach (var (name, bytes) in before)
            {
                File.WriteAllBytes(PathOf(game, name), bytes);
            }

            disk.ChangesLeft = operations;
            // The game has to load even when no file operation succeeds; a full disk must not stop
            // the player from playing.
            game.Launch().WaitUntilLoaded();
            game.Kill();
            // The disk is made sound again before the start at the end of the round, which must be
            // able to finish the adoption.
            disk.ChangesLeft = int.MaxValue;

            var kept = Directory.GetFiles(game.DataDirectory, BmUserData.FileName + "_before_*")
                .Select(file => SaveSerializer.Deserialize<BmUserData>(File.ReadAllBytes(file)).diamond);
            var save = OnDisk(game);
            Assert.True(
                save.diamond == LocalDiamonds || kept.Contains(LocalDiamonds),
                $"After {operations} of {used} file operations the save holds {save.diamond} diamonds and no copy holds {LocalDiamonds}.");
            // No leftover of the broken start may block the next one: the server still offers
            // level 4, and it is adopted, or kept if it already was.
            game.Launch().WaitUntilLoaded();
            Assert.Equal((LocalLevel + 1, 5), (User.level, User.diamond));
            game.Kill();
        }
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("folder")]
    public void Without_a_save_file_the_backup_is_restored_and_kept(string damage)
    {
        using var game = new GameDriver();
        game.Launch().WaitUntilLoaded();
        (User.Level, User.diamond) = (LocalLevel, LocalDiamonds);
        game.Restart();
        game.Quit();
        var save = PathOf(game, BmUserData.FileName);
        File.Delete(save);
        if (damage == "folder")
        {
            // A folder under the save's name is harder than a missing file: something exists
            // there, yet it can neither be read nor replaced as a file.
            Directory.CreateDirectory(save);
            game.ExpectError("is a folder");
        }

        game.Launch().WaitUntilLoaded();
        AssertLocal(game);
        Assert.Single(game.Tips, IsProgressKept);
        // A change after the recovery must be saved too, so the start below has to show 7778
        // diamonds and not the 7777 of the backup.
        User.AddDiamond(1, needRefresh: false);
        game.SetFocus(false);
        game.FastForward(TimeSpan.FromSeconds(310));
        game.Restart();

        Assert.Equal((LocalLevel, LocalDiamonds + 1), (User.level, User.diamond));
        Assert.True(File.Exists(PathOf(game, BmUserData.BackupFileName)));
        // A .NET stack trace has lines that begin with this text, so the folder must be reported
        // as a plain message and not as an exception dump.
        Assert.DoesNotContain(game.ExpectedErrors.Concat(game.Errors), error => error.Contains("   at "));
        // Zero covers the missing file. The upper limit keeps the folder from being reported again
        // at each save during the long wait.
        Assert.InRange(game.ExpectedErrors.Count(error => error.Contains("is a folder")), 0, 2);
    }

    /// <summary>
    /// A write that stopped before its rename leaves the record in the temporary file. With the save and its backup gone or
    /// damaged, that is the last record the player had; one cut short is kept aside.
    /// </summary>
    [Theory]
    [InlineData("missing", true)]
    [InlineData("damaged", true)]
    [InlineData("missing", false)]
    public void Without_a_save_or_a_backup_the_record_left_in_the_temporary_file_is_taken(string damage, bool whole)
    {
        // The temporary file gets a real save, whole or cut in half, and the backup is deleted, so
        // no other sound record is left in the folder.
        using var game = new GameDriver();
        game.Launch().WaitUntilLoaded();
        (User.Level, User.diamond) = (LocalLevel, LocalDiamonds);
        game.Restart();
        game.Quit();
        var save = PathOf(game, BmUserData.FileName);
        var bytes = File.ReadAllBytes(save);
        var left = whole ? bytes : bytes[..(bytes.Length / 2)];
        File.WriteAllBytes(save + ".tmp", left);
        File.Delete(PathOf(game, BmUserData.BackupFileName));
        if (damage == "damaged")
        {
            File.WriteAllText(save, "damaged");
            game.ExpectError("cannot be restored");
        }
        else
        {
            File.Delete(save);
        }

        game.Launch().WaitUntilLoaded();
        if (!whole)
        {
            // Half a record is not used in part: the player starts anew at level 1, and the cut
            // bytes are set aside unchanged.
            Assert.Equal(1, User.level);
            Assert.Equal(left, File.ReadAllBytes(save + ".tmp.damaged"));
            return;
        }

        AssertLocal(game);
        Assert.Single(game.Tips, IsProgressKept);
        // Saving has to work again after the recovery, although the temporary file was the source;
        // the 7778 diamonds must reach the save itself.
        User.AddDiamond(1, needRefresh: false);
        game.Restart();
        Assert.Equal((LocalLevel, LocalDiamonds + 1), (User.level, User.diamond));
        Assert.Equal(LocalDiamonds + 1, OnDisk(game).diamond);
        // Were the leftover to stay, a later start without a save could take an outdated record
        // from it.
        Assert.False(File.Exists(save + ".tmp"));
    }

    [Theory]
    [InlineData("lines", "{\"level\":1}\nUserData : forged line\r\n\u001b[2J")]
    [InlineData("huge", "-")]
    [InlineData("status", "")]
    public void What_a_server_says_reaches_the_log_cut_short_and_on_one_line(string kind, string body)
    {
        using var server = new LoopbackServer();
        List<string> lines = [];
        // Errors are let through because the log is what is tested here, and the sink collects
        // each line as it is written.
        using var game = new GameDriver(server.DeviceWaiting(RealServerTests.Patient) with { ThrowOnError = false, LogSink = (_, line) => lines.Add(line) });
        // Half the reply limit, so the reply is not turned away for its size and its text can
        // reach the log, where it has to be cut.
        var reply = kind == "huge" ? new string('x', Wire.MaxReplyLength / 2) : body;
        // The status case forges its line break in the raw reply, after the reason, while the
        // other cases put their text in the body.
        server.Tamper = (path, _) => path == NetworkConfig.CheckUserDataByUIDAddress
            ? (kind == "status" ? "HTTP/1.1 500 Forged\nUserData : reason\r\nContent-Length: 0\r\n\r\n" : LoopbackServer.Response(reply))
            : null;

        game.Launch().WaitUntilLoaded();

        var fromServer = lines.Where(line => line.Contains("request:") || line.Contains("backend")).ToList();
        // Assert.All and Assert.DoesNotContain pass on an empty list, so without this line a log
        // that never mentions the server would pass.
        Assert.NotEmpty(fromServer);
        // The 120 characters leave room for what the log adds around the quoted part.
        Assert.All(fromServer, line => Assert.InRange(line.Length, 1, Wire.LoggedLength + 120));
        Assert.DoesNotContain(fromServer, line => line.Contains('\n') || line.Contains('\r') || line.Contains('\u001b'));
        // Searches all lines, not just those picked above, since a forged line standing on its own
        // would lack the words of that filter.
        Assert.DoesNotContain(lines, line => line.StartsWith("UserData : forged", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("garbled", "reply cannot be read")]
    [InlineData("oversized", "too large")]
    [InlineData("silent", "timed out")]
    [InlineData("status", "503")]
    [InlineData("redirect", "302")]
    [InlineData("not gzip", "reply cannot be read")]
    [InlineData("half a record", "reply cannot be read")]
    public void A_start_against_a_failing_server_keeps_the_record_and_plays_on(string fault, string error)
    {
        using var server = new LoopbackServer();
        // The silent server runs on its default device instead of the one with the Patient waiting
        // time, as this case has to run into the time-out.
        using var game = PlayedOn(server, fault == "silent" ? server.Device : null);
        var further = OnDisk(game);
        further.level = 40;
        var proper = $$"""{"userData":"{{Wire.Pack(SaveSerializer.Serialize(further))}}"}""";
        // The check truthfully says 40, so the game goes on to the download, which is where each
        // fault strikes. The redirect arm must stand before the general one for the same address,
        // or it would never be reached.
        server.Tamper = (path, _) => path switch
        {
            NetworkConfig.CheckUserDataByUIDAddress => LoopbackServer.Response("""{"level":40}"""),
            NetworkConfig.GetUserDataAddress when fault == "redirect" =>
                $"HTTP/1.1 302 Found\r\nLocation: {server.Address}brindlemark/{path}\r\nContent-Length: 0\r\n\r\n",
            NetworkConfig.GetUserDataAddress => RealServerTests.Spoil(proper, fault),
            _ => null,
        };

        // The first text names the fault and the second is the report of the failed request that
        // goes with it.
        game.ExpectError(error);
        game.ExpectError("request userdata is error");
        game.Launch().WaitUntilLoaded();
        AssertLocal(game);
        // A failed download must not stop later saves: the next start has to show 7778 diamonds.
        User.AddDiamond(1, needRefresh: false);
        game.Restart();
        Assert.Equal((LocalLevel, LocalDiamonds + 1), (User.level, User.diamond));
    }

    /// <summary>
    /// Returns a game that has quit, with level 3 and 7777 diamonds on disk. The caller disposes
    /// it, and sets the tampering before launching it again. Without a device of its own, the game
    /// gets the server's with the Patient waiting time.
    /// </summary>
    internal static GameDriver PlayedOn(LoopbackServer server, DriverOptions? device = null)
    {
        var game = new GameDriver(device ?? server.DeviceWaiting(RealServerTests.Patient));
        game.Launch().WaitUntilLoaded();
        (User.Level, User.diamond) = (LocalLevel, LocalDiamonds);
        game.Restart();
        // Comes before the game quits, so that the record on disk has tasks for the flaws that
        // edit them.
        WaitForTheFirstTasks(game);
        game.Quit();
        return game;
    }

    /// <summary>
    /// The board shows some frames before the start-up scan of the task table has reached the first task, so a record saved
    /// at once may have none yet. The player loses nothing by it, as the next start gives the task again, but a test that
    /// edits the tasks of the record needs them there.
    /// </summary>
    internal static void WaitForTheFirstTasks(GameDriver game)
    {
        // The list is looked at only after the scan has ended, since it may still be empty while
        // the scan runs.
        game.WaitUntil(() => !TaskManager.Instance.IsRefreshingTask);
        Assert.NotEmpty(TaskManager.Instance.TaskList);
    }

    /// <summary>
    /// The record is serialized here and now, so changes made to it afterwards do not reach the
    /// server's reply.
    /// </summary>
    internal static Func<string, string, string?> Answering(int check, BmUserData record) => Answering(check, SaveSerializer.Serialize(record));

    /// <summary>
    /// The level of the check and the record are given apart, so a test can make them disagree.
    /// Requests to other addresses get null and with it the server's own answer.
    /// </summary>
    internal static Func<string, string, string?> Answering(int check, byte[] saveFile) => (path, _) => path switch
    {
        NetworkConfig.CheckUserDataByUIDAddress => LoopbackServer.Response($$"""{"level":{{check}}}"""),
        NetworkConfig.GetUserDataAddress => LoopbackServer.Response($$"""{"userData":"{{Wire.Pack(saveFile)}}"}"""),
        _ => null,
    };

    /// <summary>The record as it would be packed, with a flaw that the serializer itself would never write.</summary>
    internal static byte[] Spoil(BmUserData record, string flaw)
    {
        // These two flaws fit in the object, so they are set before it is serialized, and the
        // caller's record is changed by them.
        switch (flaw)
        {
            case "a null cell":
                record.mapData.mapdatas.Insert(0, null!);
                break;
            case "negative level":
                record.level = -4;
                break;
        }

        // The remaining flaws cannot be held by the typed record, such as text in a number, so the
        // save is unpacked and edited as JSON.
        var json = System.Text.Json.Nodes.JsonNode.Parse(CompressTools.Decompress(SaveSerializer.Serialize(record)))!;
        var user = json["BmUserData"]!;
        // Two kinds of absence are made: null leaves the name with nothing behind it, Remove takes
        // the name away too. A flaw name that neither switch knows leaves the record sound.
        switch (flaw)
        {
            case "no board":
                user["mapData"] = null;
                break;
            case "no cells":
                user["mapData"]!["mapdatas"] = null;
                break;
            case "no tasks":
                user["taskData"] = null;
                break;
            case "a number as text":
                user["diamond"] = "lots";
                break;
            case "no level":
                user.AsObject().Remove("level");
                break;
            case "no diamonds":
                user.AsObject().Remove("diamond");
                break;
            case "tasks without the finished ones":
                user["taskData"]!.AsObject().Remove("finishTaskIdList");
                break;
            case "an empty record":
                // Replaces the record under its name in the root; the variable user still points
                // to the old one, which is no longer in the document.
                json["BmUserData"] = new System.Text.Json.Nodes.JsonObject();
                break;
        }

        // Packed again as a save file is, so the game fails on the content and not on the
        // compression.
        return CompressTools.Compress(System.Text.Encoding.UTF8.GetBytes(json.ToJsonString()));
    }

    /// <summary>
    /// Compares with the text in the language now set, so it has to be called while the game is up.
    /// </summary>
    internal static bool IsProgressKept(string tip) => tip == GameEntry.UtilityTools.ReadLanguageconfig(TextId.ProgressKept);

    /// <summary>The local record is in play, after the time that a message takes to float up.</summary>
    internal static void AssertLocal(GameDriver game)
    {
        // The wait comes first because callers count the messages right after this method.
        game.Wait(1);
        Assert.True(game.IsLoaded);
        Assert.Null(game.ExitCode);
        Assert.Equal((LocalLevel, LocalDiamonds), (User.level, User.diamond));
        // The right numbers are not enough: a board built from a broken record could show the
        // player's level and still have faulty cells.
        Assert.Empty(BoardAudit.Problems(game.Board));
    }

    internal static string PathOf(GameDriver game, string file) => Path.Combine(game.DataDirectory, file);

    /// <summary>
    /// Reads the file anew at each call, so the result can be edited without touching the running
    /// game or the file.
    /// </summary>
    internal static BmUserData OnDisk(GameDriver game, string file = BmUserData.FileName) =>
        SaveSerializer.Deserialize<BmUserData>(File.ReadAllBytes(PathOf(game, file)));
}
