using Quorrel.Domain.Models;

namespace Quorrel.Match;

// The server has decided every legal movement. These rules only shape what the client shows, and when it moves by itself.

public interface IDoubleDiceRule : IComponent
{
    /// <summary>Whether the roll earns another.</summary>
    bool IsDoubles(IDiceRoll? diceRoll);
}

public interface IMandatoryRule : IComponent
{
    /// <summary>Whether the client moves without asking the player.</summary>
    bool HasMandatoryMovement(IDiceRollToMovement diceRoll, IPawnId? lastSelectedPawn);
}

public interface IPublishSelectablePawnsRule : IComponent
{
    void Execute(List<IPawn> selectablePawns, IDiceRollToMovement diceRollToMovement);
}
