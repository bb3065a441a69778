using System.Diagnostics;

namespace Brindlemark.Engine;

/// <summary>
/// Sends decoded pages to the graphics card ahead of the frame that first draws them, a few in a frame. On software OpenGL a
/// page takes several milliseconds to send, and a zoom out that meets a dozen of them at once would stall for as many frames.
/// </summary>
public sealed class PageSender(TimeSpan perFrame)
{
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
        var began = Stopwatch.GetTimestamp();
        var sent = 0;
        while ((sent == 0 || Stopwatch.GetElapsedTime(began) < perFrame) && waiting.TryDequeue(out var page))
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
