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

        foreach (ref var sample in stereo)
            sample = Limit(sample);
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

    /// <summary>Bends peaks instead of cutting them off when many sounds coincide.</summary>
    private static float Limit(float sample) => MathF.Abs(sample) <= Knee
        ? sample
        : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)), sample);
}
