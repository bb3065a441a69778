using System.Net;
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>The local backend, with a note of every request and a way to change the replies.</summary>
internal sealed class WatchedBackend
{
    public List<(string Path, string Form)> Requests { get; } = [];

    /// <summary>Bodies that replace the proper ones, by path; null stands for an error status.</summary>
    public Dictionary<string, string?> Replies { get; } = [];

    public DriverOptions Options => new() { Services = local => local with { Backend = new Relay(this, local.Backend) } };

    public int Uploads => Requests.Count(request => request.Path == NetworkConfig.UpdateUserDataAddress);

    /// <summary>From this upload on (counted from 1), uploads wait for <see cref="ReleaseUploads"/> before they are answered.</summary>
    public int HoldUploadsFrom { get; set; } = int.MaxValue;

    private TaskCompletionSource Held { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public void ReleaseUploads() => Held.TrySetResult();

    private sealed class Relay(WatchedBackend watcher, HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var path = request.RequestUri!.AbsolutePath;
            watcher.Requests.Add((path, request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken)));
            if (path == NetworkConfig.UpdateUserDataAddress && watcher.Uploads >= watcher.HoldUploadsFrom)
            {
                await watcher.Held.Task.WaitAsync(cancellationToken);
            }

            return watcher.Replies.TryGetValue(path, out var body)
                ? new HttpResponseMessage(body is null ? HttpStatusCode.BadGateway : HttpStatusCode.OK) { Content = new StringContent(body ?? "") }
                : await base.SendAsync(request, cancellationToken);
        }
    }
}
