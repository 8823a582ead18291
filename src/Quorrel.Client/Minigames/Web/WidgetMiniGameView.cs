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
