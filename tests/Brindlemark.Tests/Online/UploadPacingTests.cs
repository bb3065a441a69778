using Brindlemark.Engine;
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

public sealed class UploadPacingTests
{
    /// <summary>
    /// The record is packed a frame after it is read and posted two frames after that, with a frame of rest between;
    /// the activity record goes a frame after it is packed.
    /// </summary>
    [Theory]
    [InlineData("player", 3)]
    [InlineData("activities", 2)]
    public void AnUploadSpreadsItsWorkOverItsFrames(string record, int postedAfter)
    {
        var posted = new List<(string Path, int Frame)>();
        using var game = GameDriver.Start(new DriverOptions
        {
            Services = local => local with { Backend = new FrameNote(posted, local.Backend) },
        });
        game.Wait(1);
        posted.Clear();

        var start = Time.FrameCount;
        if (record == "player")
        {
            UserDataUploader.Instance.UploadAllData(showLoading: false, null);
        }
        else
        {
            ActivityNetwork.Instance.UpLoadActivity(null);
        }

        var address = record == "player" ? NetworkConfig.UpdateUserDataAddress : NetworkConfig.UploadActivityDataAddress;
        game.WaitUntil(() => posted.Exists(post => post.Path == address));
        Assert.Equal(start + postedAfter, posted.First(post => post.Path == address).Frame);
    }

    private sealed class FrameNote(List<(string Path, int Frame)> posted, HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            posted.Add((request.RequestUri!.AbsolutePath, Time.FrameCount));
            return base.SendAsync(request, cancellationToken);
        }
    }
}
