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

    /// <summary>The public address once <see cref="GetPublicIp"/> has found it; 0.0.0.0 until then.</summary>
    public static IPAddress KnownPublicIp => publicIp ?? IPAddress.Any;

    /// <summary>Asks the address service the first time, and keeps its answer; 0.0.0.0 when it cannot be found, which is not kept.</summary>
    public static async FrameTask<IPAddress> GetPublicIp()
    {
        if (publicIp is { } cached)
        {
            return cached;
        }

        var service = PublicIpService();
        using var call = service.Length == 0 ? null : WebCall.Get(service);
        if (call is not null)
        {
            call.TimeoutSeconds = 5;
            call.Send();
            await FrameTask.WaitUntil(() => call.IsDone);
        }

        var problem = call is null ? "No address service is configured."
            : !call.Succeeded ? call.Error
            : (publicIp = ToIp(System.Text.Encoding.UTF8.GetString(call.Body ?? []).Trim(), null)) is null ? "The service's answer is no address."
            : null;
        if (problem is not null)
        {
            EngineLog.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Failed to get private IP: {0}", problem));
        }

        return publicIp ?? IPAddress.Any;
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
