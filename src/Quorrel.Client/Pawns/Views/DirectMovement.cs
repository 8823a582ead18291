/*
 * Moves a pawn along its whole path in a single tween by passing its transform, events and total
 * duration to its own config asset, which also serves Stop and Restart.
 */
namespace Quorrel.Pawns;

/// <summary>One continuous glide through every square of the path.</summary>
public sealed class DirectMovement : BaseMovement
{
    internal DirectMovementConfigAsset directMovementAsset = new();
    /// <summary>
    /// Zero until SetCellDuration is called, which makes every calculated duration zero too.
    /// </summary>
    internal float cellDuration;

    public OnStartEvent StartEvent { get; } = new();

    public OnArriveEvent ArriveEvent { get; } = new();

    public OnWayPointEvent WayPointEvent { get; } = new();

    public override void DoMove(Vector3[] path) =>
        directMovementAsset.Move(Transform, CalculateDuration(path), path, Vector3.Zero, StartEvent, ArriveEvent, WayPointEvent, null);

    public override void Stop() => directMovementAsset.Stop();

    public override void Restart() => directMovementAsset.Restart();

    public override void SetCellDuration(float seconds) => cellDuration = seconds;

    /// <summary>
    /// The time grows with the path: 0.5 seconds per square over 4 squares gives 2 seconds.
    /// </summary>
    public override float CalculateDuration(Vector3[] path) => cellDuration * path.Length;
}
