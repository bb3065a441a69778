namespace Brindlemark.Engine;

/// <summary>
/// Sends pages to the graphics card ahead of the frame that first draws them, a few in a frame: whole, or as their far picture
/// where only a wider view draws them. On software OpenGL a page takes several milliseconds to send, and a zoom out that meets
/// a dozen of them at once would stall for as many frames.
/// </summary>
/// <param name="perFrame">How long sending may take in a frame, after the first page.</param>
/// <param name="clock">What measures it: the system's clock unless a test gives its own.</param>
public sealed class PageSender(TimeSpan perFrame, TimeProvider? clock = null)
{
    private readonly TimeProvider clock = clock ?? TimeProvider.System;

    private readonly Queue<(AtlasPage Page, bool Far)> waiting = new();
    private readonly HashSet<(AtlasPage Page, bool Far)> isWaiting = [];

    public int Count => waiting.Count;

    /// <summary>
    /// Puts a page in line, once, if it is ready to send and not on the graphics card yet: whole, or with <paramref name="far"/>
    /// as its far picture. A far picture still being made is not put in line; it is offered again in a later frame.
    /// </summary>
    public void Offer(AtlasPage page, bool far = false)
    {
        if (far)
        {
            page.KeepOnlyFar();
        }

        if ((far ? page.IsFarReadyToSend : page.IsReadyToSend) && isWaiting.Add((page, far)))
        {
            waiting.Enqueue((page, far));
        }
    }

    /// <summary>Sends the first page in line, and more while the frame's share lasts; answers how many went.</summary>
    public int Send()
    {
        var began = clock.GetTimestamp();
        var sent = 0;
        while ((sent == 0 || clock.GetElapsedTime(began) < perFrame) && waiting.TryDequeue(out var next))
        {
            isWaiting.Remove(next);
            var (page, far) = next;
            if (far ? page.IsFarReadyToSend : page.IsReadyToSend)
            {
                if (far)
                {
                    page.TryFar(out _);
                }
                else
                {
                    _ = page.Image;
                }

                sent++;
            }
        }

        return sent;
    }
}
