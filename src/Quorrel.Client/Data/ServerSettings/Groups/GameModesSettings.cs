/*
 * Lists the game modes on offer and the default mode of each locale. The group only stores the two
 * arrays and exposes them statically; choosing a mode for a player is left to the caller, helped
 * by CheckTestAN.
 */
namespace Quorrel.Data;

[Name("game_modes")]
public sealed class GameModesSettings : SettingsGroup<GameModesSettings, GameModesSettingsChangedEvent>
{
    [HashableField("default_mode")] private readonly DefaultGameModeHash[] defaultMode = [];
    [HashableField("available_modes")] private readonly GameModeHash[] availableModes = [];

    public static DefaultGameModeHash[] DefaultMode => Instance.defaultMode;

    public static GameModeHash[] AvailableModes => Instance.availableModes;
}

public sealed class GameModesSettingsChangedEvent : BaseSettingsChangedEvent<GameModesSettings>;

/// <summary>The default mode of a locale, perhaps only for one bucket of an A/B test.</summary>
public sealed class DefaultGameModeHash : Hashable
{
    [HashableField("locale")] public string Locale { get; private set; } = "";
    /// <summary>
    /// The default -1 marks an entry without a mode id.
    /// </summary>
    [HashableField("game_mode_id", -1)] public int GameModeId { get; private set; }
    /// <summary>
    /// The number of buckets in the test. With 4, CheckTestAN accepts accounts 1, 5 and 9, since (5
    /// - 1) % 4 is 0, and rejects 2. With 1 it accepts every account. Zero and the default -1 mean
    /// no test; they are ruled out first, which also avoids a division by zero.
    /// </summary>
    [HashableField("test_an", -1)] public int TestAN { get; private set; }

    /// <summary>Whether the entry is part of a test and the account falls in its first bucket.</summary>
    public bool CheckTestAN(long accountId) => TestAN >= 1 && (accountId - 1) % TestAN == 0;
}

public sealed class GameModeHash : Hashable
{
    [HashableField("id", -1)] public int Id { get; private set; }
    [HashableField("name")] public string GameModeName { get; private set; } = "";
    /// <summary>
    /// On by default, so a listed mode has to be switched off explicitly.
    /// </summary>
    [HashableField("enabled", true)] public bool Enabled { get; private set; }
    [HashableField("locales")] public string[] Locales { get; private set; } = [];
    [HashableField("game_scene_name")] public string GameSceneName { get; private set; } = "";
    [HashableField("game_scene_name_tablet")] public string GameSceneNameTablet { get; private set; } = "";
    [HashableField("game_scene_name_4x3")] public string GameSceneName4x3 { get; private set; } = "";
    /// <summary>
    /// Empty by default; this class does not put a standard set of player counts in its place.
    /// </summary>
    [HashableField("allowed_num_players")] public int[] AllowedNumPlayers { get; private set; } = [];
    [HashableField("force_pairs", false)] public bool ForcePairs { get; private set; }
    [HashableField("locale_key")] public string LocaleKey { get; private set; } = "";
    [HashableField("server_key")] public string ServerKey { get; private set; } = "";
    [HashableField("three_players_only_in_private", false)] public bool ThreePlayersOnlyInPrivate { get; private set; }
    /// <summary>
    /// The default is given as text, because a Color cannot be an attribute argument.
    /// </summary>
    [HashableField("color", "FFFFFFFF")] public Color PrimaryColor { get; private set; }
}
