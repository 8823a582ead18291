namespace Quorrel.Engine;

/// <summary>One playing of a clip. The game sets its properties; the audio thread reads them and moves the cursor.</summary>
internal sealed class Voice(AudioClip clip, float volume, bool loops)
{
    /// <summary>A change of volume takes a few milliseconds, or it would click.</summary>
    private const float GainStep = 200f / AudioMixer.SampleRate;

    private readonly double startedAt = Clock.PreciseRealTime;
    private double cursor;
    private float gain = volume;

    public float Volume { get; set; } = volume;

    public bool Loops { get; set; } = loops;

    public bool IsStopped { get; set; }

    /// <summary>True when it would have ended had a device been pulling samples.</summary>
    public bool IsStale => IsStopped || clip.IsDestroyed || (!Loops && Clock.PreciseRealTime > startedAt + clip.Length + 1);

    /// <summary>False when there is nothing more to play.</summary>
    public bool AddTo(Span<float> stereo)
    {
        var target = IsStopped || clip.IsDestroyed ? 0 : Volume;
        var goesOn = !IsStopped && !clip.IsDestroyed;
        if (clip.SamplesIfReady() is not { } samples)
            return goesOn;

        var step = clip.SampleRate / (double)AudioMixer.SampleRate;
        for (var i = 0; i + 1 < stereo.Length; i += 2, cursor += step)
        {
            if (cursor >= samples.Length)
            {
                if (!Loops || samples.Length == 0)
                    return false;
                cursor %= samples.Length;
            }

            var index = (int)cursor;
            var next = index + 1 < samples.Length ? samples[index + 1] : Loops ? samples[0] : 0;
            gain = Maths.MoveTowards(gain, target, GainStep);
            var value = Maths.LerpUnclamped(samples[index], next, (float)(cursor - index)) * gain;
            stereo[i] += value;
            stereo[i + 1] += value;
        }

        return goesOn || gain > 0;
    }
}
