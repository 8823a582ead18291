using System.Globalization;

namespace Quorrel.Backend.Lobby;

/// <summary>
/// A share of the players, in whole percent, for a feature switched by A/B bucket: the game puts a player in bucket
/// (account - 1) mod n of a list of n flags, so a share becomes the shortest list whose true flags are that fraction of it.
/// A share may instead be given per group of the feature list: each group has a slice of the flags of its own, and the game gives
/// the feature to a player whom every group's share takes in.
/// </summary>
public readonly record struct PlayerShare
{
    public static readonly PlayerShare Nobody = new(0);
    public static readonly PlayerShare Everyone = new(100);

    private readonly GroupShare[]? groups;

    public PlayerShare(int percent)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(percent);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(percent, 100);
        Percent = percent;
    }

    private PlayerShare(GroupShare[] groups) => this.groups = groups;

    /// <summary>The share of one list of flags; that of a share by group is in its groups.</summary>
    public int Percent { get; }

    /// <summary>The groups in the order of the feature list, none for a share by bucket alone.</summary>
    public IReadOnlyList<GroupShare> Groups => groups ?? [];

    /// <summary>
    /// The flags, one per bucket, or a slice a group in the order of <see cref="Groups"/>; the buckets that get the feature come last,
    /// as a player is in the first until he signs in. The slices share one length, over which each group's share repeats.
    /// </summary>
    public bool[] Flags()
    {
        if (groups is null)
        {
            return Flags(Percent);
        }

        var length = groups.Select(group => Flags(group.Percent).Length).Aggregate(1, LeastCommonMultiple);
        return [.. groups.SelectMany(group => Repeat(Flags(group.Percent), length))];
    }

    /// <summary>Whether the share holds this account, as the game reads the flags of the bucket that it puts the account in.</summary>
    public bool Includes(long accountId)
    {
        if (accountId <= 0)
        {
            return false;
        }

        var flags = Flags();
        var slice = flags.Length / Math.Max(1, Groups.Count);
        var bucket = (int)((accountId - 1) % slice);
        return Enumerable.Range(0, Math.Max(1, Groups.Count)).All(group => flags[group * slice + bucket]);
    }

    /// <summary>
    /// "nobody", "everyone" or a percentage such as "25%"; or, by group, names with a share each, such as "beta=50%,new=everyone";
    /// null for anything else.
    /// </summary>
    public static PlayerShare? Parse(string text)
    {
        if (!text.Contains('='))
        {
            return ParseOne(text);
        }

        var groups = new List<GroupShare>();
        foreach (var part in text.Split(','))
        {
            if (part.Split('=') is not [var name, var who] || name.Trim() is not { Length: > 0 } group || !group.All(char.IsAsciiLetterOrDigit)
                || groups.Exists(known => known.Name == group) || ParseOne(who) is not { } share)
            {
                return null;
            }

            groups.Add(new GroupShare(group, share.Percent));
        }

        return new PlayerShare([.. groups]);
    }

    public override string ToString() => groups is null ? Describe(Percent) : string.Join(',', groups.Select(group => $"{group.Name}={Describe(group.Percent)}"));

    public bool Equals(PlayerShare other) => Percent == other.Percent && Groups.SequenceEqual(other.Groups);

    public override int GetHashCode() => HashCode.Combine(Percent, Groups.Count);

    private static PlayerShare? ParseOne(string text) => text.Trim().ToLowerInvariant() switch
    {
        "nobody" => Nobody,
        "everyone" => Everyone,
        [.. var digits, '%'] when int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var percent) && percent <= 100
            => new PlayerShare(percent),
        _ => null,
    };

    private static string Describe(int percent) => percent switch { 0 => "nobody", 100 => "everyone", _ => $"{percent}%" };

    private static bool[] Flags(int percent)
    {
        var common = GreatestCommonDivisor(percent, 100);
        var (on, count) = (percent / common, 100 / common);
        return [.. Enumerable.Range(0, count).Select(bucket => bucket >= count - on)];
    }

    private static IEnumerable<bool> Repeat(bool[] flags, int length) => Enumerable.Range(0, length).Select(index => flags[index % flags.Length]);

    private static int LeastCommonMultiple(int a, int b) => a / GreatestCommonDivisor(a, b) * b;

    private static int GreatestCommonDivisor(int a, int b) => b == 0 ? a : GreatestCommonDivisor(b, a % b);
}

/// <summary>The share of one group of a feature's list.</summary>
public readonly record struct GroupShare(string Name, int Percent);
