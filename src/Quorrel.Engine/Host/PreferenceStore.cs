using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorrel.Engine;

/// <summary>Small values kept by key in one file. A value of another kind than asked for reads as the default.</summary>
public static class PreferenceStore
{
    private static readonly Dictionary<string, long> unwrittenNumbers = [];
    private static JsonObject? values;
    private static bool isDirty;

    public static string FilePath => Path.Combine(AppRuntime.DataFolder, "preferences.json");

    public static IEnumerable<string> Keys
    {
        get
        {
            WriteNumbers();
            return Values.Select(pair => pair.Key);
        }
    }

    private static JsonObject Values => values ??= Load();

    public static bool HasKey(string key) => unwrittenNumbers.ContainsKey(key) || Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static void SetString(string key, string value) => Set(key, value);

    /// <summary>
    /// Keeps a whole number as its text, as <see cref="SetString"/> would, but makes that text only when the key is next read or the
    /// store saved. A value that moves on every few seconds, as a session's expiry does, then costs nothing until it is needed.
    /// </summary>
    public static void SetNumberText(string key, long value) => unwrittenNumbers[key] = value;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void DeleteKey(string key)
    {
        unwrittenNumbers.Remove(key);
        isDirty |= Values.Remove(key);
    }

    public static void DeleteAll()
    {
        unwrittenNumbers.Clear();
        Values.Clear();
        isDirty = true;
    }

    /// <summary>A failed write is logged, and tried again by the next save.</summary>
    public static void Save()
    {
        WriteNumbers();
        if (!isDirty)
            return;
        try
        {
            AtomicFile.WriteAllText(FilePath, Values.ToJsonString());
            isDirty = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    private static void WriteNumbers()
    {
        foreach (var (key, number) in unwrittenNumbers)
        {
            Store(key, number.ToString(CultureInfo.InvariantCulture));
        }

        unwrittenNumbers.Clear();
    }

    private static void WriteNumber(string key)
    {
        if (unwrittenNumbers.Remove(key, out var number))
        {
            Store(key, number.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static T Get<T>(string key, T fallback)
    {
        WriteNumber(key);
        return Values[key] is JsonValue node && node.TryGetValue(out T? value) ? value : fallback;
    }

    private static void Set(string key, JsonNode? value)
    {
        unwrittenNumbers.Remove(key);
        Store(key, value);
    }

    private static void Store(string key, JsonNode? value)
    {
        isDirty |= !JsonNode.DeepEquals(Values[key], value);
        Values[key] = value;
    }

    private static JsonObject Load()
    {
        if (!File.Exists(FilePath))
            return [];
        try
        {
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return JsonNode.Parse(File.ReadAllText(FilePath), documentOptions: strict) as JsonObject ?? throw new JsonException();
        }
        catch (JsonException)
        {
            File.Move(FilePath, FilePath + ".damaged", overwrite: true);
            EngineLog.Warning("The preference file was damaged and has been set aside.");
            return [];
        }
    }
}
