/*
 * Holds the feature switches, lobby rules and product ids that DefaultGameServerSettings exposes
 * as Options. Each value is bound to its document key by HashableField, with the default as the
 * second argument. Related values sit in nested records: one for nickname changes and one for the
 * lobby's button rows. The only derived value is the product filter, which is built from its text
 * when it is first needed.
 */
using System.Text.RegularExpressions;

namespace Quorrel.Data.Options;

/// <summary>The switches and lobby rules of the "game" group.</summary>
public sealed class GameOptions : Hashable
{
    /// <summary>
    /// The pattern as text. InitialSkuRegex compiles it at its first read and then returns the same
    /// Regex for the life of this object, so the text must be loaded before that read. While the
    /// text is empty it returns null and tries again at the next read. A malformed pattern throws
    /// at that read, not while the settings load.
    /// </summary>
    [HashableField("initial_sku_regex", "")] private readonly string initialSkuRegex = "";

    [HashableField("fb_connect_reward", 900)] public int FbConnectReward { get; private set; }
    [HashableField("create_game_items_prefer_credits", false)] public bool CreateGameItemsPreferCredits { get; private set; }
    /// <summary>
    /// Zero by default, which as a minimum excludes no bet of zero or more.
    /// </summary>
    [HashableField("rounds_game_minimum_bet", 0)] public long RoundsGameMinimumBet { get; private set; }
    [HashableField("change_nick")] public ChangeNickOptions ChangeNick { get; private set; } = new();
    [HashableField("enable_lag_disconnect", true)] public bool EnableLagDisconnect { get; private set; }
    [HashableField("lobby_buttons")] public LobbyButtonsOptions LobbyButtons { get; private set; } = new();
    [HashableField("show_special_offer_sticker", false)] public bool ShowSpecialOfferSticker { get; private set; }
    /// <summary>
    /// A float with a default of zero, so a reader must treat zero as a possible interval.
    /// </summary>
    [HashableField("minilobby_refresh_time", 0)] public float MinilobbyRefreshTime { get; private set; }
    /// <summary>
    /// The id has its own default and is independent of the switch above, so an id can be present
    /// while the sticker is off.
    /// </summary>
    [HashableField("special_offer_pack_id", "PACK-ITEMPACK-GENERIC-LABEL")] public string SpecialOfferPackId { get; private set; } = "";
    [HashableField("show_popup_no_ads", true)] public bool ShowPopupNoAds { get; private set; }
    [HashableField("popup_no_ads_pack_id", "PACK-ITEMPACK-GENERIC-SP1")] public string PopupNoAdsPackId { get; private set; } = "";
    [HashableField("show_piggy_button", false)] public bool ShowPiggyButton { get; private set; }
    [HashableField("increase_bet_button_enabled", false)] public bool IncreaseBetButtonEnabled { get; private set; }
    [HashableField("minislots_native", false)] public bool MinislotsNative { get; private set; }
    [HashableField("enable_promotional_code", false)] public bool EnablePromotionalCode { get; private set; }
    /// <summary>
    /// On by default, in contrast to the piggy, share and promotional code switches; the defaults
    /// are mixed, so check each one before relying on an absent key.
    /// </summary>
    [HashableField("show_lobby_minigame", true)] public bool ShowLobbyMinigame { get; private set; }
    [HashableField("show_welcome_popup", true)] public bool ShowWelcomePopup { get; private set; }
    [HashableField("rookie_hide_buttons", false)] public bool RookieHideButtons { get; private set; }
    [HashableField("rookie_show_waiting", true)] public bool RookieShowWaiting { get; private set; }
    [HashableField("features_no_personalization_mode", false)] public bool FeaturesNoPersonalizationMode { get; private set; }
    [HashableField("share_button_enabled", false)] public bool ShareButtonEnabled { get; private set; }
    [HashableField("has_init_config", true)] public bool HasInitConfig { get; private set; }
    [HashableField("use_lobby_payments", true)] public bool UseLobbyPayments { get; private set; }
    [HashableField("enable_predictive_segments", true)] public bool EnablePredictiveSegments { get; private set; }

    /// <summary>Which products the platform store registers at its start, besides the first.</summary>
    public Regex? InitialSkuRegex => field ??= initialSkuRegex.Length > 0 ? new Regex(initialSkuRegex) : null;
}

public sealed class ChangeNickOptions : Hashable
{
    /// <summary>
    /// Two separate switches, both off by default; neither is derived from the other here.
    /// </summary>
    [HashableField("change_nick_for_all", false)] public bool ChangeNickForAll { get; private set; }
    [HashableField("change_nick_is_active", false)] public bool ChangeNickIsActive { get; private set; }
}

/// <summary>The rows of lobby buttons, for new players and for the others.</summary>
public sealed class LobbyButtonsOptions : Hashable
{
    /// <summary>
    /// The two lists are independent, and an empty one is not replaced by the other in this class.
    /// </summary>
    [HashableField("newbie")] public LobbyButtonsOptionsElement[] Newbie { get; private set; } = [];
    [HashableField("normal")] public LobbyButtonsOptionsElement[] Normal { get; private set; } = [];
}

public sealed class LobbyButtonsOptionsElement : Hashable
{
    /// <summary>
    /// One element is one row; the order of the array is the order received.
    /// </summary>
    [HashableField("buttons")] public string[] Buttons { get; private set; } = [];
}
