using System.Globalization;

namespace Quorrel.Backend.Lobby;

/// <summary>
/// A share of the players, in whole percent, for a feature switched by A/B bucket: the game puts a player in bucket
/// (account - 1) mod n of a list of n flags, so a share becomes the shortest list whose true flags are that fraction of it.
/// </summary>
public readonly record struct PlayerShare
{
    public static readonly PlayerShare Nobody = new(0);
    public static readonly PlayerShare Everyone = new(100);

    public PlayerShare(int percent)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(percent);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(percent, 100);
        Percent = percent;
    }

    public int Percent { get; }

    /// <summary>The flags, one per bucket; the buckets that get the feature come last, as a player is in the first until he signs in.</summary>
    public bool[] Flags()
    {
        var common = (int)GreatestCommonDivisor(Percent, 100);
        var (on, count) = (Percent / common, 100 / common);
        return [.. Enumerable.Range(0, count).Select(bucket => bucket >= count - on)];
    }

    /// <summary>Whether the share holds this account: the flag of the bucket that the game puts the account in.</summary>
    public bool Includes(long accountId)
    {
        var flags = Flags();
        return accountId > 0 && flags[(int)((accountId - 1) % flags.Length)];
    }

    /// <summary>"nobody", "everyone" or a percentage such as "25%"; null for anything else.</summary>
    public static PlayerShare? Parse(string text) => text.Trim().ToLowerInvariant() switch
    {
        "nobody" => Nobody,
        "everyone" => Everyone,
        [.. var digits, '%'] when int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var percent) && percent <= 100
            => new PlayerShare(percent),
        _ => null,
    };

    public override string ToString() => Percent switch { 0 => "nobody", 100 => "everyone", _ => $"{Percent}%" };

    private static long GreatestCommonDivisor(long a, long b) => b == 0 ? a : GreatestCommonDivisor(b, a % b);
}
