using Quorrel.Testing;

namespace Quorrel.Harness;

/// <summary>
/// A microphone that hears a pure tone, or silence, at the pace of the real clock, as a recording device hands over its sound.
/// Installed in one game's copy of the engine, it is that game's microphone.
/// </summary>
public sealed class ToneMicrophone : IAudioCaptureDevice
{
    private const int ChunkMilliseconds = 10;

    public static ToneMicrophone Install()
    {
        var microphone = new ToneMicrophone();
        AudioInput.Device = microphone;
        return microphone;
    }

    /// <summary>Hertz of the tone heard now; 0 for silence.</summary>
    public double Frequency { get; set; }

    public int Opened { get; private set; }

    private long handedOver;
    private int handedRate;

    /// <summary>How much sound, in seconds, the microphone has handed over since it was first opened.</summary>
    public double SecondsHandedOver => Volatile.Read(ref handedRate) is > 0 and var rate ? Interlocked.Read(ref handedOver) / (double)rate : 0;

    /// <summary>On the real clock, when the first sound of the latest tone was handed over after silence.</summary>
    public long ToneStartedAt { get; private set; }

    public IDisposable? Open(int sampleRate, Action<ReadOnlySpan<float>> onSamples, Action onLost)
    {
        Opened++;
        return new Recording(this, sampleRate, onSamples);
    }

    private sealed class Recording : IDisposable
    {
        private readonly CancellationTokenSource stop = new();

        public Recording(ToneMicrophone microphone, int sampleRate, Action<ReadOnlySpan<float>> onSamples) =>
            _ = Task.Run(async () =>
            {
                var chunk = new float[sampleRate * ChunkMilliseconds / 1000];
                var (started, sent, phase, wasSilent) = (RealTime.Now, 0L, 0.0, true);
                while (!stop.IsCancellationRequested)
                {
                    var due = (long)(RealTime.Since(started).TotalSeconds * sampleRate);
                    for (; sent + chunk.Length <= due; sent += chunk.Length)
                    {
                        var frequency = microphone.Frequency;
                        if (frequency > 0 && wasSilent)
                        {
                            microphone.ToneStartedAt = RealTime.Now;
                        }

                        wasSilent = frequency <= 0;
                        var step = 2 * Math.PI * frequency / sampleRate;
                        for (var i = 0; i < chunk.Length; i++, phase += step)
                        {
                            chunk[i] = frequency > 0 ? (float)(0.4 * Math.Sin(phase)) : 0;
                        }

                        onSamples(chunk);
                        Volatile.Write(ref microphone.handedRate, sampleRate);
                        Interlocked.Add(ref microphone.handedOver, chunk.Length);
                    }

                    await RealTime.Delay(TimeSpan.FromMilliseconds(ChunkMilliseconds / 2));
                }
            });

        public void Dispose() => stop.Cancel();
    }
}

/// <summary>
/// Listens to one game's playback as a sound device would: each call pulls from the mixer as much as the real clock says has been
/// played since the last, and keeps the latest stretch to tell whether a tone is in it.
/// </summary>
public static class Speaker
{
    private const int Kept = 4096;

    // Enough to tell a tone from the notes beside it, short enough to time its start to a few milliseconds.
    private const int Recent = 512;
    private static readonly List<float> Heard = [];
    private static long last = RealTime.Now;

    /// <summary>Forgets what was heard: the next pitch is of what plays from now.</summary>
    public static void Reset()
    {
        Heard.Clear();
        last = RealTime.Now;
    }

    /// <summary>Listens, and says so: for a wait that lets the playback run.</summary>
    public static bool Listened()
    {
        Listen();
        return true;
    }

    /// <summary>The level of what the latest <see cref="Listen"/> pulled.</summary>
    public static double LastLevel { get; private set; }

    public static void Listen()
    {
        var now = RealTime.Now;
        var frames = Math.Min(Kept, (int)(RealTime.Since(last).TotalSeconds * AudioMixer.SampleRate));
        if (frames <= 0)
        {
            return;
        }

        last = now;
        var stereo = new float[frames * AudioMixer.Channels];
        AudioMixer.Mix(stereo);
        var sum = 0.0;
        for (var i = 0; i < stereo.Length; i += AudioMixer.Channels)
        {
            Heard.Add(stereo[i]);
            sum += stereo[i] * stereo[i];
        }

        LastLevel = Math.Sqrt(sum / frames);

        if (Heard.Count > Kept)
        {
            Heard.RemoveRange(0, Heard.Count - Kept);
        }
    }

    /// <summary>
    /// Whether a tone of that frequency stands out in what was heard lately: its share of the sound is large, and the strongest
    /// frequency near it lies within 1 % of it. The game's own music and sounds are notes of the scale, none of which comes so near
    /// a frequency between two notes.
    /// </summary>
    public static bool Hears(double frequency)
    {
        Listen();
        if (Heard.Count < Kept || Level() < 0.02)
        {
            return false;
        }

        var windowed = Windowed(Heard);
        var energy = windowed.Sum(sample => sample * sample) * windowed.Length;
        var (peak, peakPower) = (0.0, 0.0);
        for (var candidate = frequency * 0.8; candidate <= frequency * 1.25; candidate += 1)
        {
            if (Power(windowed, candidate) is var power && power > peakPower)
            {
                (peak, peakPower) = (candidate, power);
            }
        }

        return Math.Abs(peak - frequency) <= frequency * 0.01 && Power(windowed, frequency) / energy > 0.05;
    }

    /// <summary>Whether a tone of that frequency is most of what the latest <see cref="Listen"/> pulled: the moment it starts to play.</summary>
    public static bool StartsToHear(double frequency)
    {
        Listen();
        var latest = Heard.Skip(Math.Max(0, Heard.Count - Recent)).ToArray();
        if (latest.Length < Recent || LastLevel < 0.02)
        {
            return false;
        }

        var windowed = Windowed(latest);
        return Power(windowed, frequency) / (windowed.Sum(sample => sample * sample) * windowed.Length) > 0.05;
    }

    private static double[] Windowed(IReadOnlyList<float> samples) =>
        [.. samples.Select((sample, i) => sample * (0.5 - (0.5 * Math.Cos(2 * Math.PI * i / (samples.Count - 1)))))];

    private static double Level() => Math.Sqrt(Heard.Average(sample => (double)sample * sample));

    // The power of one frequency in a stretch, by the Goertzel recurrence.
    private static double Power(double[] samples, double frequency)
    {
        var coefficient = 2 * Math.Cos(2 * Math.PI * frequency / AudioMixer.SampleRate);
        var (previous, beforeThat) = (0.0, 0.0);
        foreach (var sample in samples)
        {
            (previous, beforeThat) = (sample + (coefficient * previous) - beforeThat, previous);
        }

        return (previous * previous) + (beforeThat * beforeThat) - (coefficient * previous * beforeThat);
    }
}
