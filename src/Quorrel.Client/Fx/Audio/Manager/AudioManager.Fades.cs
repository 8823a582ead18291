/*
 * Moves the volume of sources in a straight line over time, using one list of running fades.
 * PlayFade adds an entry, and UpdateAudioFading, called from OnLateUpdate, advances each one and
 * removes those that are over. FadeOutTail and Retire build on PlayFade. A source has at most one
 * entry, because PlayFade removes the former one first.
 */
namespace Quorrel.Fx;

public sealed partial class AudioManager
{
    public const float ShortFade = 0.25f;

    private readonly List<FadingAudioSource> audioFadeList = [];

    /// <summary>Replaces the source's running fade, and plays it if need be. Null, with nothing touched, when the class may not play.</summary>
    public AudioSource? PlayFade(AudioSource? source, float initialVolume, float targetVolume, float fadeTime, bool stopOnFinished = false,
        bool destroyOnFinished = false, SoundClass soundClass = SoundClass.Sfx)
    {
        if (!IsSoundClassEnabled(soundClass) || source == null)
            return null;
        // The old entry takes its stop and destroy flags with it, so a source that was fading
        // towards destruction survives a new fade without them.
        StopFade(source);
        if (source.Clip == null)
            return source;

        source.Volume = initialVolume;
        if (!source.IsPlaying)
            source.Play();
        audioFadeList.Add(new FadingAudioSource(source, initialVolume, targetVolume, fadeTime, stopOnFinished, destroyOnFinished));
        return source;
    }

    public bool StopFade(AudioSource source, bool destroy = false)
    {
        if (destroy)
            source.Destroy();
        return audioFadeList.RemoveAll(fade => ReferenceEquals(fade.Audio, source)) > 0;
    }

    /// <summary>Fades out the last moments of a clip that has just started.</summary>
    public void FadeOutTail(AudioSource? source, Action? onFadeStarted = null, bool stopOnFinished = true, bool destroyOnFinished = false)
    {
        if (IsSfxEnabled() && source != null && source.Clip != null)
            this.WaitForAudioAndExec(source.Clip, StartFade, ShortFade);

        void StartFade()
        {
            // PlayFade starts any source that is not playing, so a sound stopped during the wait
            // would be heard again without this test.
            if (!source.IsPlaying)
                return;
            PlayFade(source, source.Volume, 0, ShortFade, stopOnFinished, destroyOnFinished);
            onFadeStarted?.Invoke();
        }
    }

    /// <summary>Gets rid of a source whatever the switches say: with a fade when one can start, otherwise at once.</summary>
    internal void Retire(AudioSource? source, float fromVolume, float fadeTime, SoundClass soundClass)
    {
        if (source == null)
            return;
        // PlayFade gives null when the sound class is off, and the source is then stopped and
        // destroyed below, as it is when it is silent or has no fade time.
        if (fadeTime > 0 && source.IsPlaying && PlayFade(source, fromVolume, 0, fadeTime, true, true, soundClass) is not null)
            return;
        source.Stop();
        source.Destroy();
    }

    private void UpdateAudioFading()
    {
        // Runs backwards so that removing an entry does not shift those still to be visited.
        for (var i = audioFadeList.Count - 1; i >= 0; i--)
        {
            var fade = audioFadeList[i];
            // A source that has stopped by itself ends its fade early: the target volume is not
            // set, but the destroy flag still counts.
            if (fade.Audio.IsPlaying && !fade.ProcessFade())
                continue;
            audioFadeList.RemoveAt(i);
            if (fade.DestroyOnFinish)
                fade.Audio.Destroy();
        }
    }

    private sealed record FadingAudioSource(
        AudioSource Audio, float InitialVolume, float TargetVolume, float FadeTime, bool StopOnFinish, bool DestroyOnFinish)
    {
        private readonly float fadeStartTime = Clock.Time;

        /// <summary>True when the fade is over.</summary>
        public bool ProcessFade()
        {
            // A fade time of zero or less is over at the first update, without a division by zero.
            // Fading from 0.8 to 0 in 0.25 seconds gives t = 0.5 and a volume of 0.4 after 0.125
            // seconds.
            var t = FadeTime <= 0 ? 1 : Maths.Clamp01((Clock.Time - fadeStartTime) / FadeTime);
            Audio.Volume = t == 1 ? TargetVolume : Maths.Lerp(InitialVolume, TargetVolume, t);
            if (t == 1 && StopOnFinish)
                Audio.Stop();
            return t == 1;
        }
    }
}
