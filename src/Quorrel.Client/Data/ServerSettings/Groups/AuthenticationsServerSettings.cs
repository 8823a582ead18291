/*
 * Says whether signing in is enabled at all and which providers may be used. The group holds one
 * switch of its own and a record with a settings object for each provider, read through the static
 * Providers.
 */
namespace Quorrel.Data;

/// <summary>Which ways of signing in are offered.</summary>
[Name("authentications")]
public sealed class AuthenticationsServerSettings : SettingsGroup<AuthenticationsServerSettings, AuthenticationsSettingsChangedEvent>
{
    /// <summary>
    /// The value is wrapped in a HashableFieldBool, so the field itself is an object and callers
    /// get the plain bool through Enabled.
    /// </summary>
    [HashableField("enabled", false)] private readonly HashableFieldBool enabled = new();
    [HashableField("providers")] private readonly AuthenticationsProviders providers = new();

    public static AuthenticationsProviders Providers => Instance.providers;

    /// <summary>
    /// This is the group's own switch; it is not combined with those of the providers, so a caller
    /// interested in both must check both.
    /// </summary>
    public bool Enabled => enabled.Field;
}

public sealed class AuthenticationsSettingsChangedEvent : BaseSettingsChangedEvent<AuthenticationsServerSettings>;

public sealed class AuthenticationsProviders : Hashable
{
    [HashableField("guest")] public AuthenticationsProviderSettings Guest { get; private set; } = new();
    [HashableField("facebook")] public AuthenticationsProviderSettings Facebook { get; private set; } = new();
    [HashableField("apple")] public AuthenticationsProviderSettings Apple { get; private set; } = new();
    [HashableField("google_play")] public AuthenticationsProviderSettings GooglePlay { get; private set; } = new();
    [HashableField("huawei")] public AuthenticationsProviderSettings Huawei { get; private set; } = new();
    [HashableField("twitter")] public AuthenticationsProviderSettings Twitter { get; private set; } = new();
}

public sealed class AuthenticationsProviderSettings : Hashable
{
    /// <summary>
    /// Off by default, so a provider has to be enabled explicitly.
    /// </summary>
    [HashableField("enabled", false)] private readonly HashableFieldBool enabled = new();

    public bool Enabled => enabled.Field;
}
