/*
 * Turns a count and a total into a percentage, and that into a label and the size of two sprites.
 * The UpdateProgress overloads with arguments record the new state; the one without draws it, at
 * once or from OnUpdate while an animation runs. During an animation progressOld is the start and
 * progressNew the goal, and progressOld takes over the goal at the end. OnAwake measures the
 * sprites' designed sizes, so it has to run before the first draw.
 */
using System.Globalization;
using Quorrel.Fx;

namespace Quorrel.LegacyUI;

/// <summary>A bar of two sliced sprites whose length follows the progress, eased, with an optional "{0}/{1}" or "{0}%" label.</summary>
public class ProgressBarMask : WidgetContainer
{
    private ToolkitSlicedSprite? spriteFill;
    private ToolkitSlicedSprite? spriteMask;
    private ToolkitText? labelProgress;
    private Vector2 fillMinSize;
    private Vector2 fillMaxSize;
    private Vector2 fillCompletedSize;
    private Vector2 maskMinSize;
    private Vector2 maskCompletedSize;
    private Vector2 maskMaxSize;
    private bool animating = true;
    private float startAnimTime;
    /// <summary>
    /// Stays -1 until the first animated update. As animating starts out true, OnUpdate checks this
    /// too before it draws.
    /// </summary>
    private long progressNew = -1;
    private long progressOld = -1;
    private long total = 100;

    public enum ProgressFormat
    {
        None,
        Percent,
        Value_Div_Total,
        Value,
    }

    public Action<bool>? OnProgressFull { get; set; }

    public Action? OnEndAnimating { get; set; }

    public Action? OnProgressUpdated { get; set; }

    /// <summary>The bar grows in width; otherwise in height.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>The sprites' length at 0 %, in percent of their designed length.</summary>
    public float MinPercentSize { get; set; } = 20;

    /// <summary>The sprites' length just below 100 %, in percent of their designed length.</summary>
    public float MaxPercentSize { get; set; } = 100;

    public ProgressFormat Format { get; set; }

    public float AnimationDuration { get; set; } = 1;

    public Tweener.EasingFunction EasingFunction { get; set; } = Tweener.EasingFunction.Cubic;

    public bool ShowOnZero { get; set; }

    public void Init(long newTotal, long progress)
    {
        total = newTotal;
        UpdateProgress(progress, newTotal, animate: false);
    }

    public bool UpdateProgress(long progress, bool animate) => UpdateProgress(progress, total, animate);

    /// <returns>Whether the progress reached the total.</returns>
    public bool UpdateProgress(long progress, long newTotal, bool animate)
    {
        // Nothing new to show, so there is no redraw and no callback.
        if (progress == progressOld && newTotal == total)
            return progress >= newTotal;
        // With another total the animation starts from 0, not from a count that belonged to the
        // old total. The next line turns the unset -1 into 0 for the first animation.
        if (newTotal != total)
            progressOld = 0;
        progressOld = Math.Max(progressOld, 0);
        total = newTotal;
        animating = animate;
        if (animate)
        {
            startAnimTime = Clock.Time;
            progressNew = progress;
        }
        else
        {
            progressOld = progress;
            UpdateProgress();
        }

        // Answers for the requested progress, even while the animation has yet to reach it.
        return progress >= newTotal;
    }

    /// <summary>Draws the progress shown now: the label, and the sprites' lengths.</summary>
    public virtual void UpdateProgress()
    {
        var eased = 0f;
        if (animating)
        {
            var fraction = Math.Max(0, (Clock.Time - startAnimTime) / AnimationDuration);
            // When time is up the goal becomes progressOld and animating turns off, so the exact
            // goal is drawn and the end callbacks below run in the same call.
            if (fraction >= 1)
            {
                (fraction, animating, progressOld) = (1, false, progressNew);
            }

            eased = Tweener.EaseOut(EasingFunction, fraction);
        }

        // Going from 20 to 60 with eased at 0.5, this is 40.
        var shown = animating ? progressOld + eased * (progressNew - progressOld) : progressOld;
        // A total below 1 counts as full, which avoids dividing by zero. The percentage stops at
        // 100, while the formats that print the value show the real count, such as 120/100.
        var percent = total < 1 ? 100 : Math.Min(100, shown * 100 / total);
        var rounded = Math.Round(shown, MidpointRounding.ToEven);
        // With no label the right side is not evaluated, so it can read labelProgress.Text; the
        // None format writes the present text back.
        labelProgress?.Text = LocalesExtensions.Digits(Format switch
        {
            ProgressFormat.Value => rounded.ToString(CultureInfo.InvariantCulture),
            ProgressFormat.Value_Div_Total => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", rounded, total),
            ProgressFormat.Percent => string.Format(CultureInfo.InvariantCulture, "{0}%", Math.Round(percent, MidpointRounding.ToEven)),
            _ => labelProgress.Text ?? "",
        });
        Resize(spriteFill, percent, fillMinSize, fillMaxSize, fillCompletedSize);
        Resize(spriteMask, percent, maskMinSize, maskMaxSize, maskCompletedSize);

        OnProgressUpdated.SafeInvoke();
        // Also true of a draw without animation, so OnEndAnimating follows those as well.
        if (!animating)
            OnEndAnimating.SafeInvoke();
        // During an animation progressOld is still the start, so a total reached by animating is
        // reported on its last draw.
        if (progressOld >= total)
            OnProgressFull.SafeInvoke(true);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        spriteFill = GetChildWidget<ToolkitSlicedSprite>("SpriteBarFill");
        spriteMask = GetChildWidget<ToolkitSlicedSprite>("SpriteBarMask");
        labelProgress = GetChildLabel("LabelBarProgress");
        if (spriteFill != null)
            (fillCompletedSize, fillMinSize, fillMaxSize) = Sizes(spriteFill.Dimensions);
        if (spriteMask != null)
            (maskCompletedSize, maskMinSize, maskMaxSize) = Sizes(spriteMask.Dimensions);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (animating && progressNew >= 0)
            UpdateProgress();
    }

    /// <summary>
    /// Worked out in OnAwake, so later changes to MinPercentSize and MaxPercentSize have no effect.
    /// </summary>
    private (Vector2 Completed, Vector2 Min, Vector2 Max) Sizes(Vector2 designed) =>
        (designed, designed * MinPercentSize / 100, designed * MaxPercentSize / 100);

    private void Resize(ToolkitSlicedSprite? sprite, float percent, Vector2 min, Vector2 max, Vector2 completed)
    {
        if (sprite == null)
            return;
        if (!ShowOnZero)
            sprite.SetActive(percent > 0);
        // With a designed width of 200, a minimum of 20 and a maximum of 90, the width runs from
        // 40 towards 180, is 110 at 50 %, and jumps to 200 at 100 %.
        var along = percent >= 100 ? completed : min + percent * (max - min) / 100;
        sprite.Dimensions = Horizontal ? new Vector2(along.X, completed.Y) : new Vector2(completed.X, along.Y);
    }
}
