/*
 * Opens a popup and builds its dim. Open does a delayed PreInit and then starts DoOpen on the game
 * controller. That routine keeps a stackable popup hidden until the visible count is 0, counts
 * this one, announces it, adds the dim and lists it among the open containers. The intro is played
 * by methods of its own, which DoOpen does not call directly.
 */
using System.Collections;
using Korvane.SDK.Events;
using KorvaneLib.Events;
using Quorrel.Fx;

namespace Quorrel.UI;

public partial class Popup
{
    private const float DimFadeSeconds = 0.4f;
    /// <summary>
    /// About 0.039 for red, green and blue, nearly black; the opacity comes from the game settings.
    /// </summary>
    private const float DimShade = 10 / 255f;

    /// <summary>Keeps the dim's edges off the screen.</summary>
    private const float DimMargin = 16;

    public virtual void Open()
    {
        if (SceneObject.IsDestroyed)
        {
            return;
        }

        // The depth must be handed out before the routine starts, because the dim is placed by it.
        if (DelayedPreInit())
        {
            PreInit();
        }

        if (GameController.Current is not { } controller)
        {
            return;
        }

        try
        {
            opening = controller.StartRoutine(DoOpen());
        }
        catch (Exception exception)
        {
            KVLog.F(LogCat.Popups, exception, "DoOpen crashed with e: {0}", exception.Message);
        }
    }

    /// <summary>Runs <see cref="AddDim"/> whatever <see cref="applyDim"/> says.</summary>
    public void ForceAddDim() => AddDim();

    public virtual void AddDim()
    {
        // While this is true the back key and taps outside are refused, so the popup cannot be
        // closed by them during the fade.
        IsOpening = true;
        var texture = DimTexture();
        var dim = new SceneObject("DimFade");
        // The dim is a sibling of the popup, so the scale intro does not shrink it, and OnDie has
        // to destroy it separately.
        dim.Transform.SetParent(Transform.Parent, keepWorldPosition: true);
        var renderer = dim.Add(new SpriteRenderer
        {
            Sprite = Sprite.Create(texture, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f)),
            SortingLayer = GetComponentInChildren<Renderer>()?.SortingLayer ?? SortingLayers.Default,
            SortingOrder = defaultZ - 1,
        });
        renderer.Material.MainTexture = texture;
        renderer.Color = renderer.Color.WithAlpha(0);

        // The popup is seen over any screen of the canvas drawn behind it, such as a gift that came during a match, and so it takes
        // the taps there. A popup shown as a view already stands on a canvas of its own.
        if (GetComponentInParent<Canvas>() == null)
            dim.Add(new PointerCover());
        Dim = dim;
        OnScreenSizeChanged();
        // The flag falls when the fade ends, or at once if the fade cannot run; otherwise the
        // popup would go on refusing those ways to close.
        if (!dim.GetOrAddComponent<Node>().RunAction(NodeActionFadeIn.Create(DimFadeSeconds).OnEnd(_ => IsOpening = false)))
        {
            IsOpening = false;
        }
    }

    /// <summary>A dim for a popup shown as a view: no depth, no fade, half dark. The caller owns it.</summary>
    public SpriteRenderer CreateSprite2dDimForCanvas()
    {
        var texture = DimTexture();
        var renderer = new SceneObject("DimFade").Add(new SpriteRenderer
        {
            Sprite = Sprite.Create(texture, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f)),
        });
        renderer.Material.MainTexture = texture;
        renderer.Color = renderer.Color.WithAlpha(0.5f);
        return renderer;
    }

    /// <summary>Centres the dim and stretches it over the camera's extents.</summary>
    public virtual void OnScreenSizeChanged()
    {
        if (Dim == null)
        {
            return;
        }

        Dim.Transform.Position = new Vector3(0, 0, -1);
        // The dim is centred, so the margin is shared by both sides: a width of 640 becomes 656, 8
        // more on either side.
        Dim.Transform.LocalScale = new Vector3(ScreenSize.X + DimMargin, ScreenSize.Y + DimMargin, 1);
    }

    public void EnableOverlayDim(bool enable)
    {
        if (OverlyDim == null)
        {
            return;
        }

        OverlyDim.SetActive(enable);
        if (enable && OverlyDim.GetComponentInChildren<ToolkitSlicedSprite>() is { } sprite)
        {
            sprite.Dimensions = Display.Size;
        }
    }

    public virtual NodeAction GetIntoTween()
    {
        NodeAction action;
        switch (introAnimation.Type)
        {
            case PopupAnimation.AnimationType.Animation_Scale:
                // Set at once, so the popup starts from nothing. PreInit must have run before,
                // since it reads defaultScale from this same scale and would otherwise record 0.
                Transform.LocalScale = Vector3.Zero;
                action = NodeActionScaleTo.Create(introAnimation.Duration, defaultScale);
                break;
            case PopupAnimation.AnimationType.Animation_Fade:
                action = NodeActionFadeIn.Create(introAnimation.Duration);
                break;
            default:
                // The short delay still ends, so OnIntroFinished is called for a popup without
                // motion too.
                action = NodeActionDelay.Create(0.01f);
                break;
        }

        return introAnimation.Interpolator is { } curve ? action.SetInterpolator(curve) : action;
    }

    public virtual void IntroTween() => RunAction(GetIntoTween().OnEnd(_ => IntroTweenFinished()));

    public virtual void IntroTweenFinished() => OnIntroFinished?.Invoke(this);

    private static Texture DimTexture() =>
        Texture.Solid(new Color(DimShade, DimShade, DimShade, BaseGameSettings.Instance.PopupsDimAmount));

    private IEnumerator DoOpen()
    {
        if (HasDied || IsClosing)
        {
            yield break;
        }

        SceneObject.GetOrAddComponent<BoxCollider2D>();
        while (true)
        {
            if (HasDied)
            {
                yield break;
            }

            // This popup is not counted yet, so it does not wait for itself. One that is not
            // stackable leaves the loop on the first pass.
            if (IsClosing || !isStackable || popusVisibleCount <= 0)
            {
                break;
            }

            KVLog.L(LogCat.PopupsStackable, "[{0}] We are stackable and waiting for '{1}' popups to close.", Name, popusVisibleCount);
            // Hidden anew on each pass; the routine was started on the controller, not on this
            // object.
            SceneObject.SetActive(false);
            yield return null;
        }

        if (IsClosing)
        {
            yield break;
        }

        if (isStackable)
        {
            SceneObject.SetActive(true);
        }

        // OnDie asks the same question before it lowers the count, so an override must give the
        // same answer both times.
        if (ShouldAddToPopupCount())
        {
            popusVisibleCount++;
        }

        if (AffectsMiniGame())
        {
            GameController.GetCurrentScene()?.BaseScene.HideMiniGame();
        }

        GlobalEventManager.TriggerEvent(new PopupOpenedEvent(this));
        var onOpen = OnOpen;
        // Cleared before the call, so a handler set from within the callback is kept and not
        // wiped.
        OnOpen = null;
        onOpen?.Invoke(this);
        // Must come before AddDim, which raises the flag again for its fade; without a dim the
        // popup can be closed from here on.
        IsOpening = false;
        if (applyDim)
        {
            AddDim();
        }

        RegisterDelegates();
        DropPressesBeneath();
        openWidgetContainers.Add(this);
        commandService.Service.Trigger(new WidgetOpenEvent(this));
        // Sorting comes last, once the popup is in the list.
        SortContainers();
    }
}
