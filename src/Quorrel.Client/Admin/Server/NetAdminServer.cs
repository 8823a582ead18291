using System.Collections;
using System.Globalization;
using System.Net;

namespace Quorrel.Admin;

/// <summary>
/// The device's admin server: it writes the log lines that a peer sends into the game's log and queues its admin commands with the
/// game client. A peer is heard only once it has proved the admin credential.
/// </summary>
public sealed class NetAdminServer(string name) : NetActorServer(name)
{
    public const int ADMIN_SERVER_PORT = 5050;
    private const int Backlog = 10;
    private const int KeepAliveSeconds = 30;

    /// <summary>Where the server listens; none means the device's private address, as a tool on the local network expects.</summary>
    public static IPAddress? ListenAddress { get; set; }

    public static int ListenPort { get; set; } = ADMIN_SERVER_PORT;

    public bool EnableRemoteLog { get; set; }

    /// <summary>Listens; fails to the caller when the device's private address cannot be found.</summary>
    public void Init()
    {
        OnClientReceiveData = HandleMessage;
        OnClientConnected = Challenge;
        Listen<NetSocketAdmin, NetAdminMessage>(ListenPort, ListenAddress ?? NetUtils.GetPrivateIp(), Backlog, KeepAliveSeconds,
            (client, socketName) => new NetSocketAdmin(client, socketName));
    }

    public void HandleMessage(NetSocketClient client, INetMessage message)
    {
        if (message is not NetAdminMessage adminMessage || client is not NetSocketAdmin peer)
        {
            Send(client, new NetAdminMessage(-1, AdminServerMessageType.Error));
            return;
        }

        if (!peer.IsAuthenticated)
        {
            Authenticate(peer, adminMessage);
            return;
        }

        var reply = adminMessage.MessageType switch
        {
            AdminServerMessageType.Command_Exec => HandleCommandMessage(peer, adminMessage),
            AdminServerMessageType.RemoteLog => HandleRemoteLogMessage(adminMessage),
            _ => new NetAdminMessage(AdminServerMessageType.UnkownMessage),
        };
        reply.Id = adminMessage.Id;
        Send(peer, reply);
    }

    private static NetAdminMessage HandleRemoteLogMessage(NetAdminMessage message)
    {
        var line = string.Format(CultureInfo.InvariantCulture, "{0}\n{1}",
            message.Data.GetString("message", ""), message.Data.GetString("trace", ""));
        switch (message.Data.GetInt("type", 0))
        {
            case 2:
                EngineLog.Warning(line);
                break;
            case 3:
                EngineLog.Info(line);
                break;
            default:
                EngineLog.Error(line);
                break;
        }

        return new NetAdminMessage(AdminServerMessageType.Success);
    }

    private NetAdminMessage HandleCommandMessage(NetSocketAdmin peer, NetAdminMessage message)
    {
        var reply = AdminServerMessageType.Command_Exec_NoCommand;
        if (message.Data.Count > 0)
        {
            var command = AdminCommand.FromHash(message.Data, peer) with { Id = message.Id };
            Log(string.Format(CultureInfo.InvariantCulture, "Admin Command received: {0}", command.Type));
            if (command.Type != AdminCommandType.UnkownCommand)
            {
                // Without a game client there is nobody to queue it with, and saying it waits would be untrue.
                if (GameClient.Current is not { } game)
                {
                    return new NetAdminMessage(AdminServerMessageType.Error);
                }

                game.SendAdminCommand(command);
                reply = AdminServerMessageType.Pending;
            }
        }

        return new NetAdminMessage(reply);
    }

    private void Challenge(NetSocketClient client)
    {
        if (client is not NetSocketAdmin peer)
        {
            return;
        }

        peer.Challenge = AdminCredential.NewChallenge();
        Send(peer, new NetAdminMessage(AdminServerMessageType.Auth_Challenge, new Hashtable { ["nonce"] = peer.Challenge }));
    }

    // Every message before a good proof is refused unread; a bad proof refuses the connection for the rest of its life.
    private void Authenticate(NetSocketAdmin peer, NetAdminMessage message)
    {
        if (peer.PeerState == AdminPeerState.Unproven && message.MessageType == AdminServerMessageType.Auth_Response)
        {
            var proven = AdminCredential.Verify(AdminCredential.PeerPurpose, peer.Challenge, message.Data.GetString("proof", null));
            peer.PeerState = proven ? AdminPeerState.Authenticated : AdminPeerState.Refused;
            if (proven)
            {
                Log("Admin peer authenticated: " + peer.Name);
                Send(peer, new NetAdminMessage(message.Id, AdminServerMessageType.Success));
                return;
            }

            Warn("Admin peer failed to authenticate: " + peer.Name);
        }

        Send(peer, new NetAdminMessage(-1, AdminServerMessageType.Error));
    }
}
