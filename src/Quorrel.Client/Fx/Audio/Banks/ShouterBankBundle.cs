/*
 * Keeps a bank's clip table and flags as JSON text for storage and as dictionaries for use.
 * DeserializeBank fills the dictionaries from the text, and SerializeBank writes them back. The
 * bank built on this object sets itself as Owner, and is told through Unregister when the object
 * is destroyed.
 */
using System.Collections;
using Quorrel.Assets;

namespace Quorrel.Fx;

/// <summary>The stored form of a bank: a table from keys to clip names, in a template beside the clips themselves.</summary>
public abstract class ShouterBankBundle : SceneBehaviour
{
    internal string shouterBankJson = "";
    internal string flagsJson = "";

    public BundleDescriptor? Bundle { get; set; }

    public IShouterBankFromBundle? Owner { get; set; }

    /// <summary>For each key, the names of its clips separated by ";".</summary>
    public Dictionary<string, string> ShouterBank { get; } = [];

    public Dictionary<string, bool> Flags { get; } = [];

    /// <summary>
    /// Lists keys whether or not the table has an entry for them; GetBank gives an empty array for
    /// those without.
    /// </summary>
    public string[] GetKeys() =>
    [
        .. ShouterKey.AllOf<CommonShouterKeys>(),
        .. ShouterKey.AllOf<CommonSFXKeys>(),
        .. ShouterKey.AllOf<ProgressSFXKeys>(),
        .. GetBankKeys().Select(key => key.ToLowerInvariant()),
    ];

    /// <summary>
    /// "a;b;" gives two names, as empty parts are dropped.
    /// </summary>
    public string[] GetBank(string key) => ShouterBank.GetValueOrDefault(key, "").Split(';', StringSplitOptions.RemoveEmptyEntries);

    public void Unregister() => Owner?.OnBundleDestroyed();

    public void DeserializeBank()
    {
        Fill(ShouterBank, shouterBankJson, value => value as string ?? "");
        Fill(Flags, flagsJson, IsTrue);
    }

    public void SerializeBank()
    {
        shouterBankJson = new Hashtable(ShouterBank).ToJSONString();
        flagsJson = new Hashtable(Flags).ToJSONString();
    }

    protected abstract string[] GetBankKeys();

    protected override void WhenDestroyed() => Unregister();

    /// <summary>
    /// Text counts only if it spells true, in any case, so "1" is false while the number 1 as a
    /// double is true.
    /// </summary>
    private static bool IsTrue(object? value) =>
        value is string text ? bool.TryParse(text, out var flag) && flag : value is true or (double and not 0d);

    private static void Fill<TValue>(Dictionary<string, TValue> map, string json, Func<object?, TValue> convert)
    {
        // Cleared first, so that a second read does not mix with old entries; text that yields
        // null leaves the map empty.
        map.Clear();
        foreach (DictionaryEntry member in JSONExtensions.FromJSONString(json) ?? [])
            map[(string)member.Key] = convert(member.Value);
    }
}
