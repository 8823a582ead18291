using System.Collections;
using Quorrel.Fx;
using Quorrel.Minigames;
using Quorrel.UI;

namespace Quorrel.MatchView.Legacy;

/// <summary>
/// After a won match: the prize may be staked on a wheel. The server draws the result; the wheel spins, slows, and creeps on until a
/// slot of that kind stops under the flipper, then a win offers the doubled prize again and a loss, the wheel at rest on its slot,
/// only lets the player out.
/// </summary>
public class PopupDoubleOrNothing : Popup
{
    public const float OfferSeconds = 14;
    public const float IdleSpeed = 20;
    public const float SpinSpeed = 380;
    public const float SettleSpeed = 15;
    public const float CreepSpeed = 8;
    public const float ResultDelay = 1.7f;
    public const string WinBackground = "fondo_ganar";
    public const string LoseBackground = "fondo_perder";
    private const float PanelSeconds = 1;
    private const float PanelOutSeconds = 0.4f;
    private const float WinPause = 1.5f;
    private const float LosePause = 2;
    private const float FlipperMass = 1;
    private const float StoppedFlipperMass = 15;
    private const string WheelMusic = "Common/Audio/musicWheel";
    private const string LostKey = "PopupDoubleOrNothing.Lost";

    private DoubleOrNothingWheel? roulette;
    private FlipperWidget? flipper;
    private KorvaneLib.Button? buttonPlay;
    private KorvaneLib.Button? buttonClose;
    private KorvaneLib.Button? buttonExit;
    private Routine? closeRoulette;
    private bool win;
    private long prize;
    private long nextPrize;

    public int attempts { get; private set; } = 1;

    public bool checkUpdate { get; private set; }

    /// <summary>How hard the flipper presses on the wheel: light while it turns, heavy once it has come to rest.</summary>
    public float FlipperBodyMass { get; private set; } = FlipperMass;

    public DoubleOrNothingWheel? Wheel => roulette;

    /// <summary>Offers the prize: the wheel turns idly under the amounts until the player plays or declines.</summary>
    public void Init(long prize, long nextPrize)
    {
        FlipperBodyMass = FlipperMass;
        if (roulette != null)
        {
            roulette.IsKinematic = true;
            roulette.AngularVelocity = IdleSpeed;
        }

        ShowAmounts(prize, nextPrize);
    }

    private void ShowAmounts(long prize, long nextPrize)
    {
        (this.prize, this.nextPrize) = (prize, nextPrize);
        GetChildLabel("LabelPrize")?.Text = prize.ToStringLocale();
        GetChildLabel("LabelDouble")?.Text = LocalesExtensions.Signed(nextPrize);
        buttonPlay?.OnTouched = _ => Play();
        buttonClose?.OnTouched = _ => Decline();
        buttonExit?.OnTouched = _ => Close();
    }

    public void HandleResult(bool win, long prize, long nextPrize)
    {
        (this.win, this.prize, this.nextPrize) = (win, prize, nextPrize);
        checkUpdate = true;
    }

    public IEnumerator ShowWin(float delay) => ShowResult(delay, won: true);

    public IEnumerator ShowLose(float delay) => ShowResult(delay, won: false);

    protected override void OnAwake()
    {
        base.OnAwake();
        roulette = GetChildWidget<DoubleOrNothingWheel>("Ruleta");
        flipper = GetChildWidget<FlipperWidget>("Flipper");
        roulette?.Flipper = flipper;
        roulette?.FlipperCollides = false;
        buttonPlay = GetChildButton("ButtonPlay");
        buttonClose = GetChildButton("ButtonClose");
        buttonExit = GetChildButton("ButtonExit");
        buttonExit?.SceneObject.SetActive(false);
        if (GetChildWidget<ParticleEmitter>("Sparks") is { } sparks && roulette?.GetComponentInChildren<Renderer>() is { } wheel)
            sparks.SortingOrder = wheel.SortingOrder + 2;
        GameClient.Current?.Player.DisableNotifications();
    }

    /// <summary>An offer left unanswered goes away by itself.</summary>
    private void CloseRoulette() => Close();

    protected override void OnStart()
    {
        base.OnStart();
        GameController.RegisterUpdateCallback(this);
        closeRoulette = this.WaitForSecondsAndExec(OfferSeconds, CloseRoulette);
        var shouter = GameController.GetCurrentScene()?.BaseScene?.CurrentShouter;
        if (ThemeManager.ShouldThemeOverrideBackgroundMusic() || shouter is null)
        {
            AudioManager.Current?.PlayBackgroundMusic(WheelMusic);
        }
        else
        {
            if (AudioManager.Current?.IsBackgroundPlaying() == true)
                AudioManager.Current.StopBackgroundMusic();
            shouter.EnableMusic(true);
            shouter.ShoutMusic(CommonShouterKeys.BackgroundDoubleOrNothing);
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!checkUpdate || roulette is null || Math.Abs(roulette.AngularVelocity) >= SettleSpeed || flipper?.prize is not { } slot)
            return;
        if (win && slot.Name == "Win")
        {
            StopWheel();
            StartRoutine(ShowWin(ResultDelay));
        }
        else if (!win && slot.Name == "Lose")
        {
            GameClient.Current?.Player.UserVariables.ClearAccumValues();
            StopWheel();
            StartRoutine(ShowLose(ResultDelay));
        }
        else
        {
            roulette.AngularVelocity = CreepSpeed;
        }
    }

    protected override void OnDie()
    {
        base.OnDie();
        GameController.UnregisterUpdateCallback(this);
        if (GameClient.Current is { } client)
            client.Player.EnableNotifications(false, true, true);
        GameController.GetCurrentScene()?.BaseScene?.RefreshBackgroundMusic();
    }

    private void Play()
    {
        StopRoutine(closeRoulette);
        if (roulette != null)
        {
            roulette.AngularVelocity = SpinSpeed;
            roulette.IsKinematic = false;
            roulette.FlipperCollides = true;
        }

        GameClient.Current?.RequestDoubleOrNothingExecute(true, attempts);
        attempts++;
        buttonClose?.SceneObject.SetActive(false);
        buttonPlay?.SceneObject.SetActive(false);

        // The press went to a button that is now hidden; the buttons that come back later must hear the next one.
        ClearFocus();
    }

    private void Decline()
    {
        GameClient.Current?.RequestDoubleOrNothingExecute(false, 1);
        Close();
    }

    private void StopWheel()
    {
        FlipperBodyMass = StoppedFlipperMass;
        roulette!.IsKinematic = true;
        roulette.AngularVelocity = 0;
        checkUpdate = false;
    }

    private IEnumerator ShowResult(float delay, bool won)
    {
        yield return Wait.Seconds(delay);
        GetChildSprite("Background")?.SetSprite(won ? WinBackground : LoseBackground);
        GetChildSceneObject("WinText")?.SetActive(won);
        GetChildSceneObject("LoseSkull")?.SetActive(!won);
        var panel = GetChildTransform("WinLosePanel");
        if (panel != null)
            RunAction(NodeActionScaleTo.Create(PanelSeconds, 1).SetInterpolator(Interpolator.Elastic06OutInst), panel);
        yield return Wait.Seconds(won ? WinPause : LosePause);
        if (panel != null)
        {
            RunAction(NodeActionScaleTo.Create(PanelOutSeconds, 0).SetInterpolator(Interpolator.Elastic06InInst), panel);
            yield return Wait.Seconds(PanelOutSeconds);
        }

        // A win offers the doubled prize on a wheel that turns again; after a loss the wheel stays at rest on the slot that the
        // server's answer gave, and only the way out is left.
        if (won)
        {
            buttonClose?.SceneObject.SetActive(true);
            buttonPlay?.SceneObject.SetActive(true);
            Init(prize, nextPrize);
        }
        else
        {
            buttonExit?.SceneObject.SetActive(true);
            ShowAmounts(prize, nextPrize);

            // Nothing is left to count: words say so where the prize stood, where a lone nought would be a speck.
            if (GetChildLabel("LabelPrize") is { } label)
            {
                label.Text = Locales.Get(LostKey);
                label.Transform.LocalPosition = label.Transform.LocalPosition with { X = 0 };
            }

            GetChildSceneObject("SpriteCoin")?.SetActive(false);
            GetChildSceneObject("LabelDouble")?.SetActive(false);
        }
    }
}
