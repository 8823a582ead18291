namespace Quorrel.Backend.Minigames;

/// <summary>Draws a slot machine's reels and reads what they pay from its table.</summary>
public static class SlotMachine
{
    public const int Reels = 3;

    public static int[] Draw(int[] weights, Random chance) => [.. Enumerable.Range(0, Reels).Select(_ => Pick(weights, chance))];

    /// <summary>An index drawn with the chance its weight gives it among the others.</summary>
    public static int Pick(int[] weights, Random chance)
    {
        var roll = chance.Next(weights.Sum());
        for (var index = 0; index < weights.Length; index++)
        {
            roll -= weights[index];
            if (roll < 0)
            {
                return index;
            }
        }

        throw new InvalidOperationException("Every weight is zero.");
    }

    /// <summary>
    /// The first row of the table that the symbols match pays the bet times its prize over the divisor, rounded down. A negative
    /// symbol in a row matches any.
    /// </summary>
    public static long Prize(MinigameDefinition minigame, int[] symbols, long bet)
    {
        foreach (var row in minigame.PayTable ?? [])
        {
            if (row.Length == Reels + 1 && row.Take(Reels).Select((symbol, reel) => symbol < 0 || symbol == symbols[reel]).All(match => match))
            {
                return checked(bet * row[Reels]) / Math.Max(1, minigame.PrizeDivisor);
            }
        }

        return 0;
    }
}
