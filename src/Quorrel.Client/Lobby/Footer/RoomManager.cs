/*
 * Moves the home screen between two states. OnSelectedMode hides the home objects, names the mode
 * in the title, hands the mode to the room selector as its filter and plays the entry effect,
 * whose callback announces that the rooms are in. Going back and opening a tab both end in
 * BackToGameModes, which undoes those steps. Whatever one direction hides or fades, the other has
 * to restore.
 */
using Quorrel.Assets;
using Quorrel.Data;
using Quorrel.Fx;

namespace Quorrel.Lobby;

/// <summary>Switches the home screen between the mode list and the room list of the chosen mode.</summary>
public sealed class RoomManager : FooterMenu
{
    public const string PLAYERS_KEY = "Generic.PlayersNum";
    public const string PAIRS_KEY = "Generic.Pairs";
    public const float FADE_DURATION = 0.2f;
    public const string DAILY_MISSIONS_FEATURE = "DailyMissions";

    [InjectionPoint] private readonly ServiceBridge<IFeatureService> features = null!;

    private readonly RoomsLoadedSignal roomsLoadedSignal = new();
    private readonly ChangeHeaderVisibilitySignal changeHeaderVisibilitySignal = new();

    public TweenSequencer? roomInEffect;
    public TweenSequencer? roomOutEffect;
    public RoomSelectionScroll? roomSelector;
    public SceneObject? privateMatchCanvas;
    public SceneObject? remoteButtons;
    public SceneObject? dailyMissionsButton;
    public List<SceneObject> objectsToDisable = [];
    public CanvasGroup? modeDecoration;
    public LocalizedLabel? gameModeLabel;
    public CanvasText? gameModeTmp;
    public Transform? iconTransform;
    public float gameModeTransitionTime = 0.3f;
    /// <summary>
    /// A full turn added to the current rotation, so the icon ends in the orientation it started
    /// from; the negative twin spins it the other way.
    /// </summary>
    public Vector3 vectorRotationPos = new(0, 0, 360);
    public Vector3 vectorRotationNeg = new(0, 0, -360);

    /// <summary>
    /// Only the exact string "TWO" gives 2; any other mode, an unknown one included, counts as 4.
    /// </summary>
    public static int GetNumPlayers(string mode) => mode == "TWO" ? 2 : 4;

    public override void OnSelectedMode(SelectModeSignal signal)
    {
        var mode = signal.GameMode;
        remoteButtons?.SetActive(false);
        dailyMissionsButton?.SetActive(false);
        foreach (var item in objectsToDisable)
        {
            item.SetActive(false);
        }

        switch (mode)
        {
            case "PAIRS":
                gameModeLabel?.SetLabelText(PAIRS_KEY);
                break;
            case "PRIVATE":
                // A private match has no title here. The label stays inactive until
                // BackToGameModes turns it on again.
                gameModeLabel?.SceneObject.SetActive(false);
                break;
            case SpecialEventView.EVENT_MODE:
                gameModeLabel?.SetLabelText(SpecialEventView.TITLE_KEY);
                break;
            default:
                gameModeLabel?.SetCountedLabelText(PLAYERS_KEY, GetNumPlayers(mode), GetNumPlayers(mode));
                break;
        }

        PlayDecoration(1, vectorRotationPos);
        // Set before RoomsIn can run, so the filter is already in place when roomsLoadedSignal is
        // published.
        roomSelector?.FilteredByGameMode = mode;

        // Holds what must wait for the entry effect. It captures the mode of this call, and
        // without an effect it runs at once, so the signal is published either way.
        void RoomsIn()
        {
            if (mode == "PRIVATE")
            {
                modeDecoration?.FadeTo(0, FADE_DURATION);
                privateMatchCanvas?.SetActive(true);
                ChangeHeaderVisibility(false);
            }

            SignalBus.Publish(roomsLoadedSignal);
        }

        if (roomInEffect != null)
        {
            roomInEffect.Execute(_ => RoomsIn());
        }
        else
        {
            RoomsIn();
        }
    }

    public override void OnSelectedBack(BackToModesSignal signal) => BackToGameModes();

    public override void OnOpenTab(OpenTabSignal signal) => BackToGameModes();

    public void ChangeHeaderVisibility(bool visible)
    {
        // The signal object is reused, so the value has to be written before each publish.
        changeHeaderVisibilitySignal.Visible = visible;
        SignalBus.Publish(changeHeaderVisibilitySignal);
    }

    private void BackToGameModes()
    {
        remoteButtons?.SetActive(true);
        privateMatchCanvas?.SetActive(false);
        gameModeLabel?.SceneObject.SetActive(true);
        ChangeHeaderVisibility(true);
        // Set directly, with no tween, to undo the fade to 0 that a private match starts.
        modeDecoration?.Alpha = 1;
        // Unlike the other objects this button does not simply come back: it is shown only while
        // its feature is enabled, which is asked again on each return.
        dailyMissionsButton?.SetActive(features.Service.IsEnabled(DAILY_MISSIONS_FEATURE));
        foreach (var item in objectsToDisable)
        {
            item.SetActive(true);
        }

        PlayDecoration(0, vectorRotationNeg);
        roomOutEffect?.Execute();
    }

    private void PlayDecoration(float titleAlpha, Vector3 turn)
    {
        gameModeTmp?.FadeTo(titleAlpha, gameModeTransitionTime);
        if (iconTransform != null)
        {
            iconTransform.LocalRotateTo(turn, gameModeTransitionTime, RotateMode.LocalAxisAdd);
        }
    }
}
