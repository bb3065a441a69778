/*
 * Measures the backend's timetable by putting a handler, Silence, between the game and its local
 * backend. Silence notes the path and game time of each request in posted, and never answers those
 * whose path is in unanswered. The tests fill or clear these two collections, run the clock on,
 * and compare the noted times with the expected period or time-out.
 */
using Brindlemark.Engine;
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>When the backend is asked, and how long each request may go unanswered, on the game's own clock.</summary>
public sealed class BackendTimingTests : IDisposable
{
    private readonly List<(string Path, double At)> posted = [];
    private readonly HashSet<string> unanswered = [];
    private readonly GameDriver game;

    /// <summary>
    /// Start already sends requests through the handler, which writes to this object's collections;
    /// that works because field initializers run before the constructor's body.
    /// </summary>
    public BackendTimingTests() =>
        game = GameDriver.Start(new DriverOptions { Services = local => local with { Backend = new Silence(this, local.Backend) } });

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_records_go_up_every_180_s_the_activity_record_after_the_player_record()
    {
        // The zero point is the end of loading. From there 365 s holds two periods of 180 s, so
        // exactly two pairs of uploads are due.
        var loaded = Time.RealtimeSinceStartup;
        game.FastForward(TimeSpan.FromSeconds(365));

        var uploads = posted
            .Where(post => post.Path is NetworkConfig.UpdateUserDataAddress or NetworkConfig.UploadActivityDataAddress)
            .Select(post => (post.Path, Second: (int)(post.At - loaded)))
            .ToList();
        Assert.Equal(
            [NetworkConfig.UpdateUserDataAddress, NetworkConfig.UploadActivityDataAddress, NetworkConfig.UpdateUserDataAddress, NetworkConfig.UploadActivityDataAddress],
            uploads.Select(upload => upload.Path));
        Assert.All(uploads[..2], upload => Assert.InRange(upload.Second, 179, 181));
        Assert.All(uploads[2..], upload => Assert.InRange(upload.Second, 359, 361));
    }

    // A silent server fails the other requests after 5 s and the uploads after 10 s.
    [Theory]
    [InlineData("activity download", 5)]
    [InlineData("player upload", 10)]
    [InlineData("activity upload", 10)]
    public void A_request_left_unanswered_fails_at_its_time_out(string request, double timeoutSeconds)
    {
        game.ExpectError("timed out");
        unanswered.UnionWith([NetworkConfig.UpdateActivityDataAddress, NetworkConfig.UpdateUserDataAddress, NetworkConfig.UploadActivityDataAddress]);
        var downloads = Heard.Events<GetCloudActivityEventArgs>();
        bool? uploaded = null;
        // Drops the requests noted so far, so that posted[0] below is the first one sent by the
        // call under test.
        posted.Clear();

        switch (request)
        {
            case "activity download":
                ActivityNetwork.Instance.GetCloudActivity();
                break;
            case "player upload":
                UserDataUploader.Instance.UploadAllData(showLoading: false, arrived => uploaded = arrived);
                break;
            default:
                ActivityNetwork.Instance.UpLoadActivity(arrived => uploaded = arrived);
                break;
        }

        game.WaitUntil(() => posted.Count > 0);
        var sent = posted[0].At;
        // The limit of 20 s lies well above the longest time-out of 10 s, so a late failure is
        // caught by the range check and not by this wait.
        game.WaitUntil(() => downloads.Count > 0 || uploaded is not null, 20);

        Assert.InRange(Time.RealtimeSinceStartup - sent, timeoutSeconds, timeoutSeconds + 0.1);
        // Uploads report through their callback and the download through its event; when uploaded
        // is false, the event list is not read.
        Assert.True(uploaded is false || downloads.Single() == new GetCloudActivityEventArgs(false, GetCloudActivityEnum.NetworkError));
    }

    private sealed class Silence(BackendTimingTests test, HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var path = request.RequestUri!.AbsolutePath;
            // Noted before the wait, so that a request left unanswered still has its sending time.
            test.posted.Add((path, Time.RealtimeSinceStartup));
            if (test.unanswered.Contains(path))
            {
                // This delay ends only by cancellation, so the caller's own time-out decides when
                // the request fails.
                await Task.Delay(Timeout.Infinite, cancellationToken);
            }

            return await base.SendAsync(request, cancellationToken);
        }
    }
}
