namespace Quorrel.Backend.Rankings;

/// <summary>
/// The seeded players who fill every board, so that a new player never looks at an empty one. Each board has its own share of them;
/// their points are fixed for a week by its start and grow as the week goes by, and they are the same on every run.
/// </summary>
public static class Rivals
{
    /// <summary>Below the bots' ids and far above any account's.</summary>
    public const long FirstId = 1_900_000_001;

    private const int PerBoard = 24;

    public static bool IsRival(long id) => id >= FirstId && id < FirstId + RankingRules.Default.Rivals.Length;

    public static string? NicknameOf(long id) => IsRival(id) ? RankingRules.Default.Rivals[id - FirstId] : null;

    /// <param name="progress">How much of the week has gone, from 0 to 1.</param>
    public static IEnumerable<RankingEntry> On(string board, DateTimeOffset week, double progress)
    {
        var names = RankingRules.Default.Rivals;
        var boardSeed = Mix((ulong)board.Aggregate(17, (hash, letter) => unchecked((hash * 31) + letter)));
        var offset = (int)(boardSeed % (ulong)names.Length);
        var scale = board == RankingBoards.Trophies ? 60 : 700;
        var grown = 0.3 + (0.7 * Math.Clamp(progress, 0, 1));
        for (var i = 0; i < Math.Min(PerBoard, names.Length); i++)
        {
            var index = (offset + i) % names.Length;
            var seed = Mix(boardSeed ^ (ulong)week.ToUnixTimeMilliseconds() ^ ((ulong)index << 40));
            var full = (scale / 6) + (long)(seed % (ulong)scale);
            yield return new RankingEntry(FirstId + index, names[index], Math.Max(1, (long)(full * grown)), 0);
        }
    }

    // A fixed mix of bits, so that the seeds do not change between runs as string hashes do.
    private static ulong Mix(ulong value)
    {
        value ^= value >> 33;
        value *= 0xff51afd7ed558ccdUL;
        value ^= value >> 33;
        value *= 0xc4ceb9fe1a85ec53UL;
        return value ^ (value >> 33);
    }
}
