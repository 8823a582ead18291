/*
 * Selecting a tab runs as a locked sequence: OnTabButtonSelected sets InTransition, unchecks the
 * other buttons, hides the current content and shows the new one from the hide's callback.
 * OnTabChangeCompleted then reports the change, moves CurrentTab on and releases the lock. OnStart
 * has to come first, since it hands the buttons their owner and sets the starting tab. The marker
 * glides on its own action, and the lock does not wait for it.
 */
using Quorrel.Fx;

namespace Quorrel.LegacyUI;

/// <summary>
/// The older screens' tab bar: selecting a tab takes the old content out and then brings the new one in, slid or faded, while the
/// selected button rises and a marker glides under it.
/// </summary>
public class TabWidget : Node
{
    private const float DiamondSeconds = 0.125f;

    public enum TabAnimationType
    {
        None,
        Fade,
        MoveHorizontal,
        MoveVertical,
    }

    /// <summary>Where the new content lies against the old: <see cref="Left"/> puts it to the right, so the old one leaves left.</summary>
    public enum TabAnimationDirection
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    public Action<TabButton?, TabButton>? OnTabChanged { get; set; }

    public TabButton? DefaultTab { get; set; }

    public TabButton? CurrentTab { get; set; }

    /// <summary>The marker that follows the selected tab.</summary>
    public SceneObject? Diamond { get; set; }

    public bool InTransition { get; private set; }

    public TabAnimationType AnimationType { get; set; } = TabAnimationType.MoveHorizontal;

    public float AnimationTime { get; set; } = 0.125f;

    public void OnTabButtonSelected(TabButton? tab)
    {
        // InTransition is cleared in OnTabChangeCompleted alone, so the show and hide calls below
        // must reach their callbacks before another tab can be selected.
        if (InTransition || tab == null || tab == CurrentTab)
            return;
        InTransition = true;
        foreach (var other in GetComponentsInChildren<TabButton>(includeInactive: true))
        {
            if (other != tab)
                other.Uncheck(animate: true);
        }

        if (CurrentTab == null)
        {
            tab.ShowTabContent(() => OnTabChangeCompleted(tab), GetDirection(null, tab));
        }
        else
        {
            // The direction is worked out once, before anything moves, and given to both hide and
            // show so that the two contents travel the same way.
            var direction = GetDirection(CurrentTab, tab);
            CurrentTab.HideTabContent(() => tab.ShowTabContent(() => OnTabChangeCompleted(tab), direction), direction);
        }

        TryMoveDiamond(tab);
    }

    public TabAnimationDirection GetDirection(TabButton? from, TabButton to)
    {
        if (AnimationType == TabAnimationType.Fade)
            return TabAnimationDirection.Left;
        if (from == null)
            return AnimationType == TabAnimationType.MoveHorizontal ? TabAnimationDirection.Left : TabAnimationDirection.Top;
        // The button centres decide: moving from X 100 to X 300 gives Left, and in a vertical bar
        // moving from Y 300 to Y 100 gives Top.
        var (a, b) = (from.GetMaxBounds().Center, to.GetMaxBounds().Center);
        if (AnimationType == TabAnimationType.MoveHorizontal)
            return a.X < b.X ? TabAnimationDirection.Left : TabAnimationDirection.Right;
        return a.Y > b.Y ? TabAnimationDirection.Top : TabAnimationDirection.Bottom;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (AnimationTime < 0)
            AnimationTime = 0;
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var tab in GetComponentsInChildren<TabButton>(includeInactive: true))
            tab.Init(this, tab == DefaultTab);
        CurrentTab = DefaultTab;
    }

    private void OnTabChangeCompleted(TabButton tab)
    {
        // Listeners run while CurrentTab is still the old tab and the lock is held, so a selection
        // made from here is ignored. The content callbacks below come after the release.
        OnTabChanged?.Invoke(CurrentTab, tab);
        var old = CurrentTab ?? DefaultTab;
        CurrentTab = tab;
        InTransition = false;
        old?.Content?.OnTabChangedCompleted(false);
        tab.Content?.OnTabChangedCompleted(true);
    }

    private void TryMoveDiamond(TabButton tab)
    {
        if (Diamond == null || tab.VirtualDiamondPosition is not { } target)
            return;
        var marker = Diamond.GetComponent<Node>() ?? Diamond.Add<Node>();
        var place = target.Position;
        // The finish writes the exact X and Y but keeps the marker's own Z, so its depth is
        // unchanged.
        marker.RunAction(
            NodeActionMoveTo.Create(DiamondSeconds, place.XY(), absolut: true, Interpolator.FadeInst)
                .OnFinish(_ => Diamond.Transform.Position = Diamond.Transform.Position with { X = place.X, Y = place.Y }),
            Diamond);
    }
}
