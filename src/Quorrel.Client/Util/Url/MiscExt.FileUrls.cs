namespace KorvaneLib.Extensions;

public static partial class MiscExt
{
    private const string FileScheme = "file://";

    /// <summary>A file URL, or a path inside the data folder or among the files that ship with the game.</summary>
    public static bool IsFileURL(this string text) =>
        text.ContainsIgnoreCase(FileScheme) || text.StartsWith(AppRuntime.DataFolder, StringComparison.Ordinal) || IsPackagedPath(text);

    public static string ToFileURL(this string path) =>
        IsPackagedPath(path) || path.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase) ? path : FileScheme + path;

    private static bool IsPackagedPath(string path) => path.StartsWith(AppContext.BaseDirectory, StringComparison.Ordinal);
}
