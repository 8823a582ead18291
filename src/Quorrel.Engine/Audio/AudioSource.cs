namespace Quorrel.Engine;

/// <summary>Plays one clip at a time. Whether it is playing follows the clock, with or without an audio device.</summary>
public sealed class AudioSource : SceneBehaviour
{
    private Voice? voice;
    private double startedAt;

    /// <summary>Changing it stops what plays.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (!ReferenceEquals(field, value))
                Stop();
            field = value;
        }
    }

    public float Volume
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            voice?.Volume = field;
        }
    } = 1;

    /// <summary>Clearing it lets the present pass play out.</summary>
    public bool Loop
    {
        get;
        set
        {
            if (IsPlaying)
            {
                startedAt = Clock.PreciseRealTime - Time;
                voice!.Loops = value;
            }
            else
            {
                voice = null;
            }

            field = value;
        }
    }

    public bool IsPlaying => voice is not null && Clip != null && (Loop || Clock.PreciseRealTime - startedAt < Clip.Length);

    /// <summary>Seconds into the clip.</summary>
    public float Time => IsPlaying && Clip!.Length > 0 ? (float)((Clock.PreciseRealTime - startedAt) % Clip.Length) : 0;

    public void Play()
    {
        Stop();
        if (Clip == null || !IsActiveAndEnabled)
            return;
        startedAt = Clock.PreciseRealTime;
        voice = new Voice(Clip, Volume, Loop);
        AudioMixer.Add(voice);
    }

    public void Stop()
    {
        voice?.IsStopped = true;
        voice = null;
    }

    protected override void WhenDisabled()
    {
        // The device runs a little behind the clock, so a sound that is over by the clock is left to ring out.
        if (IsPlaying)
            Stop();
    }
}
