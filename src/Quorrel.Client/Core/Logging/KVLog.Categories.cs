/*
 * Keeps the set of enabled category keys that decides whether information and warnings pass. Enum
 * values reach it as text keys from ToLogHash, which caches them, and a second table turns a key
 * back into the short name shown in a line. Changes to the set are announced through
 * GlobalEventManager.
 */
using System.Collections.Concurrent;

namespace Quorrel.Core;

public static partial class KVLog
{
    private static readonly HashSet<string> LogCategories = [];
    private static readonly ConcurrentDictionary<string, string> HashReadableName = [];

    public static IReadOnlySet<string> EnabledCategories => LogCategories;

    /// <summary>
    /// Relies on the order of ELogType: Error and Fatal pass whatever the key.
    /// </summary>
    public static bool CanLog(ELogType type, string? key) => type >= ELogType.Error || IsEnabled(key);

    /// <summary>
    /// The comparison is case-sensitive, so a text key must match the enabled one exactly.
    /// </summary>
    public static bool IsEnabled(string? key) => string.IsNullOrEmpty(key) || LogCategories.Contains(key);

    public static bool IsEnabled(LogCat category) => IsEnabled(ToLogHash(category));

    /// <summary>The key of a category value: its type's full name and its own, in lower case.</summary>
    public static string ToLogHash<TEnum>(TEnum value) where TEnum : struct, Enum =>
        EnumLut<TEnum>.Keys.GetOrAdd(value, static category => BuildLogHash(category));

    public static void InitCategories() => DisableAll();

    public static void DisableAll()
    {
        LogCategories.Clear();
        NotifyCategoriesChanged();
    }

    /// <summary>
    /// Notifies even when the key was already enabled. To add many keys with one event, pass false
    /// for all but the last.
    /// </summary>
    public static void EnableLogCat(string? key, bool notifyChanged = true)
    {
        if (string.IsNullOrEmpty(key))
        {
            return;
        }

        LogCategories.Add(key);
        if (notifyChanged)
        {
            NotifyCategoriesChanged();
        }
    }

    public static void SuppressLogCat(string? key, bool notifyChanged = true)
    {
        // Only a key that was really removed raises the event.
        if (key != null && LogCategories.Remove(key) && notifyChanged)
        {
            NotifyCategoriesChanged();
        }
    }

    internal static string BuildLogHash(Enum value)
    {
        // FullName joins nested types with '+'. Value Http of an enum Cat nested in N.Outer gives
        // "n.outer.cat.http", with "Http" as its readable name.
        var key = $"{value.GetType().FullName!.Replace('+', '.')}.{value}".ToLowerInvariant();
        HashReadableName[key] = value.ToString();
        return key;
    }

    /// <summary>
    /// A key that was not built from an enum value is shown as it stands.
    /// </summary>
    private static string? ReadableName(string? key) => key != null && HashReadableName.TryGetValue(key, out var name) ? name : key;

    private static void NotifyCategoriesChanged() => GlobalEventManager.TriggerEvent(new OnLogCategoriesChangeEvent());

    private static class EnumLut<TEnum> where TEnum : struct, Enum
    {
        /// <summary>
        /// A generic static, so each enum type has its own table and a cached lookup does not box
        /// the value.
        /// </summary>
        public static readonly ConcurrentDictionary<TEnum, string> Keys = [];
    }
}

public sealed class OnLogCategoriesChangeEvent : BaseEvent;
