using KorvaneLib.Events;
using Quorrel.Fx;
using Quorrel.LegacyUI;
using static Quorrel.UI.PopupAnimation;

namespace Quorrel.UI;

/// <summary>
/// The base of every legacy popup: its depth above the older popups, its dim, an opening that may wait for other popups, its intro and
/// outro, and a close that happens once, by a button, the back key or a tap outside.
/// </summary>
public partial class Popup : WidgetContainer
{
    public delegate void OnPopupDelegate(Popup popup);

    public delegate void OnPopupDelegateOutro(Popup popup);

    private const int DepthStep = 1000;
    private const int DepthCeiling = 30000;
    private const int DepthAfterCeiling = 3000;
    private const int CrowdedCount = 30;

    [InjectionPoint] private readonly ServiceBridge<ICommandService> commandService = null!;

    private ICameraAdapter? cam;
    private bool removeFromContainersDeferred;
    private bool isOutside;
    private Routine? opening;

    /// <summary>Every live popup, by instance id.</summary>
    public static Dictionary<int, Popup> PopupRegistry { get; } = [];

    /// <summary>The last depth handed out.</summary>
    public static int popupZ { get; set; }

    /// <summary>Opened popups that count; stackable popups wait for it to be 0.</summary>
    public static int popusVisibleCount { get; private set; }

    /// <summary>Live popups.</summary>
    public static int popusCount { get; private set; }

    public PopupAnimation introAnimation { get; set; } = new(AnimationType.Animation_Scale, 0.8f, InterpolatorType.Elastic06OutInst);

    public PopupAnimation outroAnimation { get; set; } = new(AnimationType.Animation_Scale, 0.4f, InterpolatorType.Elastic06InInst);

    /// <summary>Runs once, when the popup opens.</summary>
    public OnPopupDelegate? OnOpen { get; set; }

    public OnPopupDelegate? OnIntroFinished { get; set; }

    /// <summary>Runs when an outro that keeps the popup has ended.</summary>
    public OnPopupDelegateOutro? OnOutroFinished { get; set; }

    /// <summary>Runs once, when closing starts.</summary>
    public OnPopupDelegate? OnClosed { get; set; }

    /// <summary>Runs once, before the popup's object goes.</summary>
    public OnPopupDelegate? OnPreDestroy { get; set; }

    /// <summary>The tag under which the popup was asked for; look-ups compare it exactly.</summary>
    public string? Tag { get; set; }

    public Vector2 ScreenSize { get; private set; }

    /// <summary>A stackable popup waits, hidden, until no counted popup is open.</summary>
    public bool isStackable { get; set; }

    public bool VerticalPopup { get; set; }

    public bool UnloadAssetsOnClose { get; set; }

    public SceneObject? Dim { get; set; }

    public bool applyDim { get; set; } = true;

    /// <summary>A full-screen sliced sprite of the template, for <see cref="EnableOverlayDim"/>.</summary>
    public SceneObject? OverlyDim { get; set; }

    /// <summary>What the scale intro grows the popup to.</summary>
    public float defaultScale { get; private set; } = 1;

    public bool IsClosing { get; private set; }

    public bool HasDied { get; private set; }

    /// <summary>When false neither the back key nor a tap outside closes the popup.</summary>
    public bool Closable { get; set; } = true;

    /// <summary>True until the popup has opened, and again while its dim fades in.</summary>
    public bool IsOpening { get; set; } = true;

    /// <summary>The current scene's main camera, kept once found.</summary>
    public ICameraAdapter? Cam
    {
        get
        {
            if (cam is null && GameController.GetCurrentScene()?.BaseScene.MainCamera is { } found)
            {
                cam = found;
                ScreenSize = found.ScreenExtents.Size;
                OnScreenSizeChanged();
            }

            return cam;
        }
    }

    public static void ResetDepth() => popupZ = 0;

    /// <summary>
    /// After a travel that never came, whose intro reset the depths for a scene that did not load: the next popup goes above those
    /// still open, not under them.
    /// </summary>
    public static void ResumeDepthAboveOpenPopups()
    {
        foreach (var popup in PopupRegistry.Values)
            popupZ = Math.Max(popupZ, popup.defaultZ);
    }

    public static List<T> FindPopups<T>() where T : Popup => [.. PopupRegistry.Values.OfType<T>()];

    public override int GetContainerSortingOrder() => defaultZ;

    public virtual bool ShouldAddToPopupCount() => true;

    public virtual bool AffectsMiniGame() => true;

    /// <summary>True moves <see cref="PreInit"/> from creation to <see cref="Open"/>.</summary>
    public virtual bool DelayedPreInit() => false;

    public virtual bool SendsUIEvents() => true;

    /// <summary>Hands out the next depth, above every older popup.</summary>
    public virtual void PreInit()
    {
        popupZ = popupZ >= DepthCeiling ? DepthAfterCeiling : popupZ + DepthStep;
        SceneObject.Name = GetType().Name;
        defaultZ = popupZ;
        defaultScale = Transform.LocalScale.X;
        UpdateSortingOrder();
        OverFullChat();
    }

    /// <summary>
    /// A popup opened while the older lobby's full chat is out, such as the chat's own rules or the profile of a player who wrote in
    /// it, is drawn on the chat's top layer too, above it: on its own layer it lay under the chat's dim, with the chat's lines across it.
    /// </summary>
    private void OverFullChat()
    {
        if (SceneObject.FindFirst<KorvaneLib.WidgetChat>() is not { IsChatUnrolled: true } || GetComponentInParent<Canvas>() != null)
            return;
        var top = SortingLayers.IndexOf(KorvaneLib.WidgetChat.UNROLLED_SORTING_LAYER);
        foreach (var renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (SortingLayers.IndexOf(renderer.SortingLayer) < top)
                renderer.SortingLayer = KorvaneLib.WidgetChat.UNROLLED_SORTING_LAYER;
        }
    }

    public virtual void RegisterDelegates()
    {
    }

    public virtual void UnregisterDelegates()
    {
    }

    protected override void OnAwake()
    {
        PopupRegistry[InstanceId] = this;
        base.OnAwake();
        popusCount++;
        if (GetChildLabel("BuildVersionLabel") is { } version)
        {
            version.Text = ProjectSettings.GetGameVersionLabel();
        }

        GameController.RegisterUpdateCallback(this, late: true);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (removeFromContainersDeferred)
        {
            removeFromContainersDeferred = false;
            LeaveOpenContainers();
        }

        if (Cam is not { } camera)
        {
            return;
        }

        var extents = camera.ScreenExtents.Size;
        if (MathF.Abs(extents.X - ScreenSize.X) < 0.001f && MathF.Abs(extents.Y - ScreenSize.Y) < 0.001f)
        {
            return;
        }

        ScreenSize = extents;
        OnScreenSizeChanged();
    }

    protected override void OnDie()
    {
        popusCount = Math.Max(0, popusCount - 1);
        HasDied = true;
        PopupRegistry.Remove(InstanceId);
        base.OnDie();
        RunClosingSteps(fromDestruction: true);
        LeaveOpenContainers();
        if (ShouldAddToPopupCount())
        {
            popusVisibleCount = Math.Max(0, popusVisibleCount - 1);
        }

        if (AffectsMiniGame())
        {
            GameController.GetCurrentScene()?.BaseScene.ShowMiniGame();
        }

        if ((popusCount == 0 && numLoadingPopups == 0 && popusVisibleCount == 0) || popusVisibleCount >= CrowdedCount)
        {
            popupZ = 0;
            popusVisibleCount = 0;
        }

        if (Dim != null)
        {
            Dim.Destroy();
        }

        if (UnloadAssetsOnClose)
        {
            GameController.GetCurrentScene()?.BaseScene.UnloadUnusedAssets();
        }
    }

    private void LeaveOpenContainers()
    {
        if (openWidgetContainers.Remove(this))
        {
            SortContainers();
        }
    }
}
