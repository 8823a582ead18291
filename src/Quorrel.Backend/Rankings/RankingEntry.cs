namespace Quorrel.Backend.Rankings;

/// <summary>One place on a board: 1-based, or 0 for a player who has no points there yet.</summary>
public sealed record RankingEntry(long AccountId, string Nickname, long Points, int Position);
