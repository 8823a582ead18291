/*
 * Defines the main "game" settings group and gives the rest of the client static access to it. The
 * document's values land in the private fields marked with HashableField, and the static
 * properties read them from Instance on each access, so callers need no reference to the group.
 * Two plain instance properties are reached through Instance instead. A few members work on the
 * loaded values: they choose a pot picture for a bet and find a price rule by name.
 */
using Quorrel.Data.Options;

namespace Quorrel.Data;

/// <summary>The base of a game's main server group.</summary>
[Name("game")]
public abstract class GameServerSettings<TSettings, TSettingsEvent> : SettingsGroup<TSettings, TSettingsEvent>
    where TSettings : GameServerSettings<TSettings, TSettingsEvent>
    where TSettingsEvent : SettingsChangedEvent, new();

public sealed class DefaultGameServerSettings : GameServerSettings<DefaultGameServerSettings, DefaultGameServerSettingsChangedEvent>
{
    /// <summary>
    /// Used when the server sends no segments. GetBetSprite takes the last threshold that the bet
    /// reaches and adds 2 to its index: a bet of 12,999 reaches none, so -1 + 2 gives pot 1; 13,000
    /// gives 0 + 2 = 2; 150,000 gives 3 + 2 = 5. The thresholds must rise, because the search runs
    /// from the end and stops at the first match.
    /// </summary>
    private static readonly int[] DefaultBetSpriteSegments = [13_000, 30_000, 80_000, 150_000];

    [HashableField("configuration")] private readonly GameConfiguration configuration = new();
    [HashableField("options")] private readonly GameOptions options = new();
    /// <summary>
    /// Unlike the other records this one may be null, so readers have to check before looking up a
    /// name.
    /// </summary>
    [HashableField("sources")] private readonly StringStringDictionary? sources = null;
    [HashableField("addressables")] private readonly AddressableRemoteSettings addressables = new();
    [HashableField("store_hourly_bonus")] private readonly GameStoreHourlyBonus storeHourlyBonus = new();
    [HashableField("minigame_request_info")] private readonly MinigameRequestInfo minigameRequestInfo = new();
    [HashableField("delete_currency")] private readonly DeleteCurrencyHash[] deleteCurrency = [];
    [HashableField("theme")] private readonly ThemeOptions theme = new();
    [HashableField("cache_version", 0)] private readonly int cacheVersion = 0;
    [HashableField("new_ranking_active", false)] private readonly bool newRankingActive = false;
    [HashableField("cache_campaing_webview", 0)] private readonly int cacheCampaingWebView = 0;
    [HashableField("review_version", -1)] private readonly int reviewVersion = -1;
    /// <summary>
    /// The default stands both in the attribute and in the initializer; change the two together,
    /// here and in the neighbouring fields.
    /// </summary>
    [HashableField("minimum_bet_amount_matchlisting", 10_000)] private readonly long minimumBetAmountMatchListing = 10_000;
    [HashableField("reconnect_after_pause_ms", 60_000)] private readonly int reconnectAfterPauseMs = 60_000;
    [HashableField("avatar_sprites_for_npc")] private readonly string[] avatarSpritesForNPC = [];
    /// <summary>
    /// Left empty by default on purpose of the lookup: BetSpriteSegments tests for at least one
    /// element and otherwise returns the built-in thresholds.
    /// </summary>
    [HashableField("bet_sprite_segments")] private readonly int[] betSpriteSegments = [];

    public static GameConfiguration Configuration => Instance.configuration;

    public static GameOptions Options => Instance.options;

    public static StringStringDictionary? Sources => Instance.sources;

    public static AddressableRemoteSettings Addressables => Instance.addressables;

    public static GameStoreHourlyBonus StoreHourlyBonus => Instance.storeHourlyBonus;

    public static MinigameRequestInfo MinigameRequestInfo => Instance.minigameRequestInfo;

    public static DeleteCurrencyHash[] DeleteCurrency => Instance.deleteCurrency;

    public static ThemeOptions Theme => Instance.theme;

    public static int CacheVersion => Instance.cacheVersion;

    public static bool NewRankingActive => Instance.newRankingActive;

    public static int CacheCampaingWebView => Instance.cacheCampaingWebView;

    public static int ReviewVersion => Instance.reviewVersion;

    public static long MinimumBetAmountMatchListing => Instance.minimumBetAmountMatchListing;

    public static int ReconnectAfterPauseMs => Instance.reconnectAfterPauseMs;

    public static string[] AvatarSpritesForNPC => Instance.avatarSpritesForNPC;

    /// <summary>The rising bets from which the match listing shows the next bigger pot.</summary>
    public static int[] BetSpriteSegments => Instance.betSpriteSegments is [_, ..] segments ? segments : DefaultBetSpriteSegments;

    [HashableField("lobby_tutorial_max_step", 3)] public int LobbyTutorialMaxStep { get; private set; }
    /// <summary>
    /// In milliseconds, like ReconnectAfterPauseMs; the defaults are 20 and 60 seconds.
    /// </summary>
    [HashableField("disconnect_on_pause_ms", 20_000)] public int DisconnectOnPauseMs { get; private set; }

    /// <summary>Which pot, from 1 up, the match listing shows for a bet.</summary>
    public static int GetBetSprite(long bet) => Array.FindLastIndex(BetSpriteSegments, threshold => bet >= threshold) + 2;

    /// <summary>
    /// The name must match exactly, including case. If two rules share a name the first one in the
    /// array wins, and an unknown name gives null.
    /// </summary>
    public static DeleteCurrencyHash? GetDeleteCurrencyByName(string name) => Array.Find(DeleteCurrency, rule => rule.RuleName == name);
}

public sealed class DefaultGameServerSettingsChangedEvent : BaseSettingsChangedEvent<DefaultGameServerSettings>;
