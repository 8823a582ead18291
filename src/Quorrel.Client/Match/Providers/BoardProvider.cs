/*
 * Keeps the board last received and patches single squares of it when movements bring newer
 * copies. A whole board replaces the held one and is signalled; a patched square changes in place
 * without a signal from here.
 */
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.RoomVars;

namespace Quorrel.Application.DataProviders;

public interface IBoardProvider : IMatchDataProvider
{
    IBoard? Board { get; }

    void OnBoardReceived(IBoard board);

    /// <summary>Copies a square that came with a movement over the held board's.</summary>
    void UpdateSquare(ISquare? square);

    bool HasSquareBridge(ISquareId squareId);
}

public sealed class BoardProvider : MatchDataProvider, IBoardProvider
{
    private readonly BoardChangeSignal changed = new();

    public IBoard? Board { get; private set; }

    /// <summary>
    /// Flattens the zones into one sequence, empty before the first board, so that the lookups need
    /// no null check.
    /// </summary>
    private IEnumerable<ISquare> Squares => Board?.Squares.SelectMany(zone => zone) ?? [];

    public void OnBoardReceived(IBoard board)
    {
        changed.Board = Board = board;
        SignalBus.Publish(changed);
    }

    public void UpdateSquare(ISquare? square)
    {
        // Equality picks the held squares to refresh; a square that matches none changes nothing.
        foreach (var held in Squares.Where(held => held.Equals(square)))
        {
            held.Update(square);
        }
    }

    public bool HasSquareBridge(ISquareId squareId) => Squares.Any(square => square.HasBridge && squareId.Equals(square.SquareId));
}

internal static class BoardProviderExtensions
{
    /// <summary>
    /// Refreshes both ends of each movement, in order, so a later movement's copy of a square wins.
    /// </summary>
    public static void UpdateSquaresOf(this IBoardProvider board, IEnumerable<IMovement> movements)
    {
        foreach (var movement in movements)
        {
            board.UpdateSquare(movement.FromSquare);
            board.UpdateSquare(movement.ToSquare);
        }
    }
}
