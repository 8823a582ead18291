/*
 * Opens the default recording device and passes its sound to the caller's callback as mono float
 * samples. Open builds a Recording, starts its SDL stream and lists it under Gate; Arrived then
 * drains the stream on SDL's thread and finds its Recording through a GCHandle. Disposing a
 * recording and losing its device both end in Close, which runs its teardown once.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quorrel.Desktop;

/// <summary>
/// The machine's default recording device, opened for whoever asks the engine's <see cref="AudioInput"/>. SDL hands over what it
/// recorded on a thread of its own; a device that goes away is reported by the window's events.
/// </summary>
internal sealed unsafe class AudioCapture : IAudioCaptureDevice
{
    private static readonly Lock Gate = new();
    private static readonly List<Recording> Recordings = [];

    public static void Install() => AudioInput.Device = new AudioCapture();

    /// <summary>From the window's events: a recording device went away.</summary>
    public static void OnDeviceRemoved(SDL_AudioDeviceID device)
    {
        // Losing a recording removes it from the list, so the loop walks a copy, and onLost runs
        // outside the lock.
        Recording[] lost;
        lock (Gate)
        {
            lost = [.. Recordings.Where(recording => recording.Device == device)];
        }

        foreach (var recording in lost)
        {
            recording.Lose();
        }
    }

    public IDisposable? Open(int sampleRate, Action<ReadOnlySpan<float>> onSamples, Action onLost)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return null;
        }

        var recording = new Recording(onSamples, onLost);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = sampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, &Arrived, GCHandle.ToIntPtr(recording.Handle));
        if (stream is null)
        {
            // No Recording is handed out here, so nothing else would free the handle.
            recording.Handle.Free();
            return null;
        }

        recording.Start(stream);
        lock (Gate)
        {
            Recordings.Add(recording);
        }

        // SDL opens the device paused, so no samples come before the recording is listed and its
        // handle has a target.
        SDL_ResumeAudioStreamDevice(stream);
        return recording;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Arrived(nint userData, SDL_AudioStream* stream, int bytesAdded, int bytesInAll)
    {
        if (GCHandle.FromIntPtr(userData).Target is not Recording recording)
        {
            return;
        }

        const int ChunkSamples = 1024;
        var samples = stackalloc float[ChunkSamples];
        int read;
        // 2500 waiting samples arrive as 1024, 1024 and 452; zero or a negative error result ends
        // the loop.
        while ((read = SDL_GetAudioStreamData(stream, (nint)samples, ChunkSamples * sizeof(float))) > 0)
        {
            recording.Deliver(new ReadOnlySpan<float>(samples, read / sizeof(float)));
        }
    }

    private sealed class Recording(Action<ReadOnlySpan<float>> onSamples, Action onLost) : IDisposable
    {
        private SDL_AudioStream* stream;
        private int isClosed;

        /// <summary>
        /// Allocated empty so that its address can go to SDL before Start points it at this object.
        /// </summary>
        public GCHandle Handle { get; } = GCHandle.Alloc(null, GCHandleType.Normal);

        public SDL_AudioDeviceID Device { get; private set; }

        public void Start(SDL_AudioStream* opened)
        {
            stream = opened;
            Device = SDL_GetAudioStreamDevice(opened);
            var handle = Handle;
            handle.Target = this;
        }

        public void Deliver(ReadOnlySpan<float> samples)
        {
            if (Volatile.Read(ref isClosed) == 0)
            {
                onSamples(samples);
            }
        }

        /// <summary>
        /// Calls onLost only if this call did the closing, so a recording already disposed reports
        /// nothing.
        /// </summary>
        public void Lose()
        {
            if (Close())
            {
                onLost();
            }
        }

        public void Dispose() => Close();

        private bool Close()
        {
            // Dispose and Lose may race from different threads; the exchange lets one through.
            if (Interlocked.Exchange(ref isClosed, 1) != 0)
            {
                return false;
            }

            lock (Gate)
            {
                Recordings.Remove(this);
            }

            // Destroying the stream waits for a callback that is running, so none comes after it.
            SDL_DestroyAudioStream(stream);
            // Freed only after the stream is gone, since Arrived looks the recording up through
            // it.
            Handle.Free();
            return true;
        }
    }
}
