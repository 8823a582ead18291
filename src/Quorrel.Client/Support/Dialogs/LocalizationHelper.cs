using Quorrel.Assets;

namespace Quorrel.Support;

// TODO(support): fall back on the built-in texts when the locale tables lack the key.
public static class LocalizationHelper
{
    public static string GetLocale(string key, params object?[] args) => Locales.Get(key, args);
}
