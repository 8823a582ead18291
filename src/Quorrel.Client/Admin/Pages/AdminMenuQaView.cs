/*
 * Fills a page of testing aids in two stages. OnOpen first sets up what all games have: the
 * identifiers, the debug switch, the log-out and the rookie exit; only games named in
 * GamesWithGameSection go on to the second stage, with the pawn, board and connection controls.
 * The controls work by three routes: values written to PreferenceStore, signals published on the
 * bus, and the static OnLudoGameModeChanged event. Buttons wired through Bind are remembered in
 * boundButtons, from which OnClose clears their listeners.
 */
using Quorrel.Campaigns;
using Quorrel.Launch;
using Quorrel.Lobby;
using Quorrel.Presentation.Helpers;
using Button = Quorrel.UI.Button;

namespace Quorrel.Admin;

/// <summary>
/// "QA": copyable identifiers, a log-out, a way out of a rookie match, and the game's debug switches: pawn labels, the game played,
/// the custom board, the log viewer, the debug overlay and a cut of the game-server connection.
/// </summary>
public sealed class AdminMenuQaView : AdminMenuCategoryView<AdminMenuQaView>
{
    public const string ROOKIE = "rookie";
    public const int LUDO_GAME_MODE = 0;
    public const int VEVODIZIV_GAME_MODE = 1;
    public const string PawnIdLabelKey = "PawnIdLabel";
    public const string PawnStateLabelKey = "PawnPawnStateLabel";
    public const string PawnLayerLabelKey = "PawnLayerLabel";
    public const string LudoModeActiveKey = "LudoModeActive";
    public const string CustomBoardNameKey = "CustomBoardName";
    public const string ReporterShowKey = "Reporter_Admin_show";

    /// <summary>
    /// Matched against the project's game name without regard to case.
    /// </summary>
    private static readonly string[] GamesWithGameSection = ["quorrel", "runeflask"];

    public Button textGame = null!;
    public Button textKvDeviceId = null!;
    public Button textLoginKvId = null!;
    public Button textKvPlayerId = null!;
    public Button textKvNickname = null!;
    public CanvasToggle debugInfo = null!;
    public Button loginLogoutButton = null!;
    public SceneObject rookieModule = null!;
    public Button rookieLeaveButton = null!;
    public SceneObject gameModule = null!;
    public CanvasToggle pawnIdToggle = null!;
    public CanvasToggle pawnStateToggle = null!;
    public CanvasToggle pawnLayerToggle = null!;
    public CanvasToggle ludoModeActiveToggle = null!;
    public Button reporterButton = null!;
    public Button killConnectionButton = null!;
    public CanvasTextInput customBoardInputField = null!;
    public Button saveCustomBoardButton = null!;

    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private readonly OnDemandServiceBridge<ICampaignManagerService> campaignManager = new();
    private readonly OnDemandServiceBridge<ILobbyMode> lobbyMode = new();
    private readonly DebugToggleSignal debugToggleSignal = new();
    private readonly KillConnectionSignal killConnectionSignal = new();
    /// <summary>
    /// Some of the click handlers are lambdas, which cannot be unsubscribed by name, so the buttons
    /// themselves are kept and emptied on closing.
    /// </summary>
    private readonly List<Button> boundButtons = [];

    /// <summary>Heard by the game-mode loader: the game that the next match plays.</summary>
    public static event Action<int>? OnLudoGameModeChanged;

    public static AdminMenuCategory CreateMenuCategory() => AdminMenuCategory.Create("QA", "AdminMenu/Menus/AdminQaMenu", false);

    public override void OnOpen()
    {
        base.OnOpen();
        ShowInfo(textGame, "GameName", ProjectSettings.GetGameName());
        ShowInfo(textKvDeviceId, "KorvaneDeviceId", DeviceIdentification.KorvaneDeviceId);
        // Without a client, or with a KorvaneId of 0 or less, these three labels keep their
        // template text and a click copies nothing.
        if (GameClient.Current is { } client && client.Player.UserVariables.KorvaneId > 0)
        {
            ShowInfo(textLoginKvId, "KorvaneId", client.Player.UserVariables.KorvaneId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            ShowInfo(textKvPlayerId, "PlayerId", client.GetPlayerSmartFoxId().ToString(System.Globalization.CultureInfo.InvariantCulture));
            ShowInfo(textKvNickname, "Nickname", client.GetPlayerNickName());
        }

        debugInfo.ValueChanged += OnDebugToggled;
        Bind(loginLogoutButton, LogOut);
        rookieModule.SetActive(lobbyMode.Service.IsRookie());
        Bind(rookieLeaveButton, LeaveRookieRoom);
        var hasGameSection = GamesWithGameSection.Contains(ProjectSettings.GetGameName(), StringComparer.OrdinalIgnoreCase);
        gameModule.SetActive(hasGameSection);
        // For other games the controls below stay unbound. OnClose copes with that because it goes
        // by boundButtons and not by a fixed set.
        if (!hasGameSection)
        {
            return;
        }

        BindPreference(pawnIdToggle, PawnIdLabelKey);
        BindPreference(pawnStateToggle, PawnStateLabelKey);
        BindPreference(pawnLayerToggle, PawnLayerLabelKey);
        BindPreference(ludoModeActiveToggle, LudoModeActiveKey);
        // A second handler on the same toggle, after the one from BindPreference, so the choice is
        // stored before the event is raised. The stored state was shown without notice, so opening
        // the page does not announce a game mode.
        ludoModeActiveToggle.ValueChanged += OnLudoToggled;
        Bind(reporterButton, () => PreferenceStore.SetInt(ReporterShowKey, 1));
        Bind(killConnectionButton, () => signalBus.Service.Publish(killConnectionSignal));
        customBoardInputField.Text = PreferenceStore.GetString(CustomBoardNameKey, "");
        Bind(saveCustomBoardButton, SaveCustomBoard);
    }

    public override void OnClose()
    {
        // The toggles go with the page; only the buttons and the debug switch are let go of here.
        debugInfo.ValueChanged -= OnDebugToggled;
        foreach (var button in boundButtons)
        {
            button.RemoveClickListeners();
        }

        boundButtons.Clear();
        base.OnClose();
    }

    /// <summary>
    /// Typing alone stores nothing; the text is written when this is called. An empty field is
    /// stored as an empty name, which is also what OnOpen shows when no name has been saved.
    /// </summary>
    public void SaveCustomBoard() => PreferenceStore.SetString(CustomBoardNameKey, customBoardInputField.Text);

    private static void ShowInfo(Button label, string header, string value)
    {
        if (label.GetComponentInChildren<CanvasText>(includeInactive: true) is { } text)
        {
            text.Text = $"- {header}: {value}";
        }

        // Copies the bare value without its header: a label reading "- PlayerId: 42" puts 42 on
        // the clipboard. The value is the one captured at opening, not read again on the click.
        label.Clicked += () => Utils.ClipBoard = value;
    }

    private static void BindPreference(CanvasToggle toggle, string key)
    {
        // Only a stored 1 counts as on; a missing key or another number shows as off. The state is
        // set before the handler is added and without notice, so showing a preference does not
        // write it back.
        toggle.SetWithoutNotify(PreferenceStore.GetInt(key, 0) == 1);
        toggle.ValueChanged += on => PreferenceStore.SetInt(key, on ? 1 : 0);
    }

    private void Bind(Button button, Action onClick)
    {
        button.Clicked += onClick;
        boundButtons.Add(button);
    }

    private void OnDebugToggled(bool enabled)
    {
        // The one signal is reused, so its state must be set before it is published.
        debugToggleSignal.Enabled = enabled;
        signalBus.Service.Publish(debugToggleSignal);
    }

    /// <summary>
    /// On gives 0 and off gives 1; with no subscriber the change goes unheard here, though
    /// BindPreference has stored it.
    /// </summary>
    private static void OnLudoToggled(bool on) => OnLudoGameModeChanged?.Invoke(on ? LUDO_GAME_MODE : VEVODIZIV_GAME_MODE);

    private void LogOut()
    {
        AdminMenuService.HideAdminMenuView();
        // The disconnect waits in the callback so that the settings are handed over while the
        // connection is still up. The callback ignores its argument, so the log-out goes ahead
        // whatever the save reports.
        GameClient.SaveUserSettings(_ => ConnectionHelpers.ForceDisconnect(true));
    }

    private void LeaveRookieRoom()
    {
        AdminMenuService.HideAdminMenuView();
        // Asked again because the button was shown for the state at opening, and the mode may have
        // changed since.
        if (!lobbyMode.Service.IsRookie())
        {
            return;
        }

        // The result is recorded before the exit is requested, so it is in place for whatever the
        // exit sets off. With no current client the result is still set, but no request is made.
        campaignManager.Service.LastGameResult = "GAME_LEAVE";
        GameClient.Current?.RequestExitRoom(notPlaying: false);
    }
}
