using Quorrel.GameServer;
using Quorrel.GameServer.Protocol;

namespace Quorrel.Backend.Realtime;

/// <summary>A logged-in player. Sending is safe from any thread; everything else belongs inside the <see cref="RealtimeGate"/>.</summary>
public sealed class PlayerSession
{
    private readonly FrameConnection connection;
    private readonly WireObject sharedVariables = new();
    private readonly bool isAdmin;
    private volatile string culture;

    internal PlayerSession(FrameConnection connection, int userId, PlayerDetails details)
    {
        this.connection = connection;
        isAdmin = details.IsAdmin;
        UserId = userId;
        AccountId = details.AccountId;
        Name = $"{details.Nickname}#{details.AccountId}";
        culture = details.Culture;
    }

    /// <summary>
    /// The culture that the player's words are written in: what the player is answered in, and any refusal. It follows the player's
    /// choice of language during the session.
    /// </summary>
    public string Culture { get => culture; internal set => culture = Storage.Cultures.Of(value); }

    public long AccountId { get; }

    /// <summary>The game server's own id for the player. It stays the same when the player reconnects.</summary>
    public int UserId { get; }

    public string Name { get; }

    public Room? Room { get; internal set; }

    /// <summary>Whether the player logged in as one of the game server's administrators.</summary>
    public bool IsAdmin => isAdmin;

    /// <summary>Where the player reached the game server: what a message sends when it names this server to the player.</summary>
    public System.Net.IPEndPoint? ReachedAt => connection.LocalEndPoint;

    /// <summary>Where the player's connection comes from, as every limit that counts by address counts it (<see cref="Networks"/>).</summary>
    public System.Net.IPAddress? From => connection.RemoteEndPoint is { } remote ? Networks.Of(remote.Address) : null;

    internal int PlayerId { get; set; }

    /// <summary>Pushes an extension command from the zone, or from the room with that id.</summary>
    public void Send(string command, WireObject parameters, int? roomId = null) =>
        Send(new Frame(FrameType.Extension, new WireObject { [FrameKeys.Cmd] = command, [FrameKeys.Params] = parameters, [FrameKeys.RoomId] = roomId }));

    /// <summary>Updates the player's own client. Other players see these values from the next time they meet in a game room.</summary>
    public void SetVariables(WireObject changes)
    {
        foreach (var (name, value) in changes)
        {
            sharedVariables[name] = value;
        }

        SetPrivateVariables(changes);
    }

    /// <summary>Updates the player's own client; nobody else ever sees these values.</summary>
    public void SetPrivateVariables(WireObject changes) =>
        Send(new Frame(FrameType.UserVariables, new WireObject { [FrameKeys.UserId] = UserId, [FrameKeys.Variables] = changes }));

    public void SendAdminMessage(string message) => Send(new Frame(FrameType.AdminMessage, new WireObject { [FrameKeys.Message] = message }));

    public void Disconnect() => connection.Close();

    internal void Send(Frame frame) => connection.Send(frame);

    internal WireObject Describe() => new()
    {
        [FrameKeys.Id] = UserId,
        [FrameKeys.Name] = Name,
        [FrameKeys.Privilege] = isAdmin ? ServerUser.AdminPrivilege : 0,
        [FrameKeys.PlayerId] = PlayerId,
        [FrameKeys.Variables] = sharedVariables,
    };
}
