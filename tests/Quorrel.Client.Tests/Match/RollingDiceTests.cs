using KorvaneLib.Core;
using Quorrel.Application.DataProviders;
using Quorrel.Application.ServerRequests;
using Quorrel.Domain.Signals.Game;
using Quorrel.Match;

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
