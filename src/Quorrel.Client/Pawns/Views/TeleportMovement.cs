/*
 * Hands its config asset only a destination, with 0 and nulls where the step-by-step movement
 * gives a duration, a path and a way-point event.
 */
namespace Quorrel.Pawns;

/// <summary>A wait, then an instant jump to the destination.</summary>
public sealed class TeleportMovement : BaseMovement
{
    internal TeleportMovementConfigAsset teleportMovementAsset = new();

    public OnStartEvent StartEvent { get; } = new();

    public OnArriveEvent ArriveEvent { get; } = new();

    /// <summary>
    /// Only the last point counts, and the path must hold at least one.
    /// </summary>
    public override void DoMove(Vector3[] path) => DoMove(path[^1]);

    public override void DoMove(Vector3 position) =>
        teleportMovementAsset.Move(Transform, 0, null, position, StartEvent, ArriveEvent, null, this);

    public override void Stop() => teleportMovementAsset.Stop();

    public override void Restart() => teleportMovementAsset.Restart();
}
