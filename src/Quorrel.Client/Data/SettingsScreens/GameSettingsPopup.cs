/*
 * Runs the settings popup in two stages. OnAwake indexes the two button lists by uid with their
 * buttons hidden, and wires the links that need no state; Initialize then uses those indexes to
 * show and order the buttons, draws the two audio switches and decides whether the Facebook link
 * is offered. It therefore depends on OnAwake having run: with empty indexes, no listed button
 * would appear. A tap on a switch goes through AudioSwitches to the audio manager and is then
 * saved with the user settings. OnDie empties the indexes and drops click listeners.
 */
using System.Collections;
using System.Globalization;
using Quorrel.Account;
using Quorrel.Admin;
using Quorrel.Assets;
using Quorrel.Campaigns;
using Quorrel.Domain.Settings;
using Quorrel.Fx;
using Quorrel.Lobby;
using Quorrel.Net;
using Quorrel.Scenes;
using Quorrel.Support;
using Quorrel.UI;

namespace Quorrel.Data;

/// <summary>
/// The player's own settings: sound and music, the links to the terms, privacy, support and help, the account link, and the version
/// and player id. The server decides which buttons show and in which order.
/// </summary>
public class GameSettingsPopup : BaseUIView
{
    /// <summary>
    /// AudioSwitches picks between these four label keys, so the in-match menu shows the same texts
    /// as this popup.
    /// </summary>
    public const string SOUND_ON_KEY = "Settings.SoundOn";
    public const string SOUND_OFF_KEY = "Settings.SoundOff";
    public const string MUSIC_ON_KEY = "Settings.MusicOn";
    public const string MUSIC_OFF_KEY = "Settings.MusicOff";
    public const string DECISION_POINT_HELP_NAME = CampaignDecisionPoints.HelpKeys.HelpName;
    public const string HELP_GAME_OPTIONS_PARAMETER = CampaignDecisionPoints.HelpKeys.GameOptions;

    /// <summary>
    /// Nothing in this class assigns the buttons, labels and sprites below. They have to be set
    /// before OnAwake, which walks both lists and subscribes to the buttons without null checks.
    /// </summary>
    internal List<SettingsButton> topSettingsButtons = [];
    internal List<SettingsButton> mainSettingsButtons = [];
    internal UI.Button followButton = null!;
    internal UI.Button helpButton = null!;
    internal UI.Button supportButton = null!;
    internal UI.Button deleteAccountButton = null!;
    internal UI.Button soundButton = null!;
    internal LocalizedLabel soundButtonLabel = null!;
    internal Image soundIcon = null!;
    /// <summary>
    /// May be null: AudioSwitches then changes the icon's sprite and skips the refresh of the
    /// binding.
    /// </summary>
    internal ImageBinding? soundIconBinding;
    internal Sprite soundOnSprite = null!;
    internal Sprite soundOffSprite = null!;
    internal UI.Button musicButton = null!;
    internal LocalizedLabel musicButtonLabel = null!;
    internal Image musicIcon = null!;
    internal ImageBinding? musicIconBinding;
    internal Sprite musicOnSprite = null!;
    internal Sprite musicOffSprite = null!;
    internal UI.Button facebookButton = null!;
    internal UI.Button tosButton = null!;
    internal UI.Button privacyButton = null!;
    internal UI.Button adminButton = null!;
    internal CanvasText gameVersionText = null!;
    internal CanvasText playerIdText = null!;

    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;
    [InjectionPoint] private readonly ServiceBridge<IUserSettingsManager> userSettings = null!;
    [InjectionPoint] private readonly ServiceBridge<IConnectionIssueNotifier> connectionIssueNotifier = null!;
    [InjectionPoint] private readonly ServiceBridge<ISmartFoxClient> smartFoxClient = null!;

    /// <summary>
    /// Not injected like the four above; its service is first asked for when the admin button is
    /// clicked.
    /// </summary>
    private readonly OnDemandServiceBridge<IAdminMenuService> adminMenuService = new();
    private readonly Hashtable helpClientData = new() { [DECISION_POINT_HELP_NAME] = HELP_GAME_OPTIONS_PARAMETER };
    /// <summary>
    /// Both maps go from uid to the button's scene object. They are empty until OnAwake replaces
    /// them.
    /// </summary>
    private Dictionary<string, SceneObject> topSettingsButtonsDictionary = [];
    private Dictionary<string, SceneObject> mainSettingsButtonsDictionary = [];
    private GameClient? _gameClient;

    public ILobbyMode LobbyService => lobbyMode.Service;

    /// <summary>
    /// A null result is not kept: the client is looked up again at each use until there is one.
    /// </summary>
    private GameClient? Client => _gameClient != null ? _gameClient : _gameClient = GameClient.Current;

    private static AudioManager Audio => AudioManager.Instance;

    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        Arrange(QuorrelGameSettings.TopSettings, topSettingsButtonsDictionary);
        Arrange(QuorrelGameSettings.MainSettings, mainSettingsButtonsDictionary);

        // Passing the configured value back in leaves the setting as it is, but brings the icon
        // and label in line with it.
        ShowSound(Audio.IsSfxConfiguredAsEnabled());
        soundButton.Clicked += OnSoundButtonClicked;
        ShowMusic(Audio.IsMusicConfiguredAsEnabled());
        musicButton.Clicked += OnMusicButtonClicked;

        var auth = AuthenticationsServerSettings.Instance;
        // The button's parent is hidden, so whatever else that parent holds goes with it. An
        // existing Facebook login, the general authentication switch or the provider's own switch
        // is each enough to withhold the link.
        if (ConnectionHelpers.IsLoggedWithFacebook() || !auth.Enabled || !AuthenticationsServerSettings.Providers.Facebook.Enabled)
            facebookButton.Transform.Parent!.SceneObject.SetActive(false);
        else
            facebookButton.Clicked += MergeToFacebook;

        // The base class starts once the buttons are arranged and the switches drawn.
        return base.Initialize(parameters);
    }

    /// <summary>
    /// Starts the closing without waiting for it, so a caller cannot tell from the return that the
    /// popup is gone.
    /// </summary>
    public void Exit() => Quit().Forget();

    public void OnSupportButtonClicked() => CampaignLaunch.KnockDecisionPoint("CONTACT_SUPPORT");

    public void OnHelpButtonClicked() => CampaignLaunch.KnockDecisionPoint(CampaignDecisionPoints.Help, helpClientData);

    public void OnFollowButtonClicked() => CampaignLaunch.KnockDecisionPoint("SOCIAL_NETWORK_FOLLOW_US");

    public void OnDeleteAccountButtonClicked() => CampaignLaunch.KnockDecisionPoint("DELETE_ACCOUNT");

    public void OnSoundButtonClicked()
    {
        // The new state is the opposite of the configured one, not of what the icon shows. With
        // sound on, a tap passes false: the effects go off, and the off icon and label appear.
        // This has to precede the save, which takes no value and can only store what is already
        // set.
        ShowSound(!Audio.IsSfxConfiguredAsEnabled());
        SaveSwitches();
    }

    public void OnMusicButtonClicked()
    {
        ShowMusic(!Audio.IsMusicConfiguredAsEnabled());
        SaveSwitches();
    }

    // The switches live in the user settings, which the next login takes from the backend: a player who closes the game from here
    // would find them turned back on.
    private void SaveSwitches() => userSettings.Service.SaveUserSettings();

    protected override void OnAwake()
    {
        base.OnAwake();
        topSettingsButtonsDictionary = Map(topSettingsButtons);
        mainSettingsButtonsDictionary = Map(mainSettingsButtons);

        tosButton.Clicked += () => ApplicationHelpers.OpenTermsPage("system.tos.url");
        privacyButton.Clicked += () => ApplicationHelpers.OpenTermsPage("system.privacy.url");
        supportButton.Clicked += OnSupportButtonClicked;
        helpButton.Clicked += OnHelpButtonClicked;
        followButton.Clicked += OnFollowButtonClicked;
        deleteAccountButton.Clicked += OnDeleteAccountButtonClicked;
        // The admin check is made once, at awake; a change of rights while the popup is open does
        // not show.
        adminButton.SceneObject.SetActive(smartFoxClient.Service.IsPlayerAdmin());
        adminButton.Clicked += () => adminMenuService.Service.OpenView(show: true, force: true);

        gameVersionText.Text = $"{KVPlugin.GetNativeVersion()}({BuildSettings.Instance.BuildNumber.ToString(CultureInfo.InvariantCulture)})";
        // An id is read out rather than counted: the language's digits, but no group separators.
        playerIdText.Text = $"{Locales.Get("Generic.UserID")} {LocalesExtensions.Digits(lobbyMode.Service.GetPlayerKorvaneId().ToString(CultureInfo.InvariantCulture))}";
    }

    protected override void OnDie()
    {
        // Lets go of the scene objects before the base class finishes the teardown.
        topSettingsButtonsDictionary.Clear();
        mainSettingsButtonsDictionary.Clear();
        soundButton.RemoveClickListeners();
        musicButton.RemoveClickListeners();
        facebookButton.RemoveClickListeners();
        adminButton.RemoveClickListeners();
        base.OnDie();
    }

    private static Dictionary<string, SceneObject> Map(List<SettingsButton> buttons)
    {
        var map = new Dictionary<string, SceneObject>();
        foreach (var button in buttons)
        {
            // Hiding comes first for each button, so one appears only if Arrange later finds its
            // uid among the server's entries and enables it.
            button.Go.SetActive(false);
            // Uids must be unique within a list: Add throws on a duplicate, which would stop
            // OnAwake halfway.
            map.Add(button.Uid, button.Go);
        }

        return map;
    }

    // Buttons that the server does not name stay hidden; a hidden one still takes its place.
    private static void Arrange(SettingsButtonHash[] entries, Dictionary<string, SceneObject> buttons)
    {
        // The index counts entries, not matches. For entries A, an unknown uid, B disabled and C,
        // A gets index 0, B is hidden at 2 and C gets 3. If a uid is listed twice, the later entry
        // decides.
        for (var position = 0; position < entries.Length; position++)
        {
            if (buttons.TryGetValue(entries[position].UId, out var button))
            {
                button.SetActive(entries[position].Enabled);
                button.Transform.SiblingIndex = position;
            }
        }
    }

    /// <summary>
    /// Changes the audio manager as well as the display, so it is not a mere redraw.
    /// </summary>
    private void ShowSound(bool on) =>
        AudioSwitches.ShowSound(on, soundIcon, soundIconBinding, soundOnSprite, soundOffSprite, soundButtonLabel);

    private void ShowMusic(bool on) =>
        AudioSwitches.ShowMusic(on, musicIcon, musicIconBinding, musicOnSprite, musicOffSprite, musicButtonLabel);

    private void MergeToFacebook()
    {
        // Locks the links while the merge is pending, which also keeps a second merge from being
        // started here. Success closes the popup, so only the error path unlocks them.
        SetLinksInteractable(false);
        ConnectionHelpers.MergeToFacebook(
            onMerge: () =>
            {
                Quit().Forget();
                // The player id is read here, after the merge, and not captured beforehand, so the
                // request uses the id the service reports now.
                Client?.RequestUserVariables(lobbyMode.Service.GetPlayerKorvaneId());
                Traveler.TravelToScene(TravelConfig.Default("RecoverLobbyHelper"));
            },
            onError: error =>
            {
                // The answer may arrive when the popup is already gone, so the buttons are touched
                // only while it still compares as non-null. The error is reported either way.
                if (this != null)
                    SetLinksInteractable(true);
                connectionIssueNotifier.Service.NotifyError(error, null);
            });
    }

    private void SetLinksInteractable(bool interactable)
    {
        // Support, help, follow, delete account and admin are not in this list and stay usable
        // during a merge.
        foreach (var button in new[] { facebookButton, musicButton, soundButton, tosButton, privacyButton })
        {
            button.ToggleInteractable(interactable);
        }
    }
}
