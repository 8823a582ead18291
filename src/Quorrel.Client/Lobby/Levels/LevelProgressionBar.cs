/*
 * Turns changes in the local player's experience into queued animation steps for two sliders and
 * three texts. UserVariablesUpdated, or LoadData when saved values exist, calls
 * EnqueueAndTryExecute, which records an UpgradeStats and starts UpdateXp unless it is already
 * running; UpdateXp plays the steps one at a time. LevelUpReceived only stores the benefits and
 * raises a flag, so it must come before the experience update that is to show the level-up. The
 * cache fields hold the values the next step starts from; LoadData restores them through ISaveData
 * and OnDie writes them back.
 */
using KorvaneLib;
using Quorrel.Data;
using Quorrel.Inventory;
using Quorrel.Pets;
using Quorrel.Rewards;
using Quorrel.UI;
using Quorrel.Util;

namespace Quorrel.Lobby;

/// <summary>
/// The header's level bar. New experience makes the back bar jump and, a moment later, the front bar blink and slide after it; a
/// completed level fills the bar, starts it again at the new level and opens the level-up popup. Updates wait their turn in a queue,
/// and the last values outlive the bar so that the next one animates from them.
/// </summary>
public sealed class LevelProgressionBar : Actor
{
    public const float DELAY_BETWEEN_BLINK = 0.01f;
    public const float FULL_BAR = 1.0f;
    /// <summary>
    /// Milliseconds, although the wait itself is added up in seconds: LoadData compares waited *
    /// 1000 with it, so it gives up after 5 seconds of frame time.
    /// </summary>
    public const int CANCEL_TOKEN_WAIT = 5000;
    public const string PETS_FEATURE = "pets.enabled";

    [InjectionPoint] private readonly ServiceBridge<ISaveData> saveData = null!;
    [InjectionPoint] private readonly ServiceBridge<IUIViewService> viewService = null!;
    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;
    [InjectionPoint] private readonly ServiceBridge<IPetsRxDataBase> petsDataBase = null!;
    [InjectionPoint] private readonly ServiceBridge<IFeatureService> features = null!;

    private readonly Queue<UpgradeStats> upgradeStatsQueue = new();
    private readonly LevelUp levelUp = new();
    private readonly CancellationTokenSource destroyed = new();
    private long level;
    private long userPointsCache;
    private long levelPointsMaxCache;
    /// <summary>
    /// Both parsed values count from the start of the level, while the two above are totals. With a
    /// level from 1000 to 1500 and 1300 points, these hold 300 and 500.
    /// </summary>
    private long parsedPointsCache;
    private long parsedMaxPointsCache;
    private long lastMaxEnergy;
    private bool isUpdating;
    private bool pendingLevelUp;
    private bool started;
    private Player? listenedPlayer;

    public CanvasText? levelText;
    public CanvasText? currentXpText;
    public CanvasText? maxXpText;
    public float catchUpDelaySeconds = 1;
    public float frontBarTweenDuration = 0.5f;
    public CanvasSlider? frontBarSlider;
    public CanvasSlider? backBarSlider;

    public bool IsUpdating => isUpdating;

    public int QueuedUpdates => upgradeStatsQueue.Count;

    private static UserVariables? Variables => GameClient.Get()?.Player.UserVariables;

    public async FrameTask GetStatus()
    {
        if (await petsDataBase.Service.GetStatus())
        {
            lastMaxEnergy = petsDataBase.Service.PetUserEnergySummary.PetUserEnergy.MaxEnergy.Value;
        }
        else
        {
            VevodizivLogger.Vevodiziv.Warning("Could not fetch status energy. Check with backend.");
        }
    }

    internal void LevelUpReceived(WireObject? parameters)
    {
        levelUp.Refresh(parameters);
        pendingLevelUp = true;
    }

    internal void UserVariablesUpdated(bool animate, bool particles)
    {
        // A hidden bar leaves userPointsCache untouched, so the gain still counts as new at the
        // next update that finds the bar active.
        if (!SceneObject.ActiveInHierarchy || Variables is not { PlayerId: not -1 } variables || variables.UserPoints == userPointsCache)
        {
            return;
        }

        userPointsCache = variables.UserPoints;
        EnqueueAndTryExecute().Forget();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!features.Service.IsEnabled(PETS_FEATURE))
        {
            return;
        }

        started = true;
        listenedPlayer = GameClient.Get()?.Player;
        listenedPlayer?.OnUserVariablesUpdated += UserVariablesUpdated;
        lobbyMode.Service.LevelUpReceived += LevelUpReceived;
        LoadData().Forget();
    }

    protected override void OnDie()
    {
        listenedPlayer?.OnUserVariablesUpdated -= UserVariablesUpdated;
        // A bar whose feature is off never loaded anything, and saving its zeros would overwrite
        // the stored progress.
        if (started)
        {
            lobbyMode.Service.LevelUpReceived -= LevelUpReceived;
            saveData.Service.Save(level, userPointsCache, levelPointsMaxCache, parsedPointsCache, parsedMaxPointsCache);
        }

        // Ends the frame waits and delays that hold this token, so a step in progress does not go
        // on to move the sliders.
        destroyed.Cancel();
        destroyed.Dispose();
        base.OnDie();
    }

    private async FrameTask LoadData()
    {
        var save = saveData.Service;
        if (save.HasData)
        {
            (level, userPointsCache, levelPointsMaxCache, parsedPointsCache, parsedMaxPointsCache) =
                (save.Level, save.UserPointsCache, save.LevelPointsMaxCache, save.ParsedPointsCache, save.ParsedMaxPointsCache);
            BuildView();
            // Queued without comparing points: the view has just been drawn from the saved values,
            // and this step moves it on to the current ones.
            EnqueueAndTryExecute().Forget();
            return;
        }

        // Counted in frame time, so that a paused or stepped game waits as long as it plays.
        var waited = 0f;
        // A maximum energy other than 0 is taken as the sign that the pets data is there. On
        // timeout the method returns before the caches and the view are filled.
        while (MaxEnergy() == 0)
        {
            if (waited * 1000 >= CANCEL_TOKEN_WAIT)
            {
                return;
            }

            await FrameTask.NextFrame(destroyed.Token);
            waited += Clock.DeltaTime;
        }

        lastMaxEnergy = MaxEnergy();
        BuildData();
        BuildView();
    }

    private long MaxEnergy() => petsDataBase.Service.PetUserEnergySummary?.PetUserEnergy.MaxEnergy.Value ?? 0;

    private void BuildData()
    {
        if (Variables is not { } variables)
        {
            return;
        }

        (level, userPointsCache, levelPointsMaxCache) = (variables.Level, variables.UserPoints, variables.LevelPointsMax);
        parsedPointsCache = ParsedPoints(variables);
        parsedMaxPointsCache = ParsedLevelPointsMax(variables);
    }

    private void BuildView()
    {
        var ratio = Ratio(parsedPointsCache, parsedMaxPointsCache);
        SetBars(ratio, ratio);
        levelText?.Text = level.ToStringLocaleShortened();
        currentXpText?.Text = parsedPointsCache.ToStringLocaleShortened();
        maxXpText?.Text = parsedMaxPointsCache.ToStringLocaleShortened();
    }

    /// <summary>
    /// The server's notice alone is not enough: the total points must also have reached the cached
    /// maximum of the old level. With 1500 cached, 1520 points level up, while 1480 leave the flag
    /// set for a later update.
    /// </summary>
    private bool ShouldLevelUp() => pendingLevelUp && levelPointsMaxCache >= 0 && (Variables?.UserPoints ?? 0) >= levelPointsMaxCache;

    private async FrameTask EnqueueAndTryExecute()
    {
        // Decided before BuildData below, which replaces the old level's maximum with the new one.
        var levelsUp = ShouldLevelUp();
        if (levelsUp)
        {
            // The new level may have raised the protectors' energy.
            await petsDataBase.Service.GetStatus();
            pendingLevelUp = false;
        }

        var variables = Variables;
        upgradeStatsQueue.Enqueue(new UpgradeStats(
            parsedPointsCache,
            parsedMaxPointsCache,
            variables?.Level ?? level,
            ParsedPoints(variables),
            ParsedLevelPointsMax(variables),
            MaxEnergy(),
            lastMaxEnergy,
            levelsUp));
        BuildData();
        // One UpdateXp runs at a time; if it is busy, its loop picks up the entry just queued.
        if (!isUpdating)
        {
            isUpdating = true;
            UpdateXp().Forget();
        }
    }

    private async FrameTask UpdateXp()
    {
        while (upgradeStatsQueue.TryDequeue(out var stats))
        {
            if (stats.ShouldLevelUp)
            {
                await ExecuteFullStateEffects(stats);
            }
            else
            {
                await ExecuteFillingStateEffects(stats);
            }
        }

        isUpdating = false;
        // The steps leave their own, perhaps older, figures in the parsed fields, so the fields
        // and the view are brought level with the player's variables at the end.
        BuildData();
        BuildView();
    }

    private async FrameTask ExecuteFillingStateEffects(UpgradeStats stats)
    {
        (parsedPointsCache, parsedMaxPointsCache) = (stats.ParsedPoints, stats.ParsedLevelPointsMax);
        var ratio = Ratio(stats.ParsedPoints, stats.ParsedLevelPointsMax);
        // The back bar shows the gain at once; the front bar still stands at the old value, and
        // PlayExperienceAnimation needs that as its starting point.
        backBarSlider?.Value = ratio;
        currentXpText?.Text = stats.ParsedPoints.ToStringLocaleShortened();
        await FrameTask.DelaySeconds(catchUpDelaySeconds, destroyed.Token);
        await PlayExperienceAnimation(ratio);
    }

    private async FrameTask ExecuteFullStateEffects(UpgradeStats stats)
    {
        backBarSlider?.Value = FULL_BAR;
        // The old level's maximum, matching the full bar: a level of 500 points reads 500 here,
        // whatever the player's new total.
        currentXpText?.Text = stats.ParsedLevelPointsMaxCache.ToStringLocaleShortened();
        await PlayExperienceAnimation(FULL_BAR);

        SetBars(0, 0);
        levelText?.Text = stats.Level.ToStringLocaleShortened();
        currentXpText?.Text = stats.ParsedPointsCache.ToStringLocaleShortened();
        maxXpText?.Text = stats.ParsedLevelPointsMax.ToStringLocaleShortened();
        await ShowLevelUp(stats);
        // Takes the raised energy as the starting value for the next level-up; steps queued
        // earlier keep the LastMaxEnergy they captured.
        await GetStatus();

    }

    private async FrameTask ShowLevelUp(UpgradeStats stats)
    {
        var closed = new FrameTaskSource();

        // The popup completes the source only if it outlives its own closing, so its closing counts as well.
        void OnClosed(IUIViewRequest closing)
        {
            if (closing.View is LevelUpPopup)
            {
                closed.TrySetResult();
            }
        }

        // Attached before the popup opens, so that a closing during OpenView is heard too.
        viewService.Service.OnViewClosedEvent.AddListener(OnClosed);
        var request = viewService.Service.CreateViewRequest<LevelUpPopup>()
            .AddParameter(LevelUpPopup.CLOSE_COMPLETION_SOURCE, closed)
            .AddParameter(LevelUpPopup.LEVEL_UP_MODEL, levelUp)
            .AddParameter(LevelUpPopup.LAST_MAX_ENERGY, stats.LastMaxEnergy)
            .AddParameter(LevelUpPopup.CURRENT_MAX_ENERGY, stats.CurrentMaxEnergy)
            .AddParameter(LevelUpPopup.LEVEL, stats.Level);
        await viewService.Service.OpenView(request);

        // Behind the popup the bar fills to the experience within the new level.
        try
        {
            await ExecuteFillingStateEffects(stats);
            // The level-up step ends only when the filling is over and the popup has closed; until
            // then the next queued step waits.
            await closed.Task;
        }
        finally
        {
            viewService.Service.OnViewClosedEvent.RemoveListener(OnClosed);
        }
    }

    private async FrameTask PlayExperienceAnimation(float target)
    {
        await BlinkFrontBar(target);
        await BlinkFrontBar(target);
        if (frontBarSlider is { } front)
        {
            var tween = Tweens.To(() => front.Value, value => front.Value = value, target, frontBarTweenDuration).WithTarget(front);
            await FrameTask.DelaySeconds(frontBarTweenDuration, destroyed.Token);
            // The delay lasts as long as the tween, but the two may not end on the same frame;
            // completing it puts the front bar exactly on the target.
            tween.Kill(complete: true);
        }
    }

    private async FrameTask BlinkFrontBar(float target)
    {
        if (frontBarSlider is not { } front)
        {
            return;
        }

        var value = front.Value;
        front.Value = target;
        await FrameTask.DelaySeconds(DELAY_BETWEEN_BLINK, destroyed.Token);
        front.Value = value;
        await FrameTask.DelaySeconds(DELAY_BETWEEN_BLINK, destroyed.Token);
    }

    private void SetBars(float front, float back)
    {
        frontBarSlider?.Value = front;
        backBarSlider?.Value = back;
    }

    /// <summary>
    /// The cast comes before the division, since 300 / 500 in whole numbers would be 0 rather than
    /// 0.6. A maximum of 0 or less gives an empty bar.
    /// </summary>
    private static float Ratio(long points, long max) => max > 0 ? (float)points / max : 0;

    private static long ParsedPoints(UserVariables? variables) => variables is null ? 0 : variables.UserPoints - variables.LevelPointsMin;

    private static long ParsedLevelPointsMax(UserVariables? variables) =>
        variables is null ? 0 : variables.LevelPointsMax - variables.LevelPointsMin;

    /// <summary>
    /// One queued step. The names ending in Cache are figures from before the update; Level,
    /// ParsedPoints and ParsedLevelPointsMax are from after it.
    /// </summary>
    public readonly record struct UpgradeStats(
        long ParsedPointsCache,
        long ParsedLevelPointsMaxCache,
        long Level,
        long ParsedPoints,
        long ParsedLevelPointsMax,
        long CurrentMaxEnergy,
        long LastMaxEnergy,
        bool ShouldLevelUp);
}
