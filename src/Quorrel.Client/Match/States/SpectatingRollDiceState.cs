using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;

namespace Quorrel.Match;

/// <summary>Shows a roll that the local player did not make by hand. It does not wait for the dice: the server does.</summary>
public sealed class SpectatingRollDiceState : GameState<bool>
{
    /// <summary>How many frames a roll waits at most for the dice of a turn that has only just begun.</summary>
    private const int ReadyFrames = 3;

    private readonly IDoubleDiceRule doubleDiceRule = ActiveContainer.ResolveComponent<IDoubleDiceRule>();
    private readonly IPlayerStatusProvider playerStatusProvider = ActiveContainer.Get<IPlayerStatusProvider>();
    private readonly SignalSubscriptions turns = new();
    private readonly CancellationScope waits = new();
    private int turnsStarted;
    private int turnsReady;

    /// <summary>
    /// The box of the player on turn makes its dice ready a frame after the turn has begun. A roll heard before then, as when the
    /// end of a turn and the next roll come in one frame, would find them asleep and never be thrown: it waits for them. The
    /// subscriptions last as long as the match, since its states are disposed and taken up again in the meantime.
    /// </summary>
    public SpectatingRollDiceState() =>
        turns.Add<StartedTurnSignal>(_ => turnsStarted++).Add<DiceReadySignal>(_ => turnsReady = turnsStarted);

    public override void Finish()
    {
        waits.Cancel();
        base.Finish();
    }

    public override void Dispose()
    {
        waits.Cancel();
        base.Dispose();
    }

    protected override FrameTask Replay(IGameStatus status) => turnsReady == turnsStarted ? Show(status) : ShowWhenReady(status);

    private async FrameTask ShowWhenReady(IGameStatus status)
    {
        var left = waits.Token;
        var lastFrame = Clock.FrameCount + ReadyFrames;
        try
        {
            await FrameTask.WaitUntil(() => turnsReady == turnsStarted || Clock.FrameCount >= lastFrame, left);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        await Show(status);
    }

    private FrameTask Show(IGameStatus status)
    {
        if (status.GetCurrentDiceRoll() is not { Dice.Count: > 0 } roll)
        {
            return FrameTask.Completed;
        }

        if (!doubleDiceRule.IsDoubles(roll))
        {
            SignalBus.Publish(new RolledNonDoublesSignal());
        }

        SignalBus.Publish(new RolledDiceResultReceivedSignal
        {
            DiceRoll = roll,
            AutoRoll = status.PlayerTurnZone != -1 && playerStatusProvider.IsLocalTurn(),
            PlayerZone = status.PlayerTurnZone,
        });
        return FrameTask.Completed;
    }
}
