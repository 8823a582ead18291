using Korvane.Game.Animation;
using Korvane.SDK.Animation;

namespace Quorrel.Pawns;

public static class PawnUtils
{
    /// <summary>A stacked pawn's idle is not to be restarted by whoever asks for idle next.</summary>
    public static bool IsPlayingStackIdle(IAnimationPlayer? animationPlayer) =>
        animationPlayer is not null
        && (animationPlayer.IsPlaying(AnimationId.STACKINSTATE) || animationPlayer.IsPlaying(AnimationId.STACKIDLESTATE));
}
