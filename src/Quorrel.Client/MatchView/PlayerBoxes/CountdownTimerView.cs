using System.ComponentModel;
using Quorrel.Application.Shouter;
using Quorrel.Fx;
using Quorrel.Match;

namespace Quorrel.MatchView;

/// <summary>
/// The ring of a player box, emptying while the turn's time runs out. Near the end it warns, with its animation and, where
/// the layout asks for it, the running-out sound.
/// </summary>
public class CountdownTimerView : Actor, IPostInjectionHook
{
    public const float DISABLED_TIMER_FILL_AMOUNT = 0.0f;

    /// <summary>
    /// How often the ring moves on, a step a couple of pixels of its edge: as often as the looping decorations, and at the same
    /// instants, so that a match at rest draws in their frames alone. Once the screen has stood still a while they, and the ring,
    /// take every other step of the same grid.
    /// </summary>
    public static float RingStepsPerSecond => IdleSteps.StepsPerSecond;

    internal CanvasImage? timerImage;
    internal TweenSequencer? normalAnimationSequence;
    internal float warningZone = 0.25f;
    internal bool useWarningSFX;

    private readonly OnDemandServiceBridge<ISoundManager> soundManager = new();
    private readonly CancellationTokenSource destroyed = new();
    private float countdownSeconds;
    private bool visualWarningEnabled;
    private bool postInjected;

    public ICountdownTimer? CountdownTimer { get; private set; }

    public float FillAmount => timerImage?.FillAmount ?? DISABLED_TIMER_FILL_AMOUNT;

    public bool IsWarning => visualWarningEnabled;

    public virtual void PostInjection() => postInjected = true;

    public void StartTimer(float seconds) => StartWhenReady(seconds).Forget();

    public void StopTimer()
    {
        if (timerImage is { IsActiveAndEnabled: true })
        {
            timerImage.FillAmount = DISABLED_TIMER_FILL_AMOUNT;
        }

        if (normalAnimationSequence is { IsActiveAndEnabled: true })
        {
            normalAnimationSequence.Stop();
        }

        CountdownTimer?.Stop();
    }

    public void PauseTimer()
    {
        normalAnimationSequence?.Stop();
        CountdownTimer?.Pause();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (timerImage is not { Type: ImageType.Filled })
        {
            throw new InvalidEnumArgumentException(nameof(timerImage), (int)(timerImage?.Type ?? default), typeof(ImageType));
        }

        timerImage.FillAmount = DISABLED_TIMER_FILL_AMOUNT;
        CountdownTimer = ActiveContainer.ResolveComponent<ICountdownTimer>();
        CountdownTimer.Started += OnStarted;
        CountdownTimer.Updated += UpdateValue;
        CountdownTimer.Ended += OnFinished;
        CountdownTimer.Paused += OnPaused;
        CountdownTimer.Stopped += OnRestart;

        // A ring made outside the container has all it needs once it has its timer.
        postInjected = true;
    }

    protected override void EveryFrame()
    {
        base.EveryFrame();
        CountdownTimer?.Update(Clock.DeltaTime);
    }

    protected override void OnDie()
    {
        destroyed.Cancel();
        if (CountdownTimer is { } timer)
        {
            timer.Started -= OnStarted;
            timer.Updated -= UpdateValue;
            timer.Ended -= OnFinished;
            timer.Paused -= OnPaused;
            timer.Stopped -= OnRestart;
            StopTimer();
        }

        base.OnDie();
    }

    protected virtual void OnStarted(float startSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(startSeconds);
        countdownSeconds = startSeconds;
    }

    /// <summary>
    /// The ring moves on in steps, a few pixels each, and asks for the frame of the next: between them the screen of a player who is
    /// thinking stands still. It shows the time that was left at the latest step of real time, on the grid that the looping
    /// decorations step on, so that the ring and they move in the same frames.
    /// </summary>
    protected virtual void UpdateValue(float timeLeft)
    {
        var fill = timeLeft / countdownSeconds;
        var now = Clock.PreciseRealTime;
        var rate = RingStepsPerSecond;
        var step = Math.Floor(now * rate);
        var sinceStep = (float)(now - step / rate);
        var stepsLeft = MathF.Ceiling((timeLeft + sinceStep) * rate);
        timerImage?.FillAmount = Math.Min(1, stepsLeft / rate / countdownSeconds);
        if (timeLeft > 0)
        {
            FrameLoop.AskFrameWithin((step + 1) / rate - now);
        }

        if (visualWarningEnabled || fill > warningZone)
        {
            return;
        }

        if (useWarningSFX)
        {
            soundManager.Service.PlaySoundLoop(DuroredShouterKeys.TimeRunning);
        }

        visualWarningEnabled = true;
        normalAnimationSequence?.Execute();
    }

    protected virtual void OnPaused()
    {
        DisableWarning();
        normalAnimationSequence?.Stop();
    }

    protected virtual void OnFinished()
    {
        timerImage?.FillAmount = DISABLED_TIMER_FILL_AMOUNT;
        DisableWarning();
        normalAnimationSequence?.Stop();
    }

    protected virtual void OnRestart()
    {
        timerImage?.FillAmount = DISABLED_TIMER_FILL_AMOUNT;
        DisableWarning();
        normalAnimationSequence?.Restart();
    }

    private async FrameTask StartWhenReady(float seconds)
    {
        await FrameTask.WaitUntil(() => postInjected, destroyed.Token);
        if (CountdownTimer is null)
        {
            return;
        }

        StopTimer();
        if (normalAnimationSequence is { IsActiveAndEnabled: true })
        {
            normalAnimationSequence.Restart();
        }

        CountdownTimer.Start(seconds);
    }

    private void DisableWarning()
    {
        if (!visualWarningEnabled)
        {
            return;
        }

        visualWarningEnabled = false;
        if (useWarningSFX)
        {
            soundManager.Service.StopSoundLoop(DuroredShouterKeys.TimeRunning);
        }
    }
}
