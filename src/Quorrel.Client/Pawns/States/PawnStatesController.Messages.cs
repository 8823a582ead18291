/*
 * Tells the player, after a goal, about the bonus move by running two waits side by side: one for
 * a usable bonus move, one for an invalid one. They share a token that expires after
 * MovementMessageMilliseconds, and a wait that succeeds cancels it for the other before posting
 * its message. In the Ludo mode both return without waiting.
 */
using Quorrel.MatchView;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Pawns;

public sealed partial class PawnStatesController
{
    /// <summary>After a goal, says whether the player earned a bonus move, or that it cannot be used.</summary>
    public void ShowMovementMessage(int zone, int position)
    {
        if (squarePositionProvider.IsEndSquareFull(zone, position) || cancellationTokenSource is not null)
        {
            return;
        }

        cancellationTokenSource = new CancellationTokenSource();
        cancellationTokenSource.CancelAfter(MovementMessageMilliseconds);
        ShowMoveMessage(cancellationTokenSource.Token).Forget();
        ShowCannotMoveMessage(cancellationTokenSource.Token).Forget();
    }

    private async FrameTask ShowMoveMessage(CancellationToken token)
    {
        if (gameModeLoader.SelectedGameMode == GameMode.Ludo)
        {
            return;
        }

        // For the local player the answer is read from the current roll; for others it shows in a
        // last movement that consumes no dice. Missing data counts as not yet.
        var waited = isLocalPlayer
            ? await WaitQuietly(() => currentRoll.DiceRollToMovement?.CanMoveWithExtraMove() ?? false, token)
            : await WaitQuietly(() => lastMovementProvider.LastMovement?.Movements.Exists(movement => !movement.DoesConsumeDice) ?? false, token);
        if (waited)
        {
            CancelToken();

            boardMessages.Service.Trigger(IBoardMessagesService.MessageType.ReachedHome, turnPosition);
        }
    }

    private async FrameTask ShowCannotMoveMessage(CancellationToken token)
    {
        if (gameModeLoader.SelectedGameMode == GameMode.Ludo)
        {
            return;
        }

        // Null and -1 mean keep waiting; 0 or 3, for example, posts the message.
        if (await WaitQuietly(() => statusProvider.Status?.LastInvalidExtraMove is not (null or -1), token))
        {
            CancelToken();

            boardMessages.Service.Trigger(IBoardMessagesService.MessageType.CantMove10, turnPosition);
        }
    }

    /// <summary>
    /// Turns expiry or cancellation into false, so callers need no catch; other exceptions pass
    /// through.
    /// </summary>
    private static async FrameTask<bool> WaitQuietly(Func<bool> condition, CancellationToken token)
    {
        try
        {
            await FrameTask.WaitUntil(condition, token);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private void CancelToken()
    {
        cancellationTokenSource?.Cancel();
        cancellationTokenSource = null;
    }
}
