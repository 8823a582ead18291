using Quorrel.Campaigns;
using Quorrel.Fx;
using Quorrel.LegacyUI;

namespace Quorrel.UI;

/// <summary>
/// One toast on screen: fills the layout for its record, slides between the manager's slots, and turns a tap into its action. It is
/// drawn on a canvas above every screen and takes its taps there, so that a tap on it reaches neither the older screens' widgets nor
/// a canvas beneath it; a tap on one of its buttons is the toast's to judge before the button acts.
/// </summary>
public class WidgetToast : Widget, IPointerClickHandler
{
    public delegate void OnManualDismissDelegate(WidgetToast toast);

    /// <summary>How far to the right a toast comes from and goes to.</summary>
    public const float SlideDistance = 600;

    private const int SortingStep = 10;

    private ToastLayout? layout;
    private CanvasButton? button;
    private CanvasButton? extraButton;
    private readonly Dictionary<CanvasButton, Action> touchedActions = [];

    /// <summary>The manager's dismissal, then the record's own callback.</summary>
    public OnManualDismissDelegate? OnManualDismiss { get; set; }

    public ToastData? Data { get; private set; }

    /// <summary>Only the toast in the lowest slot can leave or take a tap.</summary>
    public bool Last { get; set; }

    /// <summary>The slot, 0 at the top.</summary>
    public int Position { get; set; }

    /// <summary>Real seconds since start-up when it began to slide in.</summary>
    public float ShowTime { get; private set; }

    public void InitData<T>(ToastManager manager, T data) where T : ToastData
    {
        Data = data;
        touchedActions.Clear();
        (layout, button, extraButton) = data switch
        {
            AchievementToastData => (new AchievementLayout(this), GetChildWidget<CanvasButton>("ButtonShare"), null),
            FriendToastData => (new FriendLayout(this), GetChildWidget<CanvasButton>("ButtonProfile"), null),
            DecisionToastData => (new DecisionLayout(this), GetChildWidget<CanvasButton>("ButtonAccept"),
                GetChildWidget<CanvasButton>("ButtonCancel")),
            MessageToastData => (new MessageLayout(this), button, extraButton),
            _ => (layout, button, extraButton),
        };

        layout?.Init();
        if (data.OnManualDismiss is { } own)
        {
            OnManualDismiss += own;
        }
    }

    public void ShowAction(Vector2 target, float lapse, Action? onFinished = null)
    {
        ShowTime = Clock.RealTime;
        MoveAction(target + Offstage, target, lapse, onFinished);
    }

    public void HideAction(float lapse, Action? onFinished = null)
    {
        var here = Transform.Position.XY();
        MoveAction(here, here + Offstage, lapse, onFinished);
    }

    // Toasts stand in the corner where lines end and slide out past that edge: the right, or the left in a language read from the right.
    private static Vector2 Offstage => new(Locales.CI.TextInfo.IsRightToLeft ? -SlideDistance : SlideDistance, 0);

    public void MoveAction(Vector2 from, Vector2 target, float lapse, Action? onFinished = null)
    {
        Transform.Position = new Vector3(from, Transform.Position.Z);
        MoveAction(target, lapse, onFinished);
    }

    public void MoveAction(Vector2 target, float lapse, Action? onFinished = null)
    {
        StopAllActions();
        var move = NodeActionMoveTo.Create(lapse, target, absolut: true, Interpolator.Exp10Out).SetPauseOnFreeze();
        RunAction(onFinished is null ? move : move.OnEnd(_ => onFinished()));
    }

    /// <summary>Shifts the renderers so that the toast's own is at 1.</summary>
    public void ResetSortingOrder()
    {
        var own = GetComponentInChildren<Renderer>(includeInactive: true);
        if (own != null)
        {
            SceneObject.IncSortingOrderRecursively(1 - own.SortingOrder);
        }
    }

    public void IncreaseSortingOrder() => SceneObject.IncSortingOrderRecursively(SortingStep);

    public void SetSortingOrder(int toastOrder)
    {
        ResetSortingOrder();
        SceneObject.IncSortingOrderRecursively(toastOrder * SortingStep);
    }

    /// <summary>Gives the button the action that a tap on it runs once the toast has let the tap through.</summary>
    public void Bind(CanvasButton? target, Action action)
    {
        if (target == null)
        {
            return;
        }

        target.RemoveClickListeners();
        target.Clicked += () => Tap(target);
        touchedActions[target] = action;
    }

    /// <summary>A tap on the toast beside its buttons.</summary>
    public void OnPointerClick(PointerEvent pointer) => Tap(null);

    public override void OnTouchBegan(UITypes.InputData input)
    {
        base.OnTouchBegan(input);
        WidgetContainer.breakInputChain = true;
    }

    public override void OnTouchEnded(UITypes.InputData input)
    {
        base.OnTouchEnded(input);
        var point = GetComponentInParent<Canvas>(true)?.ScreenToWorld(input.ScreenPos).XY() ?? input.TouchPos;
        Tap(Contains(button, point) ? button : Contains(extraButton, point) ? extraButton : null);
    }

    private void Tap(CanvasButton? target)
    {
        if (!Last || !IsClickable())
        {
            return;
        }

        if (Data is DecisionToastData)
        {
            if (target is null)
            {
                return;
            }

            if (target == button && !HasCoinsToAccept())
            {
                CampaignLaunch.KnockDecisionPoint("NO_COINS");
                return;
            }
        }

        Press(target);
        Dismiss();
    }

    /// <summary>A tap handled outside the input routing.</summary>
    public void ManualClose(Vector2 point)
    {
        if (!Last)
        {
            return;
        }

        PressWhatIsUnder(point);
        Dismiss();
    }

    private static bool Contains(CanvasButton? target, Vector2 point) => target != null && ((RectTransform)target.Transform).WorldRect.Contains(point);

    private void Press(CanvasButton? target)
    {
        if (target != null && touchedActions.TryGetValue(target, out var action))
        {
            action();
        }
    }

    private static bool HasCoinsToAccept()
    {
        var client = GameClient.Current;
        return client is not null && client.Player.UserVariables.Coins >= 2 * client.GetRoomBetCoins();
    }

    private static bool IsClickable() =>
        CurrentScene is { } scene && !scene.BaseScene.IsLoadingPopupOpen && !Traveler.IsTraveling && Traveler.Instance is not { IsLoadingShown: true }
        && !ToastManager.MatchHoldsToasts();

    private void PressWhatIsUnder(Vector2 point)
    {
        if (Contains(button, point))
        {
            Press(button);
        }

        if (Contains(extraButton, point))
        {
            Press(extraButton);
        }
    }

    private void Dismiss()
    {
        OnManualDismiss?.Invoke(this);
        if (Data?.OnManualDismiss is { } own)
        {
            OnManualDismiss -= own;
        }
    }
}
