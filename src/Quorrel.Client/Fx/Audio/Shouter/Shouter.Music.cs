/*
 * Keeps one background track per shouter and moves between tracks by cross-fading. Requests by
 * key, clip or download pass through AnnounceMusic, which drops them while music is disabled, and
 * end in PlaySource. That method starts the fade and then records the new source and its target
 * volume together, so muting, disabling and the next request work from the same pair.
 */
using Quorrel.Assets;

namespace Quorrel.Fx;

public abstract partial class Shouter<T>
{
    private const int RemoteMusicCacheValue = 3600;

    private AudioSource? bgSource;
    /// <summary>
    /// The volume the current track was asked to play at, not its live volume during a fade or
    /// mute.
    /// </summary>
    private float backgroundVolume;
    private bool musicEnabled = true;

    public float DefaultBackgroundVolume { get; private set; }

    public virtual bool IsMusicPlaying() => bgSource != null && bgSource.IsPlaying;

    public virtual AudioSource? GetCurrentMusic() => bgSource;

    public virtual void MuteMusic(bool mute)
    {
        // Muting leaves backgroundVolume untouched, which is how unmuting knows the level to fade
        // back to.
        if (IsMusicPlaying())
            AudioManager.Current?.FadeMusic(bgSource!, bgSource!.Volume, mute ? 0 : backgroundVolume);
    }

    public virtual void EnableMusic(bool enable)
    {
        musicEnabled = enable;
        if (enable || bgSource == null)
            return;
        AudioManager.Current?.FadeMusicOut(bgSource);
        // With zero stored, asking for the same clip at a positive volume no longer matches the
        // shortcut in PlaySource, so the track starts again.
        backgroundVolume = 0;
    }

    public virtual bool ShoutMusic(Enum key, float volume = -1) => ShoutMusic(ShouterKey.Of(key), volume);

    public virtual bool ShoutMusic(string? key, float volume = -1)
    {
        // True means the request was dealt with, not that anything is audible.
        if (!AnnounceMusic(key))
            return true;
        if (!string.IsNullOrEmpty(key))
            return PlaySource(LoadShout(key, loop: true), volume);
        KVLog.L(LogCat.Shouter, "Can not play a BG music with a null key!");
        return false;
    }

    public virtual bool ShoutMusic(AudioClip? clip, float volume = -1)
    {
        if (!AnnounceMusic(clip?.Name))
            return true;
        if (clip != null)
            return PlaySource(AudioManager.Current?.LoadSound(clip, loop: true), volume);
        KVLog.L(LogCat.Shouter, "Can not find BG remote music!");
        return false;
    }

    /// <summary>Remote music always plays at the default volume.</summary>
    public virtual void ShoutRemoteMusic(string audioPath, float volume = -1) =>
        DownloadController.DownloadAudio(audioPath, CacheType.Version, RemoteMusicCacheValue, (success, handle) =>
        {
            if (!success || !handle.IsValid())
                return;
            AudioManager.Current?.AddPointerToBgMusicSharedPointer(handle);
            ShoutMusic(handle.Pointer!.Data);
        });

    private bool AnnounceMusic(string? name)
    {
        KVLog.L(LogCat.Shouter, musicEnabled ? "ShoutMusic {0}" : "Can not play music {0} because music has been disabled!", name);
        return musicEnabled;
    }

    private bool PlaySource(AudioSource? newSource, float volume)
    {
        // Nothing to switch to, so the current track stays and the result tells whether there is
        // one.
        if (newSource == null || newSource.Clip == null)
            return bgSource != null;

        // Zero and negative volumes select the default, so 0 does not ask for silence; 1.5 becomes
        // 1.
        var target = Maths.Clamp01(volume <= 0 ? DefaultBackgroundVolume : volume);
        if (bgSource != null && bgSource.Clip != null && bgSource.Clip.Name == newSource.Clip.Name && target == backgroundVolume)
        {
            // The source was loaded before this check, so the duplicate is destroyed here while
            // the current one plays on.
            newSource.Destroy();
            return true;
        }

        // The fade needs the old source and old volume, so the fields are replaced only
        // afterwards.
        AudioManager.Instance.CrossFadeMusic(bgSource, newSource, backgroundVolume, target);
        (bgSource, backgroundVolume) = (newSource, target);
        return true;
    }
}
