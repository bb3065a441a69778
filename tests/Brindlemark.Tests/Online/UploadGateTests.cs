/*
 * Calls the uploader directly and judges it by its log lines, its callback and the uploads the
 * backend noted. The first theory closes one or two of the uploader's gates before the call; the
 * second lets an upload go and waits for its end. Both subscribe to the log just before the call
 * under test, so lines from the setup stay out of the shared list.
 */
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>An upload that may not go out says each reason, reports false at once and sends nothing.</summary>
public sealed class UploadGateTests : IDisposable
{
    private readonly WatchedBackend backend = new();
    private readonly GameDriver game;
    private readonly List<string> lines = [];

    public UploadGateTests()
    {
        game = GameDriver.Start(backend.Options);
        game.Wait(1);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("developer panel", "IsGmOpen")]
    [InlineData("developer panel, board not built", "IsGmOpen|!isMapInitFinished")]
    [InlineData("comparison open", "CompareDataForm isOpened")]
    [InlineData("upload under way", "_isUploading")]
    public void ARefusedUploadSaysWhyAndReportsFalseAtOnce(string situation, string reasons)
    {
        var sent = backend.Uploads;
        if (situation.StartsWith("developer panel", StringComparison.Ordinal))
        {
            GMConfigManager.Instance.IsGmOpen = true;
        }

        if (situation.EndsWith("board not built", StringComparison.Ordinal))
        {
            Map.Reset();
        }

        if (situation == "comparison open")
        {
            GameEntry.UI.OpenUIForm(UIFormId.CompareDataForm, new RecordChoice(AccountEnum.Google, GameEntry.User));
            game.WaitForForm<CompareDataForm>();
        }

        if (situation == "upload under way")
        {
            // The post leaves some frames after this call, so the second call finds the first
            // upload still under way; the raised count allows for that first one.
            UserDataUploader.Instance.UploadAllData(showLoading: false, null);
            sent++;
        }

        Log.Written += (_, line, _) => lines.Add(line);
        bool? reported = null;
        UserDataUploader.Instance.UploadAllData(showLoading: false, arrived => reported = arrived);

        // A callback that has not run leaves null, which fails here too. No frame passes in
        // between, so the false has to come within the call.
        Assert.False(reported);
        var said = lines.Where(line => reasons.Split('|').Any(line.Contains)).ToList();
        // Each line is mapped to the reason it contains, so number and order matter:
        // "IsGmOpen|!isMapInitFinished" needs two lines, the panel's first.
        Assert.Equal(reasons.Split('|'), said.Select(line => reasons.Split('|').First(line.Contains)));
        GMConfigManager.Instance.IsGmOpen = false;
        // With the panel closed again, an upload that was merely put off would have two seconds to
        // go out and spoil the count.
        game.Wait(2);
        Assert.Equal(sent, backend.Uploads);
    }

    /// <summary>
    /// A sent upload says how it ended: with the loading mask once the activity record is through too, without it as soon
    /// as the player record is. A failed one says neither.
    /// </summary>
    [Theory]
    [InlineData(true, true, "UpLoadActivity finish")]
    [InlineData(false, true, "uploadComplete")]
    [InlineData(true, false, null)]
    [InlineData(false, false, null)]
    public void ASentUploadSaysHowItEnded(bool showLoading, bool arrives, string? line)
    {
        if (!arrives)
        {
            backend.Replies[NetworkConfig.UpdateUserDataAddress] = null;
            game.ExpectError("NetWork");
        }

        Log.Written += (_, text, _) => lines.Add(text);
        bool? reported = null;
        UserDataUploader.Instance.UploadAllData(showLoading, arrived => reported = arrived);
        game.WaitUntil(() => reported is not null, timeoutSeconds: 15);
        // One more second lets a second or late ending line show up.
        game.Wait(1);

        Assert.Equal(arrives, reported);
        string[] endings = ["UpLoadActivity finish", "uploadComplete"];
        Assert.Equal(line is null ? [] : [line], lines.Where(endings.Contains));
    }
}
