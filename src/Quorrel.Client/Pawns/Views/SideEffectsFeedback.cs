using Quorrel.Domain.Models.Enums;
using Quorrel.Fx;

namespace Quorrel.Pawns;

/// <summary>The pawn's short answer to each side effect of a movement, such as a bounce for a bridge or a flash for a goal.</summary>
public sealed class SideEffectsFeedback : Actor
{
    internal TweenSequencer? stayAtHomeSequence;
    internal TweenSequencer? goalReachedSequence;
    internal TweenSequencer? barrierSequence;
    internal TweenSequencer? corridorReachedSequence;
    internal TweenSequencer? safeReachedSequence;
    internal TweenSequencer? blockedSequence;
    internal TweenSequencer? exitHomeSequence;

    public event Action? OnCompleted;

    public void Play(MovementSideEffect sideEffect)
    {
        var sequence = sideEffect switch
        {
            MovementSideEffect.BLOCKED_HOME => stayAtHomeSequence,
            MovementSideEffect.BLOCKED_END or MovementSideEffect.BLOCKED_SQUARE => blockedSequence,
            MovementSideEffect.ARRIVED_TO_END => goalReachedSequence,
            MovementSideEffect.HALL => exitHomeSequence,
            MovementSideEffect.BRIDGE => barrierSequence,
            MovementSideEffect.ENTER_CORRIDOR => corridorReachedSequence,
            MovementSideEffect.MOVE_TO_SAFE => safeReachedSequence,
            _ => null,
        };
        if (sequence is null)
        {
            // A feedback that the template leaves out still has to let the queue go on.
            if (IsPlayedBySequence(sideEffect))
            {
                OnSideEffectCompleted();
            }

            return;
        }

        sequence.Execute(_ => OnSideEffectCompleted());
    }

    public void OnSideEffectCompleted() => OnCompleted?.Invoke();

    private static bool IsPlayedBySequence(MovementSideEffect sideEffect) => sideEffect is MovementSideEffect.BLOCKED_HOME
        or MovementSideEffect.BLOCKED_END or MovementSideEffect.BLOCKED_SQUARE or MovementSideEffect.ARRIVED_TO_END
        or MovementSideEffect.HALL or MovementSideEffect.BRIDGE or MovementSideEffect.ENTER_CORRIDOR or MovementSideEffect.MOVE_TO_SAFE;
}
