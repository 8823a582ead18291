using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quorrel.Data;

/// <summary>
/// The one preference store. A secure value is enciphered and kept under the digest of its key; a persistent one lives in an
/// enciphered file of its own. Writes only ask for a save, which comes at the end of a travel, at pause and at quit.
/// </summary>
public static class Prefs
{
    internal const string VersionKey = "_internal.version_number";
    internal const long Version = 1;

    private static readonly string[] OBSOLETE_KEYS =
    [
        "KVKochava.registration_date", "KVKochava_sent_first_purchase", "KVKochava_sent_new_user",
        "KVKochava_sent_login_3d", "KVKochava_sent_login_7d",
    ];

    private static readonly KnownKeys knownKeys = new();
    private static readonly PersistentStorage persistentStorage = new();
    private static bool isSetUp;
    private static bool saveRequested;

    internal static string PassPhrase => ProjectSettings.GetInstance().prefsPassPhrase;

    /// <summary>Sets the store up now rather than at its first use.</summary>
    public static void Init()
    {
        if (isSetUp)
            return;

        // Set first: naming the persistent file reads a preference, the stored choice of back office.
        isSetUp = true;
        knownKeys.Load();
        UpgradeFormat();
        persistentStorage.Load();
    }

    public static bool HasKey(string key, bool secure = false, bool persistent = false)
    {
        Init();
        return persistent ? persistentStorage.Values.ContainsKey(key) : PreferenceStore.HasKey(StoredKey(key, secure));
    }

    public static void Set(string key, string? text, bool secure = false, bool save = true, bool persistent = false)
    {
        Init();
        key = StoredKey(key, secure && !persistent);
        if (persistent)
            persistentStorage.Values[key] = text ?? "";
        else
            PreferenceStore.SetString(key, secure ? Cipher.Encrypt(text, PassPhrase) : text ?? "");

        knownKeys.AddKey(key);
        saveRequested |= save;
        if (save && persistent)
            Save(force: true);
    }

    /// <summary>
    /// A plain whole number is kept as its text, as any other value, but the text is made only when it is read or saved: a value that
    /// moves on every few seconds while the game rests, as the session's expiry, then allocates nothing.
    /// </summary>
    public static void Set(string key, long value, bool secure = false, bool save = true, bool persistent = false)
    {
        if (secure || persistent)
        {
            Set(key, value.ToString(CultureInfo.InvariantCulture), secure, save, persistent);
            return;
        }

        Init();
        PreferenceStore.SetNumberText(key, value);
        knownKeys.AddKey(key);
        saveRequested |= save;
    }

    public static void Set<T>(string key, T value, bool secure = false, bool save = true, bool persistent = false)
    {
        var text = value is Hashtable table ? table.ToJSONString() : Convert.ToString(value, CultureInfo.InvariantCulture);
        Set(key, text, secure, save, persistent);
    }

    /// <summary>The default stands in for a value that is missing, cannot be deciphered or does not convert.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? Get<T>(string key, T? defaultValue = default, bool secure = false, bool persistent = false)
    {
        if (!HasKey(key, secure, persistent))
            return defaultValue;

        var text = persistent ? persistentStorage.Values.GetString(key) : PreferenceStore.GetString(StoredKey(key, secure));
        if (secure && !persistent && !Cipher.TryDecrypt(text, PassPhrase, out text))
            return defaultValue;

        try
        {
            if (typeof(T) == typeof(Hashtable))
                return text.FromJSONString() is T table ? table : defaultValue;

            return typeof(T).IsEnum ? (T)text.ToEnum(typeof(T)) : text.ConvertValue<T>();
        }
        catch (Exception error) when (error is ArgumentException || ValueConversion.IsFailure(error))
        {
            // The conversion's own message quotes the text, which may be a secret.
            EngineLog.Exception(secure ? new FormatException($"The preference '{key}' is not a {typeof(T).Name}.") : error);
            return defaultValue;
        }
    }

    public static void DeleteKey(string key, bool secure = false, bool save = true, bool persistent = false)
    {
        Init();
        key = StoredKey(key, secure && !persistent);
        if (persistent)
            persistentStorage.Values.Remove(key);
        else
            PreferenceStore.DeleteKey(key);

        knownKeys.DeleteKey(key);
        saveRequested |= save;
    }

    public static void DeleteAll(bool save = true)
    {
        Init();
        PreferenceStore.DeleteAll();
        persistentStorage.Values.Clear();
        knownKeys.DeleteAll();
        saveRequested |= save;
    }

    public static void ClearPersistentStorage()
    {
        Init();
        persistentStorage.Delete();
    }

    public static void RequestSave() => saveRequested = true;

    public static void Save(bool force = false)
    {
        Init();
        if (!force && !saveRequested)
            return;

        saveRequested = false;
        knownKeys.Save();
        PreferenceStore.Save();
        persistentStorage.Save();
    }

    private static string StoredKey(string key, bool secure) => secure ? CipherExt.GenerateMD5(key) : key;

    private static void UpgradeFormat()
    {
        var stored = Get(VersionKey, 0L, secure: true);
        if (stored == 0)
            Array.ForEach(OBSOLETE_KEYS, key => DeleteKey(key));
        if (stored != Version)
            Set(VersionKey, Version, secure: true);
    }
}
