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

    public WireArray? GetLobbyRoomVariables(string name) => IsGameRoom() ? null : GetRoomArray(name);

    public virtual ServerVariable? GetRoomRoundResults() => GetLastJoinedRoom()?.GetVariable(RoomVariableNames.RoundResults);

    public string? GetRoomGameStarted() => Server.GetRoomVariableString(RoomVariableNames.GameStarted);

    public string GetRoomName() => RoomInfo.GetString("roomName", "");

    public string GetRoomType() => RoomInfo.GetString("type", ProjectSettings.GetGameName());

    public bool GetRoomPairs() => RoomInfo.GetBool("pairs", false);

    public bool GetRoomPrivate() => RoomInfo.GetBool("private", false);

    public bool GetRoomFast() => RoomInfo.GetBool("fast", false);

    public int GetRoomRounds() => RoomInfo.GetInt("ro", 0);

    public int GetRoomMaxPoints() => RoomInfo.GetInt("mp", 0);

    public bool IsRoundsGame() => GetRoomRounds() > 1 || GetRoomMaxPoints() != 0;

    public long GetRoomBagCoins() => RoomInfo.GetLong("bal", 0);

    public long GetRoomBetCoins() => RoomInfo.GetLong("bel", 0);

    public bool GetRoomSpecial() => RoomInfo?.ContainsKey("special") ?? false;

    public string GetRoomSpecialName() => RoomInfo.GetString("special", "Special");

    public bool GetRoomRookie() => RoomInfo.GetBool("rookie", false);

    public int GetRoomOwner() => RoomInfo.GetInt("o", -1);

    public bool IsPlayerRoomOwner() => GetPlayerSmartFoxId() == GetRoomOwner();

    public string GetRoomLocale() => RoomInfo.GetString("lang", "");

    public string GetNextRoomAfterRookie() => RoomInfo.GetString("nextRoomAfterRookie", "");

    private WireArray? GetRoomArray(string name) => GetLastJoinedRoom()?.GetVariable(name)?.Value as WireArray;
}
