using System.Diagnostics.CodeAnalysis;

namespace Quorrel.Data;

/// <summary><see cref="Prefs"/> as a service.</summary>
public interface IPrefsService : IService
{
    bool HasKey(string key, bool secure = false, bool persistent = false);

    void Set(string key, string? text, bool secure = false, bool save = true, bool persistent = false);

    void Set<T>(string key, T value, bool secure = false, bool save = true, bool persistent = false);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    T? Get<T>(string key, T? defaultValue = default, bool secure = false, bool persistent = false);

    void DeleteAll(bool save = true);
}

public sealed class PrefsServiceAdapter : IPrefsService
{
    public bool HasKey(string key, bool secure, bool persistent) => Prefs.HasKey(key, secure, persistent);

    public void Set(string key, string? text, bool secure, bool save, bool persistent) => Prefs.Set(key, text, secure, save, persistent);

    public void Set<T>(string key, T value, bool secure, bool save, bool persistent) => Prefs.Set(key, value, secure, save, persistent);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T? Get<T>(string key, T? defaultValue, bool secure, bool persistent) => Prefs.Get(key, defaultValue, secure, persistent);

    public void DeleteAll(bool save) => Prefs.DeleteAll(save);
}
