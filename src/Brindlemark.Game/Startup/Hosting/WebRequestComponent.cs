/*
 * Starts backend requests over one shared HttpClient; each BackendRequest is already under way
 * when returned, and keeps its own deadline.
 */
namespace Brindlemark.Game;

/// <summary>Sends requests to the backend. A routine waits for one with <c>yield return request.Done</c>.</summary>
public sealed class WebRequestComponent(HttpMessageHandler handler, Uri address) : IDisposable
{
    /// <summary>
    /// A reply over 33,554,432 bytes fails its request.
    /// </summary>
    private const int MaxReplyBytes = 32 * 1024 * 1024;

    /// <summary>
    /// The handler stays the caller's: disposing this component leaves it open.
    /// </summary>
    private readonly HttpClient client = new(handler, disposeHandler: false)
    {
        BaseAddress = address,
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    public BackendRequest Get(string path, float timeoutSeconds) =>
        new(client, new HttpRequestMessage(HttpMethod.Get, path), timeoutSeconds);

    public BackendRequest Post(string path, IEnumerable<KeyValuePair<string, string>> form, float timeoutSeconds) =>
        new(client, new HttpRequestMessage(HttpMethod.Post, path) { Content = new FormUrlEncodedContent(form) }, timeoutSeconds);

    public void Dispose() => client.Dispose();
}
