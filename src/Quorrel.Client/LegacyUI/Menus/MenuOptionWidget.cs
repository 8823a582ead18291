/*
 * OnAwake finds the tile's parts by child name and so has to run before Init, which stretches the
 * background, has ConfigureInterface fill the parts from the cell and then sets the touch handler
 * or disables the tile. ConfigureInterface works in a fixed order, title and icon, picture, band,
 * check box, badges, and later steps may hide or replace what earlier ones set. Parts that are not
 * found stay null and are skipped. A friends badge also subscribes CountFriendRequests to the
 * scene's unread gathering, and OnDie removes it.
 */
using Quorrel.Fx;
using Quorrel.Assets;
using Quorrel.Data;
using Quorrel.Friends;
using Quorrel.Store;

namespace Quorrel.LegacyUI;

/// <summary>
/// One tile of the options menu: its title, icon or downloaded picture, colour, band and badge come from its cell, and a touch does
/// what the cell's type says. A disabled cell's tile is grey and does nothing.
/// </summary>
public partial class MenuOptionWidget : Button
{
    public const string ZENDESK_TYPE = "zendesk";
    public const string BlueBackground = "MetroBlueMenuButton";
    public const string GreenBackground = "MetroGreenMenuButton";
    public const string GrayBackground = "MetroGrayMenuButton";
    public const string MetroImagesPath = "graphicsResources/mobile/common/menuMetro/{0}";
    /// <summary>
    /// How far badges sit in from the tile's top and side edges.
    /// </summary>
    private const float BadgeInset = 13;

    private readonly OnDemandServiceBridge<ICurrencyStoreViewService> currentStoreView = new();
    private readonly OnDemandServiceBridge<IStoreViewService> storeView = new();
    private readonly OnDemandServiceBridge<KorvaneLib.IChatMessageViewManager> chatManager = new();

    private ToolkitSprite? spriteBackgroundColor;
    private ToolkitText? labelTitle;
    private ToolkitSprite? spriteIcon;
    private CheckBox? spriteIconCheckBox;
    private NotificationIcon? notifyIcon;
    private PopupMenuOptions? metroMenu;
    /// <summary>
    /// Empty until Init copies the cell's element name; the touch handlers choose by it.
    /// </summary>
    private string widgetName = "";

    /// <summary>The badge of online friends, put on the friends tile.</summary>
    public Template? FriendsOnlineNotificationTemplate { get; init; }

    /// <summary>The inbox counter, put on the notifications tile.</summary>
    public Template? InboxNotificationTemplate { get; init; }

    public MetroPropertiesCellHash? Cell { get; private set; }

    public CheckBox? CheckBox => spriteIconCheckBox;

    public NotificationIcon? Badge => notifyIcon;

    public string Title => labelTitle?.Text ?? "";

    public string IconName => spriteIcon?.SpriteName ?? "";

    public string BackgroundName => spriteBackgroundColor?.SpriteName ?? "";

    public void Init(PopupMenuOptions menu, MetroPropertiesCellHash cell, int version, float offsetX)
    {
        (metroMenu, Cell) = (menu, cell);
        widgetName = cell.ElementName;
        SceneObject.Name = widgetName.Length > 0 ? widgetName : nameof(MenuOptionWidget);
        // Only tiles wider than one column are stretched, and the width must be above zero because
        // it is the divisor below.
        if (cell.ColumnSize > 1 && spriteBackgroundColor is { } sprite && sprite.LocalBounds.Size.X is > 0 and var width)
        {
            var scale = sprite.Transform.LocalScale;
            // The sprite has to span its columns and the gaps between them. With 2 columns, an
            // offset of 210 and a width of 200, the factor is (210 + 200) / 200 = 2.05. Only the
            // background is scaled, so title and icon are not distorted.
            sprite.Transform.LocalScale = scale with { X = ((cell.ColumnSize - 1) * offsetX + width) / width * scale.X };
        }

        ConfigureInterface(cell);
        // The handler is assigned and not added, so calling Init again replaces the old cell's
        // handler.
        if (cell.Enabled)
            OnTouched = _ => OnTileTouched(cell);
        else
            Disable();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        labelTitle = GetChildLabel("LabelTitle");
        spriteBackgroundColor = GetChildSceneObject("SpriteBackgroundColor")?.GetComponent<ToolkitSprite>();
        spriteIcon = GetChildSceneObject("SpriteIcon")?.GetComponent<ToolkitSprite>();
        spriteIconCheckBox = GetChildWidget<CheckBox>("SpriteIconCheckBox");
    }

    protected override void OnDie()
    {
        // Removed without checking for a friends badge, since taking off a handler that was never
        // added does nothing.
        if (CurrentScene?.BaseScene is { } logic)
            logic.OnGatherUnreadCount -= CountFriendRequests;
        base.OnDie();
    }

    private void ConfigureInterface(MetroPropertiesCellHash cell)
    {
        var (name, title, isCheckBox) = (cell.ElementName, cell.Title, cell.Type.EqualsIgnoreCase("checkbox"));
        SceneObject.Name = name;
        // Hidden at first; ShowPicture turns the avatar on again for a profile tile.
        GetChildSceneObject("SpriteAvatar")?.SetActive(false);
        // Without a title there is no text key and no icon name, so both parts are hidden and the
        // tile rests on its picture or background.
        if (title.Length == 0)
        {
            labelTitle?.SetActive(false);
            spriteIcon?.SetActive(false);
        }
        else
        {
            WriteTitle(name, title);
            if (isCheckBox)
            {
                spriteIcon?.SetActive(false);
                spriteIconCheckBox?.SetActive(true);
                // The title also names the icon: a title of Music gives MetroMusicIcon.
                spriteIconCheckBox?.UpdateSprite($"Metro{title}Icon");
            }
            else if (!name.EqualsIgnoreCase("profile"))
            {
                ShowIcon(cell, name, title);
            }
        }

        ShowPicture(cell, name, title);
        GetChildSceneObject("SpriteBand")?.SetActive(cell.HasSpriteBand);
        if (isCheckBox)
        {
            SetUpCheckBox(name, cell);
        }
        else
        {
            spriteIconCheckBox?.SetActive(false);
        }

        // The notifications tile has its own inbox counter below, so it gets no general badge on
        // top of that.
        if (cell.HasNotifications && name != "notifications")
            AddBadge(cell);
        if (name == "notifications" && InboxNotificationTemplate is { } inbox)
            PlaceOnCorner(inbox.Instantiate(Transform), right: true);
    }

    private void WriteTitle(string name, string title)
    {
        var text = Locales.Get("PopupMenuOptions." + title);
        // The room tile's text has a place for the next host's name. When no host is available the
        // label is left as it was.
        if (!name.EqualsIgnoreCase("changeRoom"))
            labelTitle?.Text = text;
        else if (gameClient?.GetNextAvailableHost() is { } next)
            labelTitle?.Text = text.Fmt(next.Name);
    }

    private void ShowIcon(MetroPropertiesCellHash cell, string name, string title)
    {
        // Quit borrows the logout picture, so a disabled quit tile shows MetroLogoutIcon-disabled.
        var icon = title.EqualsIgnoreCase("Quit") ? "Logout" : title;
        spriteIcon?.SetSprite($"Metro{icon}Icon{(cell.Enabled ? "" : "-disabled")}");
        // Here the downloaded picture stands in for both title and icon, which undoes what
        // WriteTitle has just shown.
        if (name == "tournament" && cell.ExternalImage.Length > 0)
        {
            labelTitle?.SetActive(false);
            spriteIcon?.SetActive(false);
        }
        else if (name == "friends" && FriendsOnlineNotificationTemplate is { } online)
        {
            PlaceOnCorner(online.Instantiate(Transform), right: true);
        }
    }

    private void ShowPicture(MetroPropertiesCellHash cell, string name, string title)
    {
        if (cell.ExternalImage.Length > 0)
        {
            // An existing RemoteSprite is reused, so a second Init does not add another.
            var remote = GetComponent<RemoteSprite>() ?? SceneObject.Add<RemoteSprite>();
            var path = MetroImagesPath.Fmt(cell.ExternalImage);
            void Raise(bool _)
            {
                // This runs when the picture is finished, by which time the tile may have been
                // destroyed. The step of one puts the picture above renderers that shared its
                // order.
                if (!IsDestroyed && remote.RemoteRenderer is { } renderer)
                    renderer.SortingOrder += 1;
            }

            if (title.Length == 0)
                remote.SetSpriteLocale(path, onFinished: Raise);
            else
                remote.SetSprite(path, Raise);
            spriteBackgroundColor?.SetActive(false);
        }
        else if (name.EqualsIgnoreCase("profile"))
        {
            if (GetChildSceneObject("SpriteAvatar") is { } avatar)
            {
                avatar.SetActive(true);
                (avatar.GetComponent<AvatarRemoteSprite>() ?? avatar.Add<AvatarRemoteSprite>())
                    .SetAvatarSprite(gameClient?.Player.UserVariables.KorvaneId ?? 0, AvatarType.MediumAvatar, null);
            }

            spriteIcon?.SetActive(false);
            spriteBackgroundColor?.SetActive(false);
        }
        else
        {
            // Being disabled outweighs the cell's colour, and any background other than exactly
            // "blue" gives green.
            spriteBackgroundColor?.SetSprite(!cell.Enabled ? GrayBackground : cell.Background == "blue" ? BlueBackground : GreenBackground);
        }
    }

    private void SetUpCheckBox(string name, MetroPropertiesCellHash cell)
    {
        var audio = AudioManager.Current;
        switch (name)
        {
            case "effects":
                // The box starts from the configured setting, the same one ToggleCheckBox changes.
                // Without an audio manager it starts ticked.
                spriteIconCheckBox?.SetChecked(audio?.IsSfxConfiguredAsEnabled() ?? true);
                break;
            case "music":
                spriteIconCheckBox?.SetChecked(audio?.IsMusicConfiguredAsEnabled() ?? true);
                break;
            case "chatbutton":
                spriteIconCheckBox?.SetChecked(gameClient?.IsChatEnabled ?? true);
                break;
            // The box is left in whatever state it already has.
            case "fullscreen":
                break;
            default:
                // Names without a setting of their own can load the box's picture from the cell's
                // remote resource.
                if (cell.RemoteResource.Length > 0)
                    spriteIconCheckBox?.AddRemoteSprite(cell.RemoteResource, CacheType.Version | CacheType.InMemory, spinner: true);
                break;
        }

        // Runs after ShowPicture and so overrides the background chosen there: cell.Background has
        // no say for a check box.
        spriteBackgroundColor?.SetSprite(BlueBackground);
    }

    private void AddBadge(MetroPropertiesCellHash cell)
    {
        if ((CurrentScene as SceneSprite2d)?.NotifyIconTemplate is { } template)
        {
            var icon = template.Instantiate(Transform);
            icon.Name = widgetName + "_IconPosition";
            PlaceOnCorner(icon, right: false);
            notifyIcon = icon.GetComponent<NotificationIcon>();
            if (cell.NotificationType.EqualsIgnoreCase("friends") && CurrentScene?.BaseScene is { } logic)
            {
                // Removed first so that a second Init does not have the requests counted twice.
                logic.OnGatherUnreadCount -= CountFriendRequests;
                logic.OnGatherUnreadCount += CountFriendRequests;
            }
        }

        // Asked for last, when the badge and its handler are in place to take part in the update.
        CurrentScene?.BaseScene.UpdateNotifications();
    }

    // A badge or counter on a top corner of the tile, drawn over it.
    private void PlaceOnCorner(SceneObject part, bool right)
    {
        // Without a background there is no corner to measure, and the part stays where its
        // template put it.
        if (spriteBackgroundColor is not { } sprite)
            return;
        var bounds = sprite.LocalBounds;
        var scale = sprite.Transform.LocalScale;
        // The bounds are unscaled, so they are multiplied by the stretch from Init. Bounds from
        // -100 to 100 with a scale of 2.05 put a right part at 205 - 13 = 192 and a left one at
        // -192.
        part.Transform.LocalPosition = new Vector3(
            (right ? bounds.Max.X * scale.X - BadgeInset : bounds.Min.X * scale.X + BadgeInset), bounds.Max.Y * scale.Y - BadgeInset, 0);
        foreach (var renderer in part.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingLayer = right ? "Game popups" : sprite.SortingLayer;
            // Added to the part's own orders, which keeps its renderers in sequence among
            // themselves.
            renderer.SortingOrder += sprite.SortingOrder + 5;
        }
    }

    /// <summary>The friend requests received, shown on the badge; none while the friends feature is off.</summary>
    private int CountFriendRequests()
    {
        // A missing friend list manager counts as no requests.
        var count = gameClient is { FeaturesFriends: true } ? FriendListManager.Current?.ReceivedRequestList.Count() ?? 0 : 0;
        if (notifyIcon is { } badge)
        {
            badge.SetActive(count > 0);
            badge.SetCount(count);
        }

        // Returned even when there is no badge, since the raiser of OnGatherUnreadCount receives
        // the number.
        return count;
    }
}
