using System.Globalization;
using System.Runtime.InteropServices;

namespace Quorrel.Desktop;

/// <summary>
/// The files of an OpenGL driver that draws with the processor: its own, its compiler library's and those of the libraries they
/// bring along. Loading them runs through some forty megabytes of their code and tables, which would stay in the game's memory
/// though the driver needs most of them again only to make a new program, and the window's few programs are made with its first
/// pictures.
/// </summary>
internal sealed partial class DriverCode
{
    private const int NotNeeded = 4;

    private readonly HashSet<string> files;
    private readonly Lock gate = new();
    private List<(nint Start, nint End)>? untouched;
    private bool isStopped;

    private DriverCode(HashSet<string> files) => this.files = files;

    /// <summary>The files mapped into the process now; empty outside Linux.</summary>
    public static HashSet<string> MappedFiles()
    {
        HashSet<string> found = [];
        if (!OperatingSystem.IsLinux())
        {
            return found;
        }

        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                if (PathOf(line) is { } path)
                {
                    found.Add(path);
                }
            }
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // Nothing is known to have come with the driver, and nothing is handed back.
        }

        return found;
    }

    /// <summary>What was mapped since <paramref name="before"/>, as loading a driver and making its first context map it.</summary>
    public static DriverCode LoadedSince(HashSet<string> before)
    {
        var files = MappedFiles();
        files.ExceptWith(before);
        return new DriverCode(files);
    }

    /// <summary>
    /// Lets the system take back what of these files is in memory and was never written to, code and read-only tables alike: the
    /// system reads it again from the files as the driver runs it, so nothing is lost. A page that a relocation wrote to before it
    /// was made read-only is the process's own, and a mapping with one such page is kept whole. Which mappings are untouched is
    /// found once, at the first call, when the driver has long been loaded: a read-only page cannot be written to later, and going
    /// over all the process's mappings and their pages takes tens of milliseconds.
    /// </summary>
    /// <remarks>
    /// From any thread, one call at a time: the window's thread hands the work to a worker, so that its pictures do not wait for the
    /// reading of the mappings.
    /// </remarks>
    public void HandBack()
    {
        lock (gate)
        {
            if (files.Count == 0 || isStopped)
            {
                return;
            }

            try
            {
                untouched ??= UntouchedMappings();
                foreach (var (start, end) in untouched)
                {
                    _ = madvise(start, end - start, NotNeeded);
                }
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
            {
                // The pages stay in memory, as they would have.
            }
        }
    }

    /// <summary>
    /// Hands nothing back from now on, once a hand-back under way has ended: the driver is about to be unloaded, and the system
    /// may map other memory where its files were, which must never be handed back.
    /// </summary>
    public void Stop()
    {
        lock (gate)
        {
            isStopped = true;
        }
    }

    /// <summary>The read-only mappings of these files, each with none of its pages copied on a write.</summary>
    private List<(nint Start, nint End)> UntouchedMappings()
    {
        List<(nint, nint)> found = [];
        (nint Start, nint End)? current = null;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            // A mapping's heading: "start-end perms offset device inode path"; its figures follow, one a line.
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-') && !fields[0].EndsWith(':'))
            {
                current = fields[1] is "r-xp" or "r--p" && PathOf(line) is { } path && files.Contains(path) ? Range(fields[0]) : null;
            }
            else if (current is { } mapping && fields is ["Anonymous:", var kilobytes, ..])
            {
                if (kilobytes == "0")
                {
                    found.Add(mapping);
                }

                current = null;
            }
        }

        return found;
    }

    /// <summary>The file of a line of the mappings, which follows the five fields before it; null for memory of no file.</summary>
    private static string? PathOf(string line)
    {
        var slash = line.IndexOf(" /", StringComparison.Ordinal);
        return slash < 0 ? null : line[(slash + 1)..].TrimEnd();
    }

    private static (nint, nint) Range(string field)
    {
        var bounds = field.Split('-');
        return (nint.Parse(bounds[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
            nint.Parse(bounds[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int madvise(nint address, nint length, int advice);
}
