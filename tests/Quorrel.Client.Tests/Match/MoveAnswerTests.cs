using KorvaneLib.Core;
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.StateMachines.Game.Signals;
using Quorrel.Harness;
using Quorrel.Match;

namespace Quorrel.Client.Tests.Match;

/// <summary>
/// The player's move is shown before the server answers it, and a status can move the match on before the answer comes, as a roll
/// earned by the move does. Each answer belongs to the move it answers, however late it is.
/// </summary>
public class MoveAnswerTests
{
    private const string Offer = """
        {"movementsByPawns":[{"pawn":{"pawnId":{"id":0,"zone":0},"square":{"id":{"zone":0,"zonePosition":3}}},
        "movements":[{"validMove":true,"rollValues":[2],"squareFrom":{"id":{"zone":0,"zonePosition":3}},"squareTo":{"id":{"zone":0,"zonePosition":5}}}]}]}
        """;

    /// <summary>
    /// The server played the seat itself and refuses the move on show; the match left that move before it took the answer, which
    /// came before it left or after. The shown move must not stand, so the match is taken back to the server's status.
    /// </summary>
    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refusal_of_a_move_the_match_has_moved_on_from_takes_the_match_back_to_the_servers_status(bool answeredBeforeLeaving)
    {
        using var engine = new TestEngine();
        var (move, signals) = Stage();
        var reloads = 0;
        signals.Subscribe<RecoveredGameSignal>(_ => reloads++);

        move.Execute(null);
        if (answeredBeforeLeaving)
        {
            signals.Publish(new SelectedDiceRequestMoveCompletedFinishSignal { IsRefused = true });
        }

        move.Finish();
        engine.Step();
        if (!answeredBeforeLeaving)
        {
            signals.Publish(new SelectedDiceRequestMoveCompletedFinishSignal { IsRefused = true });
        }

        engine.Step(2);
        Assert.Equal(1, reloads);
    }

    /// <summary>
    /// The match leaves a move whose answer has come or is still to come, and the player makes the next. That answer must not be
    /// taken for the next move's: the next move goes on once its own answer has come, and only then.
    /// </summary>
    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_move_goes_on_after_its_own_answer_and_not_after_the_one_owed_to_the_move_before_it(bool answeredBeforeLeaving)
    {
        using var engine = new TestEngine();
        var (move, signals) = Stage();
        var followed = 0;
        signals.Subscribe<NoMoreMovementsAfterMoveSignal>(_ => followed++);

        move.Execute(null);
        if (answeredBeforeLeaving)
        {
            signals.Publish(new SelectedDiceRequestMoveCompletedFinishSignal());
        }

        move.Finish();
        move.Execute(null);
        if (!answeredBeforeLeaving)
        {
            signals.Publish(new SelectedDiceRequestMoveCompletedFinishSignal());
        }

        Arrive(signals);
        engine.Step(10);
        var beforeItsAnswer = followed;
        signals.Publish(new SelectedDiceRequestMoveCompletedFinishSignal());
        engine.Step(2);

        Assert.Equal((0, 1), (beforeItsAnswer, followed));
    }

    /// <summary>The local player's pawn 0:0 on the square 0:3, offered a move of two, and chosen to make it.</summary>
    private static (LocalMovingAction Move, ISignalBus Signals) Stage()
    {
        ActiveContainer.Push(DependencyContainer.Create<RootDependencyContainer>(new BucketBuilder()
            .Add<ISignalBus, SignalBus>()
            .Add<IDiceIndexProvider, DiceIndexProvider>()
            .Add<IBoardProvider, BoardProvider>()
            .Add<IAvailableMovementsProvider, AvailableMovementsProvider>()
            .Add<ICurrentDiceRollToMovementProvider, CurrentDiceRollToMovementProvider>()
            .Add<ISelectedPawnProvider, SelectedPawnProvider>()
            .Create()));
        ActiveContainer.Get<IDiceIndexProvider>().SelectedDiceValues = [2];
        ActiveContainer.Get<ISelectedPawnProvider>().PawnId = new PawnId(0, 0);
        var move = new LocalMovingAction(new MovingData { DiceRollToMovement = new DiceRollToMovement(Offer) });
        return (move, ActiveContainer.Get<ISignalBus>());
    }

    /// <summary>The pawn reaches its square, as the pawns tell when they have played the move.</summary>
    private static void Arrive(ISignalBus signals)
    {
        var offer = new DiceRollToMovement(Offer).MovementsByPawns[0];
        signals.Publish(new FinishedMovementSignal { Pawn = offer.Pawn, Movement = offer.Movements[0] });
    }
}
