/*
 * Binds an object to the tracks of one group in a timeline. Bind picks the target by track type: a
 * skeleton renderer, an animator or the object itself. Find searches the object and its children
 * for the component and logs an error if there is none.
 */
namespace Quorrel.Fx;

public interface ITimelineBinderService : IService
{
    /// <summary>Binds each track of the group to that part of the object which the track acts on.</summary>
    void Bind(TimelineDirector? director, string? trackGroup, SceneObject? objectToBind);
}

public sealed class TimelineBinderService : ITimelineBinderService
{
    public void Bind(TimelineDirector? director, string? trackGroup, SceneObject? objectToBind)
    {
        // Missing input is skipped silently, so a role without an object leaves the director's
        // bindings untouched.
        if (director == null || director.Timeline is null || string.IsNullOrEmpty(trackGroup) || objectToBind == null)
            return;
        foreach (var track in director.Timeline.Tracks.Where(track => track.Group == trackGroup))
        {
            VevodizivLogger.Vevodiziv.Info("[BIND] - Binding in track group {0}", trackGroup);
            EngineObject? binding = track switch
            {
                SkeletonTrack => Find<SkeletonRenderer>(objectToBind, "[BIND] - There is no skeletonAnimation in {0}"),
                AnimationTrack => Find<Animator>(objectToBind, "[BIND] - There is no animator in {0}"),
                _ => objectToBind,
            };
            // A track whose component is missing is passed over, and the group's other tracks are
            // still bound.
            if (binding is not null)
                director.Bind(track, binding);
        }
    }

    private static T? Find<T>(SceneObject actor, string complaint) where T : Component
    {
        var component = actor.GetComponentInChildren<T>(includeInactive: true);
        if (component is null)
            VevodizivLogger.Vevodiziv.Error(complaint, actor.Name);
        return component;
    }
}
