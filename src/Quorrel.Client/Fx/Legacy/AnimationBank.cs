/*
 * Puts a lower-case front on a subclass's lookups: the key list, HasAnimation and GetAnimation
 * lower the key, and the abstract methods do the real work. Init comes first and Cleanup last, and
 * both drop the cached keys.
 */
namespace Quorrel.Fx;

/// <summary>A source of animation definitions that an animation manager looks keys up in.</summary>
public abstract class AnimationBank
{
    public int LastIndex;
    private string[] keyCache = [];
    public IAnimationManager? Owner;
    protected AnimBundle? bundle;

    public void Init(IAnimationManager owner)
    {
        Owner = owner;
        InitBank();
        CleanKeyCache();
    }

    public void Cleanup()
    {
        CleanupBank();
        CleanKeyCache();
        Owner = null;
    }

    /// <summary>The bank's keys in lower case, worked out once.</summary>
    public string[] GetKeys()
    {
        // An empty array stands for not worked out yet, so a bank without keys asks GetBankKeys on
        // each call.
        if (keyCache.Length == 0)
            keyCache = [.. GetBankKeys().Select(key => key.ToLowerInvariant())];
        return keyCache;
    }

    public void CleanKeyCache() => keyCache = [];

    public bool HasAnimation(string key) => HasBankAnimation(key.ToLowerInvariant());

    public AnimBundle.AnimationDefinition? GetAnimation(string key) => GetBankAnimation(key.ToLowerInvariant());

    protected abstract void InitBank();

    protected abstract void CleanupBank();

    protected abstract string[] GetBankKeys();

    protected abstract bool HasBankAnimation(string key);

    protected abstract AnimBundle.AnimationDefinition? GetBankAnimation(string key);
}
