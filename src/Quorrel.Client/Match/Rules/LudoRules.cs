/*
 * Supplies the Ludo rules for another roll, automatic moves and announcing selectable pawns.
 * PublishSelectablePawnsRule consults the registered IDoubleDiceRule and the match state first,
 * and publishes either both of its signals or neither.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;

namespace Quorrel.Match.Ludo;

public sealed class DoubleDiceRule : IDoubleDiceRule
{
    /// <summary>
    /// Looks at the first die only: six then two passes, two then six fails, and so does a null or
    /// empty roll.
    /// </summary>
    public bool IsDoubles(IDiceRoll? diceRoll) => diceRoll?.Dice is [{ Value: 6 }, ..];
}

public sealed class MandatoryRule : IMandatoryRule
{
    public bool HasMandatoryMovement(IDiceRollToMovement diceRoll, IPawnId? lastSelectedPawn) =>
        diceRoll.HasOnlyOneValidMoveForPawn(lastSelectedPawn);
}

public sealed class PublishSelectablePawnsRule : IPublishSelectablePawnsRule
{
    private readonly ISignalBus signalBus = ActiveContainer.Get<ISignalBus>();
    private readonly IDoubleDiceRule doubleDiceRule = ActiveContainer.ResolveComponent<IDoubleDiceRule>();
    private readonly IStatusProvider statusProvider = ActiveContainer.Get<IStatusProvider>();

    public void Execute(List<IPawn> selectablePawns, IDiceRollToMovement diceRollToMovement)
    {
        // A six is followed by another roll before anything moves.
        if (doubleDiceRule.IsDoubles(diceRollToMovement.DiceRoll) && statusProvider.IsInState(GameStateType.PREPARING_MOVE))
        {
            return;
        }

        // The pawns are announced before the signal that starts the choice among them.
        signalBus.Publish(new SelectablePawnsSignal { SelectablePawns = selectablePawns, DiceRollToMovement = diceRollToMovement });
        signalBus.Publish(new StartMovementSelectionSignal());
    }
}
