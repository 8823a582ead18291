using System.Net;

namespace Quorrel.Backend.Match;

/// <summary>
/// How many wrong private-match codes a player, and everyone at one address (one network, as <see cref="Networks"/> counts it), may
/// try. A code has a million values and a waiting match is found by its code alone, so a connection that could try codes as fast as
/// they are answered would find a friend's match in seconds. A player who mistypes a few times goes on at once; past that, one more
/// try every half a minute for a player and every quarter of a minute for an address, so that one connection needs almost a year to
/// try every code, and many accounts from one address no less than half of that.
/// </summary>
internal sealed class CodeGuesses(TimeProvider time)
{
    public const int PerPlayer = 5;
    public const int PerAddress = 10;
    public static readonly TimeSpan PlayerRefill = TimeSpan.FromSeconds(30);
    public static readonly TimeSpan AddressRefill = TimeSpan.FromSeconds(15);

    private readonly RateLimit<long> players = new(time, PerPlayer, PlayerRefill);
    private readonly RateLimit<IPAddress> addresses = new(time, PerAddress, AddressRefill);

    /// <summary>
    /// Whether the player may try a code now. While he may not, no code is looked at, the right one neither: a guesser learns
    /// nothing from what the backend answers him then.
    /// </summary>
    public bool MayTry(long accountId, IPAddress? from) => players.HasLeft(accountId) && (from is null || addresses.HasLeft(from));

    /// <summary>A code that named no match counts against the player and his address.</summary>
    public void Missed(long accountId, IPAddress? from)
    {
        players.TryTake(accountId);
        if (from is not null)
        {
            addresses.TryTake(from);
        }
    }
}
