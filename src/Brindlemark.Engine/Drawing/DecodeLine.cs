namespace Brindlemark.Engine;

/// <summary>
/// Decodes pages ahead of need, a few at a time and in the order asked, while the decoded pages that have not gone to the
/// graphics card stay under a budget of bytes. A board that comes up with every page asked for at once would otherwise hold
/// all of them decoded for a moment, more than the graphics card ever keeps of them. Work on a page that is decoded already
/// costs nothing of the budget and does not wait for it, and work that nobody wants any more leaves the line at once.
/// </summary>
/// <param name="workers">How many pieces of work run at once.</param>
/// <param name="budget">The bytes of decoded pages beyond which no decoding ahead begins.</param>
public sealed class DecodeLine(int workers, long budget)
{
    private readonly object gate = new();
    private readonly List<Work> waiting = [];
    private long held;
    private int running;

    /// <summary>
    /// The line of a window's pages, which decodes no further ahead than two of the largest pages wait for the card. While a
    /// board comes up, the frame sends its pages one after another, and pages decoded further ahead only add to the memory
    /// that the frame holds at its height.
    /// </summary>
    public static DecodeLine Shared { get; } = new(workers: 4, budget: 2 * LargestPageBytes);

    /// <summary>The bytes of the largest page that the content build packs, decoded.</summary>
    public const long LargestPageBytes = 1024L * 1024 * 4;

    /// <summary>The frames begun so far, by which the line's pages tell how long ago a view read their first level.</summary>
    public int Frame { get; internal set; }

    /// <summary>The line's pages that are whole on the graphics card; used on the thread that draws.</summary>
    internal HashSet<AtlasPage> Whole { get; } = [];

    /// <summary>The line's pages that have parts on the graphics card; used on the thread that draws.</summary>
    internal HashSet<AtlasPage> Parted { get; } = [];

    /// <summary>The page whose far picture is being made, to take the place of the whole page on the graphics card.</summary>
    internal AtlasPage? GoingFar { get; set; }

    /// <summary>The bytes of decoded pages that are held now.</summary>
    public long Held => Interlocked.Read(ref held);

    /// <summary>How many pieces of work wait for their turn.</summary>
    public int Waiting
    {
        get
        {
            lock (gate)
            {
                return waiting.Count;
            }
        }
    }

    /// <summary>
    /// Puts work in line. Its task gives what it made, or its error, once it has run; or the default if it was withdrawn first.
    /// </summary>
    /// <param name="decodes">Whether the work would decode a page, and so waits for room in the budget; asked as its turn comes.</param>
    public LineWork<T> Add<T>(Func<T> make, Func<bool> decodes)
    {
        var work = new LineWork<T>(this, make, decodes);
        lock (gate)
        {
            waiting.Add(work);
        }

        Pump();
        return work;
    }

    /// <summary>Counts a page decoded, by the line or by any other thread.</summary>
    public void Hold(long bytes) => Interlocked.Add(ref held, bytes);

    /// <summary>Counts a decoded page let go, which may let the next decoding begin.</summary>
    public void Release(long bytes)
    {
        Interlocked.Add(ref held, -bytes);
        Pump();
    }

    /// <summary>Takes work out of the line if it has not begun; answers whether it was still waiting.</summary>
    internal bool Withdraw(Work work)
    {
        lock (gate)
        {
            return waiting.Remove(work);
        }
    }

    private void Pump()
    {
        lock (gate)
        {
            for (var i = 0; i < waiting.Count && running < workers;)
            {
                var work = waiting[i];
                if (work.Decodes() && Interlocked.Read(ref held) >= budget)
                {
                    i++;
                    continue;
                }

                waiting.RemoveAt(i);
                running++;
                _ = Task.Run(() => Run(work));
            }
        }
    }

    private void Run(Work work)
    {
        try
        {
            work.Run();
        }
        finally
        {
            lock (gate)
            {
                running--;
            }

            Pump();
        }
    }

    /// <summary>A piece of work in the line.</summary>
    public abstract class Work
    {
        internal abstract bool Decodes();

        internal abstract void Run();
    }
}

/// <summary>Work put in a <see cref="DecodeLine"/>.</summary>
public sealed class LineWork<T> : DecodeLine.Work
{
    private readonly DecodeLine line;
    private readonly Func<T> make;
    private readonly Func<bool> decodes;
    private readonly TaskCompletionSource<T> done = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal LineWork(DecodeLine line, Func<T> make, Func<bool> decodes) => (this.line, this.make, this.decodes) = (line, make, decodes);

    public Task<T> Task => done.Task;

    /// <summary>Takes the work out of the line if it has not begun, and ends its task with the default then.</summary>
    public bool Withdraw()
    {
        if (!line.Withdraw(this))
        {
            return false;
        }

        done.SetResult(default!);
        return true;
    }

    internal override bool Decodes() => decodes();

    internal override void Run()
    {
        try
        {
            done.SetResult(make());
        }
        catch (Exception error)
        {
            done.SetException(error);
        }
    }
}
