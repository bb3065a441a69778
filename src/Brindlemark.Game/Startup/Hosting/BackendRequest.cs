namespace Brindlemark.Game;

/// <summary>A request under way. The game only polls it, so no callback ever comes from another thread.</summary>
public sealed class BackendRequest
{
    private readonly CancellationTokenSource cancellation = new();
    private readonly Task<string> reply;
    private readonly double deadline;

    internal BackendRequest(HttpClient client, HttpRequestMessage message, float timeoutSeconds)
    {
        deadline = Time.RealtimeSinceStartup + timeoutSeconds;
        reply = SendAsync(client, message, cancellation.Token);
    }

    /// <summary>Waits until the request has succeeded, failed or run out of time.</summary>
    public Wait Done => Wait.Until(Poll);

    public bool Succeeded { get; private set; }

    /// <summary>The reply's body; empty unless the request succeeded.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Why the request failed.</summary>
    public string Error { get; private set; } = "";

    private static async Task<string> SendAsync(HttpClient client, HttpRequestMessage message, CancellationToken cancellation)
    {
        using var response = await client.SendAsync(message, cancellation).ConfigureAwait(false);
        return await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
    }

    private bool Poll()
    {
        if (reply.IsCompletedSuccessfully)
        {
            Succeeded = true;
            Text = reply.Result;
        }
        else if (reply.IsCompleted)
        {
            Error = reply.Exception?.InnerException?.Message ?? "The request was cancelled.";
        }
        else if (Time.RealtimeSinceStartup >= deadline)
        {
            cancellation.Cancel();
            Error = "The request timed out.";
        }
        else
        {
            return false;
        }

        return true;
    }
}
