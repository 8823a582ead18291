/*
 * Maps embedded resources by slash-separated path once, on first use; text and JSON reads both go
 * through Open, which throws for an unknown path.
 */
using System.Reflection;
using System.Text.Json;

namespace Quorrel.Backend.Storage;

/// <summary>The data files that sit beside the backend's code, by their path in the project: "Account/new-player.json".</summary>
public static class Catalogue
{
    private static readonly Assembly Assembly = typeof(Catalogue).Assembly;

    /// <summary>
    /// Backslashes become slashes in the keys only; the value keeps the exact name that the
    /// assembly needs.
    /// </summary>
    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, string> ResourceByPath =
        Assembly.GetManifestResourceNames().ToDictionary(name => name.Replace('\\', '/'));

    /// <summary>
    /// Migrations relies on this order: "001-" scripts run before "002-" in the same folder.
    /// </summary>
    public static IEnumerable<string> Files => ResourceByPath.Keys.Order(StringComparer.Ordinal);

    public static bool Contains(string path) => ResourceByPath.ContainsKey(path);

    public static Stream Open(string path) => ResourceByPath.TryGetValue(path, out var name)
        ? Assembly.GetManifestResourceStream(name)!
        : throw new FileNotFoundException($"The backend has no data file '{path}'.");

    public static string ReadText(string path)
    {
        using var reader = new StreamReader(Open(path));
        return reader.ReadToEnd();
    }

    public static T Read<T>(string path)
    {
        using var stream = Open(path);
        // A file holding just the JSON literal null ends here.
        return JsonSerializer.Deserialize<T>(stream, BackendJson.Options) ?? throw new JsonException($"'{path}' is empty.");
    }
}
