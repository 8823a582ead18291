/*
 * Turns keys, paths and clips into audio sources and plays them as effects. A key becomes a path
 * in GetSoundPath, LoadSoundAbs loads its clip, and LoadSound adds a source for it to the
 * manager's scene object. The PlaySound overloads end in the one that takes a source, which sets
 * the volume and starts it. Sources that do not loop are then destroyed on a timer, unless the
 * caller passes destroy as false.
 */
using Quorrel.Assets;

namespace Quorrel.Fx;

public sealed partial class AudioManager
{
    /// <summary>As a volume, stands for the default one.</summary>
    public const float DefaultVolume = -1;

    /// <summary>The file name in a key, and whether the key points into the common folder.</summary>
    public static Pair<string, bool> ParseSoundKey(string? key) =>
        new(Path.GetFileNameWithoutExtension(key ?? ""), key?.Contains("Common/Audio", StringComparison.OrdinalIgnoreCase) ?? false);

    public string GetSoundPath(string key, bool common) => $"{(common ? commonResourceFolder : gameResourceFolder)}/{AUDIO_FOLDER}/{key}";

    public AudioSource? LoadSoundAbs(string? path, bool loop = false)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        var clip = Redirector.LoadResource<AudioClip>(path);
        if (clip == null)
            KVLog.L(LogCat.AudioManager, "No sound found with resource path: {0}", path);
        return LoadSound(clip, loop);
    }

    public AudioSource? LoadSound(string key, bool common, bool loop = false) => LoadSoundAbs(GetSoundPath(key, common), loop);

    /// <summary>
    /// Adds a new source on each call, so the same clip can overlap with itself.
    /// </summary>
    public AudioSource? LoadSound(AudioClip? clip, bool loop = false) =>
        clip == null ? null : SceneObject.Add(new AudioSource { Clip = clip, Loop = loop });

    public AudioSource? PlayIntroTheme() => PlaySound(INTRO_THEME, common: true);

    public AudioSource? PlaySound(AudioSource? source, float volume = DefaultVolume, bool destroy = true)
    {
        // A refused source is neither started nor destroyed; it remains the caller's to deal with.
        if (volume == 0 || !IsSfxEnabled() || source == null || source.Clip == null)
            return null;
        source.Volume = EffectVolume(volume);
        source.Play();
        if (destroy)
            DestroyAfterClip(source, extraSeconds: 1);
        return source;
    }

    public AudioSource? PlaySound(string? key, bool common, float volume = DefaultVolume, bool destroy = true)
    {
        var source = LoadEffect(key, common);
        PlaySound(source, volume, destroy);
        return source;
    }

    public AudioSource? PlaySound(AudioClip? clip, float volume = DefaultVolume, bool loop = false, bool destroy = true)
    {
        // Tested before loading, because the inner call would refuse only after LoadSound had
        // added a source.
        if (volume == 0 || !IsSfxEnabled())
            return null;
        // The inner call must not set its own timer, which allows one more second: a 2-second clip
        // is destroyed here after 2 seconds, not 3.
        var source = PlaySound(LoadSound(clip, loop), volume, destroy: false);
        if (destroy && source is not null)
            DestroyAfterClip(source, extraSeconds: 0);
        return source;
    }

    public AudioSource? PlaySoundFadeIn(AudioSource? source, float volume = DefaultVolume, bool destroy = true, bool fadeOut = false)
    {
        if (PlayFade(source, 0, EffectVolume(volume), ShortFade) is null)
            return null;
        // The tail fade takes over the destruction, so the source goes when that fade ends and
        // needs no timer.
        if (fadeOut)
            FadeOutTail(source, null, stopOnFinished: true, destroy);
        else if (destroy)
            DestroyAfterClip(source!, extraSeconds: 1);
        return source;
    }

    public AudioSource? PlaySoundFadeIn(string? key, bool common, float volume = DefaultVolume, bool destroy = true, bool fadeOut = false) =>
        PlaySoundFadeIn(LoadEffect(key, common), volume, destroy, fadeOut);

    private float EffectVolume(float volume) => volume == DefaultVolume ? DefaultSFXVolume : volume;

    private AudioSource? LoadEffect(string? key, bool common)
    {
        // Leaving here while effects are off saves loading a clip that could not play, and avoids
        // a false warning about a missing sound.
        if (!IsSfxEnabled() || string.IsNullOrEmpty(key))
            return null;
        var source = LoadSound(key, common);
        if (source is null)
            KVLog.W(LogCat.AudioManager, "No AudioSource found for {0} (common:{1})", key, common);
        return source;
    }

    private static void DestroyAfterClip(AudioSource source, float extraSeconds)
    {
        // A loop has no end to count from, so it gets no timer. A 3-second clip with 1 extra
        // second is destroyed after 4.
        if (!source.Loop && source.Clip != null)
            source.Destroy(source.Clip.Length + extraSeconds);
    }
}
