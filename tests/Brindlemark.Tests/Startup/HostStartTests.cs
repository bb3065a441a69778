using Brindlemark.Desktop;

namespace Brindlemark.Tests;

/// <summary>What the game's own start sets for the whole process, tried on a stand-in of the runtime's thread pool.</summary>
public sealed class HostStartTests
{
    // The runtime refuses a maximum below the minimum, and the minimum starts at the number of processors: on a machine of more
    // than 8 the minimum must come down first, or the limit is silently not set.
    [Theory]
    [InlineData(4, 4)]
    [InlineData(8, 8)]
    [InlineData(15, 15)]
    [InlineData(64, 2)]
    public void The_thread_pool_is_held_to_8_workers_and_8_completion_threads(int minWorkers, int minCompletions)
    {
        var pool = new PoolStandIn { Min = (minWorkers, minCompletions), Max = (32767, 1000) };

        Assert.True(ThreadPoolLimit.Apply(pool));

        Assert.Equal((8, 8), pool.Max);
        Assert.Equal((Math.Min(minWorkers, 8), Math.Min(minCompletions, 8)), pool.Min);
    }

    private sealed class PoolStandIn : ThreadPoolLimit.IPool
    {
        public (int Workers, int Completions) Min { get; set; }

        public (int Workers, int Completions) Max { get; set; }

        public (int Workers, int Completions) GetMin() => Min;

        public bool SetMin(int workers, int completions)
        {
            if (workers > Max.Workers || completions > Max.Completions)
            {
                return false;
            }

            Min = (workers, completions);
            return true;
        }

        public bool SetMax(int workers, int completions)
        {
            if (workers < Min.Workers || completions < Min.Completions)
            {
                return false;
            }

            Max = (workers, completions);
            return true;
        }
    }
}
