/*
 * Reads the state of the room joined last, through Server or the room object, and turns the
 * entries of its info object into typed answers. The info getters go through RoomInfo, which is
 * fetched anew on each use, so nothing here goes stale when the room changes. IsGameRoom decides
 * which of the game and lobby getters may answer; the other gives null.
 */
namespace KorvaneLib;

public partial class GameClient
{
    /// <summary>The description of the room joined last.</summary>
    private WireObject? RoomInfo => GetRoomVariables(RoomVariableNames.Info);

    /// <summary>The settings of the last game room the player sat in, kept by the older match screen when it opens.</summary>
    public WireObject? LastGameRoomVariables { get; set; }

    public ServerRoom? GetLastJoinedRoom() => Server.GetLastJoinedRoom();

    /// <summary>True before any room has been joined, too.</summary>
    public bool IsGameRoom() => GetLastJoinedRoom()?.IsGame ?? true;

    public bool IsInRoomsGroup(string group) => Server.IsInRoomsGroup(group);

    public int GetMaxPlayersInRoom() => Server.GetMaxPlayersInRoom();

    public WireObject? GetRoomVariables(string name) => Server.GetRoomVariables(name);

    public WireObject? GetGameRoomVariables(string name) => IsGameRoom() ? GetRoomVariables(name) : null;

    public WireArray? GetGameRoomVariablesArray(string name) => IsGameRoom() ? GetRoomArray(name) : null;

    /// <summary>
    /// Null before any room has been joined as well, because IsGameRoom then answers true.
    /// </summary>
    public WireArray? GetLobbyRoomVariables(string name) => IsGameRoom() ? null : GetRoomArray(name);

    public virtual ServerVariable? GetRoomRoundResults() => GetLastJoinedRoom()?.GetVariable(RoomVariableNames.RoundResults);

    public string? GetRoomGameStarted() => Server.GetRoomVariableString(RoomVariableNames.GameStarted);

    public string GetRoomName() => RoomInfo.GetString(RoomVariableNames.InfoKeys.RoomName, "");

    public string GetRoomType() => RoomInfo.GetString(RoomVariableNames.InfoKeys.Type, ProjectSettings.GetGameName());

    public bool GetRoomPairs() => RoomInfo.GetBool(RoomVariableNames.InfoKeys.Pairs, false);

    public bool GetRoomPrivate() => RoomInfo.GetBool(RoomVariableNames.InfoKeys.Private, false);

    public bool GetRoomFast() => RoomInfo.GetBool(RoomVariableNames.InfoKeys.Fast, false);

    public int GetRoomRounds() => RoomInfo.GetInt(RoomVariableNames.InfoKeys.Rounds, 0);

    public int GetRoomMaxPoints() => RoomInfo.GetInt(RoomVariableNames.InfoKeys.MaxPoints, 0);

    /// <summary>
    /// A single round does not count: 1 round without a point limit gives false, while 3 rounds, or
    /// 0 rounds with a limit of 100 points, give true.
    /// </summary>
    public bool IsRoundsGame() => GetRoomRounds() > 1 || GetRoomMaxPoints() != 0;

    public long GetRoomBagCoins() => RoomInfo.GetLong(RoomVariableNames.InfoKeys.Bag, 0);

    public long GetRoomBetCoins() => RoomInfo.GetLong(RoomVariableNames.InfoKeys.Bet, 0);

    /// <summary>
    /// Only the presence of the key counts, whatever its value; GetRoomSpecialName reads the same
    /// key as text.
    /// </summary>
    public bool GetRoomSpecial() => RoomInfo?.ContainsKey(RoomVariableNames.InfoKeys.Special) ?? false;

    public string GetRoomSpecialName() => RoomInfo.GetString(RoomVariableNames.InfoKeys.Special, "Special");

    public bool GetRoomRookie() => RoomInfo.GetBool(RoomVariableNames.InfoKeys.Rookie, false);

    public int GetRoomOwner() => RoomInfo.GetInt(RoomVariableNames.InfoKeys.Owner, -1);

    /// <summary>
    /// A room without an owner entry yields -1, which matches no player whose id is zero or more.
    /// </summary>
    public bool IsPlayerRoomOwner() => GetPlayerSmartFoxId() == GetRoomOwner();

    public string GetRoomLocale() => RoomInfo.GetString(RoomVariableNames.InfoKeys.Locale, "");

    public string GetNextRoomAfterRookie() => RoomInfo.GetString(RoomVariableNames.InfoKeys.NextRoomAfterRookie, "");

    /// <summary>
    /// Gives null when there is no room, no such variable, or a value of another type.
    /// </summary>
    private WireArray? GetRoomArray(string name) => GetLastJoinedRoom()?.GetVariable(name)?.Value as WireArray;
}
