using System.Collections;

namespace Quorrel.Data;

/// <summary>Every key that <see cref="Prefs"/> has written, as stored. The list is kept in the store itself.</summary>
internal sealed class KnownKeys
{
    private const string ListKey = "_internal.known_keys";

    private readonly HashSet<string> keys = [];

    public void AddKey(string key) => keys.Add(key);

    public void DeleteKey(string key) => keys.Remove(key);

    public void DeleteAll() => keys.Clear();

    public void Load()
    {
        var json = PreferenceStore.GetString(ListKey, "[]");
        if (json.ArrayFromJSONString() is not { } stored)
        {
            EngineLog.Error("[Core] Error parsing the known keys list");
            return;
        }

        foreach (var element in stored)
        {
            if (element is string { Length: > 0 } key)
                keys.Add(key);
            else
                EngineLog.Error($"[Core] Known key '{element}' is not a string");
        }
    }

    public void Save() => PreferenceStore.SetString(ListKey, new ArrayList(keys.ToArray()).ToJSONString());
}
