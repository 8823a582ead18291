/*
 * Offers the player's language and texts as a service. The adapter holds no state and forwards to
 * the static Locales and LocaleCodes and to the game server settings, so each read gives what they
 * hold at that moment.
 */
using System.Globalization;

namespace Quorrel.Assets;

public interface ILocalizationService : IService
{
    /// <summary>As the device reports it, supported or not.</summary>
    string DeviceLocale { get; }

    /// <summary>Such as "es_ES".</summary>
    string Locale { get; }

    /// <summary>Such as "es".</summary>
    string LocaleCodee { get; }

    CultureInfo Culture { get; }

    IReadOnlyList<string> LocalesNotifications { get; }

    string GetLocalCodeFromLocale(string culture);

    string Get(string key, params object?[] args);
}

public sealed class LocalesAdapter : ILocalizationService
{
    public string DeviceLocale => Locales.DeviceLocale;

    public string Locale => Locales.LocaleCultureCode;

    public string LocaleCodee => Locales.LocaleCode;

    public CultureInfo Culture => Locales.CI;

    /// <summary>
    /// Taken from the server configuration, not from the list of the same name in LocaleCodes.
    /// </summary>
    public IReadOnlyList<string> LocalesNotifications => DefaultGameServerSettings.Configuration.Notifications.KnownLangs;

    public string GetLocalCodeFromLocale(string culture) => LocaleCodes.LocaleCode(culture);

    public string Get(string key, params object?[] args) => Locales.Get(key, args);
}
