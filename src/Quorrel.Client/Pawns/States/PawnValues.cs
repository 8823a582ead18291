namespace Quorrel.Pawns;

/// <summary>How fast the pawns travel; shared by every pawn view.</summary>
public sealed class PawnValues : BaseAsset
{
    /// <summary>A movement up to this long hops square by square; a longer one glides.</summary>
    public int ShortMovementSteps { get; init; } = 6;

    /// <summary>Seconds per square of a glide.</summary>
    public float DirectMovementSpeed { get; init; } = 0.5f;

    /// <summary>Seconds per square of a hop.</summary>
    public float StepByStepMovementSpeed { get; init; } = 0.4f;
}
