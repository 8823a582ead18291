/*
 * Turns each public request into a delegate on a queue and gives the caller a task for it at once.
 * Enqueue starts the head when the queue was idle; Run awaits the work, settles the caller's task,
 * then calls back to remove the head and start the next one. Backend failures can come back as a
 * response carrying an error, built by Error and Failed, while an escaping exception faults the
 * caller's task. The queue has no lock, so its users must stay on one thread. Hold and Release
 * work outside the queue on a flag and one stored callback.
 */
using Korvane.SDK.Events;
using Korvane.SDK.Services.Feature.Items;
using Quorrel.Data;
using Quorrel.Inventory;

namespace Quorrel.Missions;

/// <summary>
/// Loads the season and the player's progress, and runs every battle pass call to the backend one at a time, in the order of the
/// calls. It advances the path when the progress currency changes, collects rewardless milestones by itself, notices the premium path
/// arriving as an item, and loads the status again when the season ends.
/// </summary>
public sealed partial class BattlePassService : IBattlePassService
{
    public const string FEATURE = "battle.pass.enabled";

    private readonly ICurrentBattlePassRequest currentRequest;
    private readonly IBattlePassAdvancePathRequest advanceRequest;
    private readonly IBattlePassUnlockPathRequest unlockRequest;
    private readonly IBattlePassCollectMilestoneRequest collectRequest;
    private readonly IFeatureService features;
    /// <summary>
    /// The first entry is the running request, the rest wait. Each entry is given a callback that
    /// it must call once when it ends, or the queue stops there.
    /// </summary>
    private readonly Queue<Func<Action, FrameTask>> pendingRequests = new();
    private int lastAutoClaimCheckedMilestone;
    private CancellationTokenSource? expiryTimer;
    private bool holdingStatusAfterExpiration;
    private Action? cacheExpirationUpdate;

    public enum State
    {
        Advanceable = 0,
        NoAdvanceable = 1,
    }

    [InjectionPoint]
    public BattlePassService(
        ServiceBridge<ICurrentBattlePassRequest> currentRequest,
        ServiceBridge<IBattlePassAdvancePathRequest> advanceRequest,
        ServiceBridge<IBattlePassUnlockPathRequest> unlockRequest,
        ServiceBridge<IBattlePassCollectMilestoneRequest> collectRequest,
        ServiceBridge<IFeatureService> features,
        ServiceBridge<ICommandService> commands)
        : this(currentRequest.Service, advanceRequest.Service, unlockRequest.Service, collectRequest.Service, features.Service, commands.Service)
    {
    }

    public BattlePassService(
        ICurrentBattlePassRequest currentRequest,
        IBattlePassAdvancePathRequest advanceRequest,
        IBattlePassUnlockPathRequest unlockRequest,
        IBattlePassCollectMilestoneRequest collectRequest,
        IFeatureService features,
        ICommandService commands)
    {
        (this.currentRequest, this.advanceRequest, this.unlockRequest, this.collectRequest, this.features) =
            (currentRequest, advanceRequest, unlockRequest, collectRequest, features);
        // The feature is checked once here: if it is off at construction, neither handler is
        // registered for the life of this object.
        if (features.IsEnabled(FEATURE))
        {
            commands.Register<GrantInventoryItemsEvent>(OnItemsGranted);
            commands.Register<UserCurrencyUpdatedEvent>(OnCurrencyUpdated);
        }
    }

    public IBattlePassStatus? BattlePassStatus { get; private set; }

    public Action? Activated { get; set; }

    public Action? Advanced { get; set; }

    public Action? UpdatedToPremium { get; set; }

    public Action? Expired { get; set; }

    public Action? RewardCollected { get; set; }

    /// <summary>
    /// The feature is read again on each call. A season with exactly 0 seconds left still counts as
    /// active, and a status that was not loaded does not.
    /// </summary>
    public bool IsBattlePassActive() =>
        features.IsEnabled(FEATURE) && BattlePassStatus is { } status && status.GetRemainingTimeForExpirationInSeconds() >= 0;

    public void HoldBattlePassStatusAfterExpiration() => holdingStatusAfterExpiration = true;

    public void ReleaseBattlePassStatusAfterExpiration()
    {
        // The field is emptied and the hold lifted before the callback runs, so the callback sees
        // the released state and anything it stores is not wiped afterwards. With nothing stored,
        // only the hold ends.
        var stored = cacheExpirationUpdate;
        cacheExpirationUpdate = null;
        holdingStatusAfterExpiration = false;
        stored?.Invoke();
    }

    /// <summary>
    /// The check for a loaded status runs when the request reaches the head, not when it is made.
    /// Of two unforced calls made together before the first load, the second gets the "Already
    /// initialized" error if the first one succeeds.
    /// </summary>
    public FrameTask<BattlePassResponse<CurrentActiveBattlePassResponse>> GetBattlePassStatus(bool forceUpdate) =>
        Enqueue(() => forceUpdate || BattlePassStatus is null
            ? Refresh()
            : FrameTask.FromResult(Error<CurrentActiveBattlePassResponse>("[bp] Already initialized")));

    public FrameTask<BattlePassResponse<BattlePassAdvancePathResponse>> RequestAdvance() => Enqueue(Advance);

    public FrameTask<BattlePassResponse<BattlePassUnlockPathResponse>> RequestUnlock() => Enqueue(Unlock);

    public FrameTask<BattlePassResponse<BattlePassCollectMilestoneResponse>> RequestCollect(int milestone, bool premium) =>
        Enqueue(() => Collect(milestone, premium));

    /// <summary>Queues the work; the head of the queue stays in it while it runs, so one backend call runs at a time.</summary>
    private FrameTask<BattlePassResponse<T>> Enqueue<T>(Func<FrameTask<BattlePassResponse<T>>> work)
    {
        var caller = new FrameTaskSource<BattlePassResponse<T>>();
        pendingRequests.Enqueue(done => Run(work, caller, done));
        // A count of 1 after adding means that nothing else was running. With a higher count, the
        // callback of the running entry gets to this one later.
        if (pendingRequests.Count == 1)
        {
            StartHead();
        }

        return caller.Task;
    }

    /// <summary>
    /// Peek leaves the entry in place while it runs, so a request made in the meantime sees a count
    /// above 1 and waits.
    /// </summary>
    private void StartHead() => pendingRequests.Peek()(() =>
    {
        pendingRequests.Dequeue();
        if (pendingRequests.Count > 0)
        {
            StartHead();
        }
    });

    private static async FrameTask Run<T>(Func<FrameTask<BattlePassResponse<T>>> work, FrameTaskSource<BattlePassResponse<T>> caller, Action done)
    {
        try
        {
            caller.TrySetResult(await work());
        }
        catch (Exception fault)
        {
            // Nobody awaits the task of Run, so the exception is passed on through the caller's
            // task and logged here.
            caller.TrySetException(fault);
            EngineLog.Exception(fault);
        }
        finally
        {
            // Must run after a failure too, as this callback moves the queue on. It comes after
            // the caller's task is settled.
            done();
        }
    }

    private static BattlePassResponse<T> Error<T>(string message, BattlePassResponseError.ResponseErrorType type = BattlePassResponseError.ResponseErrorType.Other) =>
        new(default, new BattlePassResponseError(message, type));

    private static BattlePassResponse<T> Answer<T>(T answer) => new(answer, null);

    /// <summary>
    /// Only a not-found failure, and only where the caller asked for it, becomes
    /// NoCurrentBattlePassFound; other cases become Other. The message holds the exception's type
    /// name alone.
    /// </summary>
    private static BattlePassResponse<T> Failed<T>(RestResponseException failure, bool notFoundMeansNoPass = false) => Error<T>(
        $"[bp] Received error {failure.GetType().Name}",
        notFoundMeansNoPass && failure is RestResponseNotFoundException
            ? BattlePassResponseError.ResponseErrorType.NoCurrentBattlePassFound
            : BattlePassResponseError.ResponseErrorType.Other);
}
