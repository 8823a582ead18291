namespace Quorrel.Fx;

/// <summary>The object that plays one role, that is one track group, of a sequence.</summary>
public sealed class TimelineActor
{
    public string AssignedTrackGroup { get; set; } = "";

    public SceneObject? SceneObject { get; set; }
}
