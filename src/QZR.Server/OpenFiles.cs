using System.Runtime.InteropServices;

namespace QZR.Server;

/// <summary>How many files the process may hold open at once, every connection among them.</summary>
public static class OpenFiles
{
    /// <summary>Where the system sets no limit of its own that can be read, such as on Windows.</summary>
    private const long Unknown = 20_000;

    /// <summary>Raises the limit to the most that the system allows this process, and gives it.</summary>
    public static long RaiseToHardLimit()
    {
        var resource = OperatingSystem.IsLinux() ? 7 : OperatingSystem.IsMacOS() ? 8 : -1;
        if (resource < 0 || GetLimit(resource, out var limit) != 0)
        {
            return Unknown;
        }

        // An unlimited hard limit is not one that the soft limit may take.
        var raised = limit with { Current = Math.Min(limit.Maximum, 1UL << 20) };
        if (raised.Current > limit.Current && SetLimit(resource, in raised) == 0)
        {
            limit = raised;
        }

        return (long)Math.Min(limit.Current, long.MaxValue);
    }

    /// <summary>The limit now, which the host may have changed since the start; null where the system tells none.</summary>
    public static long? Current()
    {
        var resource = OperatingSystem.IsLinux() ? 7 : OperatingSystem.IsMacOS() ? 8 : -1;
        return resource >= 0 && GetLimit(resource, out var limit) == 0 ? (long)Math.Min(limit.Current, long.MaxValue) : null;
    }

    /// <summary>How many this process holds now, where the system tells.</summary>
    public static int Count() => Directory.Exists("/proc/self/fd") ? Directory.GetFiles("/proc/self/fd").Length : 0;

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out Limit limit);

    [DllImport("libc", EntryPoint = "setrlimit")]
    private static extern int SetLimit(int resource, in Limit limit);

    [StructLayout(LayoutKind.Sequential)]
    private record struct Limit(ulong Current, ulong Maximum);
}
