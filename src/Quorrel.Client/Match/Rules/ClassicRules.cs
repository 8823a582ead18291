/*
 * Supplies the Classic rules for doubles, automatic moves and announcing selectable pawns, which
 * are published at once whatever the match state.
 */
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;

namespace Quorrel.Match.Classic;

public sealed class DoubleDiceRule : IDoubleDiceRule
{
    /// <summary>
    /// Two threes pass, three and four fail; a single die passes, while a null or empty roll does
    /// not.
    /// </summary>
    public bool IsDoubles(IDiceRoll? diceRoll) => diceRoll?.Dice is [var first, ..] dice && dice.TrueForAll(die => die.Value == first.Value);
}

public sealed class MandatoryRule : IMandatoryRule
{
    public bool HasMandatoryMovement(IDiceRollToMovement diceRoll, IPawnId? lastSelectedPawn) => diceRoll.HasMandatoryMovement();
}

public sealed class PublishSelectablePawnsRule : IPublishSelectablePawnsRule
{
    private readonly ISignalBus signalBus = ActiveContainer.Get<ISignalBus>();

    public void Execute(List<IPawn> selectablePawns, IDiceRollToMovement diceRollToMovement) =>
        signalBus.Publish(new SelectablePawnsSignal { SelectablePawns = selectablePawns, DiceRollToMovement = diceRollToMovement });
}
