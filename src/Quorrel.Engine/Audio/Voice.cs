using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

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
        if (gain == 0 && target == 0)
        {
            return goesOn && Skip(stereo.Length / 2 * step, samples.Length);
        }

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

    /// <summary>A voice turned all the way down adds nothing: its cursor moves on as if it played, so that it comes back in time.</summary>
    private bool Skip(double frames, int length)
    {
        if (cursor >= length && (!Loops || length == 0))
            return false;
        cursor += frames;
        if (cursor >= length && Loops && length > 0)
            cursor %= length;
        return true;
    }

    /// <summary>
    /// The common case, a clip at the mixer's own rate at a steady volume: sample for sample, with nothing to blend between them, one
    /// unbroken stretch of the clip at a time. It gives what the general loop would, and says whether the clip goes on.
    /// </summary>
    private bool AddSteady(Span<float> stereo, float[] samples)
    {
        var index = (int)cursor;
        for (var done = 0; done < stereo.Length / 2;)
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

            var run = Math.Min(stereo.Length / 2 - done, samples.Length - index);
            AddScaled(stereo.Slice(2 * done, 2 * run), samples.AsSpan(index, run), gain);
            (index, done) = (index + run, done + run);
        }

        cursor = index;
        return true;
    }

    /// <summary>Adds each mono sample times the gain to both channels, four samples at a time where the processor can.</summary>
    private static void AddScaled(Span<float> stereo, ReadOnlySpan<float> mono, float gain)
    {
        var i = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var scale = Vector128.Create(gain);
            var (firstPair, secondPair) = (Vector128.Create(0, 0, 1, 1), Vector128.Create(2, 2, 3, 3));
            ref var from = ref MemoryMarshal.GetReference(mono);
            ref var to = ref MemoryMarshal.GetReference(stereo);
            for (; i + 4 <= mono.Length; i += 4)
            {
                var values = Vector128.LoadUnsafe(ref from, (nuint)i) * scale;
                var at = (nuint)(2 * i);
                (Vector128.LoadUnsafe(ref to, at) + Vector128.Shuffle(values, firstPair)).StoreUnsafe(ref to, at);
                (Vector128.LoadUnsafe(ref to, at + 4) + Vector128.Shuffle(values, secondPair)).StoreUnsafe(ref to, at + 4);
            }
        }

        for (; i < mono.Length; i++)
        {
            var value = mono[i] * gain;
            stereo[2 * i] += value;
            stereo[2 * i + 1] += value;
        }
    }
}
