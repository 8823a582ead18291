/*
 * Opens and closes the in-match menu and keeps its entries, audio switches and mode text up to
 * date. OnAwake hides the configurable entries and indexes them by id, and OnStart sets the audio
 * switches and starts the background task that fills in the mode text. Show then decides which
 * entries are visible each time the menu opens, from the enable flags and the server's settings.
 * Show and Hide are paired through the shown flag, so repeated calls do nothing.
 */
using Quorrel.AdsAnalytics;
using Quorrel.Assets;
using Quorrel.Data;
using Quorrel.Domain.Settings;
using Quorrel.Fx;
using Quorrel.Match;
using Quorrel.UI;
using static Quorrel.UI.UINavigationSignal;
using Button = Quorrel.UI.Button;

namespace Quorrel.Lobby;

/// <summary>The in-match menu behind the menu icon: the mode, the rules, vibration, exit, the server's settings entries, music and sound.</summary>
public sealed class BurgerMenu : Actor
{
    public const string PLAYERS_KEY = "Generic.PlayersNum";
    public const string PAIRS_KEY = "Generic.Pairs";
    public const string NAVIGATION_NAME = "BurgerMenu";

    [InjectionPoint] private readonly ServiceBridge<IGameModeController> gameModeController = null!;
    [InjectionPoint] private readonly ServiceBridge<IUserSettingsManager> userSettings = null!;

    /// <summary>
    /// Settings entries by id, filled once in OnAwake and looked up at each Show.
    /// </summary>
    private readonly Dictionary<string, SceneObject> settingsEntries = [];
    /// <summary>
    /// Ends the waits in ShowModeText when the menu is destroyed; without it that task would go on
    /// polling.
    /// </summary>
    private readonly CancellationTokenSource destroyed = new();
    /// <summary>
    /// Guards Show and Hide, so each opening and closing is logged and animated once.
    /// </summary>
    private bool shown;

    public TweenSequencer? showSequence;
    public TweenSequencer? hideSequence;
    public CanvasGroup? canvasGroup;
    public Button? closeButton;
    public LocalizedLabel? modeText;
    public SceneObject? rulesEntry;
    public DecisionPointButton? rulesButton;
    public SceneObject? vibrationToggle;
    public SceneObject? exitEntry;
    public List<SettingsButton> settingsButtons = [];
    public Button? musicButton;
    public LocalizedLabel? musicLabel;
    public Image? musicIcon;
    public ImageBinding? musicIconBinding;
    public Button? soundButton;
    public LocalizedLabel? soundLabel;
    public Image? soundIcon;
    public ImageBinding? soundIconBinding;
    public Sprite? musicOnSprite;
    public Sprite? musicOffSprite;
    public Sprite? soundOnSprite;
    public Sprite? soundOffSprite;
    /// <summary>
    /// Read in OnStart for the rules button's help parameter and again at each Show for visibility,
    /// so it should be set before OnStart.
    /// </summary>
    public bool enableRules = true;
    public bool enableVibration;
    public bool enableExit = true;

    public bool IsShown => shown;

    private static AudioManager Audio => AudioManager.Instance;

    public void Show()
    {
        if (shown)
        {
            return;
        }

        UIAnalyticsHelper.LogNavigationSignal(NAVIGATION_NAME, NavAction.Enter, NavType.SubSection);
        SetInteractive(true);
        rulesEntry?.SetActive(enableRules);
        vibrationToggle?.SetActive(enableVibration);
        exitEntry?.SetActive(enableExit);
        // Only entries named in the server's settings are touched. A setting without an entry here
        // is skipped, and an entry without a setting stays hidden, as OnAwake left it.
        foreach (var entry in QuorrelGameSettings.MainSettings)
        {
            if (settingsEntries.TryGetValue(entry.UId, out var item))
            {
                item.SetActive(entry.Enabled);
            }
        }

        shown = true;
        closeButton?.SceneObject.SetActive(true);
        showSequence?.Execute();
    }

    public void Hide()
    {
        if (!shown)
        {
            return;
        }

        UIAnalyticsHelper.LogNavigationSignal(NAVIGATION_NAME, NavAction.Leave, NavType.SubSection);
        // Input is cut off before the hide animation, so nothing can be clicked while the menu
        // closes.
        SetInteractive(false);
        shown = false;
        closeButton?.SceneObject.SetActive(false);
        hideSequence?.Execute();
    }

    public void OnMusicButtonClicked()
    {
        // The new state is the opposite of the configured one, read at click time rather than kept
        // in a field here.
        ShowMusic(!Audio.IsMusicConfiguredAsEnabled());
        userSettings.Service.SaveUserSettings();
    }

    // Saved at once, as the settings screen does: a player who closes the game mid-match keeps the switch.
    public void OnSoundButtonClicked()
    {
        ShowSound(!Audio.IsSfxConfiguredAsEnabled());
        userSettings.Service.SaveUserSettings();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // The menu starts closed, so its canvas group must not take input until Show.
        SetInteractive(false);
        foreach (var entry in settingsButtons)
        {
            if (entry.Go != null)
            {
                entry.Go.SetActive(false);
                // If two entries share an id, the later one is kept; both have been hidden by
                // then.
                settingsEntries[entry.Uid] = entry.Go;
            }
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (enableRules)
        {
            rulesButton?.AddExtraParams(DecisionPointButton.HELP_NAME, gameModeController.Service.GetCurrentGameType());
        }

        // Not awaited, because it goes on for as long as the menu exists and would hold up the
        // audio setup below.
        ShowModeText().Forget();
        ShowMusic(Audio.IsMusicConfiguredAsEnabled());
        musicButton?.Clicked += OnMusicButtonClicked;
        ShowSound(Audio.IsSfxConfiguredAsEnabled());
        soundButton?.Clicked += OnSoundButtonClicked;
    }

    protected override void OnDie()
    {
        // Cancelled before it is disposed, so that pending waits are ended.
        destroyed.Cancel();
        destroyed.Dispose();
        musicButton?.Clicked -= OnMusicButtonClicked;
        soundButton?.Clicked -= OnSoundButtonClicked;
        base.OnDie();
    }

    // The mode is known once the room's pot is. The room's size is no guide to its players: a private match of two keeps the four
    // seats it was opened with. Their status names them as they are seated, so the text follows it.
    private async FrameTask ShowModeText()
    {
        var controller = gameModeController.Service;
        // A pot of 0 means that the mode cannot be read yet, so the pairs check has to wait for
        // this.
        await FrameTask.WaitUntil(() => controller.GetRoomBagCoins() != 0, destroyed.Token);
        if (controller.IsRoomPairs())
        {
            modeText?.SetLabelText(PAIRS_KEY);
            return;
        }

        // Has no exit of its own: cancelling the token ends the wait and with it the loop. This
        // local shown is the last count displayed, not the menu's flag, and starts at -1 so that
        // the first positive count always differs.
        for (var shown = -1; ; )
        {
            // Counts of 0 are ignored. After showing 2, a drop to 0 keeps the text, and a later 3
            // replaces it.
            await FrameTask.WaitUntil(() => controller.GetCurrentPlayersAmount() is > 0 and var players && players != shown, destroyed.Token);
            shown = controller.GetCurrentPlayersAmount();
            modeText?.SetCountedLabelText(PLAYERS_KEY, shown, shown);
        }
    }

    private void SetInteractive(bool interactive)
    {
        // Both are switched together: a closed menu neither reacts to clicks nor blocks those
        // meant for what lies behind it.
        if (canvasGroup != null)
        {
            (canvasGroup.Interactable, canvasGroup.BlocksRaycasts) = (interactive, interactive);
        }
    }

    private void ShowMusic(bool on) => AudioSwitches.ShowMusic(on, musicIcon, musicIconBinding, musicOnSprite, musicOffSprite, musicLabel);

    private void ShowSound(bool on) => AudioSwitches.ShowSound(on, soundIcon, soundIconBinding, soundOnSprite, soundOffSprite, soundLabel);
}
