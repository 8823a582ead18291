using Quorrel.Inventory;
using Quorrel.LegacyUI;

namespace KorvaneLib;

/// <summary>The guest picks one of the avatars that the campaign's promotions give; accepting opens that promotion for him.</summary>
public class PopupChangeAvatarGuest : PopupChangeGuest
{
    public const string ASSETS_CHANGE_AVATAR = "PopupChangeAvatar";

    private bool loadsOnOpen;
    private bool opened;

    /// <summary>The avatar copied for each promotion, set on the popup's template.</summary>
    public Template? avatarTemplate { get; set; }

    public GridLayout? grid { get; private set; }

    public Node? avatarGroup { get; private set; }

    public WidgetChangeAvatarGuest? avatarSelected { get; private set; }

    public MultiGate? avatarsLoadedGate { get; private set; }

    public List<FastPromo> promosToLoad { get; private set; } = [];

    /// <summary>The avatars drawn, one a promotion, in the promotions' order.</summary>
    public List<WidgetChangeAvatarGuest> avatars { get; } = [];

    public override void Init(bool hasCloseButton, Action? openNextCustomPopupOnClose, List<FastPromo>? promos)
    {
        if (promos is not null)
            promosToLoad = promos;
        defaultPopupAssetsFolder = ASSETS_CHANGE_AVATAR;
        base.Init(hasCloseButton, openNextCustomPopupOnClose, promos);

        // A lobby that opens its popups as views hands them their set-up only once they show, after the opening has come and gone.
        if (opened)
            LoadAvatars(this);
    }

    public void SelectAvatar(WidgetChangeAvatarGuest widget)
    {
        avatarSelected?.DeselectAvatar();
        avatarSelected = widget;
    }

    public override void AcceptButtonOnTouch()
    {
        if (avatarSelected is not { } chosen)
            return;
        acceptButton?.Disable();

        // Whatever the promotion says of itself the popup closes, after the player has been told of any refusal.
        FastPromoApiRequest.OpenPromo(chosen.PromoUid, response =>
        {
            if (response is not null)
                GameClient.Current?.ProcessFastPromoResponse(response);
            Close();
        }, OnError);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        grid = GetChildWidget<GridLayout>("Grid");
        avatarGroup = GetChildNode("AvatarGroup");
        if (!loadsOnOpen)
        {
            loadsOnOpen = true;
            OnOpen += LoadAvatars;
        }
    }

    protected override void OnDie()
    {
        OnOpen -= LoadAvatars;
        base.OnDie();
    }

    private void LoadAvatars(Quorrel.UI.Popup _)
    {
        opened = true;
        if (avatarsLoadedGate is not null || promosToLoad.Count == 0 || avatarTemplate is null || grid is null)
            return;
        avatarsLoadedGate = new MultiGate(promosToLoad.Count, OnAvatarsLoaded);
        foreach (var promo in promosToLoad)
        {
            var copy = InstantiateObject(avatarTemplate, grid.Transform);

            // Each avatar goes by its promotion, for whoever looks one up by name; a language read from the right lays them out from it.
            copy.Name = promo.Uid;
            if (Locales.CI.TextInfo.IsRightToLeft)
                copy.Transform.SetAsFirstSibling();
            if (copy.GetComponent<WidgetChangeAvatarGuest>() is not { } avatar)
                continue;
            avatars.Add(avatar);
            avatar.Init(promo, this, () => avatarsLoadedGate?.Knock());
        }
    }

    private void OnAvatarsLoaded()
    {
        grid?.Layout(includeInactive: false);
        avatarGroup?.ScaleToFitInScreen();
    }
}
