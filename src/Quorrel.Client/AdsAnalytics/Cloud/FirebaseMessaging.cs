namespace Quorrel.AdsAnalytics;

// TODO(ads-analytics): subscribe through the cloud service, and pass on its tokens and messages. The backend answers "/fcm/" already.
public sealed class FirebaseMessaging : OnlineSystemMessaging
{
    protected override void InitializeFeature(Action<bool> onFinished)
    {
        LAST_LANG_PREFS_KEY = "kv.firebase.lastlang";
        LAST_CONNECT_PREFS_KEY = "kv.firebase.lastconnect";
        PREFS_KEY_TOKEN = "kv.firebase.token";
        base.InitializeFeature(onFinished);
    }
}
