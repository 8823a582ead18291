using System.Security.Cryptography;
using System.Text;
using Quorrel.GameServer;

namespace Quorrel.Backend.Voice;

/// <summary>
/// The voice tokens handed out, kept as hashes only: a login token names its account, a join token its account and channel, and
/// each holds for a few minutes. An account keeps its newest <see cref="KeptEach"/>, and the backend the newest
/// <see cref="KeptInAll"/> of everyone's: a new one lets go of the oldest past either, and of those expired, so that issuing one
/// costs the same however many were asked for before. A backend started with a voice test key also takes the tokens that a
/// developer's game signs with that key itself (<see cref="VoiceTestToken"/>), for as long as each says it holds.
/// </summary>
[BackendService]
public sealed class VoiceTokens(TimeProvider time, BackendOptions options)
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(5);

    /// <summary>A player asks for a login and a join each time his game enters a match's voice, and again after a cut.</summary>
    public const int KeptEach = 8;

    public const int KeptInAll = 50_000;

    [Bounded("the newest KeptInAll tokens, KeptEach an account, none expired")]
    private readonly Dictionary<string, Grant> byHash = new(StringComparer.Ordinal);

    // Oldest first: the tokens expire in the order they were issued, since each holds as long.
    [Bounded("as byHash")]
    private readonly LinkedList<Grant> byAge = new();

    [Bounded("an entry an account holding tokens, KeptEach tokens each")]
    private readonly Dictionary<long, Queue<Grant>> byAccount = [];

    private readonly Lock gate = new();

    public string Issue(long accountId, string channel)
    {
        var token = Convert.ToHexString(RandomNumberGenerator.GetBytes(32));
        var now = time.GetUtcNow();
        lock (gate)
        {
            while (byAge.First is { } oldest && oldest.Value.Expires <= now)
            {
                Drop(oldest.Value);
            }

            var grant = new Grant(Hash(token), accountId, channel, now + Lifetime);
            grant.Node = byAge.AddLast(grant);
            byHash[grant.Hash] = grant;
            if (!byAccount.TryGetValue(accountId, out var own))
            {
                byAccount[accountId] = own = new Queue<Grant>();
            }

            own.Enqueue(grant);
            if (own.Count > KeptEach)
            {
                Drop(own.Peek());
            }

            if (byHash.Count > KeptInAll)
            {
                Drop(byAge.First!.Value);
            }
        }

        return token;
    }

    /// <summary>Whether the token was issued to that account for that channel (empty for a login) and has not expired.</summary>
    public bool Holds(string token, long accountId, string channel) => AccountOf(token, channel) == accountId;

    /// <summary>The account that the token was issued to for that channel (empty for a login), while it holds; null otherwise.</summary>
    public long? AccountOf(string token, string channel)
    {
        var now = time.GetUtcNow();
        Grant? grant;
        lock (gate)
        {
            byHash.TryGetValue(Hash(token), out grant);
        }

        if (grant is not null)
        {
            return string.Equals(grant.Channel, channel, StringComparison.Ordinal) && grant.Expires > now ? grant.AccountId : null;
        }

        return VoiceTestToken.TryRead(options.VoiceTestKey, token, now, out var account, out var signedFor)
            && account > 0 && string.Equals(signedFor, channel, StringComparison.Ordinal) ? account : null;
    }

    /// <summary>The tokens kept, of everyone's.</summary>
    internal int Count
    {
        get
        {
            lock (gate)
            {
                return byHash.Count;
            }
        }
    }

    // A grant let go is always its account's oldest, as it is the oldest of all when it expires or the bound in all is passed.
    private void Drop(Grant grant)
    {
        byHash.Remove(grant.Hash);
        byAge.Remove(grant.Node!);
        var own = byAccount[grant.AccountId];
        own.Dequeue();
        if (own.Count == 0)
        {
            byAccount.Remove(grant.AccountId);
        }
    }

    private static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private sealed class Grant(string hash, long accountId, string channel, DateTimeOffset expires)
    {
        public string Hash { get; } = hash;

        public long AccountId { get; } = accountId;

        public string Channel { get; } = channel;

        public DateTimeOffset Expires { get; } = expires;

        public LinkedListNode<Grant>? Node { get; set; }
    }
}
