using NLayer;

namespace Quorrel.Engine;

/// <summary>A mono sound. Its length is known from the start; its samples are made only when somebody listens.</summary>
public sealed class AudioClip : StoredAsset
{
    private const int LongestDownloadSeconds = 600;

    private static readonly List<WeakReference<AudioClip>> Known = [];

    private readonly Lazy<float[]> samples;
    private int isRequested;

    public AudioClip(string name, float length, int sampleRate, Func<float[]> render)
    {
        (Name, Length, SampleRate) = (name, length, sampleRate);
        samples = new Lazy<float[]>(render);
        lock (Known)
        {
            Known.RemoveAll(static clip => !clip.TryGetTarget(out _));
            Known.Add(new WeakReference<AudioClip>(this));
        }
    }

    public static IReadOnlyList<AudioClip> Loaded
    {
        get
        {
            lock (Known)
                return [.. Known.Select(known => known.TryGetTarget(out var clip) && clip != null ? clip : null).OfType<AudioClip>()];
        }
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public int SampleRate { get; }

    public long SizeInBytes => samples.IsValueCreated ? samples.Value.Length * (long)sizeof(float) : 0;

    /// <summary>Makes them now, on this thread, unless that has been done.</summary>
    public float[] Samples => samples.Value;

    /// <summary>Null when the bytes hold no MP3 sound.</summary>
    public static AudioClip? DecodeMp3(string name, byte[] bytes)
    {
        try
        {
            using var file = new MpegFile(new MemoryStream(bytes));
            var mono = ReadMono(file);
            return mono.Length == 0 ? null : new AudioClip(name, mono.Length / (float)file.SampleRate, file.SampleRate, () => mono);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The decoder reports damage with whatever exception it happens to run into.
            EngineLog.Warning($"'{name}' is not a readable MP3: {exception.Message}");
            return null;
        }
    }

    /// <summary>Never blocks: the first call sets the samples being made on another thread.</summary>
    internal float[]? SamplesIfReady()
    {
        if (samples.IsValueCreated)
            return samples.Value;
        if (Interlocked.Exchange(ref isRequested, 1) == 0)
            ThreadPool.QueueUserWorkItem(static clip => EngineLog.Guard(() => _ = clip.Samples), this, preferLocal: false);
        return null;
    }

    private static float[] ReadMono(MpegFile file)
    {
        var mono = new List<float>();
        var buffer = new float[4096];
        var channels = file.Channels;
        while (mono.Count < LongestDownloadSeconds * file.SampleRate && file.ReadSamples(buffer, 0, buffer.Length) is > 0 and var read)
        {
            for (var i = 0; i + channels <= read; i += channels)
                mono.Add((buffer[i] + buffer[i + channels - 1]) / 2);
        }

        return [.. mono];
    }
}
