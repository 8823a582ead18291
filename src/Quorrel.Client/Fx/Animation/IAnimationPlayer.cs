/*
 * Lets callers start, queue, stop and query animations by id without knowing whether a skeleton or
 * a timeline plays them.
 */
using Korvane.Game.Animation;

namespace Korvane.SDK.Animation;

/// <summary>Plays animations by id. Only a skeletal player has track entries to return.</summary>
public interface IAnimationPlayer
{
    TrackEntry? Play(AnimationId id, bool loop = false, int trackIndex = 0);

    TrackEntry? PlayQueued(AnimationId id, bool loop = false, float delay = 0, int trackIndex = 0);

    void Stop(AnimationId? id = null);

    bool IsPlaying(AnimationId id);
}

public static class AnimationPlayerExtensions
{
    public static TrackEntry? SafePlay(this IAnimationPlayer? player, AnimationId id, bool loop = false, int trackIndex = 0)
    {
        // A destroyed engine object can still be a non-null reference, hence the test of
        // IsDestroyed. Either case ends in a warning and null.
        if (player is not (null or EngineObject { IsDestroyed: true }))
            return player.Play(id, loop, trackIndex);
        AnimationLogger.Core.Warning("Animation player reference not set, animation won't play! Check component in the inspector.");
        return null;
    }
}
