using Quorrel.Application.DataProviders;
using Quorrel.Content;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Harness;
using Quorrel.Pawns;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Client.Tests.Match;

public class PawnMovementTests
{
    [GameTheory]
    [InlineData(3, 0.3, 0.8)]
    [InlineData(9, 0.6, 1.2)]
    public void A_pawn_hops_a_short_move_and_glides_a_long_one_briskly_to_its_square(int steps, double atLeast, double atMost)
    {
        using var engine = new TestEngine();
        GameContent.Register();
        var stage = BoardStage.Open(GameMode.Vevodiziv, localZone: 0);
        engine.Step();
        stage.SetTurn(0);
        var pawn = stage.AddPawn(0, 0, 2);
        engine.Step();
        var target = stage.Board.At(0, 2 + steps);

        stage.Move(pawn, Move(stage.Board.At(0, 2), target, steps));
        var started = Clock.Time;
        engine.RunUntil(() => pawn.StatesController.PawnStateMachine.StateMachine.CurrentState is IdleState, limitSeconds: 5);

        Assert.InRange(Clock.Time - started, atLeast, atMost);
        Assert.Equal(target.SquareId, pawn.Pawn.SquareId);
        Assert.Equal(stage.PositionOf(0, 2 + steps), pawn.Transform.Position);
    }

    [GameFact]
    public void A_pawn_leaves_home_through_the_portal_onto_its_hall()
    {
        using var engine = new TestEngine();
        GameContent.Register();
        var stage = BoardStage.Open(GameMode.Ludo, localZone: 0);
        engine.Step();
        stage.SetTurn(0);
        var pawn = stage.AddPawn(0, 1, 0);
        engine.Step();

        stage.Move(pawn, Move(stage.Board.At(0, 0), stage.Board.At(0, 1), 6, MovementSideEffect.HALL, MovementSideEffect.MOVE_TO_SAFE));
        var started = Clock.Time;
        engine.RunUntil(() => pawn.Pawn.SquareId.ZonePosition == 1 && pawn.StatesController.PawnStateMachine.StateMachine.CurrentState is IdleState, limitSeconds: 5);

        Assert.InRange(Clock.Time - started, 1.8, 2.4);
        Assert.Equal(stage.PositionOf(0, 1), pawn.Transform.Position);
    }

    [GameFact]
    public void A_killer_stops_before_its_victim_the_victim_goes_home_and_the_killer_takes_its_square()
    {
        using var engine = new TestEngine();
        GameContent.Register();
        var stage = BoardStage.Open(GameMode.Vevodiziv, localZone: 0);
        engine.Step();
        stage.SetTurn(0);
        var killer = stage.AddPawn(0, 0, 3);
        var victim = stage.AddPawn(1, 2, 0);
        engine.Step();
        victim.StatesController.SyncPosition(new SquareId(0, 7));
        var movement = Move(stage.Board.At(0, 3), stage.Board.At(0, 7), 4, MovementSideEffect.KILL_ENEMY);
        stage.Positions.Subscribe();

        stage.Move(killer, movement);
        ActiveContainer.Get<ILastMovementProvider>().OnLastMovementReceived(new LastMovement(
            """{"pawn":{"pawnId":{"id":0,"zone":0},"square":{"zone":0,"zonePosition":7}},"movements":[],"killedPawn":{"pawn":{"id":2,"zone":1},"to":{"zone":1,"zonePosition":0}}}"""));
        engine.RunUntil(() => killer.StatesController.PawnStateMachine.StateMachine.CurrentState is KillEnemyState, limitSeconds: 5);
        var beforeVictim = killer.Transform.Position;
        engine.RunUntil(() => killer.StatesController.PawnStateMachine.StateMachine.CurrentState is IdleState, limitSeconds: 5);

        Assert.Equal(stage.PositionOf(0, 6), beforeVictim);
        Assert.Equal(new SquareId(1, 0), victim.Pawn.SquareId);
        Assert.Equal(new SquareId(0, 7), killer.Pawn.SquareId);
        Assert.Equal(stage.PositionOf(0, 7), killer.Transform.Position);
        Assert.NotEqual(stage.PositionOf(0, 7), victim.Transform.Position);
    }

    private static Movement Move(ISquare from, ISquare to, int steps, params MovementSideEffect[] effects) => new()
    {
        FromSquare = from,
        ToSquare = to,
        RollValues = [steps],
        DoesConsumeDice = true,
        SideEffects = [.. effects],
    };
}
