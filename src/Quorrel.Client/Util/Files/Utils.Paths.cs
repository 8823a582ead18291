/*
 * Joins paths and URLs by one rule and wraps basic file and folder operations, which let their
 * exceptions through.
 */
using Korvane.SDK.IO;

namespace KorvaneLib;

public static partial class Utils
{
    /// <summary>Joins the parts that are not empty. Separators at their starts are dropped, but for a rooted first part.</summary>
    public static string JoinPaths(char separator, params string[] parts)
    {
        var joined = string.Join(separator, parts.Select(part => part.TrimStart(separator)).Where(part => part.Length > 0));
        // Trimming took the root off the first part, so it is put back: "/data", "" and "/saves"
        // give "/data/saves".
        return parts is [var first, ..] && first.StartsWith(separator) ? separator + joined : joined;
    }

    public static string CombinePaths(params string[] parts) => JoinPaths('/', parts);

    public static string CombineURL(params string[] parts) => JoinPaths('/', parts);

    public static string ToUnixPath(string path) => PathHelpers.ToUnixPath(path);

    public static bool DirExists(string path) => Directory.Exists(path);

    public static bool FileExists(string path) => File.Exists(path);

    public static void DeleteFile(string path)
    {
        // File.Delete ignores a missing file but throws when its folder is missing; the check
        // covers both.
        if (File.Exists(path))
            File.Delete(path);
    }

    public static void CreateDir(string parent, string folder) => CreateDirs(CombinePaths(parent, folder));

    public static void CreateDirs(string path)
    {
        // An empty path would make CreateDirectory throw.
        if (path.Length > 0)
            Directory.CreateDirectory(path);
    }
}
