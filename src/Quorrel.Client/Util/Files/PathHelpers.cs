/*
 * Swaps separators as plain text; where the system's separators are both '/', backslashes stay.
 */
namespace Nimbrel.SDK.Core.IO;

public static class PathHelpers
{
    public static string ToUnixPath(string path) =>
        path.Replace(Path.DirectorySeparatorChar, '/').Replace(Path.AltDirectorySeparatorChar, '/');

    public static string ToSystemPath(string path) => path.Replace('/', Path.DirectorySeparatorChar);
}
