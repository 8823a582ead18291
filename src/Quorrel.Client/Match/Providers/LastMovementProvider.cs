using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.RoomVars;
using Quorrel.Match;

namespace Quorrel.Application.DataProviders;

public interface ILastMovementProvider : IMatchDataProvider
{
    ILastMovement? LastMovement { get; }

    /// <summary>Waits for the server to name a victim: a local kill is shown before the server has confirmed it.</summary>
    FrameTask<IPawnId> GetKilledPawn();

    /// <inheritdoc cref="GetKilledPawn"/>
    FrameTask<IPawnId> GetKillerPawn();

    /// <summary>Marks the kill as played, so that the next one waits for its own victim.</summary>
    void ResetKillData();

    /// <summary>
    /// Names the movement whose kill the board is about to show when it replays a status, none when that movement kills nothing:
    /// a board that has fallen behind the server may hold later statuses already, whose movements are not that kill.
    /// </summary>
    void ShowKillOf(ILastMovement? replayed);

    ISquareId GetKilledPawnSquare();

    void OnLastMovementReceived(ILastMovement lastMovement);
}

public sealed class LastMovementProvider : MatchDataProvider, ILastMovementProvider
{
    private readonly IBoardProvider boardProvider = ActiveContainer.Get<IBoardProvider>();
    private readonly LastMovementUpdatedSignal updated = new();
    private readonly CancellationScope waits = new();

    private ILastMovement? replayedKill;

    public ILastMovement? LastMovement { get; private set; }

    /// <summary>The movement whose kill is shown next: the one being replayed, or else the latest.</summary>
    private ILastMovement? Kill => replayedKill ?? LastMovement;

    public async FrameTask<IPawnId> GetKilledPawn() => (await WaitForKill()).KilledPawn!.Pawn!;

    public async FrameTask<IPawnId> GetKillerPawn() => (await WaitForKill()).Pawn!.PawnId;

    public void ResetKillData()
    {
        Kill?.KilledPawn?.Pawn = null;
        replayedKill = null;
    }

    public void ShowKillOf(ILastMovement? replayed) => replayedKill = replayed?.KilledPawn?.Pawn is not null ? replayed : null;

    public ISquareId GetKilledPawnSquare() => Kill!.KilledPawn!.To!;

    public void OnLastMovementReceived(ILastMovement lastMovement)
    {
        if (IsRepeat(lastMovement))
        {
            return;
        }

        updated.LastMovement = LastMovement = lastMovement;
        boardProvider.UpdateSquaresOf(lastMovement.Movements);
        SignalBus.Publish(updated);
    }

    public override void Dispose()
    {
        waits.Cancel();
        replayedKill = null;
    }

    /// <summary>Two pawns can make the very same move one after the other, so the pawn counts too.</summary>
    private bool IsRepeat(ILastMovement next) => LastMovement is { } held
        && next.GetLastMovementByPawn() is { } movement
        && movement.Equals(held.GetLastMovementByPawn())
        && (next.Pawn?.PawnId.Equals(held.Pawn?.PawnId) ?? held.Pawn is null);

    private async FrameTask<ILastMovement> WaitForKill()
    {
        await FrameTask.WaitUntil(() => Kill?.KilledPawn?.Pawn is not null, waits.Token);
        return Kill!;
    }
}
