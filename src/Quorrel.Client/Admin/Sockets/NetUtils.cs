using System.Net;
using System.Net.Sockets;

namespace Quorrel.Admin;

/// <summary>The device's own addresses, found once and kept.</summary>
public static class NetUtils
{
    private static IPAddress? privateIp;
    private static IPAddress? publicIp;

    /// <summary>
    /// Where a datagram socket is pointed to find the interface of the route; a datagram connect sends nothing. Any address of a
    /// private range will do.
    /// </summary>
    public static IPEndPoint RouteProbe { get; set; } = new(IPAddress.Parse("10.254.254.254"), 65530);

    /// <summary>The address of the plain-text what-is-my-address service; an empty one means the public address is not asked for.</summary>
    public static Func<string> PublicIpService { get; set; } = () => "";

    /// <summary>Fails when the device has no usable IPv4 route.</summary>
    public static IPAddress GetPrivateIp()
    {
        if (privateIp is { } cached)
        {
            return cached;
        }

        using (var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp))
        {
            probe.Connect(RouteProbe);
            if (probe.LocalEndPoint is IPEndPoint local)
            {
                privateIp = local.Address;
            }
        }

        return privateIp ?? IPAddress.Any;
    }

    /// <summary>Blocks for one web request the first time; 0.0.0.0 when it cannot be found, which is not kept.</summary>
    public static IPAddress GetPublicIp()
    {
        if (publicIp is { } cached)
        {
            return cached;
        }

        try
        {
            var service = PublicIpService();
            if (service.Length == 0)
            {
                throw new InvalidOperationException("No address service is configured.");
            }

            using var http = new HttpClient(WebTraffic.Handler, disposeHandler: false) { Timeout = TimeSpan.FromSeconds(5) };
            var answer = http.GetStringAsync(new Uri(service)).GetAwaiter().GetResult();
            publicIp = ToIp(answer.Trim(), null);
            return publicIp ?? IPAddress.Any;
        }
        catch (Exception failure)
        {
            EngineLog.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Failed to get private IP: {0}", failure));
            return IPAddress.Any;
        }
    }

    /// <summary>The address written in <paramref name="text"/>, IPv4 or IPv6; never a resolved name.</summary>
    public static IPAddress? ToIp(string? text, IPAddress? defaultIp)
    {
        if (string.IsNullOrEmpty(text))
        {
            return defaultIp;
        }

        // A dotted quad is taken whole; the parser would also take shortened forms such as "1" or "1.2".
        if (text.Contains('.') && !text.Contains(':'))
        {
            var parts = text.Split('.');
            return parts.Length == 4 && parts.All(part => byte.TryParse(part, System.Globalization.NumberStyles.None, null, out _))
                ? IPAddress.Parse(text)
                : defaultIp;
        }

        return text.Contains(':') && IPAddress.TryParse(text, out var address) ? address : defaultIp;
    }

    /// <summary>Forgets the found addresses.</summary>
    internal static void ResetCaches() => (privateIp, publicIp) = (null, null);
}
