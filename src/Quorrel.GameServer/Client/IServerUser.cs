namespace Quorrel.GameServer;

public interface IServerUser
{
    /// <summary>The id of this login on the game server; not the account id.</summary>
    int Id { get; }

    string Name { get; }

    bool IsItMe { get; }

    int PrivilegeId { get; set; }

    UserManager? UserManager { get; set; }

    /// <summary>The user's player number in the game room it is in; 0 elsewhere.</summary>
    int PlayerId { get; }

    void SetPlayerId(int id, ServerRoom room);

    bool IsAdmin();

    bool IsPlayerInRoom(ServerRoom room);

    bool IsJoinedInRoom(ServerRoom room);

    List<ServerVariable> GetVariables();

    ServerVariable? GetVariable(string name);

    bool ContainsVariable(string name);

    void SetVariable(ServerVariable variable);
}
