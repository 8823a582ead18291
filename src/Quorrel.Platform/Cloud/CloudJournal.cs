using System.Globalization;
using System.Text;

namespace Quorrel.Platform.Cloud;

/// <summary>
/// Where the stand-ins of the cloud services put what a real service would have received: one line each, in a file of the data
/// folder that keeps only its newest part. Nothing leaves the machine.
/// </summary>
public static class CloudJournal
{
    public const string FileName = "cloud-services.log";

    private static readonly Lock Gate = new();

    // Written alike in every language, and with no byte-order mark, which an append would otherwise leave in mid-file.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Past this size the older half of the file goes.</summary>
    public static long Capacity { get; set; } = 512 * 1024;

    public static string FilePath => Path.Combine(AppRuntime.DataFolder, "logs", FileName);

    /// <summary>From any thread. A journal that cannot be written loses the line, never the game.</summary>
    public static void Append(string service, string line)
    {
        var text = string.Create(CultureInfo.InvariantCulture, $"{Clock.UtcNow:yyyy-MM-dd HH:mm:ss.fff} [{service}] {line.ReplaceLineEndings(" | ")}\n");
        lock (Gate)
        {
            try
            {
                var path = FilePath;
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.AppendAllText(path, text, Utf8);
                if (new FileInfo(path).Length > Capacity)
                {
                    KeepNewerHalf(path);
                }
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                // Logging here would come straight back through the crash reporter.
            }
        }
    }

    /// <summary>The journal's lines, oldest first; none when there is no file.</summary>
    public static IReadOnlyList<string> ReadLines()
    {
        lock (Gate)
        {
            return File.Exists(FilePath) ? File.ReadAllLines(FilePath, Encoding.UTF8) : [];
        }
    }

    private static void KeepNewerHalf(string path)
    {
        var text = File.ReadAllText(path, Encoding.UTF8);
        var cut = text.IndexOf('\n', text.Length / 2);
        AtomicFile.WriteAllText(path, cut < 0 ? "" : text[(cut + 1)..]);
    }
}
