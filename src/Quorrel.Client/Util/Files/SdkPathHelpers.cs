using Worker = Nimbrel.SDK.Core.IO.PathHelpers;

namespace Korvane.SDK.IO;

/// <summary>The path helpers under the name that the newer services use.</summary>
public static class PathHelpers
{
    public static string ToUnixPath(string path) => Worker.ToUnixPath(path);

    public static string ToSystemPath(string path) => Worker.ToSystemPath(path);
}
