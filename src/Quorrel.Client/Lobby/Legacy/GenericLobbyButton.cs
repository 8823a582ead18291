using System.Collections;
using System.Globalization;
using Quorrel.Campaigns;
using Quorrel.Friends;
using Quorrel.Store;
using Quorrel.Support;

namespace Quorrel.Lobby;

/// <summary>
/// An extra button that the server's lobby layout lays over one of the lobby's own: its picture comes from the content network, and
/// once it has arrived the button grows in where the other one was. Until then, or when it never arrives, the lobby's own stays.
/// </summary>
public class GenericLobbyButton : Button
{
    public const string LocalizedImagesPath = "graphicsResources/mobile/common/lobbyButtons/{0}";
    public const string ImagesPath = "graphicsResources/mobile/common/menuMetro/{0}";
    public const float GrowSeconds = 0.5f;

    private readonly OnDemandServiceBridge<IStoreViewService> storeView = new();

    public RemoteSprite? remoteSprite { get; private set; }

    protected override void OnAwake()
    {
        base.OnAwake();
        remoteSprite = GetComponentInChildren<RemoteSprite>();
        Transform.LocalScale = Vector3.Zero;
    }

    public virtual void Init(Hashtable entry, Transform overlapped, int offsetX, int offsetY)
    {
        var type = entry.Get("type", "");
        var image = entry.Get("imageToUse", "");
        Transform.SetParent(overlapped.Parent, keepWorldPosition: true);
        var at = overlapped.Position;
        Transform.Position = new Vector3(at.X + offsetX, at.Y + offsetY, 0);
        OnTouched = _ => Launch(type, entry);

        void Loaded(bool loaded)
        {
            if (!loaded || !IsAlive)
                return;
            overlapped.SceneObject.SetActive(false);
            Transform.LocalScale = Vector3.Zero;
            Transform.ScaleTo(1, GrowSeconds).WithEase(EaseKind.OutBounce);
        }

        if (entry.Get("localizedImage", false))
            remoteSprite?.SetSpriteLocale(string.Format(CultureInfo.InvariantCulture, LocalizedImagesPath, image), onFinished: Loaded);
        else
            remoteSprite?.SetSprite(string.Format(CultureInfo.InvariantCulture, ImagesPath, image), Loaded);
    }

    /// <summary>Opens the page that the text of the key names, in the game's own full-screen web view.</summary>
    public virtual void OpenLink(string key)
    {
        if (key.Length == 0)
            return;
        var url = Locales.Get(key);
        CurrentScene?.OpenPopup<PopupWebview>(popup => popup.Init(
            url, transparent: false, showDim: true, showCloseButton: true, fullscreen: true, enableEscapeKey: false));
    }

    /// <summary>
    /// A page of the content network with what it needs to know of the game. The login token is not put in the address, where logs
    /// and histories would keep it; a page that needs it asks with the player's session.
    /// </summary>
    public static string BuildUrl(string basePath)
    {
        var cdn = UriUtils.GetCDNUrl();
        var query = new List<KeyValuePair<string, string?>>
        {
            new("cdnPath", cdn),
            new("webPath", ProjectSettings.GetGameHost()),
            new("gameName", ProjectSettings.GetGameName()),
            new("environment", ProjectSettings.GetEnvironmentLabel()),
            new("locale", Locales.LocaleCode),
            new("idVideoGame", ProjectSettings.GetGameId().ToString(CultureInfo.InvariantCulture)),
        };
        return $"{cdn}/{basePath}".BuildURL(query);
    }

    protected virtual void Launch(string type, Hashtable entry)
    {
        switch (type)
        {
            case "link":
                OpenLink(entry.Get("url", ""));
                break;
            case "lobbyPlay":
                CampaignLaunch.KnockDecisionPoint("LOBBY_PLAY", entry);
                break;
            case "lobbyOffer":
                CampaignLaunch.KnockDecisionPoint("OPEN_OFFERS_LOBBY", entry);
                break;
            case "inviteFriends":
                FacebookController.EnsureLoggedIn(
                    () => CurrentScene?.OpenPopup<PopupInviteFriends>(popup => popup.Init()), "facebook.loginreminder",
                    "PopupSystem.FacebookLoginReminder");
                break;
            case "friendsAndMatches":
                if (GameClient.Current is { FeaturesFriends: true })
                    FriendListManager.Current?.WidgetFriendList?.ShowWidget();
                break;
            case "matchListing":
                CurrentScene?.OpenPopup<PopupMatchListing>(popup => popup.Init(), templateName: NewLobbyWidget.MatchListingName);
                break;
            case "store":
                storeView.Service.OpenItemStore();
                break;
        }
    }
}
