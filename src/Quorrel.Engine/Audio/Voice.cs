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
        if (step == 1 && gain == target && cursor == Math.Floor(cursor))
        {
            return AddSteady(stereo, samples) && (goesOn || gain > 0);
        }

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

    /// <summary>
    /// The common case, a clip at the mixer's own rate at a steady volume: sample for sample, with nothing to blend between them. It
    /// gives what the general loop would, and says whether the clip goes on.
    /// </summary>
    private bool AddSteady(Span<float> stereo, float[] samples)
    {
        var index = (int)cursor;
        for (var i = 0; i + 1 < stereo.Length; i += 2, index++)
        {
            if (index >= samples.Length)
            {
                if (!Loops || samples.Length == 0)
                {
                    cursor = index;
                    return false;
                }

                index %= samples.Length;
            }

            var value = samples[index] * gain;
            stereo[i] += value;
            stereo[i + 1] += value;
        }

        cursor = index;
        return true;
    }
}
