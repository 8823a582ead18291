namespace Quorrel.Backend.Match;

public readonly record struct Die(int Value, bool IsUsed = false);

/// <summary>What the player on turn has to move with.</summary>
/// <param name="Dice">Oldest first.</param>
/// <param name="Streak">How many doubles, or sixes in Ludo, have been rolled in a row.</param>
/// <param name="Bonus">Squares that must be walked before any die; 0 for none.</param>
public sealed record Hand(IReadOnlyList<Die> Dice, int Streak, int Bonus = 0)
{
    public const int PenaltyStreak = 3;

    public static Hand Empty { get; } = new([], Streak: 0);

    public bool IsPenalised => Streak >= PenaltyStreak;

    public int[] UnusedValues => [.. Dice.Where(die => !die.IsUsed).Select(die => die.Value)];

    public Hand After(Move move)
    {
        if (move.IsBonus)
        {
            return this with { Bonus = 0 };
        }

        var dice = Dice.ToList();
        foreach (var value in move.Dice)
        {
            dice[dice.IndexOf(new Die(value))] = new Die(value, IsUsed: true);
        }

        return this with { Dice = dice };
    }
}
