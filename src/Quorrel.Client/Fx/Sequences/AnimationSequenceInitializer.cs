/*
 * Connects a scene to the sequence service. OnStart passes on the asset, the dim and the actors,
 * and PlaySequence then forwards requests with the position of the target transform, or the origin
 * if there is none.
 */
namespace Quorrel.Fx;

/// <summary>Gives the sequence service a scene's sequences, its dim and its fixed actors.</summary>
public sealed class AnimationSequenceInitializer : Actor
{
    internal AnimationSequencesAsset sequencesAsset = null!;
    internal SceneObject? dim = null;
    internal string dimTrackGroup = "Dim";
    internal List<TimelineActor> actors = [];
    internal Transform? targetPositionTransform = null;

    [InjectionPoint] private readonly ServiceBridge<IAnimationSequenceService> animationSequenceServiceBridge = null!;

    public void PlaySequence(string sequenceName, AnimationSequenceEndActions animationSequenceEndAction, Action? onSequenceEnded = null)
    {
        var position = targetPositionTransform != null ? targetPositionTransform.Position : Vector3.Zero;
        animationSequenceServiceBridge.Service.PlaySequence(sequenceName, animationSequenceEndAction, position, onSequenceEnded);
    }

    protected override void OnStart()
    {
        base.OnStart();
        var service = animationSequenceServiceBridge.Service;
        // Until this has run, the service may have no asset to find a sequence in.
        service.Initialize(sequencesAsset);
        service.SetDim(dim, dimTrackGroup);
        service.SetActors(actors);
    }
}
