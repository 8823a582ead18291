namespace Quorrel.Pawns;

/// <summary>How a pawn glides along its path.</summary>
public class MovementConfig
{
    internal EaseKind easeType = EaseKind.InOutQuad;
    internal bool lookAhead;
    internal float lookAheadPercentage = 0.05f;

    public EaseKind EaseType => easeType;

    public bool LookAhead => lookAhead;

    public float LookAheadPercentage => lookAheadPercentage;
}

public sealed class DirectMovementConfig : MovementConfig;

public sealed class StepByStepMovementConfig : MovementConfig
{
    internal float wayPointDuration = 0.5f;

    /// <summary>The rest on each square between two hops.</summary>
    public float WayPointDuration => wayPointDuration;
}

public sealed class TeleportMovementConfig : MovementConfig
{
    internal float teleportTime = 0.5f;

    /// <summary>The wait before the jump.</summary>
    public float TeleportTime => teleportTime;
}
