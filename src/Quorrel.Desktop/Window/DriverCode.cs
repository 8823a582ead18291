using System.Globalization;
using System.Runtime.InteropServices;

namespace Quorrel.Desktop;

/// <summary>
/// The code of an OpenGL driver that draws with the processor, and of the compiler library it brings along. Loading them runs
/// through some forty megabytes of it, which stay in the game's memory though the driver needs most of them again only to make a
/// new program, and the window's few programs are made with its first picture.
/// </summary>
internal static partial class DriverCode
{
    private const string CompilerLibrary = "libLLVM";
    private const string DriverSuffix = "_dri.so";
    private const int NotNeeded = 4;

    /// <summary>
    /// Lets the system take back the driver's code, which is read again from its file as the driver runs it. Only a part of
    /// the file that nothing has written to is let go, so nothing is lost. Outside Linux this does nothing.
    /// </summary>
    public static void HandBack()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            foreach (var (start, end) in UntouchedCode())
            {
                _ = madvise(start, end - start, NotNeeded);
            }
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            // The code stays in memory, as it would have.
        }
    }

    /// <summary>The driver's executable mappings, each with none of its pages copied on a write (a relocation in code, say).</summary>
    private static List<(nint Start, nint End)> UntouchedCode()
    {
        List<(nint, nint)> found = [];
        (nint Start, nint End)? current = null;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            // A mapping's heading: "start-end perms offset device inode path"; its figures follow, one a line.
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-') && !fields[0].EndsWith(':'))
            {
                current = fields.Length == 6 && fields[1] == "r-xp" && IsDriver(Path.GetFileName(fields[5])) ? Range(fields[0]) : null;
            }
            else if (current is { } code && fields is ["Anonymous:", var kilobytes, ..])
            {
                if (kilobytes == "0")
                {
                    found.Add(code);
                }

                current = null;
            }
        }

        return found;
    }

    private static bool IsDriver(string file) =>
        file.StartsWith(CompilerLibrary, StringComparison.Ordinal) || file.EndsWith(DriverSuffix, StringComparison.Ordinal);

    private static (nint, nint) Range(string field)
    {
        var bounds = field.Split('-');
        return (nint.Parse(bounds[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
            nint.Parse(bounds[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int madvise(nint address, nint length, int advice);
}
