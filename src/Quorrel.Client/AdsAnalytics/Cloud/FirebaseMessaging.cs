using Quorrel.Platform.Cloud;
using Quorrel.Support;

namespace Quorrel.AdsAnalytics;

/// <summary>Cloud messaging: its tokens go to the messaging base, its messages to the online system's queue.</summary>
public sealed class FirebaseMessaging : OnlineSystemMessaging
{
    private readonly OnDemandServiceBridge<IZrPushClientService> push = new();

    protected override void InitializeFeature(Action<bool> onFinished)
    {
        OnlineSystemLogger.Messaging.Info("FirebaseMessaging has been initialized");
        LAST_LANG_PREFS_KEY = "kv.firebase.lastlang";
        LAST_CONNECT_PREFS_KEY = "kv.firebase.lastconnect";
        PREFS_KEY_TOKEN = "kv.firebase.token";
        FirebaseHelpers.LogTask(CloudMessaging.RequestPermissionAsync(), "RequestPermissionAsync").Forget();
        CloudMessaging.TokenReceived += OnTokenReceivedFromService;
        CloudMessaging.MessageReceived += OnMessageReceived;
        push.Service.ZrPushUpdates.GetHandlerEvent(WebRoutes.Push.CloudMessage).AddListener(HandOverPushed);
        base.InitializeFeature(onFinished);
    }

    protected override void CheckPendingPush()
    {
        if (KVPlugin.GetFirebasePendingPush() is { Length: > 0 } pending)
        {
            SystemService?.QueueAction(FirebaseMessageAction.FromPendingPush(this, pending));
        }
    }

    protected override void Subscribe(string topic, Action<bool>? onComplete = null) =>
        Finish(CloudMessaging.SubscribeAsync(topic), "Subscribe: " + topic, onComplete);

    protected override void UnSubscribe(string topic, Action<bool>? onComplete = null) =>
        Finish(CloudMessaging.UnsubscribeAsync(topic), "UnSubscribe: " + topic, onComplete);

    // The callback learns that the request has ended; how it ended goes to the log only.
    private static void Finish(FrameTask task, string operation, Action<bool>? onComplete)
    {
        Run().Forget();

        async FrameTask Run()
        {
            await FirebaseHelpers.LogTask(task, operation);
            onComplete.SafeInvoke(true);
        }
    }

    // This desktop's messaging service has no line of its own: the backend sends its notifications on the push socket.
    private static void HandOverPushed(ResponseMessage frame)
    {
        if (frame.IsError() || frame.Parse<PushedNotification>() is not { MessageId.Length: > 0 } pushed)
            return;

        CloudMessaging.Deliver(new CloudMessage(pushed.MessageId, pushed.Data ?? [], frame.Body.Trim(), NotificationOpened: false));
    }

    private void OnTokenReceivedFromService(string token)
    {
        // The token lets anybody push to this device, so it stays out of the log.
        OnlineSystemLogger.Messaging.Info("Received Registration Token: {0}", "<token>");
        TokenReceived(token);
    }

    private void OnMessageReceived(CloudMessage message)
    {
        OnlineSystemLogger.Messaging.Info("Push message received: {0}", message.RawData);
        SystemService?.QueueAction(FirebaseMessageAction.FromMessage(this, message));
    }
}

/// <summary>A notification as the push socket carries it.</summary>
internal sealed class PushedNotification
{
    [Newtonsoft.Json.JsonProperty(WebRoutes.Push.CloudMessageKeys.MessageId)] public string MessageId { get; init; } = "";

    [Newtonsoft.Json.JsonProperty(WebRoutes.Push.CloudMessageKeys.Data)] public Dictionary<string, string>? Data { get; init; }
}
