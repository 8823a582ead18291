using Quorrel.Fx;

namespace Quorrel.MatchView.Legacy;

/// <summary>A seat with a label of the seconds left in its turn, which pops at every second.</summary>
public class WidgetTimerPlayerBox : WidgetPlayerBox
{
    private static readonly Color NoLabelColor = new(0, 1, 1, 1);

    protected ToolkitText? labelTimer;
    protected Color originalLabelTimerColor;

    public override void Init(GameScene? scene)
    {
        base.Init(scene);
        FindTimerComponents();
    }

    public override void StartCountdown(bool showLabel)
    {
        if (labelTimer == null)
            FindTimerComponents();
        timerActive = true;
        if (labelTimer == null)
            return;
        labelTimer.GetComponent<Node>()?.StopAllActions();
        labelTimer.Text = ((long)GetRemainingTurnSeconds()).ToStringLocale();
        labelTimer.Color = originalLabelTimerColor;
        ShowTimer(showLabel);
    }

    public override void StopCountdown(bool init)
    {
        timerActive = false;
        if (labelTimer == null)
            FindTimerComponents();
        if (labelTimer != null && !init)
            ShowTimer(false);
    }

    public virtual void ShowTimer(bool show) => labelTimer?.SceneObject.SetActive(show);

    public override void UpdateTime()
    {
        if (labelTimer != null)
            Pop(labelTimer);
    }

    // A method of its own: the lambda keeps the label, and the box for it would otherwise be made in every frame of the turn, for a
    // seat with no label as well.
    private void Pop(ToolkitText label) => RunAction(NodeActionSequence.Create(
        NodeActionScaleTo.Create(0.25f, 0).SetInterpolator(Interpolator.ElasticInInst),
        NodeActionInvoke.Create(() => label.Text = ((long)Math.Max(0, GetRemainingTurnSeconds())).ToStringLocale()),
        NodeActionScaleTo.Create(0.45f, 1.1f).SetInterpolator(Interpolator.Elastic05OutInst)), label);

    private void FindTimerComponents()
    {
        labelTimer = GetChildLabel("LabelTimer");
        originalLabelTimerColor = labelTimer?.Color ?? NoLabelColor;
    }
}
