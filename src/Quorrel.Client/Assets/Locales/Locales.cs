using System.Globalization;

namespace Quorrel.Assets;

// TODO(assets): the localisation singleton. Until it exists the language is English and every text is its own key.
public sealed class Locales
{
    public static CultureInfo CI { get; } = CultureInfo.GetCultureInfo("en-US");

    public static string LocaleCode => "en";

    public static string LocaleCultureCode => "en_US";

    public static string Get(string key, params object?[] args) => key;

    public static string GetRaw(string key) => key;

    public static T GetCultureValue<T>(Dictionary<string, T> values, T fallback) => fallback;
}
