using System.Collections;

namespace Quorrel.Data;

/// <summary>The persistent preferences: one enciphered JSON file for each back office.</summary>
internal sealed class PersistentStorage
{
    private string path = "";

    public Hashtable Values { get; private set; } = [];

    /// <summary>A file that is missing, damaged or of another version is replaced by an empty one.</summary>
    public void Load()
    {
        var folder = Path.Combine(AppRuntime.DataFolder, ".korvane", ProjectSettings.GetGameName());
        Utils.CreateDirs(folder);
        path = Path.Combine(folder, $".prefs_{ProjectSettings.GetBackofficeEnvironmentLabel()}");

        if (Cipher.TryDecrypt(Utils.ReadTextFromFile(path), Prefs.PassPhrase, out var json)
            && json.FromJSONString() is { } stored
            && stored.GetLong(Prefs.VersionKey) == Prefs.Version)
            Values = stored;
        else
            Save();
    }

    public void Save()
    {
        Values[Prefs.VersionKey] = Prefs.Version;
        Utils.WriteToFile(path, Cipher.Encrypt(Values.ToJSONString(), Prefs.PassPhrase));
    }

    public void Delete()
    {
        Values.Clear();
        Utils.DeleteFile(path);
    }
}
