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
            UserDataUploader.Instance.UploadAllData(showLoading: false, null);
            sent++;
        }

        Log.Written += (_, line, _) => lines.Add(line);
        bool? reported = null;
        UserDataUploader.Instance.UploadAllData(showLoading: false, arrived => reported = arrived);

        Assert.False(reported);
        var said = lines.Where(line => reasons.Split('|').Any(line.Contains)).ToList();
        Assert.Equal(reasons.Split('|'), said.Select(line => reasons.Split('|').First(line.Contains)));
        GMConfigManager.Instance.IsGmOpen = false;
        game.Wait(2);
        Assert.Equal(sent, backend.Uploads);
    }

    /// <summary>An upload that arrives reports true, and then says which of its ends it reached.</summary>
    [Theory]
    [InlineData(false, "uploadComplete")]
    [InlineData(true, "UpLoadActivity finish")]
    public void AnUploadThatArrivesReportsAndThenSaysSo(bool showLoading, string said)
    {
        Log.Written += (_, line, _) => lines.Add(line);
        bool? reported = null;
        UserDataUploader.Instance.UploadAllData(showLoading, arrived =>
        {
            reported = arrived;
            lines.Add("reported");
        });
        game.Wait(3);

        Assert.True(reported);
        Assert.Equal(["reported", said], lines.Where(line => line == "reported" || line.EndsWith(said, StringComparison.Ordinal)));
        Assert.False(MaskForm.Instance.IsLoadingMaskShown);
    }

    /// <summary>A caller that fails on hearing of its upload leaves neither the loading mask up nor the activities unsent.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACallerThatFailsLeavesNoMaskUpAndNoActivitiesUnsent(bool showLoading)
    {
        game.ExpectError("The caller broke");
        var activities = backend.Requests.Count(request => request.Path == NetworkConfig.UploadActivityDataAddress);

        UserDataUploader.Instance.UploadAllData(showLoading, _ => throw new InvalidOperationException("The caller broke."));
        game.Wait(3);

        Assert.False(MaskForm.Instance.IsLoadingMaskShown);
        Assert.Equal(activities + 1, backend.Requests.Count(request => request.Path == NetworkConfig.UploadActivityDataAddress));
    }
}
