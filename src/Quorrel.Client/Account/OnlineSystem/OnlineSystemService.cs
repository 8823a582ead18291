/*
 * Starts the cloud features and carries the actions they hand back over to the main loop. Init
 * first asks the platform initializer, and only if that is available starts analytics, messaging
 * and crash reports. QueueAction stores actions under a lock, and OnLateUpdate takes them out
 * again in order as they become ready.
 */
using Quorrel.AdsAnalytics;

namespace Quorrel.Account;

public sealed class OnlineSystemService : IOnlineSystemService
{
    [InjectionPoint] private readonly ServiceBridge<IUpdateService> updateService = null!;
    [InjectionPoint] private readonly ServiceBridge<IOnlineSystemAnalytics> analytics = null!;
    [InjectionPoint] private readonly ServiceBridge<IOnlineSystemMessaging> messaging = null!;
    [InjectionPoint] private readonly ServiceBridge<IOnlineSystemCrashlytics> crashlytics = null!;

    /// <summary>
    /// Guards pendingActions, which is filled from other threads and emptied in the late update.
    /// </summary>
    private readonly Lock gate = new();
    private readonly List<IOnlineSystemAction> pendingActions = [];

    public IOnlineSystemMessaging Messaging => messaging.Service;

    public void Init(Action<bool>? onInitialized)
    {
        // Added before the initializer answers, so queued actions are handled even when the
        // services turn out to be unavailable.
        updateService.Service.AddLateListener(OnLateUpdate);
        ActiveContainer.Get<IOnlineSystemInitializer>().Init(isAvailable =>
        {
            if (isAvailable)
            {
                InitializeFeatures(Finish);
            }
            else
            {
                Finish(false);
            }
        });

        void Finish(bool succeeded)
        {
            OnlineSystemLogger.Service.Info("Post Initialize Features");
            onInitialized.SafeInvoke(succeeded);
        }
    }

    public void QueueAction(IOnlineSystemAction action)
    {
        lock (gate)
        {
            pendingActions.Add(action);
        }
    }

    /// <summary>
    /// Does not look at IsReady; a caller that cares has to check it first, as OnLateUpdate does.
    /// </summary>
    internal static void Handle(IOnlineSystemAction action)
    {
        if (action.CanProcess())
        {
            action.Process();
        }
        else
        {
            action.Ignore();
        }
    }

    private void InitializeFeatures(Action<bool> onFinished)
    {
        OnlineSystemLogger.Service.Info("Initialize Features");
        try
        {
            IOnlineSystemFeature[] features = [analytics.Service, messaging.Service, crashlytics.Service];
            var unanswered = features.Length;
            foreach (var feature in features)
            {
                // A feature that answers false counts as well: once all three have answered, the
                // outcome is true. False comes only from an exception here or from an unavailable
                // initializer.
                feature.Initialize(this, _ =>
                {
                    if (--unanswered == 0)
                    {
                        onFinished(true);
                    }
                });
            }
        }
        catch (Exception exception)
        {
            // The launch waits for an answer, and the game can be played without any of these.
            OnlineSystemLogger.Service.Fatal(exception, "Failed to initialize the online system features");
            onFinished(false);
        }
    }

    private void OnLateUpdate(float deltaTime)
    {
        // The lock stays held while actions run. An action may queue another, since the same
        // thread can enter again, and the new one is reached in this same pass; other threads wait
        // until the pass ends.
        lock (gate)
        {
            // The scene is asked for again at each step, as an action may change it. Actions that
            // are not ready keep their place for a later frame.
            for (var i = 0; i < pendingActions.Count && GameController.GetCurrentScene() is not null; i++)
            {
                if (pendingActions[i] is var action && action.IsReady())
                {
                    // Removed first, so that one that fails is not tried again in every frame.
                    pendingActions.RemoveAt(i--);
                    Handle(action);
                }
            }
        }
    }
}
