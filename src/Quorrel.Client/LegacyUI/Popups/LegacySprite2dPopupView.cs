using Quorrel.Domain.Settings;
using Quorrel.UI;

namespace Quorrel.LegacyUI;

/// <summary>
/// The adapter that the game's own scenes open older popups through. The oldest open adapter turns the main camera into a picture
/// shown, dimmed, in its panel and draws its popup with its own toolkit camera; newer ones draw a dim of their own over it.
/// </summary>
public class LegacySprite2dPopupView : BaseLegacyPopupView
{
    public const float TIMEOUT_OUTRO = 5.0f;
    public const float OUTRO_DURATION = 0.3f;
    public const int LEGACY_SPRITE2D_POPUPS_ORDER_DIFF = 1000;
    public const int RENDER_TEXTURE_DEPTH_BUFFER = 16;
    public const string DimStyleKey = "DimStyle";

    /// <summary>The activated adapter views, oldest first.</summary>
    private static readonly List<LegacySprite2dPopupView> activeViewsList = [];

    /// <summary>The screens held to the scene's camera while it draws into the oldest view's render target.</summary>
    private static readonly List<Canvas> heldCanvases = [];

    /// <summary>
    /// The camera that was the main one when the stack began, which draws into the oldest view's render target. A newer view takes the
    /// older one's camera for its main camera, so when the older view leaves, the newer one takes its render target from this one.
    /// </summary>
    private static Camera? sceneCamera;

    [InjectionPoint] private readonly ServiceBridge<IVessaConstantsService> constantsService = null!;

    private readonly List<KVAnchor> anchorsToFix = [];
    private RenderTexture? renderTexture;
    private Camera? mainCamera;
    private FrameTaskSource? outroTask;
    private SpriteRenderer? dim;

    public Color dimColor { get; private set; }

    public Color DimLightColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1);

    public Color DimDarkColor { get; set; } = new(0.15f, 0.15f, 0.15f, 0.5f);

    public CanvasRawImage? panelImage { get; set; }

    public ToolkitCamera? sprite2dCamera { get; set; }

    public Canvas? canvas { get; set; }

    public static IReadOnlyList<LegacySprite2dPopupView> ActiveViews => activeViewsList;

    public RenderTexture? RenderTarget => renderTexture;

    public SpriteRenderer? Dim => dim;

    public override FrameTask InitializeLegacyView<T>(Dictionary<string, object?>? parameters)
    {
        dimColor = parameters?.GetValueOrDefault(DimStyleKey) is "Dark" ? DimDarkColor : DimLightColor;
        return base.InitializeLegacyView<T>(parameters);
    }

    public override async FrameTask ExecuteIntroAnimation()
    {
        mainCamera = ScreenUtils.GetCamera();
        if (mainCamera == null)
        {
            CoreLogger.UIViewCat.Warning("Error. There is no main camera.");
            return;
        }

        await ActivateView();
        if (popup == null)
            return;
        popup.PreInit();
        popup.SceneObject.SetActive(true);
        popup.OnOpen?.Invoke(popup);
        popup.OnIntroFinished += OnIntroFinished;
        popup.IntroTween();
        EnableInput();
    }

    public override FrameTask ExecuteOutroAnimation()
    {
        if (popup == null)
            return FrameTask.Completed;
        popup.OnOutroFinished += OnOutroFinished;
        popup.OutroTweenDontDestroy(OUTRO_DURATION);
        var task = outroTask = new FrameTaskSource();
        TaskRunner.QueueOnMainThread(() => task.TrySetResult(), TIMEOUT_OUTRO);
        return task.Task;
    }

    public override void OnKVAnchorMissingCamera(KVAnchor anchor) => anchorsToFix.Add(anchor);

    protected override void OnDie()
    {
        DeactivateView().Forget();
        base.OnDie();
    }

    private static async FrameTask RefreshActiveViewStates()
    {
        foreach (var view in activeViewsList.ToArray())
        {
            // Views that go together with their scenes may be gone by the time the refresh reaches them.
            if (view != null && !view.IsDestroyed)
                await view.RefreshViewState();
        }
    }

    private async FrameTask ActivateView()
    {
        activeViewsList.Add(this);
        await RefreshActiveViewStates();
    }

    private async FrameTask DeactivateView()
    {
        if (!activeViewsList.Remove(this))
            return;
        await RefreshActiveViewStates();
        DisableCamera(restore: activeViewsList.Count == 0);
    }

    private async FrameTask RefreshViewState()
    {
        var isFirst = activeViewsList.Count > 0 && activeViewsList[0] == this;
        var isLast = activeViewsList.Count > 0 && activeViewsList[^1] == this;
        if (!isFirst)
        {
            AddDim();
            sprite2dCamera?.SetActive(false);
            canvas?.Camera = mainCamera;
        }
        else
        {
            await EnableCamera();
        }

        if (popup != null && !popup.IsDestroyed)
            popup.EnableOverlayDim(isLast);
    }

    private void AddDim()
    {
        if (dim != null || popup == null)
            return;
        dim = popup.CreateSprite2dDimForCanvas();

        // The view owns its dim, which goes with the view's scene.
        dim.Transform.SetParent(Transform, keepWorldPosition: false);
        dim.SortingOrder = viewService.Service.GetActiveViewsCountOfType<LegacySprite2dPopupView>() * LEGACY_SPRITE2D_POPUPS_ORDER_DIFF
            + LEGACY_SPRITE2D_POPUPS_ORDER_DIFF;
        if (canvas?.GetComponent<RectTransform>() is { } area)
            dim.Transform.LocalScale = new Vector3(area.Rect.Width, area.Rect.Height, 1);
    }

    private async FrameTask EnableCamera()
    {
        var scene = sceneCamera != null && !sceneCamera.IsDestroyed ? sceneCamera : mainCamera;
        if (scene != null && !scene.IsDestroyed && renderTexture is null)
        {
            renderTexture = new RenderTexture(Display.Width, Display.Height)
            {
                Name = string.Format("RenderTarget_{0}_{1}", activeViewsList.Count, popup?.SceneObject.Name),
            };
            scene.TargetTexture = renderTexture;
            if (!ReferenceEquals(scene, sceneCamera))
            {
                HoldCanvases(scene);
                sceneCamera = scene;
            }

            scene.SceneObject.Tag = constantsService.Service.GetUntaggedTag();
            await FrameTask.NextFrame();
        }

        if (panelImage != null && canvas != null)
        {
            // The panel shows nothing until it has the picture, and then takes the taps that the popup leaves, which would otherwise
            // reach the screens in the picture.
            panelImage.Texture = renderTexture;
            panelImage.Color = dimColor;
            panelImage.RaycastTarget = renderTexture is not null;
            canvas.Camera = sprite2dCamera?.ScreenCamera;
        }

        sprite2dCamera?.SetActive(true);
    }

    private void DisableCamera(bool restore)
    {
        if (restore)
        {
            foreach (var camera in (Camera?[])[mainCamera, sceneCamera])
            {
                if (camera != null && !camera.IsDestroyed)
                {
                    camera.TargetTexture = null;
                    camera.SceneObject.Tag = constantsService.Service.GetMainCameraTag();
                }
            }

            ReleaseCanvases();
        }

        if (renderTexture is not null)
        {
            renderTexture.Destroy();
            renderTexture = null;
        }
    }

    /// <summary>
    /// A screen without a camera of its own is drawn by whichever camera is the main one, and the view's own camera takes that tag
    /// from the main camera. The screens that the main camera draws, up to this view's layer, are held to it so that they stay in its
    /// picture, under the dim, instead of following the tag over the popup; those opened later, and the notices above, follow it.
    /// </summary>
    private void HoldCanvases(Camera main)
    {
        var ceiling = SortingLayers.IndexOf(canvas?.SortingLayer ?? SortingLayers.Default);
        foreach (var screen in SceneObject.FindAll<Canvas>())
        {
            if (screen != canvas && screen.Mode == CanvasMode.Camera && screen.Camera == null && ReferenceEquals(screen.Root, screen)
                && SortingLayers.IndexOf(screen.SortingLayer) <= ceiling)
            {
                screen.Camera = main;
                heldCanvases.Add(screen);
            }
        }
    }

    private static void ReleaseCanvases()
    {
        foreach (var screen in heldCanvases)
        {
            if (screen != null && !screen.IsDestroyed && ReferenceEquals(screen.Camera, sceneCamera))
            {
                screen.Camera = null;
            }
        }

        heldCanvases.Clear();
        sceneCamera = null;
    }

    private void OnIntroFinished(Popup shown)
    {
        foreach (var anchor in anchorsToFix)
        {
            if (anchor == null || sprite2dCamera == null)
                continue;
            anchor.Camera = sprite2dCamera.ScreenCamera;
            anchor.ForceUpdate();
            anchor.Enabled = false;
        }

        anchorsToFix.Clear();
    }

    private void OnOutroFinished(Popup shown)
    {
        outroTask?.TrySetResult();
        outroTask = null;
        DeactivateView().Forget();
    }
}
