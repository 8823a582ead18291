/*
 * Joins the board model, whose squares are linked to their neighbours, with the drawn cells handed
 * over in AddSettings. ProcessPath walks those links and turns each square into a world point:
 * backwards from the target for ordinary moves, forwards from the start when either end lies in a
 * corridor. A kill is split in two: the first path stops one square short, and the kill signal
 * makes the next path a single point on the target. That needs Subscribe to have been called, and
 * SetTeleportKillData must come before the signal it is meant to absorb.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;

namespace Quorrel.Match;

public interface ISquarePositionProvider : IService, IDisposable
{
    void Subscribe();

    void AddSettings(PositionSettings settings);

    /// <summary>One point a step, each the square reached after that step. Valid until the next path of the same length.</summary>
    Vector3[] ProcessPath(IMovement movement, IPawn pawn);

    Vector3 GetPosition(ISquareId squareId, IPawn? pawn);

    void SetTeleportKillData(IMovement movement);

    BoardPiece? GetBoardPiece(int zone, int position);

    bool IsEndSquareFull(int zone, int position);
}

/// <summary>Turns squares of the board model into drawn cells and world points, and movements into the points a pawn passes.</summary>
public sealed class SquarePositionProvider : ISquarePositionProvider
{
    private readonly ISignalBus signalBus = ActiveContainer.Get<ISignalBus>();
    private readonly IBoardProvider boardProvider = ActiveContainer.Get<IBoardProvider>();
    /// <summary>
    /// One array per path length, overwritten by the next path of that length, so a caller that
    /// needs the points longer must copy them.
    /// </summary>
    private readonly Dictionary<int, Vector3[]> pathPool = [];
    private SignalToken? killCompleted;
    private PositionSettings? settings;
    private IMovement? teleportKillMovement;
    /// <summary>
    /// Set when a kill animation ends and used up by the next ProcessPath.
    /// </summary>
    private bool kill;
    /// <summary>
    /// Makes the next kill signal pass without setting the flag above.
    /// </summary>
    private bool killWithTeleport;

    /// <summary>
    /// Calling this again does nothing until Dispose has dropped the token.
    /// </summary>
    public void Subscribe() => killCompleted ??= signalBus.Subscribe<KillAnimationCompletedSignal>(OnKillCompleted);

    /// <summary>
    /// Copies the record but not its arrays, so later changes to their cells are seen here.
    /// </summary>
    public void AddSettings(PositionSettings settings) => this.settings = settings with { };

    public Vector3[] ProcessPath(IMovement movement, IPawn pawn)
    {
        if (kill)
        {
            kill = false;
            return CompleteKillPath(movement);
        }

        // Corridors need the forward walk, because only that one can turn back at the end square.
        return IsInCorridor(movement.ToSquare.SquareId) || IsInCorridor(movement.FromSquare.SquareId)
            ? CorridorPath(movement, pawn)
            : RegularPath(movement);
    }

    public Vector3 GetPosition(ISquareId squareId, IPawn? pawn) =>
        GetBoardPiece(squareId.Zone, squareId.ZonePosition)?.GetMainPosition() ?? Vector3.Zero;

    public void SetTeleportKillData(IMovement movement)
    {
        teleportKillMovement = movement.Clone();
        killWithTeleport = true;
    }

    public BoardPiece? GetBoardPiece(int zone, int position)
    {
        if (settings is null)
        {
            return null;
        }

        // Zones are drawn relative to the user's own, which is visual zone 0. With 4 zones and the
        // user in zone 2, zone 3 gives 1, while zone 1 gives -1 and wraps to 3.
        var visual = zone - settings.UserLogicZone;
        if (visual < 0)
        {
            visual += settings.Containers.Length;
        }

        return settings.PiecesPerZone[visual][position];
    }

    /// <summary>
    /// True from the third pawn on, and only for a square of type END.
    /// </summary>
    public bool IsEndSquareFull(int zone, int position) =>
        BoardSquare(new SquareId(zone, position)) is { Type: SquareType.END } square && square.Pawns.Count > 2;

    /// <summary>The board's cells go with the match: until the next board is built there is none to point at.</summary>
    public void Dispose()
    {
        settings = null;
        kill = killWithTeleport = false;
        teleportKillMovement = null;
        pathPool.Clear();
        if (killCompleted is { } token)
        {
            signalBus.Unsubscribe(token);
            killCompleted = null;
        }
    }

    private void OnKillCompleted(KillAnimationCompletedSignal signal)
    {
        // After a kill by teleport the killer still has the whole portal trip to make.
        if (killWithTeleport)
        {
            kill = killWithTeleport = false;
            return;
        }

        kill = true;
    }

    private Vector3[] RegularPath(IMovement movement)
    {
        var steps = movement.RollValues.Sum();
        var current = BoardSquare(movement.ToSquare.SquareId);
        // The killer halts before its victim: a roll of 5 gives 4 points, the last being the
        // square before the target. CompleteKillPath supplies the final step.
        if (movement.HasKill())
        {
            current = GetPrevSquare(current);
            steps--;
        }

        // A kill with a roll sum of 0 would ask for -1 points, so the length is held at 0.
        var path = GetPathFromPool(Math.Max(steps, 0));
        // Filled from the back, so the last point is the destination and the starting square is
        // left out.
        for (var k = path.Length - 1; k >= 0; k--)
        {
            path[k] = PositionOf(current);
            current = GetPrevSquare(current);
        }

        return path;
    }

    private Vector3[] CorridorPath(IMovement movement, IPawn pawn)
    {
        var path = GetPathFromPool(movement.RollValues.Sum());
        var current = BoardSquare(movement.FromSquare.SquareId);
        var bounced = false;
        for (var k = 0; k < path.Length; k++)
        {
            // From the end square each remaining step goes backwards. Two squares short of the
            // end, a roll of 5 goes 2 forward and 3 back.
            var atEnd = current is null || current.NextSquares.Count == 0;
            current = atEnd || bounced ? GetPrevSquare(current) : GetNextSquare(current!, pawn.PawnId.Zone);
            bounced |= atEnd;
            path[k] = PositionOf(current);
        }

        return path;
    }

    private Vector3[] CompleteKillPath(IMovement movement)
    {
        // Changes the caller's own movement, so that a kill already carried out is no longer
        // marked on it.
        movement.SideEffects?.Remove(MovementSideEffect.KILL);
        movement.SideEffects?.Remove(MovementSideEffect.KILL_ENEMY);
        movement.SideEffects?.Remove(MovementSideEffect.KILL_FRIEND);
        var path = GetPathFromPool(1);
        path[0] = GetPosition(movement.ToSquare.SquareId, null);
        return path;
    }

    private Vector3[] GetPathFromPool(int steps)
    {
        if (!pathPool.TryGetValue(steps, out var path))
        {
            pathPool[steps] = path = new Vector3[steps];
        }

        return path;
    }

    private Vector3 PositionOf(ISquare? square) => square is null ? Vector3.Zero : GetPosition(square.SquareId, null);

    /// <summary>
    /// Gives null for a missing board or an id out of range, which the path walkers turn into a
    /// zero point.
    /// </summary>
    private ISquare? BoardSquare(ISquareId id) =>
        boardProvider.Board?.Squares is { } zones && id.Zone >= 0 && id.Zone < zones.Count && id.ZonePosition >= 0
        && id.ZonePosition < zones[id.Zone].Count
            ? zones[id.Zone][id.ZonePosition]
            : null;

    private bool IsInCorridor(ISquareId id) => BoardSquare(id)?.Type == SquareType.CORRIDOR;

    private ISquare? GetPrevSquare(ISquare? square)
    {
        if (square is not { PrevSquares.Count: > 0 })
        {
            return null;
        }

        // Where several squares lead here, the corridor is preferred, so a pawn bouncing off the
        // end goes back the way it came.
        var corridor = square.PrevSquares.FirstOrDefault(IsInCorridor);
        return BoardSquare(corridor ?? square.PrevSquares[0]);
    }

    private ISquare? GetNextSquare(ISquare square, int pawnZone)
    {
        // A pawn turns into a corridor of its own zone when one opens here; otherwise it takes the
        // first square that is no corridor. That also covers the step from the corridor to the end
        // square.
        var next = square.NextSquares.FirstOrDefault(id => id.Zone == pawnZone && IsInCorridor(id))
            ?? square.NextSquares.FirstOrDefault(id => !IsInCorridor(id));
        return next is null ? null : BoardSquare(next);
    }
}
