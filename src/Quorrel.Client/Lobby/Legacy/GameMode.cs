/*
 * Reads one game mode out of the server's settings object: each property looks its key up when
 * asked, with a default or null for a missing one. GetGameSceneName settles the scene from the
 * three optional names and the device's shape.
 */
using Quorrel.LegacyUI;

namespace KorvaneLib;

/// <summary>A game mode as the server settings list it for the older screens; it also names the scene that a match loads.</summary>
public sealed class GameMode(object? source) : SFSObjectWrapper<GameMode>(source)
{
    public const string DEFAULT_GAME_SCENE_NAME = "GameScene";

    public int Id => GetInt("id", 0);
    public string Name => GetString("name", "") ?? "";
    public bool Enabled => GetBool("enabled", true);
    public int[] AllowedNumPlayers => GetIntArray("allowed_num_players", null) ?? [2, 4];
    public bool ThreePlayersOnlyInPrivate => GetBool("three_players_only_in_private", true);
    public bool ForcePairs => GetBool("force_pairs", false);
    public string LocaleKey => GetString("locale_key", null) ?? $"GameModes.{Name}";
    public string? AspectRatio4x3GameSceneName => GetString("game_scene_name_4x3", null);
    public string? TabletGameSceneName => GetString("game_scene_name_tablet", null);
    public string? DefaultGameSceneName => GetString("game_scene_name", null);

    public string GetGameSceneName()
    {
        // The first name that is not null wins: a square tablet without a 4x3 name takes the
        // tablet's, then the general one. An empty name is not null, so it ends the search and
        // leads to the project's scene.
        var name = (GameClient.Current is { IsSquareDevice: true } ? AspectRatio4x3GameSceneName : null)
            ?? (ScreenUtils.IsTabletDevice() ? TabletGameSceneName : null)
            ?? DefaultGameSceneName;
        return string.IsNullOrEmpty(name) ? ProjectSettings.SceneSettings.GameSceneName : name;
    }

    public override string ToString() => $"Id: {Id}, Name: {Name}, Enabled: {Enabled}";
}
