/*
 * Gathers the game-wide values of the packaged document: match limits, look and sound, feature
 * switches and session timing. ProjectSettingsDefinition finds the class through IProjectSettings,
 * registers it and hands it the part of the document stored under the group's name. The setters
 * are private, so other classes can only read the values. A value may come from the constructor or
 * initializer, from the document, or from the default declared in the attribute, and these can
 * differ for the same property.
 */
using Quorrel.Fx;

namespace Quorrel.Data;

[Name("Game")]
public sealed class BaseGameSettings
    : SettingsGroup<BaseGameSettings, BaseGameSettingsChangedEvent>, IProjectSettings, IConnectionProjectSettings
{
    /// <summary>These hold only without a packaged document: a document that lacks a key gives it its declared default.</summary>
    public BaseGameSettings()
    {
        // The declared default is 0, so a document without match_min_coins_game replaces this 5000
        // with 0.
        MinCoinsGame = 5000;
        // A document without is_horizontal turns this to true.
        IsHorizontal = false;
        // Both times fall to 0 when a document is loaded that omits their keys, so a document that
        // wants 600 and 30 has to state them.
        DefaultSessionInactivityTime = 600;
        DefaultServerReconnectTime = 30;
    }

    [HashableField("required_disk_space", 5)] public long RequiredDiskSpace { get; private set; }
    [HashableField("match_max_rounds", 0)] public int MaxRounds { get; private set; }
    [HashableField("match_max_points_rounds", 0)] public int MaxPointsRounds { get; private set; }
    [HashableField("match_min_coins_game", 0)] public int MinCoinsGame { get; private set; }
    [HashableField("popup_dim", 0.8f)] public float PopupsDimAmount { get; private set; }
    /// <summary>
    /// Attribute arguments must be constants, which a Color cannot be, so the default is written as
    /// text.
    /// </summary>
    [HashableField("letter_box_color", "#000000FF")] public Color LetterBoxColor { get; private set; }
    [HashableField("automove_duration", 1)] public float AutoMoveDuration { get; private set; }
    [HashableField("automove_func", Tweener.EasingFunction.Circ)] public Tweener.EasingFunction AutoMoveFunction { get; private set; }
    [HashableField("lobby_bg_path", "Common/Audio/background")] public string BackgroundMusicPath { get; private set; } = "";
    [HashableField("game_bg_path", "Common/Audio/background")] public string GameBackgroundMusicPath { get; private set; } = "";
    /// <summary>
    /// With no document both volumes are 0, as neither the constructor nor an initializer sets
    /// them; a document that omits them gives 0.3 and 0.5.
    /// </summary>
    [HashableField("vol_bg", 0.3f)] public float DefaultBackgroundVolume { get; private set; }
    [HashableField("vol_sfx", 0.5f)] public float DefaultSFXVolume { get; private set; }

    [HashableField("is_horizontal", true)] public bool IsHorizontal { get; private set; }
    [HashableField("feature_vessa_splash", false)] public bool ShowVessaSplashScreen { get; private set; }
    [HashableField("feature_double_or_nothing", false)] public bool GameFeaturesDoubleOrNothing { get; private set; }
    [HashableField("feature_missions", false)] public bool GameHasMissionSystem { get; private set; }
    [HashableField("feature_generic_currencies", false)] public bool GameHasGenericCurrencies { get; private set; }
    /// <summary>
    /// Needs an explicit false in the document to be off, unlike the feature switches around it
    /// that default to false.
    /// </summary>
    [HashableField("feature_lobby_chat", true)] public bool HasLobbyChat { get; private set; }
    [HashableField("feature_ads", false)] public bool ShowPubli { get; private set; }
    [HashableField("feature_custom_currencies", false)] public bool UseCustomCurrencies { get; private set; }
    [HashableField("use_custom_loading", false)] public bool UseCustomLoading { get; private set; }
    [HashableField("feature_auto_subscribe_gift_check", true)] public bool AutoSubscribeToGiftCheck { get; private set; }
    /// <summary>
    /// The key is spelled user_letter_box, and a document has to use that spelling to be heard.
    /// </summary>
    [HashableField("user_letter_box", true)] public bool UsesLetterBox { get; private set; }
    [HashableField("feature_custom_lobby_buttons", false)] public bool UseCustomLobbyButtons { get; private set; }
    [HashableField("use_versus_match_list", true)] public bool UseVersusMatchList { get; private set; }
    [HashableField("hack_aabb", false)] public bool UseHackyAABB { get; private set; }
    [HashableField("default_settings")] public string[] DefaultSettings { get; private set; } = [];

    [HashableField("country_end_point")] public string CountryEndPoint { get; private set; } = "";
    [HashableField("default_session_inactivity_time", 0)] public int DefaultSessionInactivityTime { get; private set; }
    [HashableField("default_server_reconnect_time", 0)] public int DefaultServerReconnectTime { get; private set; }
}

public sealed class BaseGameSettingsChangedEvent : BaseSettingsChangedEvent<BaseGameSettings>;
