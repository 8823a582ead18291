namespace Quorrel.GameServer;

public sealed class ConnectionConfig
{
    public string Host { get; set; } = "127.0.0.1";

    public int Port { get; set; }

    /// <summary>Informative only: the zone that counts is the one named at login.</summary>
    public string? Zone { get; set; }

    /// <summary>Allows falling back to an HTTP tunnel. Our server offers none, so the connection is always a socket.</summary>
    public bool UseHttpTunnel { get; set; }
}
