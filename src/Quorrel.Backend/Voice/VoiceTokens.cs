using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Quorrel.Backend.Voice;

/// <summary>
/// The voice tokens handed out, kept as hashes only: a login token names its account, a join token its account and channel, and
/// each holds for a few minutes.
/// </summary>
[BackendService]
public sealed class VoiceTokens(TimeProvider time)
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(5);

    private readonly ConcurrentDictionary<string, Grant> grants = new();

    public string Issue(long accountId, string channel)
    {
        var now = time.GetUtcNow();
        foreach (var (hash, grant) in grants)
        {
            if (grant.Expires <= now)
            {
                grants.TryRemove(hash, out _);
            }
        }

        var token = Convert.ToHexString(RandomNumberGenerator.GetBytes(32));
        grants[Hash(token)] = new Grant(accountId, channel, now + Lifetime);
        return token;
    }

    /// <summary>Whether the token was issued to that account for that channel (empty for a login) and has not expired.</summary>
    public bool Holds(string token, long accountId, string channel) =>
        grants.TryGetValue(Hash(token), out var grant)
        && grant.AccountId == accountId
        && string.Equals(grant.Channel, channel, StringComparison.Ordinal)
        && grant.Expires > time.GetUtcNow();

    private static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private sealed record Grant(long AccountId, string Channel, DateTimeOffset Expires);
}
