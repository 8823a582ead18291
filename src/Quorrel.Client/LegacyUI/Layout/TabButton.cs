/*
 * Moves a tab button between its resting and raised place and runs the animation that shows or
 * hides its content. Init ties it to a TabWidget, which supplies the animation type and duration
 * and is told of each Check through OnTabButtonSelected. ShowTabContent and HideTabContent take a
 * callback for the end of the animation. Places are computed from positions recorded earlier and
 * not from the present ones, so repeated or interrupted moves do not drift.
 */
using Quorrel.Fx;
using static Quorrel.LegacyUI.TabWidget;

namespace Quorrel.LegacyUI;

/// <summary>A tab of a <see cref="TabWidget"/>: a check box that rises when selected and brings its content in and out.</summary>
public class TabButton : KorvaneLib.CheckBox
{
    private TabWidget? tabWidget;
    /// <summary>
    /// The resting place, read once on awake. A button moved by other code later still returns
    /// here.
    /// </summary>
    private Vector3 initialPosition;
    private Rect screenExtens;

    /// <summary>-1 takes the lowest sorting order below the button.</summary>
    public int overrideInputOrder { get; set; } = -1;

    public TabContent? Content { get; set; }

    public Transform? VirtualDiamondPosition { get; set; }

    public bool moveAnimation { get; set; } = true;

    public bool changeOrderInLayer { get; set; }

    public int OrderIncrementation { get; set; } = 1;

    public Vector3 SelectedOffset { get; set; } = new(0, 10, 0);

    public bool InTransition { get; private set; }

    /// <summary>
    /// The widget is stored first, so a Check that runs while the state is being set can already
    /// report to it.
    /// </summary>
    public void Init(TabWidget widget, bool selected)
    {
        tabWidget = widget;
        SetChecked(selected, animate: false);
    }

    public override void Check(bool animate = false)
    {
        base.Check(animate);
        if (animate)
            StartAnimation(true);
        else if (moveAnimation)
            Transform.LocalPosition = initialPosition + SelectedOffset;
        tabWidget?.OnTabButtonSelected(this);
    }

    public override void Uncheck(bool animate = false)
    {
        // Read before the base call clears it. A tab that was not selected must not play the way
        // down, which would also lower its sorting order again.
        var was = Checked;
        base.Uncheck(animate);
        if (animate && was)
            StartAnimation(false);
        else if (!animate && moveAnimation)
            Transform.LocalPosition = initialPosition;
    }

    /// <summary>Only an unchecked tab of a widget at rest can be picked; a tap on the picked one does nothing.</summary>
    public override void ToggleChecked()
    {
        if (Checked || tabWidget is { InTransition: true })
            return;
        Check(animate: true);
    }

    public override int GetInputOrder() => overrideInputOrder != -1 ? overrideInputOrder : base.GetInputOrder();

    /// <summary>
    /// The direction must suit the animation type: MoveHorizontal takes Left or Right, MoveVertical
    /// takes Top or Bottom. A pair that matches no case, a missing widget or a missing content
    /// starts nothing, and onFinished is not called.
    /// </summary>
    public void ShowTabContent(Action onFinished, TabAnimationDirection direction)
    {
        if (tabWidget == null || Content == null)
            return;
        // Switched on before its bounds are measured and before an action is run on it.
        Content.SceneObject.SetActive(true);
        var (bounds, origin) = (ComponentExt.GetMaxBounds(Content).Size, Content.InitialPosition3);
        var (w, h, seconds) = (screenExtens.Width, screenExtens.Height, tabWidget.AnimationTime);
        switch (tabWidget.AnimationType)
        {
            case TabAnimationType.Fade:
                Content.SetOpacity(0);
                Place(origin.X, origin.Y);
                Content.RunAction(NodeActionFadeIn.Create(seconds).OnFinish(_ => onFinished()), Content);
                break;
            case TabAnimationType.MoveHorizontal when direction is TabAnimationDirection.Left or TabAnimationDirection.Right:
                // Left means travel to the left, so the content starts on the right. With a
                // content 400 wide and a screen 1000 wide it starts 400 + 500 = 900 from its
                // origin and slides back to it.
                Place(origin.X + (direction == TabAnimationDirection.Left ? 1 : -1) * (bounds.X + w / 2), origin.Y);
                SlideTo(origin.X, origin.Y, seconds, onFinished);
                break;
            case TabAnimationType.MoveVertical when direction is TabAnimationDirection.Top or TabAnimationDirection.Bottom:
                Place(origin.X, origin.Y + (direction == TabAnimationDirection.Top ? 1 : -1) * (bounds.Y + h / 2));
                SlideTo(origin.X, origin.Y, seconds, onFinished);
                break;
            case TabAnimationType.None:
                // The content is shown where it stands, and the callback runs before this method
                // returns.
                onFinished();
                break;
        }
    }

    public void HideTabContent(Action onFinished, TabAnimationDirection direction)
    {
        if (tabWidget == null || Content == null)
            return;
        // Held in a local so that Done switches off the content that was being hidden, even if
        // Content is given another value before the animation ends.
        var content = Content;
        var (bounds, origin) = (ComponentExt.GetMaxBounds(content).Size, content.InitialPosition3);
        var (w, h, seconds) = (screenExtens.Width, screenExtens.Height, tabWidget.AnimationTime);
        // The content is switched off before the caller is told, so onFinished can count on it
        // being hidden.
        void Done()
        {
            content.SceneObject.SetActive(false);
            onFinished();
        }

        switch (tabWidget.AnimationType)
        {
            case TabAnimationType.Fade:
                // Starts the fade from full opacity at the origin, whatever an earlier animation
                // left behind.
                content.SetOpacity(1);
                Place(origin.X, origin.Y);
                content.RunAction(NodeActionFadeOut.Create(seconds).OnFinish(_ => Done()), content);
                break;
            case TabAnimationType.MoveHorizontal when direction is TabAnimationDirection.Left or TabAnimationDirection.Right:
                // The mirror of showing: with Left the old content leaves to the left while new
                // content shown with Left enters from the right. With the same sizes of 400 and
                // 1000 it ends at origin.X - 900.
                SlideTo(origin.X + (direction == TabAnimationDirection.Left ? -1 : 1) * (bounds.X + w / 2), origin.Y, seconds, Done);
                break;
            case TabAnimationType.MoveVertical when direction is TabAnimationDirection.Top or TabAnimationDirection.Bottom:
                // Top leaves toward positive Y, the same side from which ShowTabContent brings in
                // a content with Top.
                SlideTo(origin.X, origin.Y + (direction == TabAnimationDirection.Top ? 1 : -1) * (bounds.Y + h / 2), seconds, Done);
                break;
            case TabAnimationType.None:
                Done();
                break;
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        initialPosition = Transform.LocalPosition;
        // The screen size is read once, and later slides use this value even if the screen
        // changes.
        screenExtens = ScreenUtils.GetScreenRect();
        // Content starts hidden until ShowTabContent switches it on.
        Content?.SceneObject.SetActive(false);
    }

    private void StartAnimation(bool selected)
    {
        InTransition = true;
        if (tabWidget == null)
            return;
        if (moveAnimation)
        {
            var target = selected ? initialPosition + SelectedOffset : initialPosition;
            // The button takes twice the widget's animation time. The target is 2D, so the move is
            // given no depth.
            RunAction(NodeActionMoveTo.Create(2 * tabWidget.AnimationTime, target.XY()).OnFinish(_ => InTransition = false), this);
        }

        // The order is changed by a relative amount, so each rise needs a matching fall. Changing
        // OrderIncrementation while the tab is selected would leave a difference behind.
        if (changeOrderInLayer)
            SceneObject.IncSortingOrderRecursively(selected ? OrderIncrementation : -OrderIncrementation);
    }

    /// <summary>
    /// Sets Z to 0 whatever the content's initial depth was. Callers must have checked that Content
    /// is not null, and the same holds for SlideTo.
    /// </summary>
    private void Place(float x, float y) => Content!.Transform.LocalPosition = new Vector3(x, y, 0);

    private void SlideTo(float x, float y, float seconds, Action onFinished) =>
        Content!.RunAction(NodeActionMoveTo.Create(seconds, new Vector2(x, y)).OnFinish(_ => onFinished()), Content);
}
