namespace Quorrel.Backend.Hosting;

/// <summary>
/// What a collection held in a field keeps at most, said where it is declared. Every dictionary, list, queue or set that a field of
/// the backend holds carries one, so that nothing a client sends piles up in memory unseen: its bound for one account and in all, or
/// what keeps it from growing, in a few words. <c>Backend.Tests/Hosting/KeptBoundsTests</c> fails on such a field without one.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BoundedAttribute(string bound) : Attribute
{
    /// <summary>Filled once from the game's own data or code, and never by a request.</summary>
    public const string GameData = "the game's own data, filled once";

    /// <summary>An entry a player online or a connection open, which the listeners' caps bound, and gone when he leaves.</summary>
    public const string Online = "an entry a player online or a connection open, let go when it closes";

    /// <summary>An entry a match being played, let go when it ends.</summary>
    public const string Matches = "an entry a match being played, let go when it ends";

    /// <summary>An entry a seat, pawn or round of one match, which the match's rules bound.</summary>
    public const string OneMatch = "the seats, rounds or prices of one match, as its rules bound them";

    public string Bound => bound;
}
