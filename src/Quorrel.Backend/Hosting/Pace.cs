using System.Net;
using System.Threading.RateLimiting;

namespace Quorrel.Backend.Hosting;

/// <summary>
/// How fast one account and one network may knock at one kind of door: up to a burst at once, then one more each so long. A
/// signed-in caller is counted against his account and against his network (as <see cref="Networks"/> counts it) both, and one whom
/// nobody signed in against his network alone. The network's allowance is several players' own, for a home or a table of friends
/// behind one router.
/// </summary>
/// <param name="Name">The policy's name, as the table of doors and the docs give it.</param>
public sealed record PacePolicy(string Name, int AccountBurst, TimeSpan AccountEvery, int NetworkBurst, TimeSpan NetworkEvery)
{
    /// <summary>
    /// Every door that is not named otherwise: a game signing in asks some hundred things in its first seconds and then a few a
    /// second as its player goes about the lobby or plays, which this never meets; a script asking as fast as it can is held to
    /// twenty a second.
    /// </summary>
    public static PacePolicy Default { get; } = new("default", 600, TimeSpan.FromSeconds(1.0 / 20), 3_000, TimeSpan.FromSeconds(1.0 / 100));

    /// <summary>
    /// A request that pays: a purchase, a claim, a spin, a reward. A player taps one at a time and watches what it brings; a burst
    /// covers a screen of gifts collected one after another.
    /// </summary>
    public static PacePolicy Pays { get; } = new("pays", 30, TimeSpan.FromSeconds(2), 120, TimeSpan.FromSeconds(0.5));

    /// <summary>
    /// A request that a player sends at every tap of one button, again and again as fast as he likes, for what the server decides or
    /// already keeps for him: a minigame's spin, as the older slot machine takes its spin button again while its reels still run, the
    /// knock at the campaigns that each spin too short of coins sends, and a waiting gift collected from its popup, the next popup
    /// coming as the last one closes. A player taps some five times a second
    /// at his quickest and may keep that up for as long as he plays, so an account keeps that pace after a burst of 60 for his first
    /// eager seconds, and a network four players' worth. A spin charges its bet before it pays, a gift pays once what was kept for
    /// him and the campaigns keep only their newest knocks, so a script that goes faster gains nothing by it.
    /// </summary>
    public static PacePolicy Taps { get; } = new("taps", 60, TimeSpan.FromSeconds(1.0 / 5), 240, TimeSpan.FromSeconds(1.0 / 20));

    /// <summary>
    /// A request that tells another player something, a popup or a line he did not ask for: a friend request, a challenge, a
    /// report, an invitation. A player sends these one by one, and nobody is sent a screenful by one stranger.
    /// </summary>
    public static PacePolicy Notifies { get; } = new("notifies", 10, TimeSpan.FromSeconds(6), 40, TimeSpan.FromSeconds(1.5));

    /// <summary>A line of chat, to a room or to one player: at the pace of a conversation, above the chat's own limits.</summary>
    public static PacePolicy Talks { get; } = new("talks", 20, TimeSpan.FromSeconds(1), 80, TimeSpan.FromSeconds(0.25));

    /// <summary>
    /// A request that the backend keeps something for: a row of its store (a device, a story, an ad's view, an order, a link, a
    /// setting) or an entry in its memory (a campaign's show or action, a voice token). A game writes these as its player does
    /// things, some at once as it signs in.
    /// </summary>
    public static PacePolicy Keeps { get; } = new("keeps", 60, TimeSpan.FromSeconds(1), 240, TimeSpan.FromSeconds(0.25));

    /// <summary>Every policy, the default first.</summary>
    public static IReadOnlyList<PacePolicy> All { get; } = [Default, Pays, Taps, Notifies, Talks, Keeps];

    /// <summary>The same policy with each allowance <paramref name="times"/> as large: bursts so many times larger, refills so many times quicker.</summary>
    public PacePolicy Times(double times) => times == 1 ? this : this with
    {
        AccountBurst = Scale(AccountBurst, times), AccountEvery = AccountEvery / times,
        NetworkBurst = Scale(NetworkBurst, times), NetworkEvery = NetworkEvery / times,
    };

    private static int Scale(int burst, double times) => (int)Math.Min(int.MaxValue, Math.Ceiling(burst * times));
}

/// <summary>
/// How much more than a player's pace one backend lets through: the shipped game and a host for friends keep
/// <see cref="Player"/>; the harness and the backend's tests, which drive many clients from loopback as fast as they go, on a
/// clock that may stand still, give themselves a larger one, as they do with <see cref="BackendOptions.NewAccountsPerAddress"/>.
/// </summary>
public sealed record PaceAllowance(double Times)
{
    public static PaceAllowance Player { get; } = new(1);
}

/// <summary>
/// The one limiter that every web route and every game-server command passes (<see cref="RequestGuard"/>, and the game server's
/// dispatch): each door's policy (<see cref="PaceTable"/>) takes one permit from the caller's account and one from his network. The
/// buckets are partitions of the framework's partitioned limiters, one for each policy and key, let go once they have stood full
/// for some seconds, so that a flood of new accounts or networks holds only the buckets of its last moments.
/// </summary>
[BackendService]
public sealed class Pace : IDisposable
{
    private readonly PartitionedRateLimiter<Knock> limiter;
    private readonly PartitionedRateLimiter<Knock>[] chained;
    [Bounded(BoundedAttribute.GameData)]
    private readonly Dictionary<PacePolicy, PacePolicy> allowed;
    private readonly double times;

    public Pace(BackendOptions options, TimeProvider time)
    {
        times = options.Pace.Times;
        allowed = PacePolicy.All.ToDictionary(policy => policy, policy => policy.Times(times));
        var byAccount = PartitionedRateLimiter.Create<Knock, (PacePolicy, long)>(knock => knock.AccountId is { } id
            ? RateLimitPartition.Get((knock.Policy, id), key => Partitions.Counted(new PaceBucket(time, key.Item1.AccountBurst, key.Item1.AccountEvery)))
            : RateLimitPartition.GetNoLimiter((knock.Policy, 0L)));
        var byNetwork = PartitionedRateLimiter.Create<Knock, (PacePolicy, IPAddress)>(knock =>
            RateLimitPartition.Get((knock.Policy, knock.Network), key => Partitions.Counted(new PaceBucket(time, key.Item1.NetworkBurst, key.Item1.NetworkEvery))));

        // The account first: one account's flood is refused there, before it spends what his network's other players share.
        limiter = PartitionedRateLimiter.CreateChained(byAccount, byNetwork);
        chained = [byAccount, byNetwork];
    }

    /// <summary>How many buckets the limiter holds now, of every policy.</summary>
    internal PartitionCount Partitions { get; } = new();

    /// <summary>Takes a permit for the door's policy from the account, when someone is signed in, and from the network; false when either has none left.</summary>
    public bool TryPass(PacePolicy policy, long? accountId, IPAddress? network)
    {
        var paced = allowed.TryGetValue(policy, out var known) ? known : policy.Times(times);
        using var lease = limiter.AttemptAcquire(new Knock(paced, accountId, network ?? IPAddress.None));
        return lease.IsAcquired;
    }

    /// <summary>Refuses the request, as every refusal of the backend is answered, when the caller has knocked too fast.</summary>
    public void Pass(PacePolicy policy, long? accountId, IPAddress? network)
    {
        if (!TryPass(policy, accountId, network))
        {
            throw ApiException.TooManyRequests(Refusal);
        }
    }

    /// <summary>What a caller refused by the pace reads, in his language.</summary>
    public const string Refusal = "Too many requests at once; wait a moment and try again.";

    public void Dispose()
    {
        limiter.Dispose();
        Array.ForEach(chained, each => each.Dispose());
    }

    private readonly record struct Knock(PacePolicy Policy, long? AccountId, IPAddress Network);
}
