/*
 * Answers questions about the local player and the others in the room, by asking Server or the
 * room joined last, and keeps a saved table of account ids and nicknames for later.
 * SetCachedKorvaneId fills that table and saves it at once, and GetNickname turns to it when the
 * room has no name to give. LoadPlayersCache has to come before the first write, or that write
 * saves a table without the earlier entries.
 */
using System.Collections;
using Quorrel.Assets;

namespace KorvaneLib;

public partial class GameClient
{
    private const string PlayersCacheKey = "game.players.cache";

    private Hashtable playersCache = [];
    private string cachedPlayerName = "";
    private int cachedPlayerSmartfoxId = -1;

    public ServerUser? MySelf => Server.GetPlayerSFS() as ServerUser;

    public int GetPlayerSmartFoxId() => Server.GetPlayerSFSId();

    public long GetPlayerKorvaneId() => Server.GetPlayerKorvaneId();

    public string GetPlayerNickName() => Server.GetPlayerNickName();

    public string GetPlayerName() => Server.GetPlayerName();

    public bool IsPlayerAdmin() => Server.IsPlayerAdmin();

    public string GetCachedPlayerName() => cachedPlayerName;

    public int GetCachedPlayerSmartfoxId() => cachedPlayerSmartfoxId;

    public void ClearPlayerCache() => (cachedPlayerName, cachedPlayerSmartfoxId) = ("", -1);

    public long GetKorvaneId(int playerId) => Server.GetKorvaneId(playerId);

    public long GetKorvaneId(IServerUser? user) => Server.GetKorvaneId(user);

    public ServerUser? GetUserById(int playerId) => GetLastJoinedRoom()?.GetUserById(playerId) as ServerUser;

    public bool IsPlayerInRoom(int playerId) => GetLastJoinedRoom()?.GetUserById(playerId) is not null;

    /// <summary>
    /// The live name wins if it is not empty; otherwise the remembered nickname is used, and
    /// failing that the localized generic word.
    /// </summary>
    public string GetNickname(int playerId) => GetUserById(playerId)?.Name is { Length: > 0 } name ? name : GetCachedKorvaneNick(playerId);

    /// <summary>Remembers who a player was, for after they have left the room.</summary>
    public void SetCachedKorvaneId(int playerId, long accountId, string nickname)
    {
        if (playerId < 0)
            return;
        // Each player takes two entries: for player 12, "12.id" holds the account id as text and
        // "12.nick" the nickname.
        playersCache[$"{playerId}.id"] = $"{accountId}";
        playersCache[$"{playerId}.nick"] = nickname;
        SavePlayersCache();
    }

    public long GetCachedKorvaneId(int playerId) => playerId < 0 ? 0 : playersCache.Get($"{playerId}.id", 0L);

    public string GetCachedKorvaneNick(int playerId) => playersCache[$"{playerId}.nick"] as string ?? Locales.Get("Generic.Player");

    public void ClearKorvaneIdCache()
    {
        playersCache = [];
        SavePlayersCache();
    }

    private void LoadPlayersCache() => playersCache = Prefs.Get<Hashtable>(PlayersCacheKey) ?? [];

    private void SavePlayersCache() => Prefs.Set(PlayersCacheKey, playersCache, save: true);
}
