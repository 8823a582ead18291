/*
 * Announces the start of a turn from a replayed status and completes at once, so nothing here
 * holds up what follows.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;

namespace Quorrel.Match;

public sealed class StartTurnState : GameState<bool>
{
    private readonly IPlayerStatusProvider playerStatusProvider = ActiveContainer.Get<IPlayerStatusProvider>();

    protected override FrameTask Replay(IGameStatus status)
    {
        Log.Warning("ENTER START TURN for player {0}---------->", status.PlayerTurnZone);
        var zone = playerStatusProvider.GetCurrentPlayerZone();
        // The count is looked up by the provider's current zone, not the status's PlayerTurnZone;
        // a zone without an entry gives 0.
        SignalBus.Publish(new StartedTurnSignal
        {
            PlayerTurn = status.PlayersTurnCount.Find(count => count.Zone == zone)?.TurnCount ?? 0,
            IsLocalTurn = playerStatusProvider.IsLocalTurn(),
        });
        return FrameTask.Completed;
    }
}
