namespace Brindlemark.Desktop;

/// <summary>Holds the process's thread pool to a few threads, so that the game's own work keeps the cores it needs.</summary>
public static class ThreadPoolLimit
{
    public const int WorkerThreads = 8;
    public const int CompletionPortThreads = 8;

    /// <summary>The settings of a thread pool, as the runtime offers them.</summary>
    public interface IPool
    {
        (int Workers, int Completions) GetMin();

        bool SetMin(int workers, int completions);

        bool SetMax(int workers, int completions);
    }

    /// <summary>Limits the runtime's pool; false when the runtime refused.</summary>
    public static bool Apply() => Apply(new RuntimePool());

    /// <returns>Whether the pool took the limit.</returns>
    public static bool Apply(IPool pool)
    {
        // The runtime refuses a maximum below the minimum, which starts at the number of processors.
        var (workers, completions) = pool.GetMin();
        var lowered = pool.SetMin(Math.Min(workers, WorkerThreads), Math.Min(completions, CompletionPortThreads));
        return lowered && pool.SetMax(WorkerThreads, CompletionPortThreads);
    }

    private sealed class RuntimePool : IPool
    {
        public (int Workers, int Completions) GetMin()
        {
            ThreadPool.GetMinThreads(out var workers, out var completions);
            return (workers, completions);
        }

        public bool SetMin(int workers, int completions) => ThreadPool.SetMinThreads(workers, completions);

        public bool SetMax(int workers, int completions) => ThreadPool.SetMaxThreads(workers, completions);
    }
}
