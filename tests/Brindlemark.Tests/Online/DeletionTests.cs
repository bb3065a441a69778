/*
 * Follows an account deletion from the request in the settings through the days of grace to its
 * end or its cancelling. The constructor leaves a bound player at level 5 whose record is on the
 * backend, so level 5 later means that nothing was lost and level 1 that a new player began.
 * RequestDeletion only sends the request; each test then answers the form that follows or moves
 * the clock.
 */
using System.Globalization;
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>Deleting the account of a player at level 5, and the week that follows.</summary>
public sealed class DeletionTests : IDisposable
{
    private readonly WatchedBackend backend = new();
    private readonly GameDriver game;

    public DeletionTests()
    {
        game = GameDriver.Start(backend.Options);
        GameEntry.User.Level = 5;
        game.Restart();
        game.Bind();
        game.Upload();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnlyTheGamesOwnFilesGoAndTheyDoNotComeBack()
    {
        // A file that the game did not write, which must outlive the deletion.
        var letter = Path.Combine(game.DataDirectory, "letter.txt");
        File.WriteAllText(letter, "mine");
        RequestDeletion();
        // Counted after the request, since a whole upload period must then pass without putting
        // the record back on the backend.
        var uploads = backend.Uploads;
        game.WaitForUploadTurn();
        Assert.Equal(uploads, backend.Uploads);

        game.Answer<DelAccountTipsForm>();

        Assert.False(game.IsRunning);
        Assert.Equal([letter], Directory.GetFiles(game.DataDirectory));
    }

    [Fact]
    public void CancellingInTimeBringsTheIslandBackOnceTheBackendAnswers()
    {
        RequestDeletion();
        game.Answer<DelAccountTipsForm>();
        // Three whole days have gone, so 7 - 3 = 4 days are shown as left.
        game.ShiftClock(TimeSpan.FromDays(3) + TimeSpan.FromSeconds(1));
        game.Launch().WaitForForm<DelAccountInProcessForm>();
        Assert.Contains(": 4.", game.TextOf("DelAccountInProcessForm/Card/Content"));
        // Confirming accepts the wait and closes the game; only CancelButton asks the backend to
        // undo the deletion.
        game.Answer<DelAccountInProcessForm>("ConfirmButton");
        Assert.False(game.IsRunning);

        game.ExpectError(AccountSteps.RequestFailed);
        // The first attempt to cancel gets no answer: the tip appears, and the same form must then
        // be open for another try.
        backend.Replies[NetworkConfig.UndeleteAccountAddress] = null;
        game.Launch().Answer<DelAccountInProcessForm>("CancelButton");
        game.Answer<NoNetTiplForm>();
        backend.Replies.Clear();
        game.Answer<DelAccountInProcessForm>("CancelButton");
        game.WaitUntilLoaded();

        Assert.Equal(5, GameEntry.User.level);
        Assert.True(game.Upload());
    }

    [Fact]
    public void AfterAWeekANewPlayerStartsWhoseGameIsSaved()
    {
        RequestDeletion();
        game.Away(TimeSpan.FromDays(AccountManager.GraceDays));
        Assert.Equal((1, null), (GameEntry.User.level, GameEntry.User.SignInId));
        Assert.Equal("{}", File.ReadAllText(Path.Combine(game.DataDirectory, "backend", "records.json")));

        GameEntry.User.coin = 77;
        game.Restart();
        Assert.Equal(77, GameEntry.User.coin);
    }

    [Fact]
    public void AFailedRequestDeletesNothing()
    {
        game.ExpectError(AccountSteps.RequestFailed);
        backend.Replies[NetworkConfig.DeleteAccountAddress] = null;
        RequestDeletion();
        game.Answer<NoNetTiplForm>();
        game.Restart();

        Assert.Equal(5, GameEntry.User.level);
    }

    [Fact]
    public void ADoubleClickInTheSettingsCannotConfirmTheDeletion()
    {
        game.OpenSettings();
        game.Tap("delAccount");
        // Pressed without the pause that RequestDeletion makes, so the press comes too early and
        // must be ignored. The wait after it shows that it is not merely carried out late.
        game.Answer<DelAccountForm>();
        game.Wait(2);

        Assert.False(game.IsOpen<DelAccountTipsForm>());
        Assert.True(game.IsOpen<DelAccountForm>());
    }

    /// <summary>Seven less the whole days since the stamp, the seconds between them cut to 32 bits first; no stamp counts as 0.</summary>
    [Theory]
    [InlineData("-1 s", 7)]
    [InlineData("0 s", 7)]
    [InlineData("86399 s", 7)]
    [InlineData("86400 s", 6)]
    [InlineData("259201 s", 4)]
    [InlineData("604799 s", 1)]
    [InlineData("604800 s", 0)]
    [InlineData("691200 s", -1)]
    [InlineData("4295226496 s", 4)]
    [InlineData("none", int.MinValue)]
    public void TheDaysLeftCountWholeDaysSinceTheStamp(string since, int left)
    {
        // The last stamped row is 2^32 + 259200 s; cut to 32 bits it leaves 259200 s, or 3 days,
        // hence 4. At -1 s the division rounds towards zero, hence 7.
        var now = Time.UtcNow.ToUnixTimeSeconds();
        if (since == "none")
        {
            Preferences.DeleteKey("DeleteAccountTimestamp");
            // Without a stamp the result depends on today's clock, so the row's number is
            // replaced. The cast binds before the division, which matches the cut to 32 bits.
            left = 7 - (int)now / 86400;
        }
        else
        {
            Preferences.SetString("DeleteAccountTimestamp", (now - long.Parse(since[..^2], CultureInfo.InvariantCulture)).ToString(CultureInfo.InvariantCulture));
        }

        Assert.Equal(left, AccountManager.GetLeftDelDays());
    }

    /// <summary>
    /// Waits 1 s before it confirms, because DelAccountForm ignores a press that comes at once. It
    /// returns with the next form unanswered: the tips, or the network tip if the request failed.
    /// </summary>
    private void RequestDeletion()
    {
        game.OpenSettings();
        game.Tap("delAccount");
        game.Wait(1);
        game.Answer<DelAccountForm>();
    }
}
