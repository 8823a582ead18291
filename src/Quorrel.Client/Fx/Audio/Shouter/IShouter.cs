namespace Quorrel.Fx;

/// <summary>
/// Plays sounds by key, ignoring case. A volume of -1 is the default and 0 plays nothing; <c>onFinished</c> runs after
/// <c>timeOut</c> seconds or, when that is negative, after the clip's length.
/// </summary>
public interface IShouter
{
    bool RegisterBank(ShouterBank bank);

    bool UnregisterBank(ShouterBank bank);

    bool UnregisterBanks(IEnumerable<ShouterBank> banks);

    ShouterBank? GetShouterBank(string key);

    void DumpBanks();

    AudioSource? Shout(string key, Action? onFinished = null, float timeOut = -1, bool fadeInOut = false, float volume = -1);

    AudioSource? Shout(string key, int index, Action? onFinished = null, float timeOut = -1, bool fadeInOut = false, float volume = -1);

    AudioSource? Shout(Enum key, Action? onFinished = null, float timeOut = -1, bool fadeInOut = false, float volume = -1);

    AudioSource? Shout(Enum key, int index, Action? onFinished = null, float timeOut = -1, bool fadeInOut = false, float volume = -1);

    AudioSource? ShoutLoop(string key, float volume = -1);

    AudioSource? ShoutLoop(Enum key, float volume = -1);

    void StopShoutLoop(string key, bool fade = true, float fadeTime = AudioManager.ShortFade);

    void StopShoutLoop(Enum key, bool fade = true, float fadeTime = AudioManager.ShortFade);

    bool HasShout(Enum key);

    /// <summary>Plays once everything queued before it has had its time.</summary>
    void QueueShout(Enum key, int index = -1, float timeout = -1, bool autoFadeOut = false,
        Action<QueuedShout, AudioSource?>? onPlayed = null, Action<QueuedShout>? onFinished = null);

    bool IsMusicPlaying();

    void MuteMusic(bool mute);

    void EnableMusic(bool enable);

    bool ShoutMusic(Enum key, float volume = -1);

    void ShoutRemoteMusic(string audioPath, float volume = -1);

    AudioSource? GetCurrentMusic();
}
