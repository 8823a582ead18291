using Quorrel.Backend.Realtime;

namespace Quorrel.Backend.Match;

public sealed class Seat(int zone, PlayerDetails player, int userId, bool isBot)
{
    /// <summary>In credits: each re-roll of a match costs more than the last.</summary>
    [Bounded(BoundedAttribute.OneMatch)]
    private readonly List<int> rerollPrices = [1, 2, 3, 5, 8];

    public int Zone { get; } = zone;

    public PlayerDetails Player { get; } = player;

    public long AccountId => Player.AccountId;

    public int UserId { get; } = userId;

    public bool IsBot { get; } = isBot;

    /// <summary>The player walked out of the running match and has forfeited.</summary>
    public bool HasLeft { get; internal set; }

    /// <summary>The player let the time run out, and the server plays until they take over again.</summary>
    public bool IsAbsent { get; internal set; }

    /// <summary>The trophies that the match brought the player, told by whoever keeps the trophies once the match is settled.</summary>
    public long TrophiesWon { get; set; }

    public IReadOnlyList<int> RerollPrices => rerollPrices;

    public int RerollsUsed { get; internal set; }

    /// <summary>Null while the player is not connected.</summary>
    internal PlayerSession? Session { get; set; }

    internal bool IsReady { get; set; } = isBot;

    internal bool WantsControlBack { get; set; }

    internal bool HasSeenResults { get; set; }

    /// <summary>A person with a stake in the match, connected or not.</summary>
    internal bool IsHeld => !IsBot && !HasLeft;

    internal bool IsPlayedByServer => !IsHeld || IsAbsent;

    internal int? NextRerollPrice => RerollsUsed < rerollPrices.Count ? rerollPrices[RerollsUsed] : null;

    public void GrantFreeReroll() => rerollPrices.Insert(RerollsUsed, 0);
}
