/*
 * Names the three movement styles; Direct is zero, hence the default.
 */
namespace Quorrel.Pawns;

public enum MovementType
{
    Direct,
    StepByStep,
    Teleport,
}
