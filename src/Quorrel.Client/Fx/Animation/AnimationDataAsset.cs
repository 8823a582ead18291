namespace Korvane.SDK.Animation;

/// <summary>Tells a skeletal player which animation each id stands for.</summary>
public sealed class AnimationDataAsset : BaseAsset
{
    public AnimationDataContainer AnimationDataContainer { get; init; } = new();

    /// <summary>Every animation of the skeleton that is named after an id.</summary>
    public static AnimationDataAsset For(SkeletonData skeleton)
    {
        var pairs = skeleton.Animations.Select(animation => new AnimationDataContainer.AnimationIdAssetPair(animation));
        return new AnimationDataAsset { Name = skeleton.Name, AnimationDataContainer = new() { Data = [.. pairs.Where(p => p.Id.HasValue)] } };
    }
}
