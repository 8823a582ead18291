namespace Quorrel.Match;

/// <summary>The model behind a countdown ring. Its view feeds it the frame's time.</summary>
public interface ICountdownTimer : IComponent
{
    /// <summary>Raised after <see cref="Stopped"/> when the time has run out.</summary>
    event Action? Ended;

    /// <summary>With the whole duration.</summary>
    event Action<float>? Started;

    /// <summary>With the time left.</summary>
    event Action<float>? Updated;

    event Action? Paused;

    event Action? Stopped;

    /// <summary>Ignored while running. A paused countdown starts over: there is no resuming.</summary>
    void Start(float turnDurationInSeconds);

    void Stop();

    void Pause();

    void Update(float deltaTime);
}

public sealed class CountdownTimer : ICountdownTimer
{
    private float timeLeft;
    private bool isRunning;

    public event Action? Ended;

    public event Action<float>? Started;

    public event Action<float>? Updated;

    public event Action? Paused;

    public event Action? Stopped;

    public void Start(float turnDurationInSeconds)
    {
        if (!isRunning)
        {
            isRunning = true;
            timeLeft = turnDurationInSeconds;
            Started?.Invoke(turnDurationInSeconds);
        }
    }

    public void Stop() => Halt(Stopped);

    public void Pause() => Halt(Paused);

    public void Update(float deltaTime)
    {
        if (!isRunning)
        {
            return;
        }

        timeLeft -= deltaTime;
        if (timeLeft > 0)
        {
            Updated?.Invoke(timeLeft);
            return;
        }

        Stop();
        Ended?.Invoke();
    }

    private void Halt(Action? announce)
    {
        if (isRunning)
        {
            isRunning = false;
            announce?.Invoke();
        }
    }
}
