namespace Quorrel.Engine;

/// <summary>Keeps an object active during the clips and inactive between them. When the timeline stops it is left as it is.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    public ActivationTrack During(float start, float end)
    {
        Add(new Span { Start = start, Duration = end - start });
        return this;
    }

    protected internal override void ProcessFrame(EngineObject binding, double time)
    {
        var isActive = false;
        for (var i = 0; i < Clips.Count; i++)
            isActive |= time >= Clips[i].Start && time < Clips[i].End;
        (binding as SceneObject ?? (binding as Component)?.SceneObject)?.SetActive(isActive);
    }

    private sealed class Span : TimelineClip
    {
        public override TimelineClipBehaviour CreateBehaviour() => new();
    }
}
