using Quorrel.LegacyUI;

namespace Quorrel.Lobby;

/// <summary>One open table of the game server's room group, as the match listing shows it.</summary>
public sealed class MatchListing(ServerRoom room) : UITypes.DataProvider
{
    private WireObject Settings => Room.GetVariable(RoomVariableNames.Info)?.Value as WireObject ?? new WireObject();

    public ServerRoom Room { get; } = room;

    public long Bet => Settings.GetLong(RoomVariableNames.InfoKeys.Bet, 0);

    public int NumPlayers => Room.Capacity;

    public bool IsPairs => Settings.GetBool(RoomVariableNames.InfoKeys.Pairs, false);

    public bool IsFast => Settings.GetBool(RoomVariableNames.InfoKeys.Fast, false);

    public bool IsSpecial => Settings.ContainsKey(RoomVariableNames.InfoKeys.Special);

    public bool IsVip => Settings.GetString(RoomVariableNames.InfoKeys.Special, "") == "vip";

    public bool IsPrivate => Settings.GetBool(RoomVariableNames.InfoKeys.Private, false);

    public bool HasPassword => Room.IsPasswordProtected;

    public bool IsPairListing { get; set; }

    /// <summary>Public, open to everyone and for more than the smallest bet that the listing shows.</summary>
    public bool IsValidListing(int playerLevel, int vipMinimumLevel, long minimumBet) =>
        !IsPrivate && !HasPassword && !(IsVip && playerLevel < vipMinimumLevel) && Bet > minimumBet;

    public void JoinRoom() => GameClient.Current?.RequestRoomJoin(Room.Name.StartsWith('$') ? Room.Name[1..] : Room.Name, "");
}
