using System.Net;

namespace Quorrel.Backend.Account;

/// <summary>How many new accounts one address may open: up to <see cref="Burst"/> at once, then one more each <see cref="Every"/>.</summary>
public sealed record SignUpLimit(int Burst, TimeSpan Every)
{
    /// <summary>A family or a table of friends behind one router each get in at once; a script that makes accounts by the hundred does not.</summary>
    public static SignUpLimit Default { get; } = new(20, TimeSpan.FromSeconds(30));
}

/// <summary>
/// The sign-in of a device or social account that opens a new account the first time: a known secret always gets in, while new
/// accounts are counted by the network they come from (<see cref="Networks"/>). It is the one door to a new account for every
/// route that makes one, the guest's and each social network's, so that one network's allowance is the same whichever it takes.
/// </summary>
[BackendService]
public sealed class SignUps(Accounts accounts, BackendOptions options, TimeProvider time)
{
    private readonly RateLimit<IPAddress> fromAddress = new(time, options.NewAccountsPerAddress.Burst, options.NewAccountsPerAddress.Every);

    public PlayerAccount SignIn(AuthType type, string secret, string country, HttpRequest request)
    {
        if (accounts.FindByLogin(type, secret) is null && !fromAddress.TryTake(Networks.Of(request.HttpContext)))
        {
            throw ApiException.TooManyRequests("Too many new players from this network; try again in a moment.");
        }

        return accounts.SignIn(type, secret, country);
    }
}
