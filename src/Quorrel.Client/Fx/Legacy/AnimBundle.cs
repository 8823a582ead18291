using Quorrel.Assets;

namespace Quorrel.Fx;

/// <summary>Told when the bundle component that lists its definitions goes away.</summary>
public interface IAnimationBankFromBundle
{
    void OnBundleDestroyed();
}

/// <summary>Lists, on the root object of an asset bundle, the animation definitions that the bundle brings.</summary>
public class AnimBundle : SceneBehaviour
{
    /// <summary>One animation that callers play by its key.</summary>
    [Serializable]
    public class AnimationDefinition
    {
        /// <summary>Matched ignoring case.</summary>
        public string AnimationKey = "";
        public bool UseSpriteAnimation = true;
        public SpriteClipLibrary? Library;
        public string? ClipName;

        /// <summary>Start at the frame that other running copies of the clip show.</summary>
        public bool SyncFrames = true;
        public string? CollectionName;

        /// <summary>Kept with the definition; nothing reads it.</summary>
        public bool UseEngineAnimation;
        public AnimationClip? EngineClip;
        public Template? AnimationInstanceTemplate;
    }

    public BundleDescriptor? Bundle;
    public IAnimationBankFromBundle? Owner;
    private string[]? keys;
    public List<AnimationDefinition?> AnimationBank = [];

    public BundleDescriptor? GetBundle() => Bundle ?? GetComponent<BundleDescriptor>();

    public List<SpriteClipLibrary>? GetSpriteAnimations() =>
        GetBundle() is { } bundle
            ? [.. bundle.Templates.Select(template => template?.GetComponent<SpriteAnimator>()?.Library).OfType<SpriteClipLibrary>()]
            : null;

    public List<AnimationClip>? GetEngineAnimations() =>
        GetBundle() is { } bundle ? [.. bundle.Animations.OfType<AnimationClip>().Distinct()] : null;

    public AnimationDefinition? GetAnimationDefinition(string? key) =>
        AnimationBank.FirstOrDefault(definition => definition != null && string.Equals(definition.AnimationKey, key, StringComparison.OrdinalIgnoreCase));

    public string[] GetKeys() => keys ??= [.. AnimationBank.OfType<AnimationDefinition>().Select(definition => definition.AnimationKey)];

    public bool HasKey(string? key) => GetKeys().Any(known => string.Equals(known, key, StringComparison.OrdinalIgnoreCase));

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        Owner?.OnBundleDestroyed();
    }
}
