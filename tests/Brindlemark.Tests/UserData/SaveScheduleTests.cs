/*
 * Checks when, in what order and how often the records are written. A WriteLog, handed to the
 * driver through its options, stamps each write with a game second and a frame, so the tests
 * compare lists of names instead of file contents. The constructor launches the game without
 * waiting for the board, and tests that need it built call WaitUntilLoaded first.
 */
namespace Brindlemark.Tests;

public sealed class SaveScheduleTests : IDisposable
{
    private const string Player = BmUserData.FileName;
    private const string Activities = GameActivityManager.ActivitySavePath;

    private readonly WriteLog disk = new();
    private readonly GameDriver game;
    private readonly long launchedAt;

    public SaveScheduleTests()
    {
        game = new GameDriver(disk.Options);
        launchedAt = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        // The clock and the frame hook are in place before Launch, so writes made during the start
        // are stamped too, in seconds since launchedAt.
        disk.Now = () => game.Clock.GetUtcNow().ToUnixTimeSeconds() - launchedAt;
        game.EachFrame = () => disk.Frame++;
        game.Launch();
    }

    private static UserAllDataManager Scheduler => UserAllDataManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_periodic_save_comes_every_300_s_of_play_and_writes_the_player_first()
    {
        game.WaitUntilLoaded();
        game.FastForward(TimeSpan.FromSeconds(650));

        var saves = disk.Writes.Where(write => write.Name is Player or Activities).Select(write => (write.Second, write.Name));
        Assert.Equal([(300, Player), (300, Activities), (600, Player), (600, Activities)], saves);
    }

    [Fact]
    public void A_spread_out_pass_writes_one_record_a_frame_and_a_record_registered_again_once()
    {
        game.WaitUntilLoaded();
        // Both records are registered a second time, the activities at the front, yet the player
        // must still be written first and each only once.
        Scheduler.AddAutoSaveToFirst(GameActivityManager.Instance.SavedRecord!);
        Scheduler.AddAutoSave(GameEntry.User);
        var called = disk.Frame;

        Scheduler.SaveAsy();
        game.Step(4);

        // Counted from the frame after the call: the call stores the quest state, the frames that follow take a record each.
        var frames = disk.Writes.Where(write => write.Frame >= called).Select(write => (write.Frame - called + 1, write.Name));
        Assert.Equal([(1, Player), (2, Activities)], frames);
    }

    [Fact]
    public void Before_the_board_is_built_only_a_save_asked_for_outside_the_focus_writes()
    {
        game.WaitUntil(game.IsOpen<LoadingForm>);
        Assert.False(Map.IsMapInitFinished);
        var called = disk.Frame;

        Scheduler.SaveAsy();
        game.SetFocus(false);
        game.Step(3);
        Assert.Empty(disk.Since(called));

        Scheduler.AllSave(callfromOnApplicationFocus: false);
        Assert.Equal([Player], disk.Since(called));
    }

    [Fact]
    public void A_record_that_fails_ends_the_save_at_once_and_the_next_save_runs()
    {
        game.ExpectError("cannot be written");
        game.WaitUntilLoaded();
        var called = disk.Frame;

        // The player is written first, so an empty log shows that the activities were not written
        // after the failure either.
        disk.Refused = Player;
        Scheduler.AllSave();
        Assert.Empty(disk.Since(called));

        disk.Refused = null;
        Scheduler.AllSave();
        Assert.Equal([Player, Activities], disk.Since(called));
    }
}
