/*
 * Moves pawns on a staged board and checks how long a show takes, where each pawn ends up and
 * which signals or messages come out. A test creates its TestEngine first, stages the board
 * through StagePawn, StageKill or BoardStage, then starts a move directly with stage.Move or as a
 * server replay with RemoteMovingAction. It then runs the engine until a state or signal is
 * reached, and compares the pawn's model square and its drawn position with the board's. Services
 * come from ActiveContainer, so they are looked up once the board is open.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Content;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.StateMachines.Game.Signals;
using Quorrel.Harness;
using Quorrel.Match;
using Quorrel.MatchView;
using Quorrel.Pawns;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Client.Tests.Match;

public class PawnMovementTests
{
    /// <summary>
    /// From square 2, three steps end on square 5 and nine on square 11. Nine steps are three times
    /// the distance but get at most 1.2 s, about 0.13 s a step, where the short move may use up to
    /// 0.27 s a step.
    /// </summary>
    [GameTheory]
    [InlineData(3, 0.3, 0.8)]
    [InlineData(9, 0.6, 1.2)]
    public void A_pawn_hops_a_short_move_and_glides_a_long_one_briskly_to_its_square(int steps, double atLeast, double atMost)
    {
        using var engine = new TestEngine();
        var (stage, pawn) = StagePawn(engine, GameMode.Vevodiziv, localZone: 0, id: 0, position: 2);
        var target = stage.Board.At(0, 2 + steps);

        stage.Move(pawn, Move(stage.Board.At(0, 2), target, steps));
        // The lower bound on this time also catches a move that never starts: a pawn still in
        // IdleState would end the wait almost at once.
        var started = Clock.Time;
        engine.RunUntil(() => pawn.StatesController.PawnStateMachine.StateMachine.CurrentState is IdleState, limitSeconds: 5);

        Assert.InRange(Clock.Time - started, atLeast, atMost);
        Assert.Equal(target.SquareId, pawn.Pawn.SquareId);
        Assert.Equal(stage.PositionOf(0, 2 + steps), pawn.Transform.Position);
    }

    /// <summary>A replayed status that waited behind a slower show is walked faster, so that the board catches up with the server.</summary>
    [GameTheory]
    [InlineData(0, 0.6, 0.9)]
    [InlineData(0.3, 0.35, 0.55)]
    [InlineData(5, 0.25, 0.45)]
    public void A_pawn_that_starts_late_walks_faster_by_its_lateness(double late, double atLeast, double atMost)
    {
        using var engine = new TestEngine();
        var (stage, pawn) = StagePawn(engine, GameMode.Vevodiziv, localZone: 1, id: 0, position: 2);
        var target = stage.Board.At(0, 8);
        var isIdle = () => pawn.StatesController.PawnStateMachine.StateMachine.CurrentState is IdleState;

        var started = Clock.Time;
        // The lateness is staged by giving a start time that lies `late` seconds in the past. The
        // six steps from square 2 to 8 take 0.6 to 0.9 s when on time and 0.35 to 0.55 s when 0.3
        // s late. At 5 s late they still take at least 0.25 s, so the speed-up has a limit and the
        // walk stays visible.
        var replay = ActiveContainer.Get<IReplayLag>().Play(Clock.PreciseTime - late, () =>
        {
            stage.Move(pawn, Move(stage.Board.At(0, 2), target, 6));
            // The replay lasts as long as this task, so it has to cover the whole walk and not
            // just the call that starts it.
            return FrameTask.WaitUntil(isIdle);
        });
        engine.Await(replay, limitSeconds: 5);

        Assert.InRange(Clock.Time - started, atLeast, atMost);
        Assert.Equal(stage.PositionOf(0, 8), pawn.Transform.Position);
        // The lateness must end with its replay, or a later move that is on time would be hurried
        // too.
        Assert.Equal(0, ActiveContainer.Get<IReplayLag>().Seconds);
    }

    [GameFact]
    public void A_pawn_leaves_home_through_the_portal_onto_its_hall()
    {
        using var engine = new TestEngine();
        var (stage, pawn) = StagePawn(engine, GameMode.Ludo, localZone: 0, id: 1, position: 0);

        stage.Move(pawn, Move(stage.Board.At(0, 0), stage.Board.At(0, 1), 6, MovementSideEffect.HALL, MovementSideEffect.MOVE_TO_SAFE));
        var started = Clock.Time;
        // Arrival needs both conditions: position 1 shows that the model has left home, position
        // 0, and IdleState that the show is over. One square takes 1.8 s or more here, far longer
        // than a plain hop.
        engine.RunUntil(() => pawn.Pawn.SquareId.ZonePosition == 1 && pawn.StatesController.PawnStateMachine.StateMachine.CurrentState is IdleState, limitSeconds: 5);

        Assert.InRange(Clock.Time - started, 1.8, 2.4);
        Assert.Equal(stage.PositionOf(0, 1), pawn.Transform.Position);
    }

    [GameFact]
    public void A_killer_stops_before_its_victim_the_victim_goes_home_and_the_killer_takes_its_square()
    {
        using var engine = new TestEngine();
        var (stage, killer, victim) = StageKill(engine, localZone: 0);
        var movement = Move(stage.Board.At(0, 3), stage.Board.At(0, 7), 4, MovementSideEffect.KILL_ENEMY);

        stage.Move(killer, movement);
        // The movement says only that an enemy is killed; this status names the victim, pawn 2 of
        // zone 1, and sends it to its own position 0. It is handed over before the engine runs, so
        // it is there when the killer reaches KillEnemyState.
        ActiveContainer.Get<ILastMovementProvider>().OnLastMovementReceived(new LastMovement(
            """{"pawn":{"pawnId":{"id":0,"zone":0},"square":{"zone":0,"zonePosition":7}},"movements":[],"killedPawn":{"pawn":{"id":2,"zone":1},"to":{"zone":1,"zonePosition":0}}}"""));
        engine.RunUntil(() => killer.StatesController.PawnStateMachine.StateMachine.CurrentState is KillEnemyState, limitSeconds: 5);
        // Read on entering the kill state, when the killer has walked from 3 to 6, one square
        // short of the victim on 7.
        var beforeVictim = killer.Transform.Position;
        engine.RunUntil(() => killer.StatesController.PawnStateMachine.StateMachine.CurrentState is IdleState, limitSeconds: 5);

        Assert.Equal(stage.PositionOf(0, 6), beforeVictim);
        Assert.Equal(new SquareId(1, 0), victim.Pawn.SquareId);
        Assert.Equal(new SquareId(0, 7), killer.Pawn.SquareId);
        Assert.Equal(stage.PositionOf(0, 7), killer.Transform.Position);
        Assert.NotEqual(stage.PositionOf(0, 7), victim.Transform.Position);
    }

    /// <summary>
    /// Another player's kill earns a bonus move, which the server sends at once. The replay of the kill must not end, and let that
    /// move start, while the killer still stands in front of its victim.
    /// </summary>
    [GameFact]
    public void A_replayed_kill_ends_once_the_killer_stands_on_its_victims_square()
    {
        using var engine = new TestEngine();
        // With zone 2 local, both the killer (zone 0) and the victim (zone 1) belong to other
        // players.
        var (stage, killer, victim) = StageKill(engine, localZone: 2);
        var kill = new LastMovement("""
            {"pawn":{"pawnId":{"id":0,"zone":0},"square":{"zone":0,"zonePosition":7}},
             "movements":[{"squareFrom":{"id":{"zone":0,"zonePosition":3}},"squareTo":{"id":{"zone":0,"zonePosition":7}},"rollValues":[4],
                           "validMove":true,"sideEffects":["KILL_ENEMY"]}],
             "killedPawn":{"pawn":{"id":2,"zone":1},"to":{"zone":1,"zonePosition":0}}}
            """);
        ActiveContainer.Get<ILastMovementProvider>().OnLastMovementReceived(kill);
        Vector3? killerWhenDone = null;
        // Subscribed before Execute, which can publish this signal before it returns. The ??=
        // keeps the position at the first signal; an early end would record square 6 instead of 7.
        stage.Signals.Subscribe<NoMoreMovementsAfterMoveSignal>(_ => killerWhenDone ??= killer.Transform.Position);

        new RemoteMovingAction().Execute(kill);
        engine.RunUntil(() => killerWhenDone is not null, limitSeconds: 8);

        Assert.Equal(stage.PositionOf(0, 7), killerWhenDone);
        Assert.Equal(new SquareId(1, 0), victim.Pawn.SquareId);
    }

    /// <summary>
    /// A kill's message waits for the bonus move that the kill earns. The player may have left the match before it comes, as when a
    /// lost connection took him back to the lobby: the message then belongs to the board of the match that has gone.
    /// </summary>
    [GameFact]
    public void A_kill_message_that_comes_due_after_the_match_has_gone_is_given_to_that_matchs_board()
    {
        using var engine = new TestEngine();
        var (stage, _, _) = StageKill(engine, localZone: 2);
        // Kept from the match's own container, because after the swap below ActiveContainer no
        // longer leads to it.
        var lastMovement = ActiveContainer.Get<ILastMovementProvider>();
        List<IBoardMessagesService.MessageType> shown = [];
        ActiveContainer.Get<IBoardMessagesService>().OnShowMessage = (type, _) => shown.Add(type);
        var kill = new LastMovement("""
            {"pawn":{"pawnId":{"id":0,"zone":0},"square":{"zone":0,"zonePosition":7}},
             "movements":[{"squareFrom":{"id":{"zone":0,"zonePosition":3}},"squareTo":{"id":{"zone":0,"zonePosition":7}},"rollValues":[4],
                           "validMove":true,"doesConsumeDice":true,"sideEffects":["KILL_ENEMY"]}],
             "killedPawn":{"pawn":{"id":2,"zone":1},"to":{"zone":1,"zonePosition":0}}}
            """);
        lastMovement.OnLastMovementReceived(kill);
        var killed = false;
        stage.Signals.Subscribe<NoMoreMovementsAfterMoveSignal>(_ => killed = true);
        new RemoteMovingAction().Execute(kill);
        engine.RunUntil(() => killed, limitSeconds: 8);

        // The match goes as a whole: its board is destroyed, and its container is replaced by one
        // with no services added. A message that looked up its board only when due would not find
        // it there.
        stage.Root.Destroy();
        ActiveContainer.Remove(ActiveContainer.Container);
        ActiveContainer.Push(DependencyContainer.Create<RootDependencyContainer>(new BucketBuilder().Create()));
        // The bonus move, 20 squares from 7 to 27 without using a die, is what the kill's message
        // waits for. It is only received, not replayed.
        lastMovement.OnLastMovementReceived(new LastMovement("""
            {"pawn":{"pawnId":{"id":0,"zone":0},"square":{"zone":0,"zonePosition":7}},
             "movements":[{"squareFrom":{"id":{"zone":0,"zonePosition":7}},"squareTo":{"id":{"zone":0,"zonePosition":27}},"rollValues":[20],
                           "validMove":true,"doesConsumeDice":false}]}
            """));
        engine.Run(1);

        Assert.Equal([IBoardMessagesService.MessageType.Kill], shown);
    }

    [GameFact]
    public void A_kill_that_ends_after_its_killer_was_sent_elsewhere_leaves_the_killer_where_it_is()
    {
        using var engine = new TestEngine();
        var (stage, killer) = StagePawn(engine, GameMode.Vevodiziv, localZone: 0, id: 0, position: 3);

        // No kill is staged: the signal names a pawn that is idle on square 3, so it must neither
        // change state nor move.
        stage.Signals.Publish(new KillAnimationCompletedSignal { PawnIdKiller = killer.Pawn.PawnId });
        engine.Step();

        Assert.IsType<IdleState>(killer.StatesController.PawnStateMachine.StateMachine.CurrentState);
        Assert.Equal(stage.PositionOf(0, 3), killer.Transform.Position);
    }

    /// <summary>A replay waits for each state, so a status with nothing to show must not hold up the move that came with it.</summary>
    [GameTheory]
    [InlineData(null)]
    [InlineData("""{"pawn":{"pawnId":{"id":0,"zone":0}},"movements":[]}""")]
    public void A_replayed_status_without_a_movement_ends_at_once(string? lastMovement)
    {
        using var engine = new TestEngine();
        GameContent.Register();
        var stage = BoardStage.Open(GameMode.Ludo, localZone: 2);
        var ended = 0;
        stage.Signals.Subscribe<NoMoreMovementsAfterMoveSignal>(_ => ended++);

        new RemoteMovingAction().Execute(lastMovement is null ? null : new LastMovement(lastMovement));

        // The engine does not run between Execute and this check, so the signal has to be
        // published within the call itself, and just once.
        Assert.Equal(1, ended);
    }

    /// <summary>A board seen from the local zone, with zone 0 to play and zone 0's pawn of that id on its square at that position.</summary>
    private static (BoardStage Stage, PawnView Pawn) StagePawn(TestEngine engine, GameMode mode, int localZone, int id, int position)
    {
        GameContent.Register();
        var stage = BoardStage.Open(mode, localZone);
        engine.Step();
        stage.SetTurn(0);
        var pawn = stage.AddPawn(0, id, position);
        engine.Step();
        return (stage, pawn);
    }

    /// <summary>Zone 0's pawn on its square 3, four squares behind a pawn of zone 1, with zone 0 to play.</summary>
    private static (BoardStage Stage, PawnView Killer, PawnView Victim) StageKill(TestEngine engine, int localZone)
    {
        GameContent.Register();
        var stage = BoardStage.Open(GameMode.Vevodiziv, localZone);
        engine.Step();
        stage.SetTurn(0);
        var killer = stage.AddPawn(0, 0, 3);
        var victim = stage.AddPawn(1, 2, 0);
        engine.Step();
        // The victim is added at position 0 of its own zone and then moved onto zone 0's square 7,
        // the square the kill tests aim at.
        victim.StatesController.SyncPosition(new SquareId(0, 7));
        stage.Positions.Subscribe();
        return (stage, killer, victim);
    }

    /// <summary>
    /// `steps` is the value of the single die, not always the distance: leaving home passes 6 for a
    /// move from position 0 to 1.
    /// </summary>
    private static Movement Move(ISquare from, ISquare to, int steps, params MovementSideEffect[] effects) => new()
    {
        FromSquare = from,
        ToSquare = to,
        RollValues = [steps],
        DoesConsumeDice = true,
        SideEffects = [.. effects],
    };
}
