/*
 * Reads the calling thread's CPU clock through libc; subtract two readings taken on the same
 * thread to time the work between them.
 */
using System.Runtime.InteropServices;

namespace Bench;

/// <summary>The CPU time the calling thread has used, where the system tells it (Linux); NaN elsewhere.</summary>
public static class ThreadCpu
{
    private const int CLOCK_THREAD_CPUTIME_ID = 3;

    /// <summary>
    /// libc writes straight into this struct, so field order and widths must match its timespec.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    public static double Seconds()
    {
        if (!OperatingSystem.IsLinux()) return double.NaN;
        try
        {
            // Non-zero means the call failed; 2 s and 500,000,000 ns give 2.5.
            return ClockGetTime(CLOCK_THREAD_CPUTIME_ID, out var t) == 0 ? t.Seconds + t.Nanoseconds * 1e-9 : double.NaN;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return double.NaN;
        }
    }
}
