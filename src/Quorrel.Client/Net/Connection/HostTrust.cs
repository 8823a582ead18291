using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using Quorrel.GameServer.Protocol;

namespace Quorrel.Net;

/// <summary>
/// How a game that joins a host over the network knows it reached that host: by the fingerprint of the host's certificate, which the
/// host prints when it starts. A fingerprint that the player gave is the one expected; otherwise the first that the host shows is
/// trusted and kept in the data folder, and from then on a host under that address that shows any other is refused, on every web
/// call, socket and game-server connection alike. Only a game that was given an encrypted address has one.
/// </summary>
public sealed class HostTrust
{
    public const string FileName = "trusted-hosts.txt";

    private readonly Lock pins = new();
    private readonly string host;
    private readonly string? given;
    private readonly string file;
    private volatile Refusal? refused;

    /// <param name="address">The host's address, as the game was told it; its host and port name the host in the file.</param>
    /// <param name="fingerprint">The fingerprint that the player was given, already in its written form; null to trust on first use.</param>
    public HostTrust(Uri address, string? fingerprint, string dataFolder)
    {
        host = address.Authority.ToLowerInvariant();
        given = fingerprint;
        file = Path.Combine(dataFolder, FileName);
    }

    /// <summary>The trust of the game that runs, once the desktop has installed one.</summary>
    public static HostTrust? Current { get; private set; }

    /// <summary>The host's key that was refused, the last time one was; null while none has been.</summary>
    public Refusal? Refused => refused;

    /// <summary>Has every connection of the game check the host by this.</summary>
    public static void Install(HostTrust trust)
    {
        Current = trust;
        WebTraffic.ServerCertificateCheck = trust.Check;
    }

    /// <summary>
    /// A certificate's name and chain mean nothing here, since the host made it itself: what counts is that it is the one expected.
    /// </summary>
    public bool Check(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        if (certificate is null)
        {
            return false;
        }

        var shown = HostFingerprint.Of(certificate);
        string expected;
        lock (pins)
        {
            var pinned = Read();
            expected = given ?? pinned.GetValueOrDefault(host) ?? shown;
            if (expected == shown)
            {
                if (pinned.GetValueOrDefault(host) != shown)
                {
                    pinned[host] = shown;
                    Write(pinned);
                    EngineLog.Info($"[HostTrust] Trusting {host} by the fingerprint {shown}");
                }

                return true;
            }
        }

        refused = new Refusal(expected, shown);
        EngineLog.Warning($"[HostTrust] Refused {host}: it shows the fingerprint {shown}, not {expected}");
        return false;
    }

    private Dictionary<string, string> Read()
    {
        Dictionary<string, string> known = [];
        if (!File.Exists(file))
        {
            return known;
        }

        foreach (var line in File.ReadAllLines(file))
        {
            if (line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var address, var written] && HostFingerprint.Parse(written) is { } fingerprint)
            {
                known[address] = fingerprint;
            }
        }

        return known;
    }

    private void Write(Dictionary<string, string> known)
    {
        var temporary = file + ".new";
        File.WriteAllLines(temporary, known.Select(pair => $"{pair.Key} {pair.Value}"));
        File.Move(temporary, file, overwrite: true);
    }

    /// <summary>The fingerprint that the game expected of the host, and the one that the host showed.</summary>
    public sealed record Refusal(string Expected, string Shown);
}
