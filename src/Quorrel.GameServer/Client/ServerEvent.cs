using System.Collections;

namespace Quorrel.GameServer;

/// <summary>Something that happened on the connection. <see cref="ServerEventType"/> lists the parameters of each type.</summary>
public sealed class ServerEvent(string type, Hashtable? parameters = null)
{
    public string Type { get; } = type;

    public Hashtable Params { get; } = parameters ?? [];

    public override string ToString() => $"[{Type}]";
}
