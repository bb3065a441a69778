/*
 * Checks what the game does around its edges: the update decision at start, the reminders it
 * leaves behind, the rate form and the way out. Pure decisions such as NeedOf and ReminderTimes
 * are called directly with worked values. The rest runs a whole game, each test starting and
 * disposing its own because the replies or the player's state must differ.
 */
using Brindlemark.Game;
using Brindlemark.Playtest;
using Brindlemark.Services;

namespace Brindlemark.Tests;

/// <summary>The version check, the reminders, the rate prompt and the exit dialog.</summary>
public sealed class DeviceServiceTests
{
    private static LocalNotifications Notifications => (LocalNotifications)GameEntry.Services.Notifications;

    /// <summary>
    /// The running version is 10203. A newer version with second field 0 is mandatory, and the last
    /// number may then be missing. With second field 1 the last number matters: 10100 leaves the
    /// update optional, while 10203, equal to the running version, makes it mandatory.
    /// </summary>
    [Theory]
    [InlineData("10204#0##10100", UpdateNeed.Mandatory)]
    [InlineData("10204#0", UpdateNeed.Mandatory)]
    [InlineData("10204#1##10100", UpdateNeed.Optional)]
    [InlineData("10203#1##10203", UpdateNeed.Mandatory)]
    [InlineData("10203#0##10100", UpdateNeed.None)]
    [InlineData("10204#2##10100", UpdateNeed.None)]
    public void TheVersionReplyDecidesTheUpdate(string reply, UpdateNeed need) => Assert.Equal(need, GameManager.NeedOf(10203, reply));

    /// <summary>A field that the decision reaches and that is missing or no number makes the reply unreadable.</summary>
    [Theory]
    [InlineData("10203")]
    [InlineData("10204")]
    [InlineData("")]
    [InlineData("v10204#0##10100")]
    [InlineData("10203#1##")]
    [InlineData("10203#1##1.2.3")]
    public void AReplyMissingAFieldItNeedsIsUnreadable(string reply) =>
        Assert.ThrowsAny<FormatException>(() => GameManager.NeedOf(10203, reply));

    [Theory]
    [InlineData("990000#1##-1", true)]
    [InlineData("990000", false)]
    [InlineData("99999999999999", false)]
    [InlineData("", false)]
    public void OnlyAReadableVersionReplyOpensTheUpdateForm(string reply, bool opens)
    {
        // The reply is set before the start, because the game asks for the version while starting.
        var backend = new WatchedBackend { Replies = { [NetworkConfig.AndroidVersionAddress] = reply } };
        using var game = GameDriver.Start(backend.Options);
        game.Wait(1);

        Assert.Equal(opens, game.IsOpen<ForceUpdateFrom>());
    }

    /// <summary>The old server component, where a scene still carries it, tells the console and sends nothing.</summary>
    [Fact]
    public void TheOldServerComponentOnlyTellsTheConsole()
    {
        var backend = new WatchedBackend();
        using var game = GameDriver.Start(backend.Options);
        game.Wait(1);
        Assert.Null(MyServerManager.Instance);
        var manager = new Node(nameof(MyServerManager)).Add<MyServerManager>();
        // Both are taken before the call: the listener to catch its line, the count to show that
        // no request followed.
        var (said, asked) = (Heard.ConsoleLines(), backend.Requests.Count);

        MyServerManager.Instance!.UploadUserData();
        game.Wait(1);

        Assert.Same(manager, MyServerManager.Instance);
        Assert.Single(said, line => line.EndsWith("-----UpdateUserData", StringComparison.Ordinal));
        Assert.Equal(asked, backend.Requests.Count);
    }

    [Fact]
    public void RemindersAreSentOnlyWhenTheWaitIsWorthIt()
    {
        // At 80 of 100 the missing 20 points take 3600 s, or 180 s each. At 81 the wait would be
        // 3420 s, under an hour, and no reminder is due; nor is one above the maximum.
        Assert.Equal([3600, null, null], new[] { 80, 81, 120 }.Select(energy => ReminderTimes.FullEnergy(energy, 100)));
        // The 30 seconds on each time are ignored: 19:59:30 gives 60 s, not 30. At 20:00 the next
        // evening is meant, a full 86400 s away, and from 23:30 it is 20.5 hours, or 73800 s.
        Assert.Equal([60, 86400, 73800], new[] { (19, 59), (20, 0), (23, 30) }.Select(at => ReminderTimes.EightPM(new DateTime(2026, 6, 1, at.Item1, at.Item2, 30))));
        Assert.Equal([1800, null, null, null], new long[][] { [600, 1800], [900, 1800], [800], [] }.Select(ReminderTimes.FirstUnlock));

        // The clock stands at 01:00, so adding 3600 s counts the hours from that day's midnight.
        // Hour 36 is noon one day on, 88 is 16:00 three days on and 140 is 20:00 five days on; 180
        // is noon again.
        var absence = ReminderTimes.Absence(localNow: 86400 * 5 + 3600).Select(reminder => (reminder.Day, Hour: (reminder.Delay + 3600) / 3600)).ToList();
        Assert.Equal([(0, 36), (2, 88), (4, 140), (6, 180), (9, 256)], absence[..5]);
        Assert.Equal((31, 87), (absence.Count, absence[^1].Day));
    }

    private const int EveningReminder = 120007;

    [Fact]
    public void LeavingSchedulesRemindersUnlessTheyAreSwitchedOff()
    {
        using var game = GameDriver.Start();
        game.SetEnergy(50);
        game.SetFocus(false);
        // The 31 reminders of absence, the one for full energy and the evening one make 33.
        Assert.Equal(33, Notifications.Scheduled.Count);
        Assert.Null(Notifications.TakeDue());
        // The 50 points missing at 180 s each take 9000 s, which is these 150 minutes.
        game.ShiftClock(TimeSpan.FromMinutes(150));
        Assert.Equal("Energy is full", Notifications.TakeDue()?.Title);

        game.SetFocus(true);
        Assert.Empty(Notifications.Scheduled);

        // Switched off, a start still sets the evening reminder, and leaving leaves it be; coming back clears it.
        GameEntry.User.openNotification = false;
        game.Restart();
        Assert.Equal([EveningReminder], Notifications.Scheduled.Select(notification => notification.Id));
        game.SetFocus(false);
        Assert.Equal([EveningReminder], Notifications.Scheduled.Select(notification => notification.Id));
        game.SetFocus(true);
        Assert.Empty(Notifications.Scheduled);
    }

    // A tap on a star marks it and every star before it; without a star the button only asks for one, fewer than five keep the
    // form open for the mail, and five close it.
    [Theory]
    [InlineData("", "-----", true, false)]
    [InlineData("31", "*----", true, true)]
    [InlineData("24", "****-", true, true)]
    [InlineData("35", "*****", false, true)]
    public void TheStarsMarkUpToTheLastTapAndDecideWhereTheRatingGoes(string taps, string marks, bool staysOpen, bool rated)
    {
        using var game = GameDriver.Start();
        GameEntry.UI.OpenUIForm(UIFormId.RateForm);
        game.WaitForForm<RateForm>();
        // Each character is one tap in order: "31" taps the third star and then the first, which
        // takes the marks back to one.
        foreach (var star in taps)
        {
            game.Tap($"Star{star}");
        }

        Assert.Equal(marks, string.Concat(Enumerable.Range(1, 5).Select(star => game.IsShown($"Star{star}/Checkmark") ? '*' : '-')));
        game.Answer<RateForm>("Button");
        game.Wait(0.5);

        // A rating counts with any star chosen, so one star stores the app version although the
        // form stays open.
        Assert.Equal((staysOpen, rated), (game.IsOpen<RateForm>(), GameEntry.User.lastRateVersion == GlobalVariables.AppVersion));
        if (!rated)
        {
            Assert.Equal(GameEntry.UtilityTools.ReadLanguageconfig(TextId.RatePickAStar), game.TextOf("ToastForm"));
        }
    }

    [Fact]
    public void TheRatePromptFollowsItsTaskUntilTheVersionIsRated()
    {
        using var game = GameDriver.Start();
        var element = Tables.Evaluation.Rows[0].ComponentId;
        // The commas around the id keep it from matching inside a longer number. Single demands
        // exactly one such task with a timeline and throws otherwise.
        var task = new TaskInfo { task = Tables.Task.Rows.Single(row => row.FinishCondition.Contains($",{element},") && !CellText.IsNone(row.Timeline)) };
        Assert.False(Prompts(new TaskInfo { task = Tables.Task.Rows[0] }));

        Assert.True(Prompts(task));
        game.Answer<RateForm>("Button");
        game.Escape();
        Assert.Null(GameEntry.User.lastRateVersion);

        // Leaving the form without a star stores no version, so the prompt comes again, even with
        // no task given.
        Assert.True(Prompts(null));
        game.Tap("Star3");
        game.Answer<RateForm>("Button");
        game.Tap("Star5");
        game.Answer<RateForm>("Button");
        Assert.False(WeatherManager.Instance.InGuide);
        Assert.False(Prompts(task));

        // Pushes the rate state as if the task had just ended and gives it 4 s to open the form. A
        // form that opened stays open, and the caller has to close it.
        bool Prompts(TaskInfo? after)
        {
            UIFormStateManger.Instance.PushState(UIFormStateType.RateUIFormState, after);
            game.Wait(4);
            return game.IsOpen<RateForm>();
        }
    }

    [Fact]
    public void EscapeAsksBeforeItQuitsAndTheQuitSaves()
    {
        using var game = GameDriver.Start();
        GameEntry.User.coin = 99;
        game.Escape();
        // Cancelling must leave the game running and able to ask again at the next Escape; only
        // the confirmed exit stops it, and the 99 coins must be in the save by then.
        game.Answer<ExitTipForm>("CancelButton");
        game.Escape();
        game.Answer<ExitTipForm>();
        Assert.False(game.IsRunning);

        game.Launch().WaitUntilLoaded();
        Assert.Equal(99, GameEntry.User.coin);
    }
}
