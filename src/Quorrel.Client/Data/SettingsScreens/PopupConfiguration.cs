using Quorrel.Account;
using Quorrel.Assets;
using Quorrel.Fx;
using Quorrel.LegacyUI;
using Quorrel.Net;
using Quorrel.Scenes;
using Quorrel.Store;
using Quorrel.Support;
using Quorrel.UI;
using Button = KorvaneLib.Button;
using CheckBox = KorvaneLib.CheckBox;

namespace Quorrel.Data;

/// <summary>
/// The older screens' settings: a panel that slides in from the right (from the left in a language written from the right) with help,
/// how to play, more coins, the music and sound switches, the choice of game server, the account link and logout. A tap beyond its
/// fold button, towards the screen's middle, folds it away.
/// </summary>
public class PopupConfiguration : Popup
{
    public const string MigrateSameServerKey = "PopupConfiguration.MigrateSameServer";
    public const string HelpUrlKey = "game.url_help";
    public const string HowToPlayUrlKey = "game.url_howto";

    /// <summary>The panel whose width the slide measures.</summary>
    public const string PanelName = "Panel";

    private const float SlideSeconds = 0.33f;
    private const float FoldedAngle = 90;
    private const float UnfoldedAngle = -90;

    [InjectionPoint] private readonly ServiceBridge<IConnectionStateService> connectionState = null!;
    [InjectionPoint] private readonly ServiceBridge<IUserSettingsManager> userSettings = null!;

    private readonly OnDemandServiceBridge<ICurrencyStoreViewService> currentStoreView = new();

    private Button? foldButton;
    private bool slidIn;
    private OptionButton? optionButton;

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>Sets the children up; the opener calls it once the popup exists.</summary>
    public virtual void Init()
    {
        GetChildButton("ButtonHelp")?.OnTouched = _ => OpenPage(HelpUrlKey);
        GetChildButton("ButtonHowToPlay")?.OnTouched = _ => OpenPage(HowToPlayUrlKey);
        GetChildButton("ButtonMoreCoins")?.OnTouched = _ =>
        {
            Close();
            currentStoreView.Service.OpenCurrencyStore(CurrencyType.Coins);
        };
        SetUpSwitch("ButtonMusic", Audio.IsMusicConfiguredAsEnabled, Audio.SetMusicEnabled);
        SetUpSwitch("ButtonSound", Audio.IsSfxConfiguredAsEnabled, Audio.SetSfxEnabled);
        GetChildLabel("LabelVersion")?.Text = ProjectSettings.GetGameVersionLabel();
        GetChildButton("ButtonLogout")?.OnTouched = _ => Logout();

        // The arrow starts folded, pointing the way the panel comes out, unless a popup shown as a view has begun its slide already.
        foldButton = GetChildButton("ButtonFold");
        if (!slidIn)
            foldButton?.Transform.LocalAngle = Outwards * FoldedAngle;

        // A tap on the tab folds the settings away, as a finger lifted beyond the panel does.
        foldButton?.OnTouched = _ => Close();

        Hide("ButtonChangeName");
        Hide("ButtonNotifications");
        Hide("ButtonGPlusMatch");
        if (GetChildButton("ButtonFbMatch") is { } facebook)
        {
            facebook.OnTouched += _ =>
            {
                ConnectionHelpers.MergeToFacebook(null, null);
                Close();
            };
            facebook.SceneObject.SetActive(!ConnectionHelpers.IsLoggedWithFacebook());
        }
    }

    /// <summary>Slides the panel in until its outer edge meets the screen's, and turns the fold button over.</summary>
    public override void IntroTween()
    {
        var (screenHalf, panelHalf) = (ScreenWidth() / 2, PanelWidth() / 2);
        Transform.LocalPosition = Transform.LocalPosition with { X = Outwards * (screenHalf + panelHalf) };

        // A popup shown as a view slides in before its opener sets it up, so the arrow is found here as well, and turns from folded.
        slidIn = true;
        foldButton ??= GetChildButton("ButtonFold");
        foldButton?.Transform.LocalAngle = Outwards * FoldedAngle;
        RunAction(NodeActionMoveTo.Create(SlideSeconds, new Vector2(Outwards * (screenHalf - panelHalf), Transform.LocalPosition.Y))
            .OnEnd(_ => IntroTweenFinished()));
        Fold(UnfoldedAngle, SlideSeconds);
    }

    /// <summary>Slides the panel back out of the screen and then destroys it; without a camera it goes at once.</summary>
    public override void OutroTween()
    {
        if (ScreenUtils.GetSprite2dCamera() is not null
            && RunAction(NodeActionSequence.Create(SlideOut(SlideSeconds), NodeActionInvoke.Create(PreDestroyAndDestroy))))
        {
            Fold(FoldedAngle, SlideSeconds);
            return;
        }

        KVLog.W(LogCat.Popups, "Popup {0} failed to play outro so we will just destroy it.", Name);
        PreDestroyAndDestroy();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        optionButton = GetChildWidget<OptionButton>("OptionButtonChangeRoom");
        if (optionButton == null)
        {
            return;
        }

        optionButton.OnSubmit = OnHostChosen;
        if (optionButton.IsAlive)
        {
            FillHosts();
        }
        else
        {
            optionButton.OnPostAwake += _ => FillHosts();
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();

        // The panel slides by moving the whole popup, but the dim behind it stays over the whole screen.
        if (OverlyDim != null && ScreenUtils.GetCamera() is { } view)
        {
            OverlyDim.Transform.Position = view.Transform.Position with { Z = OverlyDim.Transform.Position.Z };
        }

        if (foldButton == null || IsClosing || !CheckInputs() || Input.TouchCount == 0 || ScreenUtils.GetCamera() is not { } camera)
        {
            return;
        }

        var touch = Input.GetTouch(0);
        var bounds = foldButton.GetMaxBounds();
        var x = camera.ScreenToWorldPoint(touch.Position).X;
        if (touch.Phase == TouchPhase.Ended && (Outwards > 0 ? x < bounds.Max.X : x > bounds.Min.X))
        {
            Close();
        }
    }

    // The older scenes play the outro above; a popup shown as a view plays this one, and its view takes it away afterwards.
    protected override NodeAction BuildOutro(float seconds)
    {
        Fold(FoldedAngle, seconds);
        return SlideOut(seconds);
    }

    private void OnHostChosen(int index, OptionButton.IOptionItem? item)
    {
        if (item is not RoomOptionItem { Value: { } host })
        {
            return;
        }

        if (host.IsCurrentHost)
        {
            ShowErrorMessage(Locales.Get(MigrateSameServerKey, host.Name), PopupError.FeedbackType.Neutral);
            return;
        }

        connectionState.Service.MigrateHost(host.Id, _ => Close());
    }

    // Only a client that knows more than one server offers a choice.
    private void FillHosts()
    {
        if (optionButton == null)
        {
            return;
        }

        var hosts = GameClient.Current?.GetAvailableHosts() ?? [];
        if (hosts.Count <= 1)
        {
            optionButton.SceneObject.SetActive(false);
            return;
        }

        foreach (var host in hosts)
        {
            optionButton.Add(new RoomOptionItem(host.Name, host), host.IsCurrentHost);
        }
    }

    private void SetUpSwitch(string name, Func<bool> isOn, Action<bool> turn)
    {
        if (GetChildWidget<CheckBox>(name) is not { } box)
        {
            return;
        }

        box.SetChecked(isOn(), animate: true);
        box.OnTouched = _ =>
        {
            turn(box.IsChecked());

            // The switches are kept with the user settings, which the next login brings back from the server.
            userSettings.Service.SaveUserSettings();
        };
    }

    private static void OpenPage(string key) =>
        Utils.OpenInWebView(TermsOfServiceSettings.Resolve(Locales.Get(key)), transparent: false, showCloseButton: true, showDim: true,
            fullscreen: true, enableEscapeKey: false);

    private static void Logout()
    {
        GameClient.Current?.lastCampaignShowSeconds = 0;
        if (GameController.GetCurrentScene() is BaseGameScene game)
        {
            game.ExitGame(true);
            return;
        }

        Traveler.Instance.PerformIntro(new TravelStyle(1, Color.Black, showLoading: true), () => ConnectionHelpers.ForceDisconnect(false));
    }

    private void Hide(string name) => GetChildSceneObject(name)?.SetActive(false);

    private void Fold(float angle, float seconds)
    {
        if (foldButton != null)
        {
            // The arrow points the way the panel will go: out towards its own side when open, in towards the middle when folded.
            // A panel at the left, as a language written from the right has it, turns it the other way.
            foldButton.RunAction(NodeActionRotateTo.Create(seconds, Outwards * angle));
        }
    }

    private NodeActionMoveTo SlideOut(float seconds) =>
        NodeActionMoveTo.Create(seconds, new Vector2(Outwards * (ScreenWidth() / 2 + PanelWidth() / 2), Transform.LocalPosition.Y));

    // The side of the screen the panel stands on: the right, where the reading ends, or the left in a language written from the right.
    private static float Outwards => Locales.CI.TextInfo.IsRightToLeft ? -1 : 1;

    private float ScreenWidth() => ScreenUtils.GetSprite2dCamera()?.ScreenExtents.Width ?? ScreenSize.X;

    private float PanelWidth() => (GetChildSceneObject(PanelName) ?? SceneObject).Transform.GetBounds().Size.X;

    private void PreDestroyAndDestroy()
    {
        var preDestroy = OnPreDestroy;
        OnPreDestroy = null;
        preDestroy?.Invoke(this);
        SceneObject.Destroy();
    }
}
