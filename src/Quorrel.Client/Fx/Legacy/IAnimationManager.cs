namespace Quorrel.Fx;

/// <summary>What the legacy player and the notify dispatcher ask of the animation manager.</summary>
public interface IAnimationManager
{
    /// <summary>The last frame reported for the clip; counts the caller as one more user of it.</summary>
    int GetCachedFrame(SpriteClip? clip);

    void UpdateFrameCache(SpriteClip? clip, int frame);

    /// <summary>Counts one user of the clip less, and forgets the clip when none is left.</summary>
    void ClearFrameCache(SpriteClip? clip);

    void ResetFrameCache();

    AnimBundle.AnimationDefinition? GetAnimation(string key);
}
