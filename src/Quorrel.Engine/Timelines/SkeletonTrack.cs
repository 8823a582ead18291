namespace Quorrel.Engine;

/// <summary>Starts animations on the bound skeleton, which goes on with the last one by itself.</summary>
public sealed class SkeletonTrack : TimelineTrack
{
    /// <param name="duration">Only lengthens the timeline.</param>
    public SkeletonTrack Play(float start, string animation, bool loop = false, float duration = 0)
    {
        Add(new Clip(animation, loop) { Start = start, Duration = duration });
        return this;
    }

    private sealed class Clip(string animation, bool loop) : TimelineClip
    {
        public override TimelineClipBehaviour CreateBehaviour() => new Playback(animation, loop);
    }

    private sealed class Playback(string animation, bool loop) : TimelineClipBehaviour
    {
        private bool isStarted;

        public override void ProcessFrame(EngineObject? binding, double time)
        {
            if (!isStarted)
                ComponentOf<ISkeletonHost>(binding)?.Tracks.Play(animation, loop);
            isStarted = true;
        }

        public override void WhenEnded() => isStarted = false;
    }
}
