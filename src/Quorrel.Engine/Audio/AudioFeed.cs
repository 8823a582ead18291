namespace Quorrel.Engine;

/// <summary>
/// Sound that arrives while it plays, such as a voice from the network: one channel at a rate of its own, written from any thread
/// and mixed into the output. It starts to play once a little is buffered, so that a late packet does not break every word; when
/// more than twice that waits, as after a stall, it drops the oldest down to that little, so that the delay does not stay grown.
/// </summary>
public sealed class AudioFeed : IDisposable
{
    private readonly float[] buffer;
    private readonly int startAt;
    private readonly int catchUpAt;
    private readonly double step;
    private int read;
    private int count;
    private double fraction;
    private bool isPlaying;
    private volatile bool isDisposed;

    /// <param name="sampleRate">Samples a second of what is written.</param>
    /// <param name="startMilliseconds">How much must be buffered before it plays, at first and after it ran dry.</param>
    /// <param name="keepMilliseconds">Room for what waits.</param>
    public AudioFeed(int sampleRate, int startMilliseconds = 40, int keepMilliseconds = 200)
    {
        buffer = new float[sampleRate * keepMilliseconds / 1000];
        startAt = Math.Min(buffer.Length, sampleRate * startMilliseconds / 1000);
        catchUpAt = Math.Min(buffer.Length, 2 * startAt);
        step = sampleRate / (double)AudioMixer.SampleRate;
        AudioMixer.Add(this);
    }

    public float Volume { get; set; } = 1;

    /// <summary>Samples waiting to be played.</summary>
    public int Buffered
    {
        get
        {
            lock (buffer)
                return count;
        }
    }

    public void Write(ReadOnlySpan<float> samples)
    {
        lock (buffer)
        {
            foreach (var sample in samples)
            {
                if (count == buffer.Length)
                {
                    read = (read + 1) % buffer.Length;
                    count--;
                }

                buffer[(read + count) % buffer.Length] = sample;
                count++;
            }

            if (count > catchUpAt)
            {
                read = (read + count - startAt) % buffer.Length;
                count = startAt;
            }
        }
    }

    public bool IsDisposed => isDisposed;

    public void Dispose() => isDisposed = true;

    /// <summary>False once disposed.</summary>
    internal bool AddTo(Span<float> stereo)
    {
        if (isDisposed)
            return false;

        lock (buffer)
        {
            isPlaying |= count >= startAt;
            for (var i = 0; isPlaying && i + 1 < stereo.Length; i += 2)
            {
                if (count < 2)
                {
                    isPlaying = false;
                    break;
                }

                var value = Maths.LerpUnclamped(buffer[read], buffer[(read + 1) % buffer.Length], (float)fraction) * Volume;
                stereo[i] += value;
                stereo[i + 1] += value;
                fraction += step;
                var whole = (int)fraction;
                fraction -= whole;
                read = (read + whole) % buffer.Length;
                count -= whole;
            }
        }

        return true;
    }
}
