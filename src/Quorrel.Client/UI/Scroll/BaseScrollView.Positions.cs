namespace Quorrel.UI;

// Where each item lies. A looping list is laid out as several copies of the data, and jumps back by a copy before it nears an end.
public abstract partial class BaseScrollView
{
    /// <summary>The length of each view index; all but the very first include the spacing before them.</summary>
    private readonly LightWeightList<float> viewItemSizes = new();

    /// <summary>The trailing edge of each view index, without the padding.</summary>
    private readonly LightWeightList<float> viewItemOffsets = new();

    private float scrollPosition;
    private float singleLoopGroupSize;
    private int loopFirstViewItemIndex;
    private float loopFirstScrollPosition;
    private float loopLastScrollPosition;
    private float loopFirstJumpTrigger;
    private float loopLastJumpTrigger;

    /// <summary>The length of the viewport.</summary>
    public float ScrollRectSize => RectTransform.Rect.Size[Axis];

    /// <summary>How far the content can travel.</summary>
    public float ScrollSize => Math.Max(Content.Rect.Size[Axis] - ScrollRectSize, 0);

    public float NormalizedScrollPosition => scrollPosition > 0 && ScrollSize > 0 ? scrollPosition / ScrollSize : 0;

    /// <summary>From the start of the content to the leading edge of the viewport.</summary>
    public float ScrollPosition
    {
        get => scrollPosition;
        set
        {
            if (!Loop)
                value = ClampScrollPosition(value, ScrollViewItemPosition.Next);
            if (MathKv.Near(scrollPosition, value))
                return;

            scrollPosition = Maths.Clamp(value, 0, ScrollSize);
            SetScrollerPosition(NormalizedScrollPosition);
        }
    }

    public bool Loop
    {
        get => LoopingConfig.Enabled;
        set
        {
            if (Loop == value)
                return;

            LoopingConfig.Enabled = value;
            if (!initialized)
                return;

            var position = scrollPosition;
            CalculateSizes(maintainPositions: false);
            ScrollPosition = position + (value ? loopFirstScrollPosition : -loopFirstScrollPosition);
            ShowScrollbarIfDue();
        }
    }

    private float Lead => Padding.Leading(Direction);

    public virtual void CalculateSizes(bool maintainPositions)
    {
        var (position, count) = (scrollPosition, Count);
        MeasureItems(count);
        if (Loop)
            RepeatItems(count);

        viewItemOffsets.Clear();
        for (var i = 0; i < viewItemSizes.Count; i++)
            viewItemOffsets.Add(viewItemOffsets.Last() + viewItemSizes[i]);
        Content.SizeDelta = Content.SizeDelta.WithElement(Axis, viewItemOffsets.Last() + Padding.Total(Direction));

        if (Loop)
            FindWrapPositions(count);
        ShowRange();
        ScrollPosition = maintainPositions ? position : Loop ? loopFirstScrollPosition : 0;
    }

    public float GetScrollPositionForViewIndex(int viewIndex, ScrollViewItemPosition pivot)
    {
        viewIndex = Math.Max(viewIndex, 0);
        if (Count < 1 || (viewIndex == 0 && pivot == ScrollViewItemPosition.Previous))
            return 0;
        if (viewIndex >= viewItemOffsets.Count)
            return viewItemOffsets.Count < 2 ? 0 : viewItemOffsets[viewItemOffsets.Count - 2];

        return pivot switch
        {
            ScrollViewItemPosition.Next => viewItemOffsets[viewIndex] + Lead,
            ScrollViewItemPosition.Previous => viewItemOffsets[viewIndex - 1] + Spacing + Lead,
            _ => throw new ArgumentOutOfRangeException(nameof(pivot), pivot, null),
        };
    }

    public float GetScrollPositionForDataIndex(int dataIndex, ScrollViewItemPosition pivot) =>
        GetScrollPositionForViewIndex(Loop ? dataIndex + Count : dataIndex, pivot);

    /// <summary>The first view index whose trailing edge reaches the position, or else the last.</summary>
    public int GetViewIndexAtPosition(float position)
    {
        var sought = position + (Lead != 0 ? 1.00001f : 0);
        var (low, high) = (0, viewItemOffsets.Count - 1);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = viewItemOffsets[middle] + Lead >= sought ? (low, middle) : (middle + 1, high);
        }

        return low;
    }

    private float ClampScrollPosition(float position, ScrollViewItemPosition pivot) =>
        Maths.Clamp(position, 0, GetScrollPositionForViewIndex(viewItemSizes.Count - 1, pivot));

    private void SetScrollerPosition(float fromStart)
    {
        if (IsVertical)
            ScrollRect.VerticalNormalizedPosition = 1 - fromStart;
        else
            ScrollRect.HorizontalNormalizedPosition = fromStart;
    }

    private void MeasureItems(int count)
    {
        viewItemSizes.Clear();
        singleLoopGroupSize = 0;
        for (var i = 0; i < count; i++)
        {
            viewItemSizes.Add(Controller!.Size(this, i) + (i > 0 ? layoutGroup.Spacing : 0));
            singleLoopGroupSize += viewItemSizes.Last();
        }
    }

    // One copy on each side of the home copy, and for a short list as many more, in pairs, as it takes to fill the viewport.
    private void RepeatItems(int count)
    {
        var isShort = singleLoopGroupSize > 0 && singleLoopGroupSize < ScrollRectSize;
        var copiesEachSide = 1 + (isShort ? (Maths.CeilToInt(ScrollRectSize / singleLoopGroupSize) + 1) / 2 : 0);
        loopFirstViewItemIndex = count * copiesEachSide;
        for (var i = 0; i < 2 * copiesEachSide * count; i++)
            viewItemSizes.Add(viewItemSizes[i % count] + (i % count == 0 ? layoutGroup.Spacing : 0));
    }

    private void FindWrapPositions(int count)
    {
        var first = GetScrollPositionForViewIndex(loopFirstViewItemIndex, ScrollViewItemPosition.Previous);
        var last = GetScrollPositionForViewIndex(loopFirstViewItemIndex + count - 1, ScrollViewItemPosition.Next);
        loopFirstScrollPosition = first + Spacing / 2;
        loopLastScrollPosition = last - ScrollRectSize + Spacing / 2;
        loopFirstJumpTrigger = loopFirstScrollPosition - ScrollRectSize;
        loopLastJumpTrigger = loopLastScrollPosition + ScrollRectSize;
    }

    private void WrapAround()
    {
        // Moving the scroller stops it, but a flick must carry on across the jump.
        var velocity = Velocity;
        if (scrollPosition < loopFirstJumpTrigger)
            ScrollPosition = loopLastScrollPosition - (loopFirstJumpTrigger - scrollPosition) + Spacing;
        else if (scrollPosition > loopLastJumpTrigger)
            ScrollPosition = loopFirstScrollPosition + (scrollPosition - loopLastJumpTrigger) - Spacing;
        Velocity = velocity;
    }
}
