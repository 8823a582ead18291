using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorrel.Assets;

public delegate void OnLocalesUpdatedDelegate(string localeCode);

/// <summary>The player's language and its texts. Keys ignore case, and a missing key shows as itself.</summary>
public sealed partial class Locales : SingletonDefault<Locales>
{
    private static readonly char[] TRIM_CHARS = [' ', '\r'];
    private static Dictionary<string, string> localizations = [];

    /// <summary>Raised when newer texts have arrived, but not by the first load.</summary>
    public static event OnLocalesUpdatedDelegate? OnLocalesUpdated;

    /// <summary>Raised by every read of the packaged tables, the first load included.</summary>
    internal static event Action? TablesRead;

    /// <summary>Whether the tables have been read: before that every key would show as itself.</summary>
    public static bool HasTexts { get; private set; }

    public static string Get(string key, params object?[] args)
    {
        if (TryGet(key, out var text, args))
            return text;
        ReportMissing(key);
        return GetDefault(key, key);
    }

    /// <summary>
    /// The text of a count: the form that the language gives this count, where its tables hold one as "{key}.{form}" (Arabic's dual
    /// for two, its few and its many, Polish's few and many), else the key's own text. A form may leave the count out where its word
    /// already says the number, as Arabic's dual does.
    /// </summary>
    public static string GetCounted(string key, long count, params object?[] args) =>
        Quorrel.Util.TimeUtils.CountForm(count) is { } form && TryGet($"{key}.{form}", out var text, args) ? text : Get(key, args);

    [return: NotNullIfNotNull(nameof(fallback))]
    public static string? GetDefault(string key, string? fallback, params object?[] args)
    {
        if (TryGet(key, out var text, args))
            return text;
        KVLog.L(LogCat.Locales, "Key not found: {0}", Normalise(key));
        return fallback;
    }

    /// <summary>The stored text with its placeholders.</summary>
    public static string GetRaw(string key)
    {
        if (TryFind(key, out var text))
            return text;
        ReportMissing(key);
        KVLog.W(LogCat.Locales, "Key not found: {0}", Normalise(key));
        return Normalise(key);
    }

    public static bool TryGet(string key, out string text, params object?[] args)
    {
        var found = TryFind(key, out var stored);
        text = found ? Format(stored!, args) : "";
        return found;
    }

    public static bool TryGetStatic(string key, [NotNullWhen(true)] out string? text, params object?[] args) =>
        (text = TryGet(key, out var found, args) ? found : null) is not null;

    public static bool HasKey(string key) => TryFind(key, out _);

    /// <summary>The texts whose keys, in lower case, match.</summary>
    public static List<string> GetMatching(Regex keys) => [.. localizations.Where(entry => keys.IsMatch(entry.Key)).Select(entry => entry.Value)];

    public static string LocalizedGameNameKey(int gameId) => Get(FormattableString.Invariant($"Locales.Games.{gameId}"));

    public static string LocalizedGameString(string gameName, string entry) => Get($"Locales.Games.{gameName}.{entry}");

    public static string LocalizedGameName(string gameName) => LocalizedGameString(gameName, "Name");

    public static string LocalizedGameName(int gameId) => LocalizedGameName(LocalizedGameNameKey(gameId));

    private static string Normalise(string key) => key.Trim(TRIM_CHARS).ToLowerInvariant();

    /// <summary>
    /// Looks a key up as <see cref="Normalise"/> writes it, without making that string: a label that asks for its text every second
    /// then gives the collector nothing.
    /// </summary>
    private static bool TryFind(string key, [MaybeNullWhen(false)] out string text)
    {
        var trimmed = key.AsSpan().Trim(TRIM_CHARS);
        if (trimmed.Length > LongestKeyOnStack || !localizations.TryGetAlternateLookup<ReadOnlySpan<char>>(out var byCharacters))
            return localizations.TryGetValue(Normalise(key), out text);
        Span<char> lower = stackalloc char[trimmed.Length];
        trimmed.ToLowerInvariant(lower);
        return byCharacters.TryGetValue(lower, out text);
    }

    private const int LongestKeyOnStack = 256;

    private static string Format(string text, object?[]? args)
    {
        try
        {
            return args is { Length: > 0 } ? string.Format(CultureInfo.InvariantCulture, text, WithLanguageDigits(args)) : text;
        }
        catch (FormatException)
        {
            return text;
        }
    }

    // A count put into a text is written in the language's own digits, as its amounts are; its grouping is left to the caller,
    // which knows whether the figure is an amount or a code to be read out.
    private static object?[] WithLanguageDigits(object?[] args)
    {
        if (!LocalesExtensions.UsesNativeDigits)
            return args;
        var shown = (object?[])args.Clone();
        for (var i = 0; i < shown.Length; i++)
        {
            if (shown[i] is byte or sbyte or short or ushort or int or uint or long or ulong)
                shown[i] = LocalesExtensions.Digits(Convert.ToString(shown[i], CultureInfo.InvariantCulture)!);
        }

        return shown;
    }

    // Before the tables are loaded every key is missing, which says nothing about the content.
    private static void ReportMissing(string key)
    {
        if (localizations.Count > 0)
            MissingContent.Report(ContentKind.TextKey, key);
    }
}
