namespace Quorrel.Engine;

/// <summary>A recording device that the host can open. Its callbacks come on a thread of the device's own.</summary>
public interface IAudioCaptureDevice
{
    /// <summary>
    /// Starts recording one channel at the rate asked for; null when there is no device or the player does not let the game listen.
    /// <paramref name="onLost"/> is called once if the device goes away while recording, after which nothing more is heard.
    /// </summary>
    IDisposable? Open(int sampleRate, Action<ReadOnlySpan<float>> onSamples, Action onLost);
}

/// <summary>The microphone, when the host has one to offer: a host without sound installs nothing and the game hears silence.</summary>
public static class AudioInput
{
    public static IAudioCaptureDevice? Device { get; set; }

    /// <summary>Null when there is nothing to record from.</summary>
    public static IDisposable? Open(int sampleRate, Action<ReadOnlySpan<float>> onSamples, Action onLost)
    {
        try
        {
            return Device?.Open(sampleRate, onSamples, onLost);
        }
        catch (Exception exception) when (exception is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Exception(exception);
            return null;
        }
    }
}
