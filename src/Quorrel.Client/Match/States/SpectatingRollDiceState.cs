using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;

namespace Quorrel.Match;

/// <summary>Shows a roll that the local player did not make by hand. It does not wait for the dice: the server does.</summary>
public sealed class SpectatingRollDiceState : GameState<bool>
{
    private readonly IDoubleDiceRule doubleDiceRule = ActiveContainer.ResolveComponent<IDoubleDiceRule>();
    private readonly IPlayerStatusProvider playerStatusProvider = ActiveContainer.Get<IPlayerStatusProvider>();

    protected override FrameTask Replay(IGameStatus status)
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
