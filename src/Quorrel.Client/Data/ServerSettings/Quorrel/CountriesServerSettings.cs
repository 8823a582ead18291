/*
 * Exposes the served country codes through a static property. It returns the group's own array, so
 * a caller that edits an element changes the shared settings.
 */
namespace Quorrel.Domain.Settings;

/// <summary>The countries that a player may choose from.</summary>
[Name("countries")]
public sealed class CountriesServerSettings : SettingsGroup<CountriesServerSettings, CountriesServerSettingsChangedEvent>
{
    [HashableField("countryCodes")] private readonly string[] countryCodes = [];

    public static string[] CountryCodes => Instance.countryCodes;
}

public sealed class CountriesServerSettingsChangedEvent : BaseSettingsChangedEvent<CountriesServerSettings>;
