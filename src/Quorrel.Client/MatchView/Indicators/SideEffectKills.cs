using Quorrel.Domain.Models.Enums;

namespace Quorrel.MatchView;

internal static class SideEffectKills
{
    /// <summary>Whether a movement with these side effects takes a pawn, which its indicator marks with the death icon.</summary>
    public static bool Kills(IReadOnlyCollection<MovementSideEffect>? sideEffects) => sideEffects is not null
        && (sideEffects.Contains(MovementSideEffect.KILL) || sideEffects.Contains(MovementSideEffect.KILL_ENEMY)
            || sideEffects.Contains(MovementSideEffect.KILL_FRIEND));
}
