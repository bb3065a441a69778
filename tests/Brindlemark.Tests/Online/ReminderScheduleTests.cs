/*
 * Checks which notifications are scheduled when the game loses focus. Each test sets the energy,
 * and some start unlock countdowns through Track; then the focus goes, and the scheduled list is
 * compared with the expected times, texts and channel. The order matters: Track moves the clock,
 * and the focus must go last, since the schedule is read as it stands at that moment.
 */
using System.Globalization;
using Brindlemark.Game;
using Brindlemark.Playtest;
using Brindlemark.Services;

namespace Brindlemark.Tests;

/// <summary>What leaving the game schedules, read off the notification service at the moment the window loses focus.</summary>
public sealed class ReminderScheduleTests
{
    /// <summary>
    /// A fixed zone keeps the evening times independent of the machine. Local uses the same two
    /// hours, so change both together.
    /// </summary>
    private static readonly TimeZoneInfo Island = TimeZoneInfo.CreateCustomTimeZone("Island", TimeSpan.FromHours(2), null, null);

    private static LocalNotifications Notifications => (LocalNotifications)GameEntry.Services.Notifications;

    // Local time of leaving, and local time of the evening reminder.
    [Theory]
    [InlineData("2026-06-01T19:59:30", "2026-06-01T20:00:30")]
    [InlineData("2026-06-01T20:00:00", "2026-06-02T20:00:00")]
    [InlineData("2026-06-01T23:30:10", "2026-06-02T20:00:10")]
    [InlineData("2026-06-01T00:00:00", "2026-06-01T20:00:00")]
    public void LeavingSchedulesEachReminderAtItsTime(string leaving, string evening)
    {
        var at = Local(leaving);
        // Starting a minute early leaves room for loading and placing elements before Track moves
        // the clock to the exact time of leaving.
        using var game = GameDriver.Start(new DriverOptions { Zone = Island, StartTime = at.ToUniversalTime().AddMinutes(-1) });
        game.SetEnergy(GameEntry.User.maxEnergy - 20);
        Track(game, at, 600, 1800);

        var (now, gameNow) = (game.Clock.GetUtcNow(), Utils.GetLocalTimeNowDT());
        game.SetFocus(false);

        // ToDictionary throws on a repeated key, so this also checks that no two reminders share
        // an id.
        var byId = Notifications.Scheduled.ToDictionary(notification => notification.Id);
        // One for full energy, one for a countdown, one for the evening and 31 for the days ahead.
        Assert.Equal(1 + 1 + 1 + 31, byId.Count);
        AssertReminder(byId[120001], now.AddSeconds(3600), 120013, 120001);
        AssertReminder(byId[120004], now.AddSeconds(1800), 120014, 120004);
        // The expected time keeps the seconds of leaving: 19:59:30 gives 20:00:30 the same
        // evening, 23:30:10 gives 20:00:10 the next. Leaving at 20:00:00 sharp already means the
        // next day.
        AssertReminder(byId[120007], Local(evening), 120015, 120007);

        // The range covers 7 to 89, of which 9, 12 and so on up to 87 remain: 27 days, and 31 with
        // the first four.
        int[] days = [0, 2, 4, 6, .. Enumerable.Range(7, 83).Where(day => (day - 6) % 3 == 0)];
        int[] hours = [12, 16, 20];

        // These count from the game clock's midnight, which may stand a second or so from the device's.
        foreach (var (k, day) in days.Index())
        {
            // The hour goes by position in the list, not by day: day 0 means tomorrow at 12:00,
            // day 2 three days ahead at 16:00, day 4 five days ahead at 20:00, and day 6 is back
            // at 12:00. The id goes by day, so day 2 has 200003.
            var delay = gameNow.Date.AddDays(day + 1).AddHours(hours[k % 3]) - gameNow;
            AssertReminder(byId[200001 + day], now + delay, 120016, 120010);
        }
    }

    /// <summary>Every reminder goes out with the app's two icons on the game's one channel, registered when the reminders start.</summary>
    [Fact]
    public void RemindersGoOutOnTheGamesChannelWithItsIcons()
    {
        using var game = GameDriver.Start();
        game.SetEnergy(GameEntry.User.maxEnergy - 20);
        game.SetFocus(false);

        var channel = new NotificationChannel(
            "Brindlemark", "Brindlemark", "Generic notifications", 4, CanBypassDnd: false, CanShowBadge: false, EnableLights: false, EnableVibration: false, LockScreenVisibility: 0);
        Assert.Equal(channel, Assert.Single(Notifications.Channels));
        // No unlock countdown runs here, so that reminder is missing and 33 remain.
        Assert.Equal(1 + 1 + 31, Notifications.Scheduled.Count);
        Assert.All(Notifications.Scheduled, reminder => Assert.Equal(("Brindlemark", "icon_1", "icon_0"), (reminder.ChannelId, reminder.SmallIcon, reminder.LargeIcon)));
    }

    /// <summary>
    /// Twenty points short make 3600 s, or 180 s a point, which is just enough. Nineteen make 3420
    /// s and schedule nothing, nor does full energy.
    /// </summary>
    [Theory]
    [InlineData(19, null)]
    [InlineData(20, 3600)]
    [InlineData(0, null)]
    public void TheFullEnergyReminderWaitsForAnHourOrMore(int below, int? seconds)
    {
        using var game = GameDriver.Start();
        game.SetEnergy(GameEntry.User.maxEnergy - below);
        game.SetFocus(false);

        var reminder = Notifications.Scheduled.SingleOrDefault(notification => notification.Id == 120001);
        Assert.Equal(seconds, reminder is null ? null : (int)Math.Round((reminder.FireTime - game.Clock.GetUtcNow()).TotalSeconds));
    }

    /// <summary>
    /// The limit is 900 s. A countdown of 600 is passed over for the 1800 after it, but one of
    /// exactly 900 is expected to leave no reminder at all, even with 1800 behind it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 600, 1800 }, 1800)]
    [InlineData(new[] { 900, 1800 }, null)]
    [InlineData(new[] { 800 }, null)]
    [InlineData(new[] { 901 }, 901)]
    public void TheProducerReminderTakesTheFirstCountdownOverAQuarterOfAnHour(int[] left, int? seconds)
    {
        using var game = GameDriver.Start();
        Track(game, new DateTimeOffset(2026, 6, 1, 10, 1, 0, TimeSpan.Zero), left);

        game.SetFocus(false);

        var reminder = Notifications.Scheduled.SingleOrDefault(notification => notification.Id == 120004);
        Assert.Equal(seconds, reminder is null ? null : (int)Math.Round((reminder.FireTime - game.Clock.GetUtcNow()).TotalSeconds));
    }

    /// <summary>Elements whose unlock countdowns have so many seconds left.</summary>
    /// <summary>Play then goes on to <paramref name="at"/>, a whole second, just before the window loses focus.</summary>
    private static void Track(GameDriver game, DateTimeOffset at, params int[] left)
    {
        // The board needs an empty cell for each countdown, since Take and Zip would drop the rest
        // silently.
        var cells = game.Board.UnlockEmptyCells.Keys.Take(left.Length).ToList();
        var elements = cells.Select(cell => game.Place<Element>(Tables.ElementItem.Rows[0].Id, cell)).ToList();
        // The clock moves before the countdowns start, so that they still have their full seconds
        // when the focus goes.
        game.FastForward(at - game.Clock.GetUtcNow());
        foreach (var (element, seconds) in elements.Zip(left))
        {
            InformTimeSystem.Instance.ActiveElment(element, seconds);
        }
    }

    /// <summary>
    /// The text names no zone, so the parsed time has an unspecified kind, which the constructor
    /// accepts with any offset.
    /// </summary>
    private static DateTimeOffset Local(string text) => new(DateTime.Parse(text, CultureInfo.InvariantCulture), TimeSpan.FromHours(2));

    private static void AssertReminder(LocalNotification reminder, DateTimeOffset fireTime, int title, int firstMessage)
    {
        var texts = GameEntry.UtilityTools;
        Assert.True(Math.Abs((reminder.FireTime - fireTime).TotalSeconds) < 0.1, $"{reminder.Id} at {reminder.FireTime:O}, not {fireTime:O}");
        Assert.Equal(texts.ReadLanguageconfig(title), reminder.Title);
        // Any of three texts with consecutive ids will do, such as 120001 to 120003 for full
        // energy.
        Assert.Contains(reminder.Text, Enumerable.Range(firstMessage, 3).Select(id => texts.ReadLanguageconfig(id)));
    }
}
