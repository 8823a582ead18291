using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Quorrel.GameServer;

namespace Quorrel.Backend.Voice;

/// <summary>
/// The voice tokens handed out, kept as hashes only: a login token names its account, a join token its account and channel, and
/// each holds for a few minutes. A backend started with a voice test key also takes the tokens that a developer's game signs with
/// that key itself (<see cref="VoiceTestToken"/>), for as long as each says it holds.
/// </summary>
[BackendService]
public sealed class VoiceTokens(TimeProvider time, BackendOptions options)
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
    public bool Holds(string token, long accountId, string channel) => AccountOf(token, channel) == accountId;

    /// <summary>The account that the token was issued to for that channel (empty for a login), while it holds; null otherwise.</summary>
    public long? AccountOf(string token, string channel)
    {
        var now = time.GetUtcNow();
        if (grants.TryGetValue(Hash(token), out var grant))
        {
            return string.Equals(grant.Channel, channel, StringComparison.Ordinal) && grant.Expires > now ? grant.AccountId : null;
        }

        return VoiceTestToken.TryRead(options.VoiceTestKey, token, now, out var account, out var signedFor)
            && account > 0 && string.Equals(signedFor, channel, StringComparison.Ordinal) ? account : null;
    }

    private static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private sealed record Grant(long AccountId, string Channel, DateTimeOffset Expires);
}
