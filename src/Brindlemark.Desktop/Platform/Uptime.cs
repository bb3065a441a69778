/*
 * Reads the system's boot-based clock through the C library, and falls back on the runtime's
 * millisecond counter.
 */
using System.Runtime.InteropServices;

namespace Brindlemark.Desktop;

/// <summary>A clock that cannot be set and, unlike a stopwatch, keeps counting while the computer sleeps.</summary>
internal static partial class Uptime
{
    private const int LinuxBootClock = 7;
    private const int MacMonotonicClock = 6;

    public static TimeSpan Now()
    {
        // On Windows the first test settles it and libc is never called; elsewhere a result other
        // than 0 means the call failed.
        if (OperatingSystem.IsWindows() || ClockGetTime(OperatingSystem.IsMacOS() ? MacMonotonicClock : LinuxBootClock, out var time) != 0)
        {
            return TimeSpan.FromMilliseconds(Environment.TickCount64);
        }

        // A tick is 100 ns, so 250 ns become 2 ticks.
        return TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / TimeSpan.NanosecondsPerTick);
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>
    /// The C function fills this in by position, so the order and widths of the fields matter.
    /// </summary>
    private readonly record struct TimeSpec(nint Seconds, nint Nanoseconds);
}
