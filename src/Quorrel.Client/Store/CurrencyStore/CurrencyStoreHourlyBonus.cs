/*
 * Shows a free minigame prize and lets the player collect it. Turning the widget on starts a
 * chain: fetch the config, build the client, write the prize, ask for the bonus state, then hook
 * up the button and play the show animation. The state answer lights the button, or greys it and
 * starts a countdown; the countdown's end and a collect both ask again. Turning the widget off
 * unhooks the timer and the button and cancels the tracked tweens, while the lifetime token is
 * cancelled in OnDie.
 */
using Korvane.SDK.Date;
using Korvane.SDK.Services.Countdown;
using KorvaneLib.REST.Minigames;
using Quorrel.Fx;
using Quorrel.Minigames;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Store;

/// <summary>
/// The free bonus of the currency store: a minigame of the server's that pays a set prize once a period. It shows that prize and the
/// time to the next one, and collects by playing the minigame; what it pays and when is the server's to say.
/// </summary>
public abstract class CurrencyStoreHourlyBonus : Actor
{
    [InjectionPoint] private readonly ServiceBridge<IDateCountdownTimer> countdownTimer = null!;

    internal Button button = null!;
    internal CanvasText value = null!;
    internal CanvasText timer = null!;
    internal Transform animationContainer = null!;
    internal TweenSequencer show = null!;
    internal TweenSequencer fadeToGray = null!;
    internal TweenSequencer fadeToColor = null!;
    internal TweenSequencer fadeToGrayInstantly = null!;
    internal TweenSequencer fadeToColorInstantly = null!;

    /// <summary>
    /// Cancelled in OnDie, so callbacks that answer later leave the widget alone and the methods
    /// awaiting them throw OperationCanceledException.
    /// </summary>
    private readonly CancellationTokenSource lifetime = new();
    private CancellationTokenSource? showCancellationTokenSource, hideCancellationTokenSource, fadeToGrayCancellationTokenSource,
        fadeToColorCancellationTokenSource;
    private MinigameClient? minigameClient;
    private IDateCountdownTimer? countdown;

    protected CurrencyStoreHourlyBonus(string? minigameUid) => this.minigameUid = minigameUid;

    /// <summary>
    /// The config is fetched under this id at each showing; null or empty makes GetMinigameConfig
    /// throw before a request is sent.
    /// </summary>
    internal string? minigameUid;

    internal MinigameClient? Client => minigameClient;

    // The timer is bound anew for each who asks, so the widget keeps the one it listens to.
    private IDateCountdownTimer Countdown => countdown ??= countdownTimer.Service;

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        if (!enabled)
        {
            Clear();
            return;
        }

        // Zero scale keeps the widget out of sight until Show, the last step of
        // StartMinigameClient; a failed config returns before that step.
        animationContainer.LocalScale = Vector3.Zero;
        SetPendingToCollect(false, fadeInstantly: true);
        StartMinigameClient(lifetime.Token).Forget();
    }

    protected override void OnDie()
    {
        // Cancel comes before Dispose because cancelling a disposed source throws.
        lifetime.Cancel();
        Clear();
        lifetime.Dispose();
        base.OnDie();
    }

    public void CollectHourlyBonus()
    {
        // Off before the request goes out, so a second tap can't play again while the first is
        // being answered; SetPendingToCollect(true, ...) turns it back on.
        button.Interactable = false;
        // Bet index 0 is the one whose prize StartMinigameClient wrote to the label. The answer's
        // own content is ignored: the new state comes from asking the server again.
        minigameClient?.PlayWithBetIndex(0, _ =>
        {
            GlobalEventManager.TriggerEvent(new TouchStoreHourlyEvent());
            UpdateHourlyBonusAvailability();
        }, "");
    }

    public void SetPendingToCollect(bool isPendingToCollect, bool fadeInstantly)
    {
        button.Interactable = isPendingToCollect;
        if (fadeInstantly)
        {
            (isPendingToCollect ? fadeToColorInstantly : fadeToGrayInstantly).Execute();
            return;
        }

        (isPendingToCollect ? FadeToColor() : FadeToGray()).Forget();
    }

    public void UpdateCountdown(long timeLeft) =>
        timer.Text = DateUtils.ParseTime(timeLeft, DateUtils.DisplayType.HoursMinutesSeconds).Trim();

    public void SetTimer(long endTimeInMilliseconds)
    {
        ClearTimer();
        // The end time arrives in Unix milliseconds and the countdown takes Unix seconds. Rounding
        // up keeps it from ending before the server's moment: 1700000000250 becomes 1700000001.
        var endTime = (long)Math.Ceiling(endTimeInMilliseconds / 1000.0);
        Countdown.OnSecondsUpdate += UpdateCountdown;
        Countdown.OnEnd += UpdateHourlyBonusAvailability;
        Countdown.Start(endTime);
        // Fills the label now instead of at the first tick: with the end at 1700000001 and the
        // clock at 1699999941, 60 seconds are left.
        UpdateCountdown(endTime - Clock.Wall.GetUtcNow().ToUnixTimeSeconds());
    }

    /// <summary>
    /// For event handlers, which don't await: asks with an animated fade and drops the cancellation
    /// that a dying widget causes.
    /// </summary>
    public void UpdateHourlyBonusAvailability() => SwallowCancellation(UpdateHourlyBonusAvailability(lifetime.Token, fadeInstantly: false)).Forget();

    public async FrameTask UpdateHourlyBonusAvailability(CancellationToken cancellation, bool fadeInstantly)
    {
        cancellation.ThrowIfCancellationRequested();
        var completion = new FrameTaskSource<bool>();
        Api.GetExtrabonus((success, state) =>
        {
            if (!cancellation.IsCancellationRequested && this != null)
            {
                // A failed or empty answer greys the button with no countdown, CanCollect lights
                // it, and a state that can't be collected yet greys it and counts down to
                // NextCollect.
                var pending = success && state is not null;
                if (pending && !state!.CanCollect)
                {
                    SetTimer(state.NextCollect);
                    pending = false;
                }

                SetPendingToCollect(pending, fadeInstantly);
            }

            // Set even when the answer was dropped, or the await below would never end; the check
            // after it then throws if the token was cancelled.
            completion.TrySetResult(true);
        }, minigameUid);
        await completion.Task;
        cancellation.ThrowIfCancellationRequested();
    }

    public FrameTask Show() => Play(show, source => showCancellationTokenSource = source, () => ref showCancellationTokenSource);

    public FrameTask FadeToGray() => Play(fadeToGray, source => fadeToGrayCancellationTokenSource = source, () => ref fadeToGrayCancellationTokenSource);

    public FrameTask FadeToColor() => Play(fadeToColor, source => fadeToColorCancellationTokenSource = source, () => ref fadeToColorCancellationTokenSource);

    public void CancelAnimations()
    {
        Cancel(ref showCancellationTokenSource);
        Cancel(ref hideCancellationTokenSource);
        Cancel(ref fadeToGrayCancellationTokenSource);
        Cancel(ref fadeToColorCancellationTokenSource);
    }

    public void HideInstantly() => animationContainer.LocalScale = Vector3.Zero;

    public void Clear()
    {
        ClearTimer();
        CancelAnimations();
        button.Clicked -= CollectHourlyBonus;
    }

    private async FrameTask StartMinigameClient(CancellationToken cancellation)
    {
        // Each showing starts over from the minigame named now; the client of an earlier one collects nothing more.
        minigameClient = null;
        ConfigMinigameResponseWrapper? config;
        try
        {
            config = await GetMinigameConfig(cancellation);
        }
        catch (OperationCanceledException)
        {
            SceneObject.SetActive(false);
            return;
        }

        // Null means the request failed or brought no config, since cancellation would have thrown
        // above. The widget stays unseen, with no click handler.
        if (config is null)
        {
            CurrencyStoreLogger.Feature.Error("Store hourly bonus: Could not retrieve 'MinigameClient' config");
            return;
        }

        minigameClient = new MinigameClient(minigameUid!, config);
        // Takes the first benefit if there is one, and otherwise leaves the label as it was.
        if (minigameClient.GetBenefitsForBetIndex(0)?.Benefits is [var prize, ..])
        {
            value.Text = Quorrel.Assets.LocalesExtensions.Digits(prize.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        try
        {
            await UpdateHourlyBonusAvailability(cancellation, fadeInstantly: true);
        }
        catch (OperationCanceledException)
        {
            // A store that closed while the bonus asked has taken the bonus away with it.
            if (!IsDestroyed)
                SceneObject.SetActive(false);
            return;
        }

        // Hooked up last, so a tap can't collect before the client exists and the state has been
        // asked for; Clear takes it off again.
        button.Clicked += CollectHourlyBonus;
        Show().Forget();
    }

    private async FrameTask<ConfigMinigameResponseWrapper?> GetMinigameConfig(CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        if (string.IsNullOrEmpty(minigameUid))
        {
            // Without an id there is no minigame to ask about: its address would name none.
            CurrencyStoreLogger.Feature.Error("Store hourly bonus: MinigameUid is null or empty");
            throw new ArgumentException("The hourly bonus has no minigame", nameof(minigameUid));
        }

        var completion = new FrameTaskSource<ConfigMinigameResponseWrapper?>();
        // Failure and cancellation both complete with null; the check after the await tells them
        // apart by throwing for cancellation.
        Api.GetMinigameConfig(minigameUid, (success, config) =>
            completion.TrySetResult(cancellation.IsCancellationRequested || !success ? null : config));
        var answer = await completion.Task;
        cancellation.ThrowIfCancellationRequested();
        return answer;
    }

    private void ClearTimer()
    {
        Countdown.OnSecondsUpdate -= UpdateCountdown;
        Countdown.OnEnd -= UpdateHourlyBonusAvailability;
    }

    /// <summary>
    /// An async method can't take ref parameters, so Play gets a delegate that hands out a
    /// reference to the field after the await.
    /// </summary>
    private delegate ref CancellationTokenSource? SourceOf();

    private async FrameTask Play(TweenSequencer sequence, Action<CancellationTokenSource> keep, SourceOf field)
    {
        // Show and the two fades don't run together: starting one stops the others.
        CancelAnimations();
        var source = new CancellationTokenSource();
        keep(source);
        try
        {
            await sequence.ExecuteAsync(source.Token);
        }
        catch (OperationCanceledException)
        {
            // Cancel has already disposed the source and cleared the field by its own hand, so
            // nothing is left to tidy.
            return;
        }

        source.Dispose();
        ref var kept = ref field();
        // The field may hold a newer animation's source by now, and that one must stay
        // cancellable.
        if (kept == source)
        {
            kept = null;
        }
    }

    private static void Cancel(ref CancellationTokenSource? source)
    {
        source?.Cancel();
        source?.Dispose();
        source = null;
    }

    private static async FrameTask SwallowCancellation(FrameTask task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
    }
}

/// <summary>The store's hourly bonus in coins, on the minigame that the server settings name for it.</summary>
public sealed class CurrencyStoreHourlyCoinsBonus() : CurrencyStoreHourlyBonus(DefaultGameServerSettings.StoreHourlyBonus?.UidStoreHourlyBonusCoins);

/// <summary>The store's hourly bonus in gems.</summary>
public sealed class CurrencyStoreHourlyCreditsBonus() : CurrencyStoreHourlyBonus(DefaultGameServerSettings.StoreHourlyBonus?.UidStoreHourlyBonusCredits);
