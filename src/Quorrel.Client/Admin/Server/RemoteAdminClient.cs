using System.Collections;

namespace Quorrel.Admin;

/// <summary>
/// The game's connection to an admin tool elsewhere. On connecting it challenges the tool, and takes the tool's requests only once
/// the tool has signed that challenge with the admin credential.
/// </summary>
public sealed class RemoteAdminClient(string name) : NetActorClient(name)
{
    private volatile string challenge = "";

    public bool IsServerAuthenticated { get; private set; }

    public override void OnSocketConnected(NetSocketConnect socket)
    {
        IsServerAuthenticated = false;
        challenge = AdminCredential.NewChallenge();
        base.OnSocketConnected(socket);
        socket.Send(new NetAdminMessage(AdminServerMessageType.Auth_Challenge, new Hashtable { ["nonce"] = challenge }));
    }

    /// <summary>Takes the tool's answer to the challenge; true when it has now proved itself. Main thread.</summary>
    public bool Authenticate(NetAdminMessage answer)
    {
        if (IsServerAuthenticated || answer.MessageType != AdminServerMessageType.Auth_Response)
        {
            return false;
        }

        IsServerAuthenticated = AdminCredential.Verify(AdminCredential.ToolPurpose, challenge, answer.Data.GetString("proof", null));
        if (!IsServerAuthenticated)
        {
            Warn("The admin tool failed to authenticate");
        }

        // One try a connection: a wrong answer leaves the tool unheard until the next one.
        challenge = "";
        return IsServerAuthenticated;
    }

    public override void Close()
    {
        IsServerAuthenticated = false;
        base.Close();
    }
}
