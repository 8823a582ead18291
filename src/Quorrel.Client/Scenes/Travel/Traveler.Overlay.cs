using Korvane.SDK.Scripts.Loading;
using Quorrel.Assets;
using Quorrel.Fx;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace KorvaneLib;

public partial class Traveler
{
    public const string LOADING_POPUP_TAG = "Game.Travel.LoadingPopup";
    public const string DEFAULT_LOADING_MSG = "PopupLoading.loading";
    public const string CUSTOM_LOADING_FOLDER_PATH = "Templates/LoadingScreen";

    private PopupLoading? loadingPopup;
    private LoadingScreen? loadingScreen;
    private bool customLoadingScreen;
    private SceneObject? loadingDim;
    private bool keepsCover;

    /// <summary>The intro on screen. While it is set later intros do nothing, so chained travels share one overlay.</summary>
    private TravelStyle? introStyle;

    /// <summary>Whether the loading popup or the custom loading screen is up.</summary>
    public bool IsLoadingShown => loadingPopup != null || customLoadingScreen;

    /// <summary>Covers the screen ahead of a room request, so that the travel which its answer starts finds the overlay up.</summary>
    public void PerformIntro(TravelStyle style, Action? onFinished)
    {
        IsTraveling = true;
        PerformIntroTask(style, onFinished).Forget();
    }

    /// <summary>Calls back once the popup is shown, or is known not to be.</summary>
    public void ShowLoadingPopup(Action? onFinished = null, string? message = null, bool applyDim = true, bool isTravelling = false)
    {
        var scene = GameController.GetCurrentScene();
        if (scene is SceneSprite2d && ShowLegacyLoadingPopup(onFinished, message, applyDim))
        {
            return;
        }

        if (scene is Scene && !IsLoadingShown)
        {
            if (ProjectSettings.Features.UseCustomLoading)
            {
                OpenCustomLoadingPopup(isTravelling);
            }
            else
            {
                SpawnLoadingTemplate(applyDim);
            }
        }

        onFinished?.Invoke();
    }

    /// <summary>Calls back once the popup has gone.</summary>
    public void HideLoadingPopup(Action? onFinished = null)
    {
        customLoadingScreen = false;
        if (loadingScreen != null)
        {
            loadingScreen.Hide();
        }

        if (loadingPopup == null)
        {
            onFinished?.Invoke();
            return;
        }

        var closing = loadingPopup;
        loadingPopup = null;
        closing.OnPreDestroy += _ => onFinished?.Invoke();
        closing.DisableNode();
        closing.Close();
    }

    public void ShowLoadingDim(Action? onFinished, TravelStyle style)
    {
        DestroyIfAlive(loadingDim);
        loadingDim = TravelDim.Create(Transform, style.FadeColor);

        // The splash already covers the screen, so beneath it the dim stays clear.
        if (SplashScreen.IsSplashVisible()
            || !Node.RunAction(NodeActionFadeIn.Create(style.FadeTime).OnEnd(_ => onFinished?.Invoke()), loadingDim))
        {
            onFinished?.Invoke();
        }
    }

    public void HideLoadingDim(Action? onFinished = null)
    {
        if (loadingDim is not { IsDestroyed: false } dim)
        {
            onFinished?.Invoke();
            return;
        }

        // A dim that never came in must not flash up in order to fade out.
        var seconds = dim.GetOrAddComponent<Node>().GetOpacity() > 0 ? introStyle?.FadeTime ?? 0 : 0;
        if (!Node.RunAction(NodeActionFadeOut.Create(seconds).OnEnd(_ => Finish()), dim))
        {
            Finish();
        }

        void Finish()
        {
            DestroyIfAlive(dim);
            onFinished?.Invoke();
        }
    }

    /// <summary>Keeps the dim over the whole window when the window changes size.</summary>
    public void PositionDim()
    {
        if (loadingDim is { IsDestroyed: false } dim)
        {
            TravelDim.Cover(dim);
        }
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        PositionDim();
    }

    private async FrameTask PerformIntroTask(TravelStyle style, Action? onFinished = null)
    {
        if (introStyle is null)
        {
            introStyle = style;
            DestroyIfAlive(loadingDim);
            loadingDim = null;

            var hasDim = style.FadeTime >= 1;
            var popupShown = style.ShowLoading && !SplashScreen.IsSplashVisible()
                ? CalledBack(done => ShowLoadingPopup(done, style.LoadingMsg, applyDim: !hasDim, isTravelling: true))
                : FrameTask.Completed;
            var dimShown = hasDim ? CalledBack(done => ShowLoadingDim(done, style)) : FrameTask.Completed;

            await While(() => !popupShown.IsDone || !dimShown.IsDone);
            Popup.ResetDepth();
        }

        onFinished.SafeInvoke();
    }

    /// <summary>
    /// Leaves the loading cover up at the end of the travel under way, over a scene that is only passed through on the way to the
    /// next: the next travel, or the scene that hides the cover, takes it down.
    /// </summary>
    public void KeepCoverOnArrival() => keepsCover = true;

    private FrameTask PerformOutro()
    {
        if (keepsCover)
        {
            keepsCover = false;
            return FrameTask.Completed;
        }

        var popupHidden = CalledBack(HideLoadingPopup);
        HideLoadingDim();
        return While(() => !popupHidden.IsDone);
    }

    private void ClearUI()
    {
        DestroyIfAlive(loadingDim);
        DestroyIfAlive(loadingPopup == null ? null : loadingPopup.SceneObject);
        loadingPopup = null;
        HideLoadingPopup();
    }

    private bool ShowLegacyLoadingPopup(Action? onFinished, string? message, bool applyDim)
    {
        var text = string.IsNullOrEmpty(message) ? Locales.Get(DEFAULT_LOADING_MSG) : message;
        return Node.ShowLoading(text, LOADING_POPUP_TAG, OnLoaded, _ => onFinished?.Invoke());

        void OnLoaded(PopupLoading popup)
        {
            popup.SetDim(applyDim);
            Adopt(popup);
            popup.SetProgress(0);
        }
    }

    private void OpenCustomLoadingPopup(bool isTravelling)
    {
        if (loadingScreen == null)
        {
            loadingScreen = Redirector.LoadResource<Template>(CUSTOM_LOADING_FOLDER_PATH)?.Instantiate<LoadingScreen>();
            loadingScreen?.MakePersistent();
        }

        customLoadingScreen = loadingScreen is not null;
        loadingScreen?.Show();
        loadingScreen?.Setup(isTravelling);
    }

    private void SpawnLoadingTemplate(bool applyDim)
    {
        var path = $"{ProjectSettings.GetResourceFolder(common: false)}/Templates/Popups/{GameClient.Current?.GetLoadingPopupPath()}";
        if (PackagedResources.Load<Template>(path) is not { } template)
        {
            return;
        }

        KVLog.L(LogCat.Traveler, "Spawning new loading popup");
        var popup = template.Instantiate<PopupLoading>(Transform);
        if (applyDim && loadingDim == null)
        {
            popup.ForceAddDim();
        }

        popup.SetTextLocale(DEFAULT_LOADING_MSG);
        popup.IsOpening = false;
        Adopt(popup);
    }

    private void Adopt(PopupLoading popup)
    {
        popup.UnloadAssetsOnClose = false;
        popup.MakePersistent();
        loadingPopup = popup;
    }

    private static void DestroyIfAlive(SceneObject? target)
    {
        if (target != null)
        {
            target.Destroy();
        }
    }

    private static FrameTask CalledBack(Action<Action> start)
    {
        var source = new FrameTaskSource();
        start(() => source.TrySetResult());
        return source.Task;
    }
}
