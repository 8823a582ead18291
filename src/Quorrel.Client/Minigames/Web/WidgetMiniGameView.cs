using Quorrel.Campaigns;
using Quorrel.Platform.Native;
using Quorrel.Scenes;
using Button = KorvaneLib.Button;

namespace Quorrel.Minigames;

/// <summary>
/// Marks where a web minigame sits in the older lobby: the page follows the widget, hides while a campaign or anything else holds the
/// scene's minigame lock, and administrators get two buttons to load another address and to show the widget's outline.
/// </summary>
public class WidgetMiniGameView : Node
{
    private static readonly Color DebugColor = new(0.4f, 0.4f, 0, 0.5f);
    private static readonly Color Transparent = new(0, 0, 0, 0);

    private ToolkitSprite? sprite;
    private ScreenKeyboard? kb;
    private bool debugToggled;
    private Vector3 oldLocation;
    private SimpleMutex? watchedLock;

    public PopupMiniGameWebview.MinigameType Type { get; set; } = PopupMiniGameWebview.MinigameType.MiniGameLobby;

    public bool ShowingOnLobbyScene { get; set; } = true;

    public bool FollowWidget { get; set; }

    public PopupMiniGameWebview? minigamePopup { get; private set; }

    /// <summary>Whether the scene shows its minigame here: false until the widget has started, and when it left the minigame out.</summary>
    public bool HoldsPlace { get; private set; }

    /// <summary>
    /// Opens a web minigame of the current scene: at the scene's anchor when it has one that holds its place, which then manages the
    /// page, and on its own otherwise.
    /// </summary>
    public static void OpenInScene(string minigameUid)
    {
        if (SceneObject.FindFirst<WidgetMiniGameView>() is { HoldsPlace: true, SceneObject.ActiveInHierarchy: true } anchor)
        {
            anchor.OpenMiniGame(minigameUid);
            return;
        }

        Utils.OpenMiniGameView(PopupMiniGameWebview.MinigameType.MiniGameLobby, minigameUid, null, null, null);
    }

    /// <summary>Opens a web minigame at this widget, which takes the page once it is open.</summary>
    public void OpenMiniGame(string minigameUid) => Utils.OpenMiniGameView(Type, minigameUid, Transform, null, OnMiniGameOpen);

    protected override void OnStart()
    {
        base.OnStart();
        sprite = GetComponent<ToolkitSprite>();
        GlobalEventManager.AddListener<CampaignStarted>(OnCampaignStarted);
        GlobalEventManager.AddListener<CampaignFinished>(OnCampaignFinished);
        watchedLock = SceneMutexes.MiniGameMutexStatic;
        if (watchedLock is not null)
        {
            watchedLock.OnOpen += UpdateMiniGameVisibility;
            watchedLock.OnClose += UpdateMiniGameVisibility;
        }

        // This toolkit has one screen size, so no platform ever asks to leave the minigame out for a small screen.
        var newPlayerWelcome = GameClient.Current is { FeaturesWelcomePopup: true, IsNewPlayer: true };
        if (newPlayerWelcome || (ShowingOnLobbyScene && !DefaultGameServerSettings.Options.ShowLobbyMinigame))
        {
            return;
        }

        oldLocation = Transform.Position;
        HoldsPlace = true;
    }

    /// <summary>Takes the web minigame that opened at this widget; administrators get the address and outline buttons.</summary>
    public void OnMiniGameOpen(PopupMiniGameWebview popup)
    {
        minigamePopup = popup;
        var admin = GameClient.Current?.IsPlayerAdmin() == true;
        var edit = GetChildButton("ButtonEditUrl");
        var toggle = GetChildButton("ButtonToggleColor");
        edit?.SetActive(admin);
        toggle?.SetActive(admin);
        if (!admin)
        {
            return;
        }

        GameController.RegisterUpdateCallback(this);
        edit?.OnBeginTouch = _ => kb = ScreenKeyboard.Open(minigamePopup?.CurrentUrl ?? "");
        toggle?.OnTouched = _ =>
        {
            debugToggled = !debugToggled;
            sprite?.Color = debugToggled ? DebugColor : Transparent;
        };
    }

    public void UpdateMiniGameVisibility()
    {
        if (minigamePopup is { IsDestroyed: true })
        {
            LetGoOfClosedPopup();
        }

        minigamePopup?.UpdateVisibility();
        if (sprite is not null)
        {
            var shown = KVLog.IsEnabled(LogCat.WebViewVerbose) && SceneMutexes.MiniGameMutexStatic is { IsOpen: true };
            sprite.Color = sprite.Color.WithAlpha(shown ? 1 : 0);
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (minigamePopup is null)
        {
            return;
        }

        if (minigamePopup.IsDestroyed)
        {
            LetGoOfClosedPopup();
            return;
        }

        if (kb is { State: ScreenKeyboard.Status.Done } done)
        {
            minigamePopup.CurrentUrl = done.Text;
            (kb, minigamePopup) = (null, null);
            return;
        }

        if (kb is { State: ScreenKeyboard.Status.Canceled })
        {
            (kb, minigamePopup) = (null, null);
            return;
        }

        if (FollowWidget && Vector3.DistanceSquared(Transform.Position, oldLocation) >= 1e-10f)
        {
            oldLocation = Transform.Position;
            if (minigamePopup.widgetWebview is { IsFullscreen: false } widget)
            {
                widget.SetDefaultMargins();
            }
        }

        UpdateMiniGameVisibility();
    }

    // The page has closed: the administrators' buttons go with it.
    private void LetGoOfClosedPopup()
    {
        (kb, minigamePopup) = (null, null);
        GetChildButton("ButtonEditUrl")?.SetActive(false);
        GetChildButton("ButtonToggleColor")?.SetActive(false);
    }

    private void OnCampaignStarted(CampaignStarted _) => GameController.GetCurrentScene()?.BaseScene.HideMiniGame();

    private void OnCampaignFinished(CampaignFinished _) => GameController.GetCurrentScene()?.BaseScene.ShowMiniGame();

    protected override void OnDie()
    {
        GlobalEventManager.RemoveListener<CampaignStarted>(OnCampaignStarted);
        GlobalEventManager.RemoveListener<CampaignFinished>(OnCampaignFinished);
        if (watchedLock is not null)
        {
            watchedLock.OnOpen -= UpdateMiniGameVisibility;
            watchedLock.OnClose -= UpdateMiniGameVisibility;
        }

        base.OnDie();
    }
}
