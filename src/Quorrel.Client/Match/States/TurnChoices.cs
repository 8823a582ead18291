using Quorrel.Domain.Models;

namespace Quorrel.Match;

/// <summary>Which of the turn's rolls is in effect, and which of its dice the player chose.</summary>
public interface IDiceIndexProvider : IService
{
    /// <summary>0 for the first roll, and one more for each re-roll.</summary>
    int DiceIndex { get; set; }

    int[] SelectedDiceValues { get; set; }

    /// <summary>A re-roll has been bought and not revealed yet.</summary>
    bool UpdateDice { get; set; }
}

public sealed class DiceIndexProvider : IDiceIndexProvider
{
    public int DiceIndex { get; set; }

    public int[] SelectedDiceValues { get; set; } = [-1, -1];

    public bool UpdateDice { get; set; }
}

public interface ISelectedPawnProvider : IService
{
    IPawnId? PawnId { get; set; }

    /// <summary>The pawn was selected by the rules, not by the player.</summary>
    bool Mandatory { get; set; }
}

public sealed class SelectedPawnProvider : ISelectedPawnProvider
{
    public IPawnId? PawnId { get; set; }

    public bool Mandatory { get; set; }
}
