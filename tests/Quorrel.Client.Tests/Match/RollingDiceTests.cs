using KorvaneLib.Core;
using Quorrel.Application.DataProviders;
using Quorrel.Application.ServerRequests;
using Quorrel.Domain.Signals.Game;
using Quorrel.Harness;
using Quorrel.Match;
using Quorrel.MatchView;
using Quorrel.Pawns;
using Game = Quorrel.Harness.Game;

namespace Quorrel.Client.Tests.Match;

public class RollingDiceTests
{
    /// <summary>
    /// After a recovery the machine can enter the rolling state while it is still current. The second entry must not add the
    /// dice tap a second time: no error is logged, and one tap reports the roll once.
    /// </summary>
    [GameFact]
    public void The_rolling_state_entered_twice_in_a_row_answers_a_tap_once()
    {
        using var engine = new TestEngine();
        ActiveContainer.Push(DependencyContainer.Create<RootDependencyContainer>(new BucketBuilder()
            .Add<ISignalBus, SignalBus>()
            .Add<IStatusProvider, StatusProvider>()
            .Add<IPlayersProvider, PlayersProvider>()
            .Add<IDiceIndexProvider, DiceIndexProvider>()
            .Add<IDoubleDiceRule, Quorrel.Match.Classic.DoubleDiceRule>()
            .Create()));
        var rolled = new CountingRequestOfBool();
        ActiveContainer.Inject<IRolledDiceRequest>(rolled);
        ActiveContainer.Inject<IAcceptDiceRequest>(new CountingAccept());
        var state = new RollingDiceState();
        state.Data = new RollingDiceData();

        state.Execute().Forget();
        state.Execute().Forget();
        ActiveContainer.Get<ISignalBus>().Publish(new DiceClickedSignal());
        engine.Run(0.1);

        Assert.Equal(1, rolled.Sent);
        state.Finish();
    }

    /// <summary>
    /// A reloaded match shows the roll on the dice again while the player goes on with the turn, so their tumble can end once the
    /// pawn has been chosen. That is no cue to choose a pawn again: the chosen pawn makes its move, once, and the pawns stand where
    /// the server has them.
    /// </summary>
    [GameFact]
    public void Dice_that_end_their_tumble_once_the_pawn_is_chosen_leave_the_choice_alone()
    {
        using var game = Game.Launch();
        var (match, seat, main, machine) = TakenOverTurnTests.StartLudoTurn(game, [3]);
        var signals = ActiveContainer.Get<ISignalBus>();
        var moves = 0;
        signals.Subscribe<EnteredMovementSignal>(signal => moves += signal.SelectedPawn.Zone == seat.Zone ? 1 : 0);
        game.RunUntil(() => main.IsArrowShown, 30);
        game.Tap("PlayerBox0/DiceButton");

        // The player taps the pawn, and then where it goes.
        game.RunUntil(
            () =>
            {
                if (SceneObject.FindFirst<BoardInput>()?.SelectableObjects.OfType<PawnView>().FirstOrDefault(pawn => pawn.CanBeTapped) is { } pawn
                    && machine.StateMachine.CurrentState is SelectingPawnState)
                {
                    game.TapWorld(pawn.ClickableAreas.Keys.First().Position);
                }

                return machine.StateMachine.CurrentState is SelectingDiceState;
            },
            30);
        signals.Publish(new FinishedDiceAnimationSignal { IsLocal = true });
        var choseAgain = false;
        game.RunUntil(
            () =>
            {
                choseAgain |= machine.StateMachine.CurrentState is SelectingPawnState;
                if (machine.StateMachine.CurrentState is SelectingDiceState
                    && SceneObject.FindFirst<BoardInput>()?.SelectableObjects.OfType<MovementIndicatorOnTarget>().FirstOrDefault() is { } target)
                {
                    game.TapWorld(target.ClickableAreas.Keys.First().Position);
                }

                return match.Game.TurnZone != seat.Zone && machine.StateMachine.CurrentState is not (MovingState or EndTurnState);
            },
            30);

        Assert.False(choseAgain);
        Assert.Equal(1, moves);
        TakenOverTurnTests.AssertPawnsStandWhereTheServerHasThem(match);
    }

    private class CountingRequest<T> : IServerRequest<T, bool>
    {
        public int Sent { get; private set; }

        public FrameTask<bool> SendAsync(T input)
        {
            Sent++;
            return FrameTask.FromResult(true);
        }

        public void CancelAllPending()
        {
        }

        public void Dispose()
        {
        }
    }

    private sealed class CountingRequestOfBool : CountingRequest<bool>, IRolledDiceRequest;

    private sealed class CountingAccept : CountingRequest<int>, IAcceptDiceRequest
    {
        public void Reset()
        {
        }
    }
}
