using Korvane.SDK.Tweening;

namespace Quorrel.UI;

public enum ScrollbarVisibility
{
    Never,
    Always,
    IfNeeded,
}

/// <summary>The leading or the trailing edge of an item.</summary>
public enum ScrollViewItemPosition
{
    Previous,
    Next,
}

/// <summary>Which way round a looping list a move goes.</summary>
public enum ScrollViewLoopDirection
{
    Nearest,
    Previous,
    Next,
}

public abstract class ScrollViewConfig
{
    public bool Enabled { get; set; }
}

public sealed class ScrollViewLoopingConfig : ScrollViewConfig
{
    public bool LoopWhileDragging { get; set; }

    /// <summary>No limit at 0.</summary>
    public float MaxVelocity { get; set; }
}

public sealed class ScrollViewSnappingConfig : ScrollViewConfig
{
    /// <summary>A glide that has slowed to this snaps.</summary>
    public float VelocityThreshold { get; set; }

    /// <summary>Where in the viewport, from 0 to 1, the item to snap to is looked for.</summary>
    public float WatchOffset { get; set; }

    /// <summary>Where in the viewport that item is put.</summary>
    public float JumpToOffset { get; set; }

    /// <summary>Which point of the item, from 0 to 1, is put there.</summary>
    public float ViewCenterOffset { get; set; }

    public bool UseCellSpacing { get; set; }

    public EasingFunction EasingFunction { get; set; }

    public float EasingTime { get; set; }

    public bool SnapWhileDragging { get; set; }

    public bool SnapOnEndDrag { get; set; }
}

public sealed class ScrollViewSwipeConfig : ScrollViewConfig
{
    /// <summary>How fast, by <see cref="EventSystemExtensions.AdjustDelta"/>, a drag must end to count as a swipe.</summary>
    public int SwipeThresholdByDPI { get; set; } = 6;
}
