namespace Quorrel.Fx;

/// <summary>Steps that can be bound to any object, with <see cref="TweenSequencer.BindAssetToSceneObject"/>.</summary>
public sealed class TweenSequencerAsset : BaseAsset
{
    internal List<SceneObject> targetObjects = [];
    internal List<TweenData.SequenceStep> tweens = [];
}
