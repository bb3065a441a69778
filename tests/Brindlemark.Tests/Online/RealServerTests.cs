/*
 * Runs the game's client against a LoopbackServer over real sockets. One test uploads a bound
 * record from a first device and adopts it on a second. The other has the server fail a sign-in in
 * ten ways and checks that record, board and loading mask come out unharmed and that no frame was
 * blocked. Spoil makes the bad replies, which the server sends through its Tamper hook, while its
 * Pacing handler times the frames. The upload tests share the internal members.
 */
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>The client against a real HTTP server.</summary>
public sealed class RealServerTests
{
    private const int Hut = 40104;

    /// <summary>Time enough for any answer of a server on this machine, however busy it is.</summary>
    internal const float Patient = 30;

    /// <summary>
    /// What a frame may take while the game waits for the backend, with room for a machine busy with other tests. A client
    /// that blocked would take the whole <see cref="ServerDelay"/>; a busy machine has taken 2.5 s for a frame that did not.
    /// </summary>
    internal static readonly TimeSpan LongestFrame = TimeSpan.FromSeconds(4);

    /// <summary>
    /// Has to stay above LongestFrame: a frame blocked for these 5 s then breaks the 4 s limit.
    /// </summary>
    internal static readonly TimeSpan ServerDelay = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Read anew at each use, so it follows whichever device is running, also after a restart.
    /// </summary>
    private static BmUserData User => GameEntry.User;

    [Fact]
    public void ASecondDeviceSignsInChoosesTheCloudRecordAndGetsTheSameBoard()
    {
        using var server = new LoopbackServer();
        List<string> board;
        int diamonds;
        // The first game is disposed before the second starts, because both reach their state
        // through the same statics, such as GameEntry and GameActivityManager.Instance. Only the
        // board's text and the diamond count are carried over.
        using (var first = GameDriver.Start(server.DeviceWaiting(Patient)))
        {
            User.Level = 3;
            first.Place<ElementItem>(Hut, new Vector2Int(-5, 0));
            GameActivityManager.Instance.GetActivitySaveData().version = 77;
            first.Bind();
            Assert.True(first.Upload());
            (board, diamonds) = (BoardOf(first), User.diamond);
        }

        using var second = GameDriver.Start(server.DeviceWaiting(Patient));
        // Were a new device's board already the same, the comparison after adopting would prove
        // nothing.
        Assert.NotEqual(board, BoardOf(second));
        second.SignIn();
        second.Answer<AccountLoginSuccessForm>();
        second.Answer<CompareDataForm>("Cloud/ConfirmButton");
        second.WaitUntilLoaded();
        second.Wait(2);

        // The version is read only once the activities are initialised; 77, as set on the first
        // device, or anything above it passes.
        second.WaitUntil(() => GameActivityManager.Instance.InitFinished);
        Assert.InRange(GameActivityManager.Instance.GetActivitySaveData().version, 77, int.MaxValue);
        AssertAdopted();
        // The second check shows that the adopted record also outlives a restart.
        second.Restart();
        AssertAdopted();

        void AssertAdopted()
        {
            Assert.Equal(board, BoardOf(second));
            Assert.Equal((3, diamonds), (User.level, User.diamond));
            Assert.NotNull(User.googleUserID);
            Assert.Empty(BoardAudit.Problems(second.Board));
        }
    }

    [Theory]
    [InlineData("refused", AccountSteps.RequestFailed)]
    [InlineData("silent", "timed out")]
    [InlineData("status", "503")]
    [InlineData("untrusted", "SSL")]
    [InlineData("empty", AccountSteps.ReplyUnreadable)]
    [InlineData("garbled", AccountSteps.ReplyUnreadable)]
    [InlineData("not gzip", AccountSteps.ReplyUnreadable)]
    [InlineData("half a record", AccountSteps.ReplyUnreadable)]
    [InlineData("cut off", AccountSteps.RequestFailed)]
    [InlineData("oversized", "too large")]
    public void AFailingServerCostsNeitherTheStartNorTheRecordNorAFrame(string fault, string expectedError)
    {
        using var server = new LoopbackServer(untrustedTls: fault == "untrusted") { Delay = ServerDelay };
        // Level 9 against the local level 1, so a record wrongly adopted would show in the level.
        var further = new BmUserData { level = 9 };
        var proper = $$"""{"userData":"{{Wire.Pack(SaveSerializer.Serialize(further))}}"}""";
        // The check for a record answers properly, so that the client goes on to fetch it; only
        // the fetch is spoiled.
        server.Tamper = (path, _) => path switch
        {
            NetworkConfig.CheckUserDataByUIDAddress => LoopbackServer.Response("""{"level":9}"""),
            NetworkConfig.GetUserDataAddress => Spoil(proper, fault),
            _ => null,
        };
        if (fault == "refused")
        {
            server.StopListening();
        }

        // Only the silent server waits for the time-out, which is the game's own; the others must not meet it.
        var device = fault == "silent" ? server.Device : server.DeviceWaiting(Patient);
        // Errors are expected here, so they must not throw; they are read from game.Errors below.
        using var game = new GameDriver(device with { ThrowOnError = false });
        game.Launch().WaitUntilLoaded();
        Assert.Equal(1, User.level);

        var (board, diamonds) = (BoardOf(game), User.diamond);
        game.PressAccountButton();
        game.WaitForForm<AccountSelectForm>();
        // Pacing exists only once a device has started its services. Watching begins just before
        // the tap, which leaves the frames of the launch out.
        server.Pacing!.StartWatching();
        game.Tap("Accounts/Google/Button");
        game.Answer<NoNetTiplForm>();
        // With no frame watched, LongestFrame would still be zero and the next check would pass
        // for nothing.
        Assert.True(server.Pacing.FramesWatched > 0);
        Assert.InRange(server.Pacing.LongestFrame, TimeSpan.Zero, LongestFrame);

        Assert.Contains(game.Errors, error => error.Contains(expectedError));
        Assert.DoesNotContain(game.Errors, error => error.Contains("Exception"));
        Assert.Equal((1, diamonds, null, false), (User.level, User.diamond, User.SignInId, User.IsBindingAccount));
        Assert.Equal(board, BoardOf(game));
        Assert.False(MaskForm.Instance.IsLoadingMaskShown);
    }

    /// <summary>
    /// An empty string makes the server write nothing and hold the connection. For "half a record",
    /// 13 is the length of {"userData":" and 200 characters of packed text follow; the added quote
    /// and brace keep the JSON valid, so only the packed text is broken. "cut off" announces the
    /// full length but sends at most 100 characters. The spaces of "oversized" leave the JSON
    /// valid. "refused" and "untrusted" fail before any reply and take the proper one.
    /// </summary>
    internal static string Spoil(string body, string fault) => fault switch
    {
        "silent" => "",
        "status" => LoopbackServer.Response(body, status: 503),
        "empty" => LoopbackServer.Response(""),
        "garbled" => LoopbackServer.Response("<html>oops"),
        "not gzip" => LoopbackServer.Response("""{"userData":"bm90IGd6aXA="}"""),
        "half a record" => LoopbackServer.Response(body[..(13 + 200)] + "\"}"),
        "cut off" => LoopbackServer.Response(body[..Math.Min(100, body.Length / 2)], length: body.Length),
        "oversized" => LoopbackServer.Response(body + new string(' ', Wire.MaxReplyLength)),
        _ => LoopbackServer.Response(body),
    };

    /// <summary>
    /// Sorted, so that two boards compare equal whatever order their elements are listed in.
    /// </summary>
    internal static List<string> BoardOf(GameDriver game) =>
        [.. game.Board.BoardElements.Select(element => $"{element.Cell!.CellPos} {element.ElementId}").Order()];
}
