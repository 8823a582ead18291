/*
 * Moves an actor along a path by handing all its points to a config asset, together with the three
 * events that report progress and a total time that grows with the path.
 */
namespace Quorrel.Pawns;

/// <summary>A hop to each square of the path, with a rest on every square between.</summary>
public sealed class StepByStepMovement : BaseMovement
{
    internal StepByStepMovementConfigAsset stepByStepMovementAsset = new();
    internal float cellDuration;

    public OnStartEvent StartEvent { get; } = new();

    public OnArriveEvent ArriveEvent { get; } = new();

    public OnWayPointEvent WayPointEvent { get; } = new();

    public override void DoMove(Vector3[] path) =>
        stepByStepMovementAsset.Move(Transform, CalculateDuration(path), path, Vector3.Zero, StartEvent, ArriveEvent, WayPointEvent, this);

    public override void Stop() => stepByStepMovementAsset.Stop();

    public override void Restart() => stepByStepMovementAsset.Restart();

    public override void SetCellDuration(float seconds) => cellDuration = seconds;

    /// <summary>
    /// Each path entry costs one cell's time: at 0.2 seconds a cell, 4 points take 0.8 seconds.
    /// </summary>
    public override float CalculateDuration(Vector3[] path) => cellDuration * path.Length;
}
