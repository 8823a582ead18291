using Quorrel.Data;

namespace Quorrel.Fx;

[Serializable]
public class SoundNotifyData
{
    public List<string?>? ResourcePaths = [];
    public float Volume = -1;

    /// <summary>Take the paths from the game's resource folder rather than the common one.</summary>
    public bool IsGame = true;
    public bool Fade = true;
    public float FadeInTime = 1;
    public float FadeOutTime = 0.25f;
}

/// <summary>Plays a sound file picked at random from its list, with a fade when asked, and stops it again.</summary>
public abstract class AnimNotifySound : AnimNotify
{
    public SoundNotifyData SoundData = new();
    protected AudioSource? audioSource;

    protected override void OnAwake()
    {
        base.OnAwake();
        SoundData.FadeInTime = Math.Max(0, SoundData.FadeInTime);
        SoundData.FadeOutTime = Math.Max(0, SoundData.FadeOutTime);
    }

    protected override void OnDie()
    {
        base.OnDie();
        StopActiveSound();
    }

    protected override void OnTiggerNotify()
    {
        if (LoadSound() is { } source)
            audioSource = PlaySound(source);
    }

    public abstract AudioSource? LoadSound();

    public virtual AudioSource? PlaySound(AudioSource? newSource)
    {
        if (newSource == null || AudioManager.Current is not { } audio)
            return null;
        return SoundData.Fade
            ? audio.PlayFade(newSource, newSource.Volume, GetVolume(), Math.Max(0, SoundData.FadeInTime), false, false, SoundClass.Sfx)
            : audio.PlaySound(newSource, GetVolume(), destroy: true);
    }

    public virtual void StopActiveSound()
    {
        if (audioSource != null && AudioManager.Current is { } audio)
        {
            if (SoundData.Fade)
                audio.PlayFade(audioSource, audioSource.Volume, 0, Math.Max(0, SoundData.FadeOutTime), true, true, SoundClass.Sfx);
            else
                audioSource.Destroy();
        }

        audioSource = null;
    }

    public void StopSound() => StopActiveSound();

    public string GetSoundPath()
    {
        if (SoundData.ResourcePaths is not { Count: > 0 } paths)
            return "";
        return string.Format("{0}/{1}/{2}", ProjectSettings.GetResourceFolder(common: !SoundData.IsGame), AudioManager.AUDIO_FOLDER,
            paths[Rng.Range(0, paths.Count)]);
    }

    public float GetVolume() => SoundData.Volume < 0 ? AudioManager.Current?.DefaultSFXVolume ?? 0 : SoundData.Volume;

    public override void ResetNotify()
    {
        base.ResetNotify();
        StopActiveSound();
    }
}

/// <summary>Plays a one-shot sound, which goes when its clip ends.</summary>
public class AnimNotifyPlaySound : AnimNotifySound
{
    public override AudioSource? LoadSound() => AudioManager.Current?.LoadSoundAbs(GetSoundPath(), loop: false);

    public override AudioSource? PlaySound(AudioSource? newSource)
    {
        var playing = base.PlaySound(newSource);
        if (playing is { IsPlaying: true, Loop: false, Clip: { } clip })
            playing.Destroy(clip.Length);
        return playing;
    }
}

[Serializable]
public class LoopSoundNotifyData
{
    public bool StopOnPlay = true;
}

/// <summary>Plays a looping sound that a stop notify or a reset ends; it needs a tag to be found by.</summary>
public class AnimNotifyPlayLoop : AnimNotifySound
{
    public LoopSoundNotifyData LoopSoundData = new();

    public override bool RequiresTag() => true;

    public override AudioSource? LoadSound() => audioSource ?? AudioManager.Current?.LoadSoundAbs(GetSoundPath(), loop: true);

    public override AudioSource? PlaySound(AudioSource? newSource)
    {
        if (LoopSoundData.StopOnPlay)
        {
            // Only the source being stopped needs a fresh one in its place: one just loaded is fresh already, and is not left unplayed.
            var wasActive = newSource != null && newSource == audioSource;
            StopActiveSound();
            if (wasActive)
                newSource = AudioManager.Current?.LoadSoundAbs(GetSoundPath(), loop: true);
        }

        if (!SoundData.Fade && audioSource is { IsPlaying: true } playing)
            return playing;
        return base.PlaySound(audioSource ?? newSource);
    }
}
