using System.Globalization;
using System.Net;
using Brindlemark.Game;

namespace Brindlemark.Services;

/// <summary>The backend, inside the game's own process. It speaks the wire protocol and answers before the call returns.</summary>
public sealed class LocalBackend(TimeProvider clock) : HttpMessageHandler
{
    /// <summary>A name that can never resolve: requests for it must not reach a network.</summary>
    public static Uri Address { get; } = new("https://backend.invalid");

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromResult(request.RequestUri?.AbsolutePath switch
        {
            TimerHelper.ServerTimePath => Reply(clock.GetUtcNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)),
            _ => new HttpResponseMessage(HttpStatusCode.NotFound),
        });

    private static HttpResponseMessage Reply(string body) => new(HttpStatusCode.OK) { Content = new StringContent(body) };
}
