using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quorrel.Desktop;

/// <summary>Plays what the engine's mixer produces. SDL asks for it on a thread of its own.</summary>
internal sealed unsafe class AudioOutput(SDL_AudioStream* stream) : IDisposable
{
    private const int ChunkSamples = 512 * AudioMixer.Channels;

    /// <summary>
    /// How many frames of sound the device asks for at a time, about 46 milliseconds: the device's thread then wakes some twenty times
    /// a second instead of forty, which is most of what music costs a lobby at rest, and a tap's sound still follows the tap at once.
    /// </summary>
    private const string DeviceFrames = "2048";

    /// <summary>Null on a machine without sound, where the game plays on in silence.</summary>
    public static AudioOutput? TryOpen()
    {
        // A setting in the environment still has the last word.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceFrames);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return null;
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0);
        if (stream is null)
        {
            return null;
        }

        SDL_ResumeAudioStreamDevice(stream);
        return new AudioOutput(stream);
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        // All that the device asks for at once, a whole number of chunks, mixed in one pass and handed over in one call: each call
        // into the stream takes its lock and walks its queue, and the device asks twenty times a second however quiet the game is.
        var wanted = (Math.Max(bytesWanted, 0) + ChunkSamples * sizeof(float) - 1) / (ChunkSamples * sizeof(float)) * ChunkSamples;
        if (wanted == 0)
        {
            return;
        }

        if (Mixed.Length < wanted)
        {
            Mixed = new float[wanted];
        }

        var samples = Mixed.AsSpan(0, wanted);
        AudioMixer.Mix(samples);
        fixed (float* first = samples)
        {
            SDL_PutAudioStreamData(stream, (nint)first, wanted * sizeof(float));
        }
    }

    /// <summary>Only SDL's audio thread fills it, one request at a time.</summary>
    private static float[] Mixed = new float[4 * ChunkSamples];
}
