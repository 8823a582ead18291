/*
 * Loads a source through AudioManager, then plays, mutes and replaces it directly. Init has to run
 * before Play, because audioEnabled is false until then and Play does nothing.
 */
namespace Quorrel.Fx;

/// <summary>Owns one source, outside the manager's fades. Whether it may play is decided once, in <see cref="Init"/>.</summary>
public class AudioNode : Node
{
    private bool isSfx;
    private bool audioEnabled;
    private float defaultVolume;
    /// <summary>
    /// The level that UnMute restores; Mute leaves it alone.
    /// </summary>
    private float currentVolume;

    public AudioSource? Source { get; set; }

    public void Init(string key, bool common, bool sfx)
    {
        var manager = AudioManager.Instance;
        isSfx = sfx;
        Source = manager.LoadSound(key, common);
        audioEnabled = manager.IsSoundClassEnabled(sfx ? SoundClass.Sfx : SoundClass.Music);
        defaultVolume = currentVolume = sfx ? manager.DefaultSFXVolume : manager.DefaultBackgroundVolume;
    }

    public void Play(float volume = AudioManager.DefaultVolume)
    {
        // A refused call also leaves currentVolume as it was.
        if (volume == 0 || !audioEnabled || Source == null || Source.Clip == null)
            return;
        Source.Volume = currentVolume = volume == AudioManager.DefaultVolume ? defaultVolume : volume;
        Source.Play();
    }

    public void Stop() => Source?.Stop();

    public void Mute() => Source?.Volume = 0;

    public void UnMute() => Source?.Volume = currentVolume;

    public void SwitchToOther(string key, string fallbackKey, float newVolume, bool common)
    {
        // The new source is loaded before the old one is given up, so when neither key has a sound
        // the current one plays on.
        if ((AudioManager.Instance.LoadSound(key, common) ?? AudioManager.Instance.LoadSound(fallbackKey, common)) is not { } other)
            return;
        if (newVolume != AudioManager.DefaultVolume)
            currentVolume = newVolume;
        Stop();
        Source?.Destroy();
        Source = other;
        // Set before Play: after a switch, music repeats and an effect plays once.
        Source.Loop = !isSfx;
        Play(currentVolume);
    }
}
