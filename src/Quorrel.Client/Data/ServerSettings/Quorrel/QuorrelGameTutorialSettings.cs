/*
 * Models the tutorial's movement steps as nested records: a step lists pawn states, and each state
 * pairs a pawn with a square. MovementSteps returns them in the order of the stored array. Nothing
 * here checks a position against the board; the code only carries the data.
 */
namespace Quorrel.Domain.Settings;

[Name("tutorial_game_settings")]
public sealed class QuorrelGameTutorialSettings : SettingsGroup<QuorrelGameTutorialSettings, QuorrelGameTutorialSettingsChangedEvent>
{
    [HashableField("movementSteps")] private readonly GameMovementHash[] movementSteps = [];

    public static GameMovementHash[] MovementSteps => Instance.movementSteps;
}

public sealed class QuorrelGameTutorialSettingsChangedEvent : BaseSettingsChangedEvent<QuorrelGameTutorialSettings>;

/// <summary>A board position that makes a tutorial step: every listed pawn on its listed square.</summary>
public sealed class GameMovementHash : Hashable
{
    [HashableField("pawnState")] public PawnStateHash[] PawnState { get; private set; } = [];
}

public sealed class PawnStateHash : Hashable
{
    [HashableField("pawnId")] public PawnIdHash PawnId { get; private set; } = new();
    [HashableField("square")] public SquareIdHash Square { get; private set; } = new();
}

public sealed class PawnIdHash : Hashable
{
    /// <summary>
    /// The declared default of -1 keeps a missing number apart from a real 0, here and in
    /// SquareIdHash.
    /// </summary>
    [HashableField("zone", -1)] public int Zone { get; private set; }
    [HashableField("uid", -1)] public int UId { get; private set; }
}

public sealed class SquareIdHash : Hashable
{
    [HashableField("zone", -1)] public int Zone { get; private set; }
    [HashableField("position", -1)] public int Position { get; private set; }
}
