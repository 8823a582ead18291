namespace Quorrel.Engine;

/// <summary>Sums what the sources play. A host with an audio device pulls the result; one without simply never asks.</summary>
public static class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private const int VoicesBeforeSweep = 32;
    private const float Knee = 0.8f;

    private static readonly List<Voice> Voices = [];
    private static readonly List<AudioFeed> Feeds = [];

    /// <summary>From any thread: fills the buffer with the next interleaved stereo samples.</summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (Voices)
        {
            for (var i = Voices.Count - 1; i >= 0; i--)
            {
                if (!Voices[i].AddTo(stereo))
                    Voices.RemoveAt(i);
            }
        }

        lock (Feeds)
        {
            for (var i = Feeds.Count - 1; i >= 0; i--)
            {
                if (!Feeds[i].AddTo(stereo))
                    Feeds.RemoveAt(i);
            }
        }

        // Mostly nothing comes near the knee, and one pass of comparisons says so.
        if (ReachesKnee(stereo))
        {
            foreach (ref var sample in stereo)
                sample = Limit(sample);
        }
    }

    internal static void Add(Voice voice)
    {
        lock (Voices)
        {
            if (Voices.Count >= VoicesBeforeSweep)
                Voices.RemoveAll(static other => other.IsStale);
            Voices.Add(voice);
        }
    }

    internal static void Add(AudioFeed feed)
    {
        lock (Feeds)
        {
            Feeds.RemoveAll(static other => other.IsDisposed);
            Feeds.Add(feed);
        }
    }

    private static bool ReachesKnee(ReadOnlySpan<float> samples)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var knee = new Vector<float>(Knee);
            for (; i + Vector<float>.Count <= samples.Length; i += Vector<float>.Count)
            {
                if (Vector.GreaterThanAny(Vector.Abs(new Vector<float>(samples[i..])), knee))
                    return true;
            }
        }

        for (; i < samples.Length; i++)
        {
            if (MathF.Abs(samples[i]) > Knee)
                return true;
        }

        return false;
    }

    /// <summary>Bends peaks instead of cutting them off when many sounds coincide.</summary>
    private static float Limit(float sample) => MathF.Abs(sample) <= Knee
        ? sample
        : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)), sample);
}
