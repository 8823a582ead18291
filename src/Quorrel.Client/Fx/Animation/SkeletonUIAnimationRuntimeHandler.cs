namespace Korvane.SDK.Animation;

/// <summary>Switches the canvas skeleton of its object to another figure. The player goes on using the animation names it began with.</summary>
public sealed class SkeletonUIAnimationRuntimeHandler : Actor
{
    internal AnimationDataCollectionAsset presets = null!;

    private SkeletonAnimationPlayerUI? animationPlayer;
    private CanvasSkeleton? skeletonGraphic;

    public bool TrySetAnimationPreset(string? presetName)
    {
        if (!presets.TryGet(presetName, out var preset))
            return false;
        skeletonGraphic?.Skeleton.Load(preset.SkeletonDataAsset, preset.Skin?.Name);
        animationPlayer?.AnimationDataAsset = preset.AnimationDataAsset;
        return true;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        animationPlayer = GetComponent<SkeletonAnimationPlayerUI>();
        skeletonGraphic = GetComponent<CanvasSkeleton>();
    }
}
