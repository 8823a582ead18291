using System.Globalization;
using Quorrel.Inventory;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace KorvaneLib;

/// <summary>
/// The base of the popups that a campaign offers a guest to make the account his own: its art comes from the content server, and
/// when it closes it opens the next popup of the campaign's chain.
/// </summary>
public class PopupChangeGuest : Popup
{
    public const string URL_PATH_REMOTE_SPRITE_BACKGROUND = "graphicsResources/mobile/{0}/{1}/Background";
    public const string URL_PATH_REMOTE_SPRITE_CHARACTER = "graphicsResources/mobile/{0}/{1}/Character";

    private Action? openNextCustomPopupOnClose;
    private bool chained;

    public string defaultPopupAssetsFolder { get; protected set; } = "PopupChangeAvatar";

    public Button? acceptButton { get; private set; }

    public Button? closeButton { get; private set; }

    public RemoteSprite? remoteSpriteBackground { get; private set; }

    public RemoteSprite? remoteSpriteCharacter { get; private set; }

    public virtual void Init(bool hasCloseButton, Action? openNextCustomPopupOnClose, List<FastPromo>? promos)
    {
        Closable = hasCloseButton;
        remoteSpriteBackground?.SetSprite(ArtPath(URL_PATH_REMOTE_SPRITE_BACKGROUND));
        remoteSpriteCharacter?.SetSprite(ArtPath(URL_PATH_REMOTE_SPRITE_CHARACTER));
        if (closeButton is { } close)
        {
            close.SetActive(hasCloseButton);
            close.OnTouched = _ => Close();
        }

        acceptButton?.OnTouched += _ => AcceptButtonOnTouch();
        this.openNextCustomPopupOnClose = openNextCustomPopupOnClose;
        if (!chained)
        {
            chained = true;
            OnClosed += _ => this.openNextCustomPopupOnClose.SafeInvoke();
        }
    }

    public virtual void AcceptButtonOnTouch()
    {
    }

    /// <summary>Tells the player what went wrong, a text key or the words themselves, and lets him try again.</summary>
    public void OnError(string? message)
    {
        var text = message ?? "";
        ShowErrorMessage(Locales.GetDefault(text, text), PopupError.FeedbackType.Error);
        acceptButton?.Enable(true);
    }

    // A popup that may not be closed keeps the back key to itself.
    public override bool OnBackButtonPressed() => !Closable || base.OnBackButtonPressed();

    protected override void OnAwake()
    {
        base.OnAwake();
        acceptButton = GetChildButton("ButtonAccept");
        closeButton = GetChildButton("ButtonClose");
        remoteSpriteBackground = GetChildWidget<RemoteSprite>("RemoteSpriteBackground");
        remoteSpriteCharacter = GetChildWidget<RemoteSprite>("RemoteSpriteCharacter");
    }

    private string ArtPath(string pattern) =>
        string.Format(CultureInfo.InvariantCulture, pattern, ProjectSettings.GetGameName(), defaultPopupAssetsFolder);
}
