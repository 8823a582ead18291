/*
 * Both public moves turn an item and two offsets into one scroll position through FindTarget, then
 * hand it to Move with a sequence of progress shares, or with null to jump. Move stops the running
 * routine and either finishes at once or starts Ease, which ends in FinishMove too. Progress is a
 * lazy sequence read once a frame, so the clock is sampled as the move runs.
 */
using System.Collections;
using Korvane.SDK.Tweening;

namespace Quorrel.UI;

// Eased moves that bring the point at itemOffset (0 to 1) of an item to the point at scrollOffset of the viewport.
public abstract partial class BaseScrollView
{
    /// <summary>
    /// Holds a value only while FindTarget works, and is null the rest of the time.
    /// </summary>
    private int? cachedCountNullable;

    /// <summary>
    /// Set when a target is sought, so it names the last item asked for even if that move was
    /// dropped.
    /// </summary>
    public int LastMoveToDataIndex { get; private set; }

    public bool IsEasing { get; private set; }

    /// <summary>Moves in real time. A later move drops this one, and its callback.</summary>
    public virtual void MoveToByTime(
        int dataIndex,
        float scrollOffset = 0,
        float itemOffset = 0,
        bool withSpacing = true,
        EasingFunction easing = EasingFunction.None,
        float time = 0,
        ScrollViewLoopDirection loopDirection = ScrollViewLoopDirection.Nearest,
        Action? onComplete = null)
    {
        var target = FindTarget(dataIndex, scrollOffset, itemOffset, withSpacing, loopDirection);
        Move(target, easing, time > 0 ? ProgressByTime(time) : null, onComplete);
    }

    /// <summary>Moves in game time.</summary>
    /// <param name="speed">Shares of the whole move in a second.</param>
    /// <param name="threshold">Has no effect.</param>
    public virtual void MoveToBySpeed(
        int dataIndex,
        float scrollOffset = 0,
        float itemOffset = 0,
        bool withSpacing = true,
        EasingFunction easing = EasingFunction.None,
        float speed = 0,
        ScrollViewLoopDirection loopDirection = ScrollViewLoopDirection.Nearest,
        float threshold = 0,
        Action? onComplete = null)
    {
        var target = FindTarget(dataIndex, scrollOffset, itemOffset, withSpacing, loopDirection);
        Move(target, easing, speed > 0 ? ProgressBySpeed(speed) : null, onComplete);
    }

    /// <summary>
    /// Starts at 0 and stops short of 1: half a second at 0.1 a frame gives 0, 0.2, 0.4, 0.6, 0.8,
    /// and FinishMove sets the exact end.
    /// </summary>
    private static IEnumerable<float> ProgressByTime(float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Clock.UnscaledDeltaTime)
            yield return elapsed / seconds;
    }

    /// <summary>
    /// Takes its first step at once and ends on 1; a speed of 2 takes half a second whatever the
    /// distance.
    /// </summary>
    private static IEnumerable<float> ProgressBySpeed(float speed)
    {
        for (var progress = 0f; progress < 1;)
            yield return progress = Math.Min(1, progress + Clock.DeltaTime * speed);
    }

    private void Move(float target, EasingFunction easing, IEnumerable<float>? progress, Action? onComplete)
    {
        if (MathKv.Near(target, scrollPosition))
        {
            onComplete?.Invoke();
            return;
        }

        // A dropped ease never reaches FinishMove, so its callback is not run. IsEasing stays true
        // until the new move finishes.
        StopAllRoutines();
        if (easing == EasingFunction.None || progress is null || !SceneObject.ActiveInHierarchy)
            FinishMove(target, onComplete);
        else
            StartRoutine(Ease(scrollPosition, target, easing, progress, onComplete));
    }

    private IEnumerator Ease(float start, float target, EasingFunction easing, IEnumerable<float> progress, Action? onComplete)
    {
        // Stops a flick from pulling against the ease.
        Velocity = Vector2.Zero;
        SetEasing(true);
        foreach (var share in progress)
        {
            ScrollPosition = Easing.Ease(easing, start, target, share);
            yield return null;
        }

        FinishMove(target, onComplete);
    }

    /// <summary>
    /// The callback runs at the final position but before IsEasing falls, so it still sees the move
    /// as going on.
    /// </summary>
    private void FinishMove(float target, Action? onComplete)
    {
        ScrollPosition = target;
        onComplete?.Invoke();
        SetEasing(false);
    }

    private void SetEasing(bool isEasing)
    {
        IsEasing = isEasing;
        OnStateChangedEasing.Invoke(this, isEasing);
    }

    private float FindTarget(int dataIndex, float scrollOffset, float itemOffset, bool withSpacing, ScrollViewLoopDirection loopDirection)
    {
        LastMoveToDataIndex = dataIndex;
        scrollOffset = Maths.Clamp01(scrollOffset);
        cachedCountNullable = Count;
        try
        {
            var endPadding = MathKv.Near(scrollOffset, 1) ? Padding.Bottom : 0;
            // Measured from the item's leading edge, before the gap is taken off. To centre an
            // inner item of 100 with spacing 10 in a viewport of 400: (100 + 20) * 0.5 - 200 =
            // -140, less the gap of 10 is -150. An item at 1000 gives 850, and both centres lie at
            // 1050.
            var offset = DistanceIntoItem(dataIndex, Maths.Clamp01(itemOffset), withSpacing) + endPadding - ScrollRectSize * scrollOffset;
            var gap = withSpacing ? Spacing : 0;
            return Loop
                ? FindLoopTarget(dataIndex, offset, scrollOffset, loopDirection) - gap
                : ClampScrollPosition(
                    offset + GetScrollPositionForDataIndex(dataIndex, ScrollViewItemPosition.Previous) - gap, ScrollViewItemPosition.Previous);
        }
        finally
        {
            // Cleared even when an unknown direction throws.
            cachedCountNullable = null;
        }
    }

    /// <summary>
    /// With spacing, an inner item counts the gaps on both sides and an item at either end counts
    /// one. Without a controller the size counts as 0.
    /// </summary>
    private float DistanceIntoItem(int dataIndex, float share, bool withSpacing)
    {
        if (share == 0)
            return 0;
        var gaps = !withSpacing ? 0 : dataIndex > 0 && dataIndex < Count - 1 ? 2 : 1;
        return ((Controller?.Size(this, dataIndex) ?? 0) + gaps * Spacing) * share;
    }

    // The item can be reached in the copy before the home copy (0), in the home copy (1) or in the one after (2).
    private float FindLoopTarget(int dataIndex, float offset, float scrollOffset, ScrollViewLoopDirection loopDirection)
    {
        var count = Count;
        // The small addition tips a position lying right on an item's trailing edge over to the
        // next item.
        var current = GetViewIndexAtPosition(ScrollRectSize * scrollOffset + scrollPosition + 0.0001f);
        var copy = current < count ? 0 : current < 2 * count ? 1 : 2;
        var sameCopyIndex = dataIndex + copy * count;

        // With 5 items, data index 3 and current view index 7, the copy is 1 and the item's index
        // there is 8. Next stays in copy 1, as 8 is still ahead; Previous goes to copy 0. If
        // current is 8 itself, Next goes on to copy 2.
        return loopDirection switch
        {
            ScrollViewLoopDirection.Nearest => Nearer(Nearer(InCopy(0), InCopy(1)), InCopy(2)),
            ScrollViewLoopDirection.Next when current < sameCopyIndex => InCopy(copy),
            ScrollViewLoopDirection.Next when current == sameCopyIndex && copy == 2 => InCopy(2) + singleLoopGroupSize,
            ScrollViewLoopDirection.Next => InCopy((copy + 1) % 3),
            ScrollViewLoopDirection.Previous when current > sameCopyIndex => InCopy(copy),
            ScrollViewLoopDirection.Previous when current == sameCopyIndex && copy == 0 => InCopy(0) - singleLoopGroupSize,
            ScrollViewLoopDirection.Previous => InCopy((copy + 2) % 3),
            _ => throw new ArgumentOutOfRangeException(nameof(loopDirection), loopDirection, null),
        };

        float InCopy(int index) =>
            GetScrollPositionForViewIndex(loopFirstViewItemIndex + dataIndex + (index - 1) * count, ScrollViewItemPosition.Previous) + offset;

        // On a tie the later copy wins.
        float Nearer(float a, float b) => Math.Abs(scrollPosition - a) < Math.Abs(scrollPosition - b) ? a : b;
    }
}
