namespace Quorrel.Admin;

// TODO(admin): the socket server, its commands and their kinds.
public sealed class NetAdminServer(string name)
{
    public string Name => name;

    public bool IsListening => false;

    public bool RemoteLogEnabled { get; set; }

    public void Listen()
    {
    }

    public void Close()
    {
    }
}

public readonly record struct AdminCommand(AdminCommandType Type);

public enum AdminCommandType;
