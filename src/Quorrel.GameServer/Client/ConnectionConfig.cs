using System.Net.Security;

namespace Quorrel.GameServer;

public sealed class ConnectionConfig
{
    public string Host { get; set; } = "127.0.0.1";

    public int Port { get; set; }

    /// <summary>Informative only: the zone that counts is the one named at login.</summary>
    public string? Zone { get; set; }

    /// <summary>Whether the frames travel inside TLS, as they do to a host that others join over the network.</summary>
    public bool UseTls { get; set; }

    /// <summary>Decides whether the server's certificate is the host's; without one the system's rules decide.</summary>
    public RemoteCertificateValidationCallback? CertificateCheck { get; set; }

    /// <summary>Allows falling back to an HTTP tunnel. Our server offers none, so the connection is always a socket.</summary>
    public bool UseHttpTunnel { get; set; }
}
