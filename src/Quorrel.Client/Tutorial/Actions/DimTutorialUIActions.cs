using System.Collections;
using Quorrel.Tutorial;

namespace Korvane.SDK.Tutorial;

/// <summary>Shows or hides the dim widget's dim.</summary>
public sealed class DimTutorialUIAction(Hashtable table) : BaseTutorialUIAction(table)
{
    private readonly bool enabled = table.Get("enabled", false);
    private readonly bool closeOnFinish = table.Get("close_on_finish", false);

    public bool Enabled => enabled;

    public bool CloseOnFinish => closeOnFinish;
}

/// <summary>Brings the reference object and the extra ones in front of the dim while the step runs, with its scroll view held still.</summary>
public sealed class DimFocusTutorialUIAction : BaseTutorialUIAction
{
    private readonly bool useMask;
    private readonly float? opacity;

    public DimFocusTutorialUIAction(Hashtable table)
        : base(table)
    {
        useMask = table.Get("mask", false);
        if (table.ContainsKey("opacity"))
            opacity = Math.Clamp(table.Get("opacity", 1f), 0, 1);
    }

    public bool UseMask => useMask;

    public float? Opacity => opacity;

    protected override void ExecuteInternal(ITutorialViewManager manager) => Focus(manager, enabled: true);

    protected override void FinishInternal(ITutorialViewManager manager) => Focus(manager, enabled: false);

    private void Focus(ITutorialViewManager manager, bool enabled)
    {
        if (!string.IsNullOrEmpty(ScrollViewReferenceWidgetName))
            manager.TriggerScrollView(ScrollViewReferenceWidgetName, !enabled);
        manager.SetFocusOnWidget(ReferenceWidgetName ?? "", ExtraReferenceWidgets, enabled, useMask, opacity);
    }
}
