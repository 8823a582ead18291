/*
 * Gathers the service addresses and the settings of notifications, reporting, chat, ads and
 * Facebook into one record, which DefaultGameServerSettings exposes as Configuration. The values
 * are bound to document keys through HashableField, and each service with several settings has its
 * own nested Hashable. Most of this is plain data; the exception is NotificationsConfiguration,
 * which completes its language list after it has been read. Addresses default to an empty string,
 * apart from the item store's, so a reader has to allow for an address that was not configured.
 */
using System.Collections;

namespace Quorrel.Data;

/// <summary>
/// The default used by AutoLoginConfig is FacebookOnly, not the first member, so an unset enum
/// value of zero would mean All instead.
/// </summary>
public enum AutoLoginConfiguration
{
    All,
    FacebookOnly,
    FacebookOrGuest,
}

/// <summary>The addresses and service settings of the "game" group.</summary>
public sealed class GameConfiguration : Hashable
{
    /// <summary>
    /// Kept as a raw table, so its keys are not fixed by this class and its values need checking or
    /// casting when read.
    /// </summary>
    [HashableField("hostroutes")] public Hashtable HostRoutes { get; private set; } = [];
    [HashableField("static_content_server_url", "")] public string StaticContentServerUrl { get; private set; } = "";
    [HashableField("static_content_addressables_url", "")] public string StaticContentAddressablesUrl { get; private set; } = "";
    [HashableField("avatar_api_url", "")] public string AvatarApiUrl { get; private set; } = "";
    [HashableField("zendesk_url", "")] public string ZendeskUrl { get; private set; } = "";
    [HashableField("microservices_url", "")] public string MicroServicesUrl { get; private set; } = "";
    [HashableField("store_currency_pack_images_url", "")] public string StoreCurrencyPackImagesUrl { get; private set; } = "";
    [HashableField("notifications")] public NotificationsConfiguration Notifications { get; private set; } = new();
    [HashableField("reporter")] public ReporterConfiguration Reporter { get; private set; } = new();
    [HashableField("chat")] public ChatConfiguration Chat { get; private set; } = new();
    [HashableField("vessa_ads")] public VessaAdsConfiguration VessaAds { get; private set; } = new();
    [HashableField("facebook")] public FacebookConfiguration Facebook { get; private set; } = new();
    /// <summary>
    /// An integer with a default of 15, unlike the URL settings around it, which default to text.
    /// </summary>
    [HashableField("store_max_init_time", 15)] public int StoreMaxInitTime { get; private set; }
    [HashableField("load_initial_bundle_in_entry", false)] public bool LoadInitialBundleInEntry { get; private set; }
    [HashableField("smartfox_bluebox_enabled", true)] public bool SmartfoxBlueBoxEnabled { get; private set; }
    [HashableField("microservices_temporal_pets_url", "")] public string MicroServicesTemporalPetsUrl { get; private set; } = "";
    /// <summary>
    /// Off by default, so filling in the temporal pets URL does not by itself set this switch.
    /// </summary>
    [HashableField("use_temporal_microservices_pets_url", false)] public bool UseTemporalMicroServicesPetsUrl { get; private set; }
    /// <summary>
    /// The attribute's default is a page constant of the client, while the initializer is an empty
    /// string.
    /// </summary>
    [HashableField("item_store_server_url", WebRoutes.ItemShop.Page)] public string ItemStoreServerUrl { get; private set; } = "";

    [HashableField("auto_login_config", AutoLoginConfiguration.FacebookOnly)]
    public AutoLoginConfiguration AutoLoginConfig { get; private set; }
}

public sealed class NotificationsConfiguration : Hashable
{
    [HashableField("always_enabled", true)] public bool AlwaysEnabled { get; private set; }
    [HashableField("in_app_enabled", true)] public bool InAppEnabled { get; private set; }

    /// <summary>The languages that have push-notification topics.</summary>
    [HashableField("known_langs")] public string[] KnownLangs { get; private set; } = [];

    /// <summary>
    /// Lets the base class read the fields and then makes sure that the language list has a
    /// fallback, whether the key was absent or held an empty list.
    /// </summary>
    public override void FromHash(Hashtable? tree, bool dataOnly = false)
    {
        // Has to come first: it fills KnownLangs, and the check below would otherwise judge the
        // old value.
        base.FromHash(tree, dataOnly);
        // A list with even one language is kept as it is and not merged with the built-in one. The
        // spread builds a new array, so the built-in collection is not shared.
        if (KnownLangs.Length == 0)
            KnownLangs = [.. Assets.LocaleCodes.LocalesNotifications];
    }
}

public sealed class ReporterConfiguration : Hashable
{
    [HashableField("enabled", false)] public bool Enabled { get; private set; }
    [HashableField("log_lines", -1)] public int LogLines { get; private set; }
}

public sealed class VessaAdsConfiguration : Hashable
{
    [HashableField("init", false)] public bool Init { get; private set; }
    [HashableField("game_id")] public string GameId { get; private set; } = "";
    /// <summary>
    /// On by default, so live ads need an explicit false from the server.
    /// </summary>
    [HashableField("test_mode", true)] public bool TestMode { get; private set; }
}

public sealed class FacebookConfiguration : Hashable
{
    [HashableField("permissions")] public PermissionSets Permissions { get; private set; } = new();

    /// <summary>
    /// Reading and publishing are separate records, so each has its own scope and can be switched
    /// off alone.
    /// </summary>
    public sealed class PermissionSets : Hashable
    {
        [HashableField("read")] public Permission Read { get; private set; } = new();
        [HashableField("publish")] public Permission Publish { get; private set; } = new();
    }

    public sealed class Permission : Hashable
    {
        [HashableField("scope")] public string Scope { get; private set; } = "";
        [HashableField("enabled", true)] public bool Enabled { get; private set; }
    }
}
