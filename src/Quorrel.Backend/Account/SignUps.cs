using System.Net;
using System.Net.Sockets;

namespace Quorrel.Backend.Account;

/// <summary>How many new accounts one address may open: up to <see cref="Burst"/> at once, then one more each <see cref="Every"/>.</summary>
public sealed record SignUpLimit(int Burst, TimeSpan Every)
{
    /// <summary>A family or a table of friends behind one router each get in at once; a script that makes accounts by the hundred does not.</summary>
    public static SignUpLimit Default { get; } = new(20, TimeSpan.FromSeconds(30));
}

/// <summary>
/// The sign-in of a device or social account that opens a new account the first time: a known secret always gets in, while new
/// accounts are counted by the address they come from (an IPv6 network by its first 64 bits, which one home has to itself).
/// </summary>
[BackendService]
public sealed class SignUps(Accounts accounts, BackendOptions options, TimeProvider time)
{
    private readonly RateLimit<string> fromAddress = new(time, options.NewAccountsPerAddress.Burst, options.NewAccountsPerAddress.Every);

    public PlayerAccount SignIn(AuthType type, string secret, string country, HttpRequest request)
    {
        if (accounts.FindByLogin(type, secret) is null && !fromAddress.TryTake(NetworkOf(request.HttpContext.Connection.RemoteIpAddress)))
        {
            throw ApiException.TooManyRequests("Too many new players from this network; try again in a moment.");
        }

        return accounts.SignIn(type, secret, country);
    }

    private static string NetworkOf(IPAddress? remote)
    {
        if (remote is null)
        {
            return "";
        }

        var address = SocketLimits.AddressOf(remote);
        if (address.AddressFamily != AddressFamily.InterNetworkV6 || IPAddress.IsLoopback(address))
        {
            return address.ToString();
        }

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes).ToString();
    }
}
