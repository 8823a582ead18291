/*
 * Turns each clip into a playback that binds its animation to the first object it is given, then
 * runs it from the time last shown to the present one.
 */
namespace Quorrel.Engine;

/// <summary>Plays animation clips on the bound object, or on the object of the bound animator.</summary>
public sealed class AnimationTrack : TimelineTrack
{
    /// <param name="duration">By default, once through.</param>
    public AnimationTrack Play(float start, AnimationClip clip, float? duration = null)
    {
        Add(new Clip(clip) { Start = start, Duration = duration ?? clip.Duration });
        return this;
    }

    private sealed class Clip(AnimationClip animation) : TimelineClip
    {
        public override TimelineClipBehaviour CreateBehaviour() => new Playback(animation);
    }

    private sealed class Playback(AnimationClip animation) : TimelineClipBehaviour
    {
        /// <summary>
        /// Kept for the whole run, loops included, so rebinding the track in mid-play does not move
        /// a started animation.
        /// </summary>
        private BoundClip? bound;
        private double shown = Moments<Action>.BeforeStart;

        public override void ProcessFrame(EngineObject? binding, double time)
        {
            if ((binding as SceneObject ?? (binding as Component)?.SceneObject) is not { } root)
                return;
            (bound ??= animation.BindTo(root)).Run(shown, time);
            shown = time;
        }

        /// <summary>
        /// A looping director reuses this playback, so the next round has to count from before the
        /// start again.
        /// </summary>
        public override void WhenEnded() => shown = Moments<Action>.BeforeStart;
    }
}
