/*
 * Puts one public surface over different kinds of banks: public methods lower the key and hand it
 * to the protected Bank methods of the derived class. Init sets the owner before InitBank runs,
 * and Cleanup clears it only after CleanupBank, so both can use Owner. Shout picks a random clip
 * unless it is given an index, and can call back when the planned time is over.
 */
namespace Quorrel.Fx;

/// <summary>Maps keys to lists of clips, and plays one clip of a key. Derived banks see keys in lower case only.</summary>
public abstract class ShouterBank
{
    /// <summary>
    /// Empty means not yet built, so a bank without keys asks GetBankKeys on every call.
    /// </summary>
    private string[] keyCache = [];

    public IShouter? Owner { get; private set; }

    public bool Init(IShouter owner)
    {
        Owner = owner;
        // Dropped before InitBank, which may call GetKeys and must not see the list of an earlier
        // use.
        CleanKeyCache();
        return InitBank();
    }

    public void Cleanup()
    {
        CleanupBank();
        CleanKeyCache();
        Owner = null;
    }

    public string[] GetKeys() => keyCache.Length > 0 ? keyCache : keyCache = Array.ConvertAll(GetBankKeys(), Lower);

    public void CleanKeyCache() => keyCache = [];

    public bool HasShout(string key) => HasBankShout(Lower(key));

    public List<AudioClip> GetClips() => BankGetClips();

    public AudioSource? LoadShout(string key, bool loop) => BankLoadShout(Lower(key), loop);

    public AudioSource? Shout(string key, Action? onFinished = null, float timeout = -1, bool fadeInOut = false, float volume = -1) =>
        Shout(key, RandomIndex(Lower(key)), onFinished, timeout, fadeInOut, volume);

    public AudioSource? Shout(
        string key, int index, Action? onFinished = null, float timeout = -1, bool fadeInOut = false, float volume = -1) =>
        WrapWithOnFinished(BankShout(Lower(key), index, fadeInOut, volume), onFinished, timeout);

    public AudioSource? ShoutLoop(string key, float volume = -1) => BankShoutLoop(Lower(key), volume);

    /// <summary>
    /// Gets the key as the caller wrote it, so pass it in lower case.
    /// </summary>
    public abstract int GetNumClipsForShout(string key);

    protected abstract bool InitBank();

    protected abstract void CleanupBank();

    protected abstract string[] GetBankKeys();

    protected abstract AudioSource? BankLoadShout(string key, bool loop);

    protected abstract AudioSource? BankShout(string key, int index, bool fadeInOut, float volume);

    protected abstract AudioSource? BankShoutLoop(string key, float volume);

    protected abstract List<AudioClip> BankGetClips();

    protected virtual bool HasBankShout(string key) => GetNumClipsForShout(key) > 0;

    protected int RandomIndex(string key) => Rng.Range(0, GetNumClipsForShout(key));

    protected static string Lower(string key) => key.ToLowerInvariant();

    /// <summary>The wait does not watch the source: a sound stopped early still calls back at the planned time.</summary>
    private static AudioSource? WrapWithOnFinished(AudioSource? source, Action? onFinished, float timeout)
    {
        // If no wait could be set up, for instance because the clip is missing, the callback runs
        // at once, and a caller that depends on it still goes on.
        if (onFinished is not null && !TryCallLater(source, onFinished, timeout))
            onFinished();
        return source;
    }

    private static bool TryCallLater(AudioSource? source, Action onFinished, float timeout)
    {
        // The source and its clip are required even when a timeout is given.
        if (AudioManager.Current is not { } manager || source == null || source.Clip == null)
            return false;
        try
        {
            // A negative timeout stands for the clip's length: with a clip of length 2.5, -1 waits
            // 2.5 and 1 waits 1.
            manager.WaitForSecondsAndExec(timeout >= 0 ? timeout : source.Clip.Length, onFinished);
            return true;
        }
        catch (Exception exception)
        {
            KVLog.F(LogCat.Shouter, exception, "Failed to call WrapWithOnFinished on audio source with error: {0}", exception);
            return false;
        }
    }
}
