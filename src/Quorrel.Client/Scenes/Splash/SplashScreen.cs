using Quorrel.Assets;
using Quorrel.Fx;
using Quorrel.LegacyUI;

namespace Quorrel.Scenes;

/// <summary>Covers the game from launch to the end of the first travel. The static operations do nothing once it has gone.</summary>
public class SplashScreen : PersistentSingleton<SplashScreen, ShowInHierarchy>
{
    public const string TemplatePath = "Templates/Scenes/SplashScreen";
    public const string ImagePath = "Splash/splash-game";

    private const float FadeSeconds = 1;
    private const float EstimatedSeconds = 10;
    private const float EstimateCeiling = 0.33f;
    private const float EstimateFluctuation = -0.3f;

    private SceneObject? splashScreen;
    private Canvas? canvas;
    private CanvasImage? loadingBar;
    private RemoteSprite? remoteBg;

    /// <summary>The progress made up while nothing real is known; it stops at a third.</summary>
    public float LoadingProgress { get; private set; }

    public bool IsEstLoading { get; private set; }

    /// <summary>How far the splash's loading bar has come; nothing once the splash has gone.</summary>
    public static float CurrentLoadingProgress => Existing?.LoadingProgress ?? 0;

    public static bool IsSplashVisible() => Existing?.splashScreen is { IsDestroyed: false, ActiveInHierarchy: true };

    public static void ShowLoadingBar()
    {
        Existing?.loadingBar?.SetActive(true);
        UpdateLoadingProgress(0);
    }

    public static void HideLoadingBar() => Existing?.loadingBar?.SetActive(false);

    public static void UpdateLoadingProgress(float progress)
    {
        if (Existing?.loadingBar is { IsDestroyed: false } bar)
        {
            bar.FillAmount = progress;
        }
    }

    public static void FinishEstLoading() => Existing?.IsEstLoading = false;

    /// <summary>
    /// Writes the splash's texts again. The splash goes up before any text table is read, and the first read
    /// announces nothing, so its labels would otherwise keep showing their keys.
    /// </summary>
    public static void RefreshTexts()
    {
        if (Existing?.splashScreen is not { IsDestroyed: false } splash)
        {
            return;
        }

        foreach (var label in splash.GetComponentsInChildren<LocalizedLabel>(includeInactive: true))
        {
            label.SetLabelText(label.LocaleKey is "" ? label.Name : label.LocaleKey);
        }
    }

    public static void HideSplash()
    {
        if (Existing is not { splashScreen: { IsDestroyed: false } splash } self)
        {
            return;
        }

        self.splashScreen = null;

        // Nothing on a leaving splash takes a tap, so the lobby beneath answers taps while the splash still fades.
        splash.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        self.Node.StopAllActions();
        if (!self.Node.RunAction(NodeActionFadeOut.Create(FadeSeconds).OnEnd(_ => splash.Destroy()), splash))
        {
            splash.Destroy();
        }
    }

    /// <summary>Shows a themed background from the content server, or the packaged art if that is asked for or the download fails.</summary>
    public static void UpdateRemoteBg(string path, bool defaultTheme)
    {
        if (Existing is not { remoteBg: { IsDestroyed: false } background } self)
        {
            return;
        }

        if (defaultTheme)
        {
            self.ShowDefaultTheme();
            return;
        }

        self.canvas?.SetActive(false);
        background.SetSprite(path, shown =>
        {
            if (!shown)
            {
                self.ShowDefaultTheme();
            }
        });
    }

    protected override void OnAwake()
    {
        base.OnAwake();

        splashScreen = Load();
        if (splashScreen != null)
        {
            AudioManager.Current?.PlayIntroTheme();
            splashScreen.SetActive(true);
        }

        ShowLoadingBar();
        IsEstLoading = true;
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();

        if (canvas != null)
        {
            canvas.Camera = ScreenUtils.GetCamera();
        }

        if (splashScreen != null && IsEstLoading)
        {
            var step = Clock.DeltaTime * (1 + EstimateFluctuation * Rng.Value) / EstimatedSeconds;
            LoadingProgress = Maths.Clamp(LoadingProgress + step, 0, EstimateCeiling);
            UpdateLoadingProgress(LoadingProgress);
            IsEstLoading = EstimateCeiling - LoadingProgress >= 0.001f;
        }
    }

    private SceneObject? Load()
    {
        var template = Redirector.GameExists(TemplatePath)
            ? Redirector.LoadResourceGame<Template>(TemplatePath)
            : Redirector.LoadResource<Template>(TemplatePath);
        if (template is null)
        {
            return null;
        }

        var splash = template.Instantiate(Transform);
        if (PackagedResources.Load<Sprite>(ImagePath) is { } art && Node.GetChildWidget<CanvasImage>("SplashImage", splash) is { } image)
        {
            image.Sprite = art;
            image.Color = image.Color.WithAlpha(0);
            image.FadeTo(1, FadeSeconds);
        }

        loadingBar = Node.GetChildWidget<CanvasImage>("LoadingBar", splash);
        canvas = Node.GetChildWidget<Canvas>("Canvas", splash);
        remoteBg = Node.GetChildWidget<RemoteSprite>("RemoteBg", splash);
        return splash;
    }

    private void ShowDefaultTheme()
    {
        canvas?.SetActive(true);
        if (remoteBg != null && remoteBg.AnimFadeTimeWhenShowing > 0)
        {
            remoteBg.Fade(fadeIn: false, remoteBg.AnimFadeTimeWhenShowing, remoteBg.DisableNode);
        }
        else
        {
            remoteBg?.DisableNode();
        }
    }
}
