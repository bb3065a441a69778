/*
 * Uploads from a loaded game to a server that fails in five ways, and checks that the upload
 * returns false, logs the expected error and leaves record, board and frame times unharmed. The
 * bad replies and the limits come from RealServerTests.
 */
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>The upload against a real HTTP server that fails it. Apart from the other server tests, so that both run at once.</summary>
public sealed class RealServerUploadTests
{
    /// <summary>Short, so that the silent server costs seconds; an upload gets twice as long.</summary>
    private const float Impatient = 2;

    private static BmUserData User => GameEntry.User;

    [Theory]
    [InlineData("refused", AccountSteps.RequestFailed)]
    [InlineData("silent", "timed out")]
    [InlineData("status", "503")]
    [InlineData("untrusted", "SSL")]
    [InlineData("cut off", AccountSteps.RequestFailed)]
    public void AFailedUploadReportsItselfAndCostsNeitherTheRecordNorAFrame(string fault, string expectedError)
    {
        using var server = new LoopbackServer(untrustedTls: fault == "untrusted") { Delay = RealServerTests.ServerDelay };
        // The backend has already handled the upload when Tamper runs, so these faults spoil only
        // what the client hears of it.
        server.Tamper = (path, body) => path == NetworkConfig.UpdateUserDataAddress ? RealServerTests.Spoil(body, fault) : null;
        // The silent case allows an upload 4 s, less than the 5 s ServerDelay, so the client gives
        // up while the server still sleeps.
        var device = server.DeviceWaiting(fault == "silent" ? Impatient : RealServerTests.Patient);
        using var game = new GameDriver(device with { ThrowOnError = false });
        game.Launch().WaitUntilLoaded();
        if (fault == "refused")
        {
            // Stopped only after loading, so that the refusal meets the upload and not the start.
            server.StopListening();
        }

        var (board, level, diamonds) = (RealServerTests.BoardOf(game), User.level, User.diamond);
        game.Wait(1);
        server.Pacing!.StartWatching();
        Assert.False(game.Upload());
        // Guards the next check, which a LongestFrame still at zero would pass.
        Assert.True(server.Pacing.FramesWatched > 0);
        Assert.InRange(server.Pacing.LongestFrame, TimeSpan.Zero, RealServerTests.LongestFrame);

        Assert.Contains(game.Errors, error => error.Contains(expectedError));
        Assert.DoesNotContain(game.Errors, error => error.Contains("Exception"));
        Assert.Equal((level, diamonds), (User.level, User.diamond));
        Assert.Equal(board, RealServerTests.BoardOf(game));
        Assert.False(MaskForm.Instance.IsLoadingMaskShown);
    }
}
