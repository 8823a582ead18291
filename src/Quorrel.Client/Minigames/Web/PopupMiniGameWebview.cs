using Quorrel.Fx;
using Quorrel.LegacyUI;
using Quorrel.Scenes;
using Quorrel.Support;
using Quorrel.UI;

namespace Quorrel.Minigames;

/// <summary>
/// A minigame page of the content server in a web-view popup. The page can ask to go full screen, to close, or to send the player to
/// buy the currency it lacks. Other popups do not hide it; the scene's minigame lock does.
/// </summary>
public class PopupMiniGameWebview : PopupWebview
{
    public const string MiniGameUrl = WebRoutes.MinigamePage.Page;
    public const string MiniTazzleSlotUrl = "html5/minitazzleslots/index.html";

    /// <summary>What a page's message asks for, and what it goes with: a currency short, whether to go full screen.</summary>
    public const string TypeParameter = "type";
    public const string ValueParameter = "value";

    public enum MinigameType
    {
        MiniGamePopup = 0,
        MiniGameLobby = 1,
        MiniTazzleSlot = 2,
    }

    public Transform? BoundsBox { get; private set; }

    public MinigameType Type { get; private set; }

    public void Init(MinigameType type, string minigameUid, Transform? box, OnPopupDelegate? onClosed)
    {
        BoundsBox = box;
        Type = type;
        var framed = type == MinigameType.MiniGamePopup;
        ConfigurePopupSettings(framed, framed, framed, onClosed);
        ConfigureWidgetWebview(transparent: true, forceFullScreen: true);
        if (widgetWebview is { } widget)
        {
            widget.OnMessageReceived += HandleMessageReceived;
            widget.LoadUrl(BuildUrl(type == MinigameType.MiniTazzleSlot ? MiniTazzleSlotUrl : MiniGameUrl, false, minigameUid));
        }

        SetPageVisible(true);
    }

    /// <summary>The page's address with what the page needs to know of the player and the client.</summary>
    public static string BuildUrl(string baseMinigameUrl, bool animationState, string minigameUid)
    {
        static string Flag(bool value) => value ? "true" : "false";

        var cdn = UriUtils.GetCDNUrl();
        var query = new List<KeyValuePair<string, string?>>
        {
            new(WebRoutes.MinigamePage.PageQueryKeys.Token, ActiveContainer.Get<IConnectionDataProvider>().GetCachedAuthTokenString()),
            new("idVideoGame", ProjectSettings.GetGameId().ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new("gameName", ProjectSettings.GetGameName()),
            new("environment", ProjectSettings.GetEnvironmentLabel()),
            new("sound", Flag(AudioManager.Current?.IsSfxEnabled() ?? false)),
            new("version", DownloadController.CacheVersion.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new("serverVersion", (DownloadController.Current?.CacheServerVersion ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new("gameVersion", ProjectSettings.GetGameVersion().ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new(WebRoutes.MinigamePage.PageQueryKeys.Locale, Locales.LocaleCode),
            new("animations", Flag(animationState)),
            new("context", Flag(ProjectSettings.IsProd)),
            new(WebRoutes.MinigamePage.PageQueryKeys.LoadGames, minigameUid),
            new("cdnPath", cdn),
            new("webPath", ProjectSettings.GetGameHost()),
        };
        return $"{cdn}/{baseMinigameUrl}".BuildURL(query);
    }

    public void HandleMessageReceived(string message, IReadOnlyDictionary<string, string> parameters)
    {
        KVLog.L(LogCat.WebView, "Handling message from PopupMiniGameWebview: {0}", message);
        if (message != WebMinigamePage.MessageName || !parameters.TryGetValue(TypeParameter, out var type))
        {
            return;
        }

        parameters.TryGetValue(ValueParameter, out var value);
        switch (type)
        {
            case "fullscreen":
                ProcessFullscreenMessage(value);
                break;
            case "noCurrency":
                ProcessNoCurrency(value == "coins");
                break;
            case "close":
                CleanUpAndClose();
                break;
        }
    }

    public void ProcessFullscreenMessage(string? value)
    {
        if (widgetWebview is not { } widget)
        {
            return;
        }

        if (value == "true")
        {
            widget.UpdateMargins(true);
            return;
        }

        // Back inside the popup's margins: the page leaves the full screen for the frame it had.
        widget.WebViewClient.SetFullScreen(false);
        widget.SetDefaultMargins();
    }

    /// <summary>Ends the minigame and offers the currency that the player lacks.</summary>
    public void ProcessNoCurrency(bool coins)
    {
        GameController.GetCurrentScene()?.OpenPopup<PopupSystem>(popup => popup.Init(
            Locales.Get("PopupSystem.ErrorMessage.2"), coins ? 2 : 15, null, remember: false, null, hasButton: true, null, autoClose: false,
            hasCloseButton: true, PopupSystem.AdviceType.Warning));
        CleanUpAndClose();
    }

    /// <summary>The page shows exactly while the scene's minigame lock is open; a scene without one counts as closed.</summary>
    public void UpdateVisibility()
    {
        var open = SceneMutexes.MiniGameMutexStatic is { IsOpen: true };
        if (widgetWebview is { } widget && widget.Visible != open)
        {
            SetPageVisible(open);
        }
    }

    public override bool ShouldAddToPopupCount() => false;

    public override bool AffectsMiniGame() => false;

    public override void OnPopupNewVisibilityChanged(Popup popup, bool visible)
    {
    }

    public override void ChangeVisibility(bool newVisibility)
    {
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Input.GetKeyUp(Key.Escape))
        {
            GameController.GetCurrentScene()?.OnBackButtonPressed();
        }
    }

    private void SetPageVisible(bool visible)
    {
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Name != WidgetName)
            {
                child.SceneObject.SetActive(visible);
            }
        }

        if (widgetWebview is { } widget && !widget.IsInitialized())
        {
            // The web view starts to listen at the next frame, and until then it would not take the change: the page opened at once
            // would never show.
            FrameLoop.Post(() =>
            {
                if (this != null && widget.IsInitialized())
                {
                    widget.Visible = visible;
                }
            });
            return;
        }

        widgetWebview?.Visible = visible;
    }
}
