namespace Quorrel.Lobby;

/// <summary>
/// The stepped bets of the create-game slider: steps of the minimum bet m up to 20·m, then of 2·m up to 60·m, 10·m up to 260·m,
/// 20·m up to 660·m and 200·m up to 4460·m, the last place being the player's whole balance.
/// </summary>
public static class CreateGameBets
{
    public const long Max = 500_000_000;

    /// <summary>The slider's values for a player with <paramref name="coins"/> and a minimum bet of <paramref name="min"/>.</summary>
    public static float[] Slices(long coins, long min)
    {
        var n = SliceCount(coins, min);
        var values = new float[n + 1];
        for (var k = 0; k <= n; k++)
            values[k] = Value(k + 1, coins, min);
        return values;
    }

    /// <summary>The first bet shown: the first slice that reaches the share of the balance the slider starts at.</summary>
    public static long StartingBet(long coins, long min, int percent, float[] slices)
    {
        var target = RawSliceCount(coins, min) < 1 ? min : coins * percent / 100f;
        if (target < min)
            return min;
        foreach (var slice in slices)
        {
            if ((long)slice >= (long)target)
                return (long)slice;
        }

        return min;
    }

    public static int SliceCount(long coins, long min) => (int)Math.Max(1, RawSliceCount(coins, min));

    private static long RawSliceCount(long coins, long m) =>
        m <= 0 ? 1
        : coins < 100 * m ? Math.Max(1, coins / m - 1)
        : coins < 180 * m ? (coins - 20 * m) / (2 * m) + 19
        : coins < 660 * m ? (coins - 60 * m) / (10 * m) + 39
        : coins < 1060 * m ? (coins - 260 * m) / (20 * m) + 59
        : coins < 4460 * m ? (coins - 660 * m) / (200 * m) + 79
        : 99;

    private static float Value(long c, long coins, long m) =>
        c <= 20 || coins < 100 * m ? c * m
        : c <= 40 || coins < 180 * m ? (2 * c - 20) * m
        : c <= 60 || coins < 660 * m ? (10 * c - 340) * m
        : c <= 80 || coins < 1060 * m ? (20 * c - 940) * m
        : c < 100 || coins < 4460 * m ? (200 * c - 15340) * m
        : coins;
}
