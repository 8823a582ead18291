/*
 * Groups the game's own served lists, namely archetypes, sounds, settings buttons and fake users,
 * under the key "game_settings". The lists are read through static properties that go to Instance,
 * whereas NewbieGamesPlayed is an instance property. The list entries are plain records, apart
 * from SettingsFakeUsersHash, which turns its text uid into a game mode.
 */
namespace Quorrel.Domain.Settings;

[Name("game_settings")]
public sealed class QuorrelGameSettings : SettingsGroup<QuorrelGameSettings, QuorrelGameSettingsChangedEvent>
{
    [HashableField("archetypes")] private readonly PetArchetypeHash[] archetypes = [];
    [HashableField("sounds")] private readonly SoundHash[] sounds = [];
    [HashableField("topsettings")] private readonly SettingsButtonHash[] topSettings = [];
    [HashableField("mainsettings")] private readonly SettingsButtonHash[] mainSettings = [];
    [HashableField("fakeusers")] private readonly SettingsFakeUsersHash[] fakeUsers = [];

    public static PetArchetypeHash[] Archetypes => Instance.archetypes;

    public static SoundHash[] Sounds => Instance.sounds;

    public static SettingsButtonHash[] TopSettings => Instance.topSettings;

    public static SettingsButtonHash[] MainSettings => Instance.mainSettings;

    public static SettingsFakeUsersHash[] FakeUsers => Instance.fakeUsers;

    /// <summary>A player with at most this many games counts as new.</summary>
    [HashableField("newbie_games_played", 0)] public int NewbieGamesPlayed { get; private set; }
}

public sealed class QuorrelGameSettingsChangedEvent : BaseSettingsChangedEvent<QuorrelGameSettings>;

public sealed class PetArchetypeHash : Hashable
{
    [HashableField("uid")] public string UId { get; private set; } = "";
    [HashableField("name")] public string ArchetypeName { get; private set; } = "";
    [HashableField("icon_path")] public string IconPath { get; private set; } = "";
    [HashableField("frame_color")] public string FrameColor { get; private set; } = "";
}

public sealed class SoundHash : Hashable
{
    [HashableField("uid")] public string UId { get; private set; } = "";
    [HashableField("enabled", true)] public bool Enabled { get; private set; }
}

public sealed class SettingsButtonHash : Hashable
{
    [HashableField("uid")] public string UId { get; private set; } = "";
    /// <summary>
    /// Declared off by default, the opposite of SoundHash.Enabled: a button has to be switched on
    /// explicitly, a sound switched off.
    /// </summary>
    [HashableField("enabled", false)] public bool Enabled { get; private set; }
}

public enum HashGameModes
{
    OneVsOne,
    FourPlayers,
    TwoVsTwo,
    SpecialEvent,
}

public sealed class SettingsFakeUsersHash : Hashable
{
    [HashableField("uid")] private readonly string uid = "";

    /// <summary>
    /// Starts as an empty array and no length is enforced here, so check the length before
    /// indexing.
    /// </summary>
    [HashableField("range")] public int[] Range { get; private set; } = [];

    /// <summary>
    /// Converted from the served text on each read, which ties the member names of HashGameModes to
    /// the server's data: renaming a member means changing the uid values as well.
    /// </summary>
    public HashGameModes Uid => uid.ToEnum<HashGameModes>();
}
