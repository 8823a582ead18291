/*
 * Wraps a messaging feature and puts Android's notification prompt in front of its start.
 * Initialize awaits RequestPermission, then hands the system service and the callback to the
 * wrapped feature, to which the other members forward. The wrapper holds no messaging state of its
 * own.
 */
using Quorrel.AdsAnalytics;
using Quorrel.Support;

namespace Quorrel.Net;

/// <summary>Asks for the permission to show notifications before its messaging feature starts, which it does whatever the answer.</summary>
public class AndroidMessagingPermissionChecker<T> : IOnlineSystemMessaging where T : IOnlineSystemMessaging, new()
{
    private const int FirstApiLevelThatAsks = 33;

    /// <summary>
    /// Created with the wrapper, so the forwarded properties can be read before Initialize has run.
    /// </summary>
    private readonly T feature = new();

    public IOnlineSystemMessageAction? PendingAction
    {
        get => feature.PendingAction;
        set => feature.PendingAction = value;
    }

    public TokenData? TokenData => feature.TokenData;

    public bool GameLoaded => feature.GameLoaded;

    public Event<string> OnTokenReceived => feature.OnTokenReceived;

    public void Initialize(IOnlineSystemService systemService, Action<bool>? onFinished)
    {
        // The launch waits for the answer, so a failure must give one too.
        Start().Forget(failure =>
        {
            OnlineSystemLogger.Messaging.Fatal(failure, "Failed to initialize the online system features");
            onFinished?.Invoke(false);
        });

        async FrameTask Start()
        {
            await RequestPermission();
            feature.Initialize(systemService, onFinished);
        }
    }

    private static async FrameTask RequestPermission()
    {
        var log = OnlineSystemLogger.Messaging;
        // Both levels must reach 33 for the prompt to appear: a device at 34 running an app that
        // targets 32 skips it.
        if (AndroidPermission.SdkInt < FirstApiLevelThatAsks || KVPlugin.GetTargetSdkVersion() < FirstApiLevelThatAsks)
        {
            log.Info("No need to request post notifications for the current Android version");
        }
        else if (AndroidPermission.HasUserAuthorizedPermission(AndroidPermission.PostNotifications))
        {
            log.Info("Post notifications already authorized");
        }
        else
        {
            log.Info("Requesting post notifications authorization");
            // The answer is logged and not returned, so a refusal leads on to the feature's start
            // just as consent does.
            var result = await AndroidPermission.RequestUserPermission(AndroidPermission.PostNotifications);
            log.Info("Post notifications request result: {0}", result);
        }
    }
}

/// <summary>
/// Fixes the type argument, so that the pair can be named as one plain class.
/// </summary>
public sealed class AndroidFirebaseMessaging : AndroidMessagingPermissionChecker<FirebaseMessaging>;
