/*
 * Describes one queued sound and plays it. Play starts it on the shouter and reports to OnPlayed;
 * when the shouter calls Done, OnFinished is told, a fade may start, and next lets the queue go
 * on.
 */
namespace Quorrel.Fx;

/// <param name="Index">Below zero, a random clip.</param>
/// <param name="Timeout">Below zero, the clip's length.</param>
public record struct QueuedShout(
    string Shout, int Index, float Timeout, bool AutoFadeOut, Action<QueuedShout, AudioSource?>? OnPlayed, Action<QueuedShout>? OnFinished)
{
    private const float FadeOutSeconds = 0.125f;

    public AudioSource? Audio { get; private set; }

    public static QueuedShout Create(string shout, int index = -1, float timeout = -1, bool autoFadeOut = false,
        Action<QueuedShout, AudioSource?>? onPlayed = null, Action<QueuedShout>? onFinished = null) =>
        new(shout, index, timeout, autoFadeOut, onPlayed, onFinished);

    public readonly void Play(IShouter shouter, Action next)
    {
        // A lambda in a struct cannot capture this, so a copy carries Audio to both callbacks; the
        // instance itself stays unchanged.
        var record = this;
        record.Audio = Index < 0 ? shouter.Shout(Shout, Done, Timeout) : shouter.Shout(Shout, Index, Done, Timeout);
        Notify(() => record.OnPlayed?.Invoke(record, record.Audio));

        void Done()
        {
            record.Notify(() => record.OnFinished?.Invoke(record));
            // Still playing means the timeout was shorter than the clip, such as 2 seconds of 5.
            // The rest fades over 0.125 seconds while next already runs.
            if (record is { AutoFadeOut: true, Audio: { IsPlaying: true } audio })
                AudioManager.Current?.PlayFade(audio, audio.Volume, 0, FadeOutSeconds);
            next();
        }
    }

    private readonly void Notify(Action callback)
    {
        // A callback that throws is only logged, so it cannot keep Done from reaching next.
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            KVLog.F(LogCat.Traveler, exception, "A callback of the queued shout {0} failed", Shout);
        }
    }
}
