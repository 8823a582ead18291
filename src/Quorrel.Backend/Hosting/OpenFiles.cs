using System.Runtime.InteropServices;

namespace Quorrel.Backend.Hosting;

/// <summary>
/// The process's limit on open files, of which every connection takes one. On Linux a process is often started with a soft limit far
/// below the hard one that it may raise itself to; the backend raises it as it starts, so that the caps of its ports, and not the
/// limit, decide how many connections it holds.
/// </summary>
internal static partial class OpenFiles
{
    private const int LimitOfOpenFiles = 7;

    /// <summary>Raises the soft limit to the hard one, on Linux, and answers the limit that holds then; null where it is not known.</summary>
    public static long? RaiseToHardLimit()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        if (GetLimit(LimitOfOpenFiles, out var limit) != 0)
        {
            return null;
        }

        if (limit.Soft < limit.Hard && SetLimit(LimitOfOpenFiles, limit with { Soft = limit.Hard }) == 0)
        {
            return (long)limit.Hard;
        }

        return (long)limit.Soft;
    }

    [StructLayout(LayoutKind.Sequential)]
    private record struct Limit(ulong Soft, ulong Hard);

    [LibraryImport("libc", EntryPoint = "getrlimit", SetLastError = true)]
    private static partial int GetLimit(int resource, out Limit limit);

    [LibraryImport("libc", EntryPoint = "setrlimit", SetLastError = true)]
    private static partial int SetLimit(int resource, in Limit limit);
}
