/*
 * Base for the cloud features, which start asynchronously while callers may already want to use
 * them. Initialize runs the subclass's InitializeFeature and records its answer in IsReady. Work
 * given to RunOrEnqueue runs at once when ready and otherwise waits in a queue, which the late
 * update empties.
 */
namespace Quorrel.Account;

/// <summary>A part of the online system. It holds back its work until it has started, and drops it if it failed to.</summary>
public abstract class OnlineSystemFeature : IOnlineSystemFeature
{
    protected readonly OnDemandServiceBridge<IConnectionEventService> connectionEvents = new();
    protected readonly OnDemandServiceBridge<IAppEventService> appEvents = new();
    protected readonly OnDemandServiceBridge<ISmartFoxClient> gameServer = new();
    protected readonly OnDemandServiceBridge<IRuntimeSettingsProvider> runtimeSettings = new();
    protected readonly OnDemandServiceBridge<IConnectionDataProvider> connectionData = new();
    protected readonly OnDemandServiceBridge<IRestClientService> restClient = new();

    private readonly Queue<Action> pendingActions = new();

    public IOnlineSystemService? SystemService { get; private set; }

    public virtual bool IsReady { get; protected set; }

    public virtual void Initialize(IOnlineSystemService systemService, Action<bool>? onFinished)
    {
        SystemService = systemService;
        // The queue is not worked until the subclass answers, because the update listener is added
        // only here. It is added after a failure too, and then clears whatever is queued.
        InitializeFeature(succeeded =>
        {
            OnlineSystemLogger.Service.Info("Feature is initialized: {0}", succeeded);
            IsReady = succeeded;
            onFinished?.Invoke(succeeded);
            ActiveContainer.Get<IUpdateService>().AddLateListener(OnLateUpdate);
        });
    }

    public void RunOrEnqueue(Action action)
    {
        if (IsReady)
        {
            action();
        }
        else
        {
            pendingActions.Enqueue(action);
        }
    }

    /// <summary>
    /// Without readiness the queue is emptied first, so the loop below finds nothing to run.
    /// </summary>
    public void RunPendingActions()
    {
        if (!IsReady)
        {
            pendingActions.Clear();
        }

        // The count is taken once, so work queued during the pass waits for the next: with 2
        // queued, at most 2 run. TryDequeue ends the loop early if an action has emptied the queue
        // itself.
        for (var due = pendingActions.Count; due > 0 && pendingActions.TryDequeue(out var action); due--)
        {
            action.SafeInvoke();
        }
    }

    protected abstract void InitializeFeature(Action<bool> onFinished);

    protected virtual void OnLateUpdate(float deltaTime) => RunPendingActions();
}
