using KorvaneLib.Core;
using Quorrel.Application.DataProviders;
using Quorrel.Application.ServerRequests;
using Quorrel.Domain.Models;
using Quorrel.Domain.Settings;
using Quorrel.Domain.Signals.Game;
using Quorrel.Match;
using Quorrel.Pawns;

namespace Quorrel.Client.Tests.Match;

public class RecoveryTests
{
    /// <summary>
    /// A reloaded match accepts the roll again, and the game server's connection refuses the repeat at once while the accept that the
    /// match sent before the reload still waits for its answer. The status that the first accept brings (here, the end of the turn)
    /// is what the machine must read next, so the end of the selection waits for it. A server that has already taken an accept of
    /// the roll refuses the repeat as out of turn; that too waits for the status. A turn the server ends is given up even when the
    /// roll is one that usually earns another (a double).
    /// </summary>
    [GameTheory]
    [InlineData(Answer.Accepted, -1, 0, 2)]
    [InlineData(Answer.None, 0.5, 0.5, 2)]
    [InlineData(Answer.None, -1, 5, 2)]
    [InlineData(Answer.Refused, 0.5, 0.5, 2)]
    [InlineData(Answer.Refused, 0.5, 0.5, 6)]
    public void A_roll_that_no_pawn_can_use_is_given_up_once_the_server_has_answered_its_accept(
        Answer answer, double statusAfterSeconds, double givenUpAfterSeconds, int secondDie)
    {
        using var engine = new TestEngine();
        ActiveContainer.Push(DependencyContainer.Create<RootDependencyContainer>(new BucketBuilder()
            .Add<ISignalBus, SignalBus>()
            .Add<IStatusProvider, StatusProvider>()
            .Add<IBoardProvider, BoardProvider>()
            .Add<IPawnsProvider, PawnsProvider>()
            .Add<IDiceIndexProvider, DiceIndexProvider>()
            .Add<IAvailableMovementsProvider, AvailableMovementsProvider>()
            .Add<IReRollStateProvider, ReRollStateProvider>()
            .Add<IDoubleDiceRule, Quorrel.Match.Classic.DoubleDiceRule>()
            .Add<IMandatoryRule, Quorrel.Match.Classic.MandatoryRule>()
            .Add<IPublishSelectablePawnsRule, Quorrel.Match.Classic.PublishSelectablePawnsRule>()
            .Create()));
        // The tutorial's positions, which the state looks for, are none.
        new QuorrelGameTutorialSettings().Initialize(null!);
        var accept = new ScriptedAccept(answer);
        ActiveContainer.Inject<IAcceptDiceRequest>(accept);
        var statuses = ActiveContainer.Get<IStatusProvider>();
        statuses.OnStatusReceived(new GameStatus("""{"version":102,"state":"PREPARING_MOVE","action":"MOVE","playerTurnZone":0}"""));
        var state = new SelectingPawnState();
        state.Data.DiceRollToMovement = new DiceRollToMovement { DiceRoll = new DiceRoll("""{"dices":[{"diceValue":6},{"diceValue":""" + secondDie + """}]}""") };
        double? givenUp = null;
        ActiveContainer.Get<ISignalBus>().Subscribe<NoSelectablePawnsSignal>(_ => givenUp ??= Clock.PreciseTime);

        var start = Clock.PreciseTime;
        state.Execute().Forget();
        if (statusAfterSeconds >= 0)
        {
            engine.Run(statusAfterSeconds);
            Assert.Null(givenUp);
            statuses.OnStatusReceived(new GameStatus("""{"version":103,"state":"END_TURN","action":"ACCEPT_DICE","playerTurnZone":0}"""));
        }

        engine.Run(6);

        Assert.Equal(1, accept.Sent);
        Assert.Equal(givenUpAfterSeconds, givenUp!.Value - start, 0.1);
    }

    public enum Answer
    {
        Accepted,
        None,
        Refused,
    }

    /// <summary>Answers the accept as the server's connection does: with the answer, with none for a repeat, or with a refusal.</summary>
    private sealed class ScriptedAccept(Answer answer) : IAcceptDiceRequest
    {
        public int Sent { get; private set; }

        public FrameTask<bool> SendAsync(int input)
        {
            Sent++;
            return answer == Answer.Refused
                ? FrameTask.FromException<bool>(new SmartFoxResultException(new Error(null)))
                : FrameTask.FromResult(answer == Answer.Accepted);
        }

        public void Reset()
        {
        }

        public void CancelAllPending()
        {
        }

        public void Dispose()
        {
        }
    }
}
