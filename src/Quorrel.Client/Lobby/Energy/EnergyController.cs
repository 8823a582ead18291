using Quorrel.Data;
using Quorrel.Fx;
using Quorrel.Missions;
using Korvane.SDK.Events;
using Quorrel.Pets;
using Quorrel.Util;
using RetryBackoff = Nimbrel.SDK.Core.Backoff.Backoff;

namespace Quorrel.Lobby;

/// <summary>
/// The header's energy bar: current and maximum energy, a slider and a countdown to the next point, or a countdown to the end of
/// infinite energy. The pets store is the authority; between its answers the bar counts the recharge itself and adds points locally.
/// </summary>
public sealed class EnergyController : Actor
{
    public const string PetsFeature = "pets.enabled";

    // Until a first status has come, the bar has nothing to draw and no room can be played: one that could not be fetched is asked
    // for again at once, then a little later each time.
    private const float FirstRetrySeconds = 1;
    private const float LastRetrySeconds = 30;

    [InjectionPoint] private readonly ServiceBridge<IPetsRxDataBase> petsDataBase = null!;
    [InjectionPoint] private readonly ServiceBridge<IFeatureService> features = null!;
    [InjectionPoint] private readonly ServiceBridge<IUpdateService> updateService = null!;
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] private readonly ServiceBridge<ICommandService> commandService = null!;

    private PetUserEnergySummary? lastStatus;
    private long lastCurrentEnergyReceived = -1;
    private long lastMaxEnergyReceived = -1;
    private long energyCache = -1;
    private SignalToken? consumeToken;
    private SignalToken? updatedToken;
    private bool subscribed;
    private readonly CancellationTokenSource destroyed = new();

    public CanvasText? currentEnergyText;
    public CanvasText? maxEnergyText;
    public CanvasText? cooldownText;
    public SceneObject? infiniteMode;
    public SceneObject? defaultMode;
    public TweenSequencer? infiniteAnimation;
    public SceneObject? timer;
    public CanvasSlider? energySlider;
    public float slideTime = 0.5f;
    public TweenSequencer? updateCurrentEnergySequence;

    /// <summary>Seconds left on the countdown.</summary>
    public double TimeRemaining { get; private set; }

    public bool IsTimeRunning { get; private set; }

    public PetUserEnergySummary? LastStatus => lastStatus;

    public bool IsInInfiniteMode() => lastStatus?.PetUserEnergy.InfiniteEnergy ?? false;

    public bool ReachedMaxEnergy() => lastStatus is { } status && status.CurrentEnergy.Value >= status.PetUserEnergy.MaxEnergy.Value;

    public void ToggleMaxEnergy(bool enable) => timer?.SetActive(!enable);

    public void UpdateEnergySlider(long current, long max)
    {
        if (energySlider != null)
        {
            energySlider.Value = max > 0 ? (float)current / max : 0;
        }
    }

    public void StartTimer(double time)
    {
        if (time >= 0)
        {
            (IsTimeRunning, TimeRemaining) = (true, time);
        }
    }

    public void SetTimer(double diff, double rechargeTime) => StartTimer(Math.Abs(rechargeTime - diff));

    public void StopTimer()
    {
        (IsTimeRunning, TimeRemaining) = (false, 0);
        ResetTimer();
    }

    /// <summary>Takes the status that the pets store holds now and draws it.</summary>
    public void DrawStatus(PetUserEnergySummary status)
    {
        lastStatus = status;
        DrawStatus();
    }

    /// <summary>
    /// One frame of the countdown. It asks for the frame in which the second it shows turns, or its end comes (at rest, the first in
    /// which the screen's decorations move after it): a window at rest would otherwise show the turn only when something else woke it.
    /// </summary>
    public void OnUpdate(float deltaTime)
    {
        if (!IsTimeRunning)
        {
            return;
        }

        if (TimeRemaining > 0)
        {
            TimeRemaining -= deltaTime;
        }
        else
        {
            (IsTimeRunning, TimeRemaining) = (false, 0);
            ResetTimer();
        }

        DisplayTime();
        if (IsTimeRunning && Clock.TimeScale > 0)
        {
            // The time is shown to the nearest second: the next one shows once it is half a second below the one shown now.
            var shownUntil = Math.Max(Math.Round(TimeRemaining) - 0.5, 0);
            IdleSteps.AskFrameForTurnWithin((TimeRemaining - shownUntil + TurnMargin) / Clock.TimeScale);
        }
    }

    // A frame that came exactly on the half second could still round to the second shown before.
    private const double TurnMargin = 1e-3;

    /// <summary>"hh:mm:ss" to the nearest second, without whole days.</summary>
    public static string FormatTime(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Round(Math.Max(0, seconds)));
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", span.Hours, span.Minutes, span.Seconds);
    }

    protected override void OnStart()
    {
        base.OnStart();
        commandService.Service.Register<UserCurrencyUpdatedEvent>(OnCustomCurrencyUpdated);
        if (!features.Service.IsEnabled(PetsFeature))
        {
            SceneObject.SetActive(false);
            return;
        }

        Subscribe();
        GetAndDrawStatus().Forget();
    }

    protected override void OnPauseChanged(bool paused)
    {
        base.OnPauseChanged(paused);
        if (paused)
        {
            (IsTimeRunning, TimeRemaining) = (false, 0);
        }
        else if (lastStatus != null)
        {
            DrawStatus();
        }
    }

    protected override void OnDie()
    {
        destroyed.Cancel();
        commandService.Service.Unregister<UserCurrencyUpdatedEvent>(OnCustomCurrencyUpdated);
        if (subscribed)
        {
            updateService.Service.RemoveListener(OnUpdate);
            if (consumeToken is { } consume)
            {
                signalBus.Service.Unsubscribe(consume);
            }

            if (updatedToken is { } updated)
            {
                signalBus.Service.Unsubscribe(updated);
            }
        }

        base.OnDie();
    }

    private void Subscribe()
    {
        subscribed = true;
        updateService.Service.AddListener(OnUpdate);
        consumeToken = signalBus.Service.Subscribe<ConsumeEnergySignal>(OnConsumedEnergy);
    }

    private void OnConsumedEnergy(ConsumeEnergySignal signal) => RemoveEnergy(signal.Energy);

    // Any generic currency may be the energy: the bar asks again whatever the type.
    private void OnCustomCurrencyUpdated(UserCurrencyUpdatedEvent update) => UpdateWidget().Forget();

    private void OnPetUserEnergyUpdated(PetUserEnergyUpdated signal) => UpdateWidget().Forget();

    private async FrameTask<bool> GetStatus()
    {
        if (await petsDataBase.Service.GetStatus())
        {
            lastStatus = petsDataBase.Service.PetUserEnergySummary;
            return true;
        }

        VevodizivLogger.Vevodiziv.Warning("Could not fetch status energy. Check with backend.");
        return false;
    }

    /// <summary>
    /// <see cref="GetStatus"/>, where a call that the network lost counts as a status that could not be fetched. Only the drawing of
    /// the status asks for it again; a refresh that fails keeps the status it has.
    /// </summary>
    private async FrameTask<bool> TryGetStatus()
    {
        try
        {
            return await GetStatus();
        }
        catch (RestResponseException lost) when (lastStatus == null)
        {
            VevodizivLogger.Vevodiziv.Warning("Could not fetch status energy. Check with backend. {0}", lost.Message);
            return false;
        }
    }

    private async FrameTask GetAndDrawStatus()
    {
        var retries = new RetryBackoff(FirstRetrySeconds, LastRetrySeconds, factor: 2);
        while (!await TryGetStatus() && lastStatus == null && !destroyed.IsCancellationRequested)
        {
            if (await FrameTask.DelaySeconds(retries.NewAttempt(), destroyed.Token).SuppressCancellation())
            {
                return;
            }
        }

        // The widget may have gone with its lobby while the status was on its way.
        if (lastStatus == null || destroyed.IsCancellationRequested)
        {
            return;
        }

        DrawStatus();
        updatedToken ??= signalBus.Service.Subscribe<PetUserEnergyUpdated>(OnPetUserEnergyUpdated);
    }

    private async FrameTask UpdateWidget()
    {
        if (petsDataBase.Service.PetUserEnergySummary is not { PetUserEnergy: not null } store)
        {
            return;
        }

        var energy = store.CurrentEnergy.Value;
        if (energy == energyCache)
        {
            return;
        }

        energyCache = energy;
        await GetStatus();
        if (destroyed.IsCancellationRequested || lastStatus == null || (energy == lastCurrentEnergyReceived && lastStatus.PetUserEnergy.MaxEnergy.Value == lastMaxEnergyReceived))
        {
            return;
        }

        (lastCurrentEnergyReceived, lastMaxEnergyReceived) = (energy, lastStatus.PetUserEnergy.MaxEnergy.Value);
        currentEnergyText?.Text = LocalesExtensions.ToStringLocale(energy);
        DrawStatus();
        updateCurrentEnergySequence?.ExecuteTween();
    }

    private void DrawStatus()
    {
        var status = lastStatus!;
        var energy = status.PetUserEnergy;
        var infinite = energy.InfiniteEnergy;
        infiniteMode?.SetActive(infinite);
        defaultMode?.SetActive(!infinite);
        if (infinite)
        {
            infiniteAnimation?.ExecuteTween();
        }
        else
        {
            DrawNumbers(status);
        }

        UpdateEnergySlider(status.CurrentEnergy.Value, energy.MaxEnergy.Value);
        if (!infinite)
        {
            var belowMax = !ReachedMaxEnergy();
            timer?.SetActive(belowMax);
            if (!belowMax)
            {
                IsTimeRunning = false;
                return;
            }
        }
        else
        {
            timer?.SetActive(true);
        }

        CalculateCooldownTime();
    }

    private void DrawNumbers(PetUserEnergySummary status)
    {
        currentEnergyText?.Text = LocalesExtensions.ToStringLocale(status.CurrentEnergy.Value);
        maxEnergyText?.Text = LocalesExtensions.ToStringLocale(status.PetUserEnergy.MaxEnergy.Value);
    }

    /// <summary>Starts the countdown from the last recharge that the backend reported.</summary>
    private void CalculateCooldownTime()
    {
        var energy = lastStatus!.PetUserEnergy;
        var now = TimeUtils.GetUtcTimeNow();
        double remaining;
        if (energy.InfiniteEnergy)
        {
            if (energySlider != null)
            {
                energySlider.Value = 1;
            }

            remaining = Math.Round((TimeUtils.DateTimeFromUnixTimestampMilliseconds(energy.InfiniteUntil) - now).TotalSeconds);
        }
        else
        {
            var lastRecharge = TimeUtils.DateTimeFromUnixTimestampMilliseconds(energy.LastRecharge);
            remaining = RechargePeriod(energy) - (now - lastRecharge).TotalSeconds;
        }

        (IsTimeRunning, TimeRemaining) = (true, Math.Abs((float)remaining));
    }

    private static double RechargePeriod(PetUserEnergy energy) => energy.RechargeTime / 1000;

    private void DisplayTime() => cooldownText?.Text = LocalesExtensions.Digits(FormatTime(TimeRemaining));

    private void ResetTimer()
    {
        if (lastStatus == null)
        {
            return;
        }

        if (IsInInfiniteMode())
        {
            GetAndDrawStatus().Forget();
        }
        else if (ReachedMaxEnergy())
        {
            timer?.SetActive(false);
        }
        else
        {
            AddEnergy();

            // The backend's last recharge is still the old one: counting from it again would leave almost nothing of the next
            // period, so every locally added point is followed by one whole period.
            if (!ReachedMaxEnergy())
            {
                (IsTimeRunning, TimeRemaining) = (true, RechargePeriod(lastStatus.PetUserEnergy));
            }
        }
    }

    private void AddEnergy()
    {
        var status = lastStatus!;
        status.CurrentEnergy.Value++;
        DrawNumbers(status);
        UpdateEnergySlider(status.CurrentEnergy.Value, status.PetUserEnergy.MaxEnergy.Value);
        timer?.SetActive(!ReachedMaxEnergy());
        updateCurrentEnergySequence?.ExecuteTween();
    }

    private void RemoveEnergy(long amount)
    {
        if (lastStatus is not { } status)
        {
            return;
        }

        status.CurrentEnergy.Value -= amount;
        DrawNumbers(status);
        UpdateEnergySlider(status.CurrentEnergy.Value, status.PetUserEnergy.MaxEnergy.Value);
        updateCurrentEnergySequence?.ExecuteTween();
    }
}
