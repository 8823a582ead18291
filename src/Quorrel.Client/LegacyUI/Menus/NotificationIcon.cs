using Quorrel.Fx;

using System.Globalization;

namespace Quorrel.LegacyUI;

/// <summary>The round unread badge of the older screens: its count pops when it changes and grows in from nothing after a zero.</summary>
public class NotificationIcon : Node
{
    private ToolkitText? labelCount;
    private int oldCount = -1;

    public float AnimScale { get; init; } = 0.5f;

    public void SetCount(int count)
    {
        if (count == oldCount)
            return;
        StopAllActions();
        if (oldCount == 0)
        {
            Transform.LocalScale = Vector3.Zero;
            RunAction(NodeActionScaleTo.Create(0.25f, AnimScale).SetInterpolator(Interpolator.BounceOutInst));
        }
        else
        {
            RunAction(NodeActionSequence.Create(
                NodeActionScaleTo.Create(0.125f, 0.25f),
                NodeActionScaleTo.Create(0.125f, AnimScale).SetInterpolator(Interpolator.BounceOutInst)));
        }

        oldCount = count;

        // A badge that starts hidden is counted before it wakes, and must still show the count when it does.
        labelCount ??= GetChildLabel("LabelCount");
        labelCount?.Text = count.ToStringLocale();
    }

    /// <summary>The count the label shows; 0, with a warning, when it shows no number.</summary>
    public int GetCount()
    {
        try
        {
            return int.Parse(labelCount?.Text ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture);
        }
        catch (FormatException failure)
        {
            KVLog.W(LogCat.UI, "Failed to get notification count, returning 0 intsead. {0}", failure.Message);
            return 0;
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        labelCount = GetChildLabel("LabelCount");
    }
}
