using Concentus.Enums;
using Concentus.Structs;
using Quorrel.GameServer;

namespace Quorrel.Platform.Voice;

/// <summary>
/// The microphone while in a voice channel: cuts what it records into frames, tells from each frame's level whether the player is
/// talking, and encodes the frames to send. Everything here runs on the recording device's thread.
/// </summary>
internal sealed class VoiceCapture : IDisposable
{
    /// <summary>About -40 dB: a voice at a normal distance is well above it, a quiet room below.</summary>
    public const float TalkingLevel = 0.01f;

    /// <summary>Frames of quiet before the player counts as no longer talking, so that the pauses between words do not count.</summary>
    public const int QuietFramesToStop = 15;

    private const int Bitrate = 24000;

    // Of the codec's ten steps of effort, the middle one: a voice at this rate sounds the same, for half the processor's time.
    private const int Complexity = 5;

    private readonly Action<ReadOnlySpan<byte>> send;
    private readonly Action<bool> onTalking;
    private readonly Func<bool> isMuted;
    private readonly OpusEncoder encoder;
    private readonly float[] frame = new float[VoiceRelayWire.FrameSamples];
    private readonly byte[] packet = new byte[VoiceRelayWire.MaxAudioBytes];
    private readonly Lock gate = new();
    private readonly VoiceRelayWire.Allowance allowance = new(VoiceRelayWire.AudioFramesPerSecond, VoiceRelayWire.ClientBurstFrames);
    private IDisposable? device;
    private int filled;
    private int quietFrames;
    private bool isTalking;
    private bool isDisposed;

    private VoiceCapture(Action<ReadOnlySpan<byte>> send, Action<bool> onTalking, Func<bool> isMuted)
    {
        this.send = send;
        this.onTalking = onTalking;
        this.isMuted = isMuted;
        // The managed codec on every machine, never a native library that happens to be installed: the same sound everywhere.
#pragma warning disable CS0618
        encoder = new OpusEncoder(VoiceRelayWire.SampleRate, 1, OpusApplication.OPUS_APPLICATION_VOIP) { Bitrate = Bitrate, Complexity = Complexity };
#pragma warning restore CS0618
    }

    /// <summary>Null when there is no microphone to record from.</summary>
    public static VoiceCapture? Open(Action<ReadOnlySpan<byte>> send, Action<bool> onTalking, Func<bool> isMuted, Action<string> onLost)
    {
        var capture = new VoiceCapture(send, onTalking, isMuted);
        capture.device = AudioInput.Open(VoiceRelayWire.SampleRate, capture.Record, () => onLost("The microphone was lost."));
        return capture.device is null ? null : capture;
    }

    /// <summary>The level of a frame: the root of its mean square.</summary>
    public static float Level(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }

        return samples.Length == 0 ? 0 : (float)Math.Sqrt(sum / samples.Length);
    }

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
        }

        device?.Dispose();
        device = null;
    }

    private void Record(ReadOnlySpan<float> samples)
    {
        lock (gate)
        {
            while (!isDisposed && samples.Length > 0)
            {
                var taken = Math.Min(samples.Length, frame.Length - filled);
                samples[..taken].CopyTo(frame.AsSpan(filled));
                filled += taken;
                samples = samples[taken..];
                if (filled == frame.Length)
                {
                    filled = 0;
                    Frame();
                }
            }
        }
    }

    private void Frame()
    {
        if (isMuted())
        {
            Talking(false);
            quietFrames = QuietFramesToStop;
            return;
        }

        if (Level(frame) >= TalkingLevel)
        {
            quietFrames = 0;
            Talking(true);
        }
        else if (++quietFrames >= QuietFramesToStop)
        {
            Talking(false);
        }

        // After a stall the device hands over a backlog at once: what the relay would not take is too late to hear anyway.
        if (!allowance.Take())
        {
            return;
        }

        var length = encoder.Encode(frame, frame.Length, packet, packet.Length);
        if (length > 0)
        {
            send(packet.AsSpan(0, length));
        }
    }

    private void Talking(bool talking)
    {
        if (talking != isTalking)
        {
            isTalking = talking;
            onTalking(talking);
        }
    }
}
