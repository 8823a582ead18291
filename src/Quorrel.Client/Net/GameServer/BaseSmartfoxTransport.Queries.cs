/*
 * Answers questions about rooms, the player and the game from the connection and the current game
 * client. Lookups that need a joined room or a game client fall back to null, zero or a default
 * text when there is none, so callers can ask before either exists.
 */
using Quorrel.Assets;

namespace KorvaneLib.Services.SmartFoxService;

public partial class BaseSmartfoxTransport
{
    private const int AccountIdSlot = 3;

    public ServerRoom? GetLastJoinedRoom() => SmartFox.LastJoinedRoom;

    public ServerVariable? GetRoomVariable(string name) => GetLastJoinedRoom()?.GetVariable(name);

    public WireObject? GetRoomVariables(string name) => GetRoomVariable(name)?.Value as WireObject;

    public bool IsInRoomsGroup(string name) => SmartFox.RoomManager.ContainsGroup(name);

    public List<ServerRoom> GetSubscribedGroupRoomListByGroupName(string groupName) => SmartFox.RoomManager.GetRoomListFromGroup(groupName);

    public IServerUser? GetMySelf() => SmartFox.MySelf;

    public long GetPlayerKorvaneId() => GameClient.Current?.IdUser ?? 0;

    public string GetPlayerNickName() => GameClient.Current?.Player.UserVariables.NickName ?? "";

    /// <summary>
    /// Whole days only, since the division drops the rest: 36 hours after registration gives 1.
    /// </summary>
    public long GetPlayerDaysRegistered() =>
        GameClient.Current is { } game ? (Now - game.Player.RegistrationDate) / TimeSpan.MillisecondsPerDay : 0;

    public string GetPlayerName()
    {
        var name = GameClient.Current?.GetCachedPlayerName();
        // The cached name wins; the connection's own user, with the id stripped from its name,
        // comes next, and the localized default last.
        if (string.IsNullOrEmpty(name) && GetMySelf() is { } me)
            name = SmartFoxNicknameUtils.RemoveIdFromNickname(me.Name);
        return string.IsNullOrEmpty(name) ? Locales.Get("Generic.Player") : name;
    }

    public long GetKorvaneId(IServerUser? user) => (user?.GetVariable(UserVariableNames.Ids)?.Value as WireArray).GetLong(AccountIdSlot, 0);

    /// <summary>
    /// Only a positive id from the room's user counts; otherwise the id cached for that player is
    /// used, or 0 without a game client.
    /// </summary>
    public long GetKorvaneId(int playerId) => GetKorvaneId(GetLastJoinedRoom()?.GetUserById(playerId)) is var id and > 0
        ? id
        : GameClient.Current?.GetCachedKorvaneId(playerId) ?? 0;

    public bool HasEnoughCurrency(CurrencyType currency, long amount) => CurrencyAmount(currency) >= amount;

    public long CurrencyAmount(CurrencyType currency) => GameClient.Current?.Player.UserVariables.GetCurrencyAmount(currency) ?? 0;

    public GameMode? GetGameMode(int id) => GameClient.Current?.GameModes?.Find(mode => mode.Id == id);
}
