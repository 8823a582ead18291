/*
 * Finds the registered bank for a string or enum key and lets that bank make the sound.
 * Registering and unregistering rebuild the lookup table, which the other methods read. Playing
 * goes through AudibleBank, so disabled sound effects look the same as an unknown key. Loops are
 * remembered per key with their bank, and are stopped when replaced, when that bank leaves or when
 * a scene travel completes. Queued shouts run one at a time, each started by the finish of the one
 * before.
 */
using KorvaneLib.Events;
namespace Quorrel.Fx;

/// <summary>Routes each key to the bank that serves it, and keeps the loops, the queue and a music track of its own.</summary>
public abstract partial class Shouter<T> : SingletonDefault<T>, IShouter where T : Shouter<T>, new()
{
    private const string NoBank = "Failed to play {0}, no ShouterBank registered for it!";

    private readonly List<ShouterBank> shouterBanks = [];
    /// <summary>
    /// Derived from shouterBanks and ignores case; UpdateBanks must run after each change to the
    /// list.
    /// </summary>
    private readonly Dictionary<string, ShouterBank> bankLUT = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<AudioClip> clipReferenceMap = [];
    /// <summary>
    /// The head is the shout now playing and stays here until it finishes, so an empty queue means
    /// nothing is running.
    /// </summary>
    private readonly Queue<QueuedShout> shoutQueue = new();
    /// <summary>
    /// Holds one loop per key by exact spelling, so a loop is stopped with the casing it was
    /// started with.
    /// </summary>
    private readonly Dictionary<string, LoopSource> loopBank = [];

    public virtual bool RegisterBank(ShouterBank bank)
    {
        if (shouterBanks.Contains(bank))
            return false;
        // The bank is listed before Init because UnregisterBank acts only on listed banks, and a
        // failed Init relies on it for cleanup.
        shouterBanks.Add(bank);
        if (!bank.Init(this))
        {
            UnregisterBank(bank);
            return false;
        }

        UpdateBanks();
        return true;
    }

    public virtual bool UnregisterBank(ShouterBank bank)
    {
        if (!shouterBanks.Remove(bank))
            return false;
        // Loops are matched by owner and stopped before the bank cleans up. The rebuild afterwards
        // hands shared keys back to another bank that serves them.
        StopLoopsFrom(bank);
        bank.Cleanup();
        UpdateBanks();
        return true;
    }

    public virtual bool UnregisterBanks(IEnumerable<ShouterBank> banks) => banks.All(UnregisterBank);

    public virtual ShouterBank? GetShouterBank(string key) => bankLUT.GetValueOrDefault(key);

    public virtual bool HasShout(string key) => GetShouterBank(key)?.HasShout(key) ?? false;

    public virtual bool HasShout(Enum key) => HasShout(ShouterKey.Of(key));

    public virtual void DumpBanks()
    {
        if (KVLog.IsEnabled(LogCat.Shouter))
            KVLog.L(LogCat.Shouter, "{0}", string.Join('\n', ["Shouter Dump", "Loaded Banks", .. shouterBanks.Select(bank => $" - {bank}")]));
    }

    /// <summary>
    /// When there is no audible bank, Refuse returns null but still runs onFinished at once, so a
    /// caller that waits for the end of the sound carries on.
    /// </summary>
    public virtual AudioSource? Shout(string key, Action? onFinished = null, float timeOut = -1, bool fadeInOut = false, float volume = -1) =>
        AudibleBank(key) is { } bank ? bank.Shout(key, onFinished, timeOut, fadeInOut, volume) : Refuse(key, onFinished);

    public virtual AudioSource? Shout(
        string key, int index, Action? onFinished = null, float timeOut = -1, bool fadeInOut = false, float volume = -1) =>
        AudibleBank(key) is { } bank ? bank.Shout(key, index, onFinished, timeOut, fadeInOut, volume) : Refuse(key, onFinished);

    public virtual AudioSource? Shout(Enum key, Action? onFinished = null, float timeOut = -1, bool fadeInOut = false, float volume = -1) =>
        Shout(ShouterKey.Of(key), onFinished, timeOut, fadeInOut, volume);

    public virtual AudioSource? Shout(
        Enum key, int index, Action? onFinished = null, float timeOut = -1, bool fadeInOut = false, float volume = -1) =>
        Shout(ShouterKey.Of(key), index, onFinished, timeOut, fadeInOut, volume);

    /// <summary>A source with one of the key's clips, not yet playing.</summary>
    public virtual AudioSource? LoadShout(string key, bool loop) =>
        GetShouterBank(key) is { } bank ? bank.LoadShout(key, loop) : Refuse(key, null);

    public virtual AudioSource? ShoutLoop(string key, float volume = -1)
    {
        // Stops the old loop first, since overwriting its entry would leave a playing source that
        // no key can reach. This happens even if the new loop is then refused.
        StopShoutLoop(key, fade: false);
        if (AudibleBank(key) is { } bank)
            return (loopBank[key] = new LoopSource(bank, bank.ShoutLoop(key, volume))).Audio;
        KVLog.L(LogCat.Shouter, "Failed to play {0} as loop, no ShouterBank registered for it!", key);
        return null;
    }

    public virtual AudioSource? ShoutLoop(Enum key, float volume = -1) => ShoutLoop(ShouterKey.Of(key), volume);

    public virtual void StopShoutLoop(string key, bool fade = true, float fadeTime = AudioManager.ShortFade)
    {
        // The order matters: without an audio manager the entry is kept, while with one it is
        // removed even if the bank gave no source.
        if (AudioManager.Current is not { } audio || !loopBank.Remove(key, out var loop) || loop.Audio == null)
            return;
        // Looping is switched off so that the source does not start over while it fades.
        loop.Audio.Loop = false;
        audio.Retire(loop.Audio, loop.Audio.Volume, fade ? fadeTime : 0, SoundClass.Sfx);
    }

    public virtual void StopShoutLoop(Enum key, bool fade = true, float fadeTime = AudioManager.ShortFade) =>
        StopShoutLoop(ShouterKey.Of(key), fade, fadeTime);

    public virtual void StopAllLoops(bool fade)
    {
        if (AudioManager.Current is not { } audio)
            return;
        // Entries whose bank gave no source have nothing to retire; the clear below drops them
        // with the rest.
        foreach (var loop in loopBank.Values.Where(loop => loop.Audio != null))
            audio.Retire(loop.Audio, loop.Audio!.Volume, fade ? AudioManager.ShortFade : 0, SoundClass.Sfx);
        loopBank.Clear();
    }

    public virtual void StopLoopsFrom(ShouterBank bank)
    {
        // The matches are copied first because StopShoutLoop removes entries from loopBank during
        // the walk.
        foreach (var (key, _) in loopBank.Where(loop => loop.Value.Owner == bank).ToList())
            StopShoutLoop(key);
    }

    public virtual void QueueShout(QueuedShout shout)
    {
        shoutQueue.Enqueue(shout);
        // A count of one means the queue was empty, so this shout starts now. Otherwise the finish
        // of the running head leads to it.
        if (shoutQueue.Count == 1)
            ProcessShoutQueue();
    }

    public virtual void QueueShout(string key, int index = -1, float timeout = -1, bool autoFadeOut = false,
        Action<QueuedShout, AudioSource?>? onPlayed = null, Action<QueuedShout>? onFinished = null) =>
        QueueShout(QueuedShout.Create(key, index, timeout, autoFadeOut, onPlayed, onFinished));

    public virtual void QueueShout(Enum key, int index = -1, float timeout = -1, bool autoFadeOut = false,
        Action<QueuedShout, AudioSource?>? onPlayed = null, Action<QueuedShout>? onFinished = null) =>
        QueueShout(ShouterKey.Of(key), index, timeout, autoFadeOut, onPlayed, onFinished);

    protected override void Initialize()
    {
        base.Initialize();
        // Set before InitBanks, so an override that starts music there already gets the default
        // volume.
        DefaultBackgroundVolume = ProjectSettings.MusicSettings.DefaultBackgroundVolume;
        InitBanks();
        AddEventListener<AppLifeCycleTravelCompletedEvent>(OnTravelToSceneCompleted);
        AddEventListener<PlayShoutAnimEvent>(OnPlayShoutAnimEvent);
    }

    /// <summary>
    /// Hook for subclasses to register their banks; Initialize calls it before the event listeners
    /// are added.
    /// </summary>
    protected virtual void InitBanks()
    {
    }

    protected virtual void OnTravelToSceneCompleted(AppLifeCycleTravelCompletedEvent travel) => StopAllLoops(fade: true);

    protected virtual void OnPlayShoutAnimEvent(PlayShoutAnimEvent request) => Shout(request.Data);

    /// <summary>A bank registered later wins a key that an earlier one also serves.</summary>
    protected virtual void UpdateBanks()
    {
        bankLUT.Clear();
        foreach (var bank in shouterBanks)
        {
            // Keys that a bank lists but has no shout for are skipped. If banks A and B both list
            // "hit" and only A has a shout for it, A serves the key even when B was registered
            // later.
            foreach (var key in bank.GetKeys().Where(bank.HasShout))
                bankLUT[key] = bank;
        }

        // A bank appears in the table once per key it serves, so Distinct keeps a bank with three
        // keys from adding its clips three times. Banks that serve no key add none.
        clipReferenceMap.Clear();
        clipReferenceMap.AddRange(bankLUT.Values.Distinct().SelectMany(bank => bank.GetClips()));
    }

    /// <summary>
    /// Null covers three cases: no audio manager, sound effects disabled, or no bank for the key.
    /// </summary>
    private ShouterBank? AudibleBank(string key) => AudioManager.Current?.IsSfxEnabled() == true ? GetShouterBank(key) : null;

    private void ProcessShoutQueue()
    {
        if (!shoutQueue.TryPeek(out var head))
            return;
        // Play must run this callback exactly once per shout: without it the later shouts wait
        // forever, and a second call would remove a shout that is still playing. Dequeuing comes
        // first so that the next peek sees the following shout.
        head.Play(this, () =>
        {
            shoutQueue.Dequeue();
            ProcessShoutQueue();
        });
    }

    private static AudioSource? Refuse(string key, Action? onFinished)
    {
        KVLog.L(LogCat.Shouter, NoBank, key);
        onFinished?.Invoke();
        return null;
    }

    /// <summary>
    /// Owner lets StopLoopsFrom find a bank's loops; Audio is null when the bank returned no
    /// source.
    /// </summary>
    private sealed record LoopSource(ShouterBank Owner, AudioSource? Audio);
}
