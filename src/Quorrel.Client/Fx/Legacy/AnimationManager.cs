using KorvaneLib;

namespace Quorrel.Fx;

/// <summary>
/// Holds the animation banks and finds the definition of a key through a table rebuilt whenever a bank comes or goes. Its frame
/// cache lets several copies of one sprite clip run in step.
/// </summary>
public abstract class AnimationManager<T> : PersistentSingleton<T, ReuseSceneObject>, IAnimationManager where T : AnimationManager<T>, new()
{
    public sealed class AnimationFrameCache
    {
        /// <summary>Users of the clip.</summary>
        public int Count;

        /// <summary>The last frame reported.</summary>
        public int Frame;
    }

    private readonly List<AnimationBank> animBanks = [];
    private readonly Dictionary<string, AnimationBank> bankLUT = [];

    /// <summary>By the clip's hash code.</summary>
    protected static readonly Dictionary<int, AnimationFrameCache> AnimFrameCache = [];

    protected override void OnAwake()
    {
        base.OnAwake();
        InitBanks();
    }

    protected override void OnTravelToSceneCompleted(string previousScene, string newScene)
    {
        base.OnTravelToSceneCompleted(previousScene, newScene);
        ResetFrameCache();
    }

    public virtual int GetCachedFrame(SpriteClip? clip)
    {
        if (clip == null)
            return 0;
        var key = clip.GetHashCode();
        if (!AnimFrameCache.TryGetValue(key, out var entry))
            AnimFrameCache[key] = entry = new AnimationFrameCache();
        entry.Count++;
        return entry.Frame;
    }

    public virtual void UpdateFrameCache(SpriteClip? clip, int frame)
    {
        if (clip != null && AnimFrameCache.TryGetValue(clip.GetHashCode(), out var entry) && entry.Frame != frame)
            entry.Frame = frame;
    }

    public virtual void ClearFrameCache(SpriteClip? clip)
    {
        if (clip == null || !AnimFrameCache.TryGetValue(clip.GetHashCode(), out var entry))
            return;
        if (--entry.Count < 1)
            AnimFrameCache.Remove(clip.GetHashCode());
    }

    public virtual void ResetFrameCache() => AnimFrameCache.Clear();

    public virtual AnimBundle.AnimationDefinition? GetAnimation(string key)
    {
        if (GetBank(key) is { } bank)
            return bank.GetAnimation(key);
        KVLog.L(LogCat.AnimationManager, ":AnimationManager: Failed to load {0}, no AnimationBank registered for it!", key);
        return null;
    }

    /// <summary>Where a concrete manager registers its banks, once it is made.</summary>
    protected virtual void InitBanks()
    {
    }

    /// <summary>Registers the banks in order and stops at the first that was registered already.</summary>
    public virtual bool RegisterBanks(IEnumerable<AnimationBank> banks) => banks.All(RegisterBank);

    public virtual bool RegisterBank(AnimationBank bank)
    {
        if (animBanks.Contains(bank))
            return false;
        animBanks.Add(bank);
        bank.Init(this);
        UpdateBanks();
        return true;
    }

    /// <summary>Unregisters the banks in order and stops at the first that was not registered.</summary>
    public virtual bool UnregisterBanks(IEnumerable<AnimationBank> banks) => banks.All(UnregisterBank);

    public virtual bool UnregisterBank(AnimationBank bank)
    {
        if (!animBanks.Remove(bank))
            return false;
        bank.Cleanup();
        UpdateBanks();
        return true;
    }

    /// <summary>Rebuilds the key table; a bank registered later wins a key that an earlier one has too.</summary>
    public virtual void UpdateBanks()
    {
        bankLUT.Clear();
        foreach (var bank in animBanks)
        {
            foreach (var key in bank.GetKeys())
            {
                if (bank.HasAnimation(key))
                    bankLUT[key] = bank;
            }
        }

        GameController.Current?.CurrentScene?.BaseScene.UnloadUnusedAssets();
    }

    public virtual AnimationBank? GetBank(string? key) => key == null ? null : bankLUT.GetValueOrDefault(key.ToLowerInvariant());

    public virtual bool HasAnimation(string key) => GetBank(key)?.HasAnimation(key) ?? false;

    public virtual AnimBundle.AnimationDefinition? GetAnimation(Enum key) => GetAnimation(ShouterKey.Of(key));

    public virtual bool HasAnimation(Enum key) => HasAnimation(ShouterKey.Of(key));
}

/// <summary>The manager of the common animations.</summary>
public abstract class CommonAnimAnimationManager<T> : AnimationManager<T> where T : CommonAnimAnimationManager<T>, new()
{
    protected override void InitBanks() => base.InitBanks();
}
