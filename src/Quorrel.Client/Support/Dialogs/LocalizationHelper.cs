using Quorrel.Assets;

namespace Quorrel.Support;

/// <summary>Texts from the text tables or, before they have arrived, from a few built-in ones.</summary>
public static class LocalizationHelper
{
    private static readonly Dictionary<string, Dictionary<string, string>> locales = FallbackTexts.Build();

    public static string LocaleCode => Locales.LocaleCode;

    /// <returns>The key itself when neither the tables nor the built-in texts have it.</returns>
    public static string GetLocale(string key, params object?[] args)
    {
        if (Locales.TryGetStatic(key, out var text, args))
        {
            return text;
        }

        if (!locales.TryGetValue(key.ToLowerInvariant(), out var entry))
        {
            return key;
        }

        return entry.TryGetValue(LocaleCode, out var found) || entry.TryGetValue("en", out found) ? found.Fmt(args) : key;
    }
}
