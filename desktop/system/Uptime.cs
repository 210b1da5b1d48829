using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pellory.Desktop;

/// <summary>A steady clock that goes on while the machine sleeps, so that a new day has begun when it wakes.</summary>
internal static partial class Uptime
{
    private const int LinuxBootTimeClock = 7;
    private const int MacMonotonicClock = 6;

    public static TimeSpan Now
    {
        get
        {
            // Only on Windows does the stopwatch count sleep.
            var clock = OperatingSystem.IsLinux() ? LinuxBootTimeClock : MacMonotonicClock;
            return OperatingSystem.IsWindows() || ReadClock(clock, out var time) != 0
                ? Stopwatch.GetElapsedTime(0)
                : new TimeSpan(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / TimeSpan.NanosecondsPerTick);
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, out ClockTime time);

    private readonly record struct ClockTime(nint Seconds, nint Nanoseconds);
}
