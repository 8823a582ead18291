/*
 * Ties topic subscriptions and token registration to the app's life. InitializeFeature joins the
 * start-up topics and hooks the merge, pause, login and travel events; login then swaps the login
 * topic and registers the token. The stored preferences carry the last topics and the last
 * accepted token from one run to the next, which is how changes are noticed. The topic and
 * pending-push methods are empty here for subclasses to fill.
 */
using System.Collections;
using System.Globalization;
using Korvane.SDK.Scenes;
using Quorrel.Assets;

namespace Quorrel.Net;

/// <summary>Keeps the device on the right messaging topics and its push token registered. A subclass talks to the cloud service.</summary>
public class OnlineSystemMessaging : OnlineSystemFeature, IOnlineSystemMessaging
{
    private const string LoggedInTopic = "LoggedIn";
    private const string NotLoggedInTopic = "NotLoggedIn";
    private const string InternationalLanguage = "Int";

    private readonly TokenData tokenData = new();

    public virtual IOnlineSystemMessageAction? PendingAction { get; set; }

    public virtual TokenData TokenData => tokenData;

    public virtual bool GameLoaded { get; protected set; }

    public virtual Event<string> OnTokenReceived { get; } = new();

    protected string LAST_LANG_PREFS_KEY { get; set; } = "";

    protected string LAST_CONNECT_PREFS_KEY { get; set; } = "";

    protected string PREFS_KEY_TOKEN { get; set; } = "";

    /// <summary>
    /// A token can come before login. It is then only kept, and OnLogin registers it once there is
    /// an account.
    /// </summary>
    public void TokenReceived(string token)
    {
        tokenData.Token = token;
        if (ActiveContainer.Get<ISmartFoxTransport>().IsLoggedIn)
        {
            RegisterToken();
        }

        OnTokenReceived.InvokeSafe(token);
    }

    /// <summary>Sends the token unless the backend already has it for this account.</summary>
    public void RegisterToken()
    {
        var storedText = Prefs.Get(PREFS_KEY_TOKEN, "") ?? "";
        // A leading brace marks the JSON record that SendPushTokenData stores.
        var storedRecord = storedText.StartsWith('{') ? storedText.FromJSONString() : null;

        // An older format stored the bare token, without its account.
        var stored = storedRecord is null ? new TokenData { Token = storedText } : Hashable.CreateOrNull<TokenData>(storedRecord);
        var accountId = gameServer.Service.GetPlayerKorvaneId();
        // A token received in this run wins over the stored one, which still serves when none has
        // come yet.
        var token = tokenData.Token.Length > 0 ? tokenData.Token : stored.Token;
        // With token A stored for account 7, a login as 7 sends nothing, while a login as 8 sends
        // A again under 8.
        if (token.Length > 0 && (token != stored.Token || accountId != stored.KorvaneId))
        {
            tokenData.Token = token;
            tokenData.KorvaneId = accountId;
            SendPushTokenData();
        }
    }

    protected override void InitializeFeature(Action<bool> onFinished)
    {
        // Each start counts as logged out until OnLogin swaps the two topics back.
        Switch(LoggedInTopic, NotLoggedInTopic);
        FollowTopic(LAST_LANG_PREFS_KEY, NotificationLanguage());

        // The hour is that of the backend's home, one east of UTC.
        FollowTopic(LAST_CONNECT_PREFS_KEY, Clock.UtcNow.AddHours(1).Hour.ToString(CultureInfo.InvariantCulture));

        // A merge can leave the player with another account id, so the token is checked against it
        // again.
        connectionEvents.Service.OnPostMerge.AddListener(_ => RegisterToken());
        appEvents.Service.OnPause.AddListener(_ => CheckPendingPush());
        appEvents.Service.OnLogin.AddListener(OnLogin);
        // Once true it stays true, because later travels start from other scenes and would
        // otherwise reset it.
        appEvents.Service.OnTravelCompleted.AddListener((_, _) =>
            GameLoaded |= GameController.Current?.PreviousSceneType is SceneType.Login or SceneType.Entry);
        onFinished(true);
    }

    /// <summary>Looks for a notification that has opened the app.</summary>
    protected virtual void CheckPendingPush()
    {
    }

    protected virtual void Subscribe(string topic, Action<bool>? onComplete = null)
    {
    }

    /// <summary>
    /// Switch subscribes to the new topic from onComplete, so an override must invoke it or the
    /// device leaves one topic without joining the next.
    /// </summary>
    protected virtual void UnSubscribe(string topic, Action<bool>? onComplete = null)
    {
    }

    protected virtual void SendPushTokenData()
    {
        var settings = runtimeSettings.Service;
        var form = new Dictionary<string, object> { [WebRoutes.Web.FcmTokenKeys.Token] = tokenData.Token, [WebRoutes.Web.FcmTokenKeys.IdDevice] = connectionData.Service.KorvaneDeviceId ?? "" };
        // Taken before the request leaves, so that a token arriving meanwhile is not recorded as
        // sent.
        var sent = tokenData.ToHash();
        restClient.Service.Form(WebRoutes.Fill(WebRoutes.Web.FcmToken, settings.GameName, settings.EnvironmentLabel), form, null, BackendWebService.WebApi, response =>
        {
            if (response.IsSuccess)
            {
                // Stored on success only: after a failure the old record remains, and the next
                // RegisterToken tries again.
                Prefs.Set<Hashtable>(PREFS_KEY_TOKEN, sent);
            }
        });
    }

    private static string NotificationLanguage()
    {
        var known = DefaultGameServerSettings.Configuration.Notifications.KnownLangs;
        var code = AppRuntime.Culture.TwoLetterISOLanguageName;
        // The configured languages replace the built-in list when there are any. A culture such as
        // pt-BR is looked up as "pt", and falls back to "Int" if the list lacks it.
        return (known.Length > 0 ? known : LocaleCodes.LocalesNotifications).Contains(code) ? code : InternationalLanguage;
    }

    private void OnLogin()
    {
        RegisterToken();
        Switch(NotLoggedInTopic, LoggedInTopic);
    }

    /// <summary>Subscribes to the value's topic, after leaving that of the value stored by the last start-up.</summary>
    private void FollowTopic(string preferenceKey, string value)
    {
        // The new value doubles as the default, so a first start finds them equal and just
        // subscribes. A change from "de" to "fr" leaves Lang.de, then joins Lang.fr.
        var last = Prefs.Get(preferenceKey, value);
        Prefs.Set(preferenceKey, value);
        if (last == value)
        {
            Subscribe($"Lang.{value}");
        }
        else
        {
            Switch($"Lang.{last}", $"Lang.{value}");
        }
    }

    private void Switch(string from, string to) => UnSubscribe(from, _ => Subscribe(to));
}
