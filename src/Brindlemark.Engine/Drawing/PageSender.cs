namespace Brindlemark.Engine;

/// <summary>
/// Sends decoded pages to the graphics card ahead of the frame that first draws them, a few in a frame. On software OpenGL a
/// page takes several milliseconds to send, and a zoom out that meets a dozen of them at once would stall for as many frames.
/// </summary>
/// <param name="perFrame">How long sending may take in a frame, after the first page.</param>
/// <param name="clock">What measures it: the system's clock unless a test gives its own.</param>
public sealed class PageSender(TimeSpan perFrame, TimeProvider? clock = null)
{
    private readonly TimeProvider clock = clock ?? TimeProvider.System;

    private readonly Queue<AtlasPage> waiting = new();
    private readonly HashSet<AtlasPage> isWaiting = [];

    public int Count => waiting.Count;

    /// <summary>Puts a page in line, once, if it is decoded and not on the graphics card yet.</summary>
    public void Offer(AtlasPage page)
    {
        if (page.IsReadyToSend && isWaiting.Add(page))
        {
            waiting.Enqueue(page);
        }
    }

    /// <summary>Sends the first page in line, and more while the frame's share lasts; answers how many went.</summary>
    public int Send()
    {
        var began = clock.GetTimestamp();
        var sent = 0;
        while ((sent == 0 || clock.GetElapsedTime(began) < perFrame) && waiting.TryDequeue(out var page))
        {
            isWaiting.Remove(page);
            if (page.IsReadyToSend)
            {
                _ = page.Image;
                sent++;
            }
        }

        return sent;
    }
}
