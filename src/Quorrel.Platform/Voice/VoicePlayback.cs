using Concentus.Structs;
using Quorrel.GameServer;

namespace Quorrel.Platform.Voice;

/// <summary>One speaker as this machine hears them: decodes their frames, on the socket's thread, into a feed of the mixer.</summary>
internal sealed class VoicePlayback : IDisposable
{
    // The managed codec, as the capture's.
#pragma warning disable CS0618
    private readonly OpusDecoder decoder = new(VoiceRelayWire.SampleRate, 1);
#pragma warning restore CS0618
    private readonly float[] decoded = new float[VoiceRelayWire.FrameSamples * 6];
    private readonly AudioFeed feed = new(VoiceRelayWire.SampleRate);

    public void Play(ReadOnlySpan<byte> packet)
    {
        int samples;
        try
        {
            samples = decoder.Decode(packet, decoded, decoded.Length, false);
        }
        catch (Exception failure) when (failure is ArgumentException or InvalidOperationException or IndexOutOfRangeException)
        {
            // A damaged frame is a moment of silence, not the end of the voice.
            return;
        }

        if (samples > 0)
        {
            feed.Write(decoded.AsSpan(0, samples));
        }
    }

    public void Dispose() => feed.Dispose();
}
