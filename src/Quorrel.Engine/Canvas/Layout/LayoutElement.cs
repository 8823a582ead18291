/*
 * Supplies CanvasLayout.Measure with figures that outrank those of default priority, and lets an
 * object drop out of its parent's group through IsExempt.
 */
namespace Quorrel.Engine;

/// <summary>Overrides what an object asks of the group that it is in. A negative figure overrides nothing.</summary>
public sealed class LayoutElement : LayoutBehaviour, ILayoutSource
{
    public bool IgnoreLayout
    {
        get;
        set
        {
            field = value;
            // The parent is marked because MarkDirty stops climbing at an exempt rectangle, so
            // starting from this one would leave the group's other children unmoved.
            if (IsAttached && Transform.Parent is RectTransform parent)
                CanvasLayout.MarkDirty(parent);
        }
    }

    public float MinWidth { get; set => SetLayoutProperty(ref field, value); } = LayoutSize.Unset;

    public float MinHeight { get; set => SetLayoutProperty(ref field, value); } = LayoutSize.Unset;

    public float PreferredWidth { get; set => SetLayoutProperty(ref field, value); } = LayoutSize.Unset;

    public float PreferredHeight { get; set => SetLayoutProperty(ref field, value); } = LayoutSize.Unset;

    public float FlexibleWidth { get; set => SetLayoutProperty(ref field, value); } = LayoutSize.Unset;

    public float FlexibleHeight { get; set => SetLayoutProperty(ref field, value); } = LayoutSize.Unset;

    /// <summary>
    /// Beats the default 0 for each figure separately: a PreferredWidth of 50 replaces a group's
    /// 80, while -1 is skipped and leaves 80.
    /// </summary>
    public int LayoutPriority => 1;

    public LayoutSize GetLayoutSize(CanvasAxis axis) => axis == CanvasAxis.Horizontal
        ? new LayoutSize(MinWidth, PreferredWidth, FlexibleWidth)
        : new LayoutSize(MinHeight, PreferredHeight, FlexibleHeight);

    /// <summary>
    /// A disabled element exempts nothing.
    /// </summary>
    internal static bool IsExempt(RectTransform rect) => rect.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true };
}
