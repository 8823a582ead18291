/*
 * Builds the steps of an animation and gathers them into a sequencer or an asset. The factories
 * differ in the action they describe and share Step, which joins that action to a target, a
 * duration and an ease. Fade and Tint also go through Look, because what they change is a
 * component's appearance and the step has a separate field for each kind of component. The
 * extension methods set options and return what they were given, so they can be chained onto a
 * factory call.
 */
using Quorrel.Fx;
using static Quorrel.Fx.TweenData;

namespace Quorrel.Content.Fx;

/// <summary>Writes the steps of a tween sequencer. A null target is for an asset, whose steps get theirs when it is bound.</summary>
/// <example>
/// <code>
/// root.Add(Steps.Sequencer(
///     Steps.Show(card), Steps.Scale(card, 0, 0), Steps.Scale(card, 1, 0.25f, EaseKind.OutBack), Steps.Fade(group, 1, 0.2f).Joined()));
/// </code>
/// </example>
internal static class Steps
{
    private const EaseKind Smooth = EaseKind.OutQuad;

    public static TweenSequencer Sequencer(params SequenceStep[] steps)
    {
        // The steps go in before UpdateTargetObjects is called, since it is passed no list and has
        // only the sequencer's own to work from.
        var sequencer = new TweenSequencer { tweens = [.. steps] };
        sequencer.UpdateTargetObjects();
        return sequencer;
    }

    /// <summary>
    /// Leaves out UpdateTargetObjects, as the targets may still be null. Move chooses its action by
    /// the target it is given, so with a null one it writes a LocalMove and not an anchored move.
    /// </summary>
    public static TweenSequencerAsset Asset(params SequenceStep[] steps) => new() { tweens = [.. steps] };

    /// <summary>
    /// Sets the loop flag together with its kind and count, so a call without arguments gives an
    /// endless restart.
    /// </summary>
    public static TweenSequencer Looping(this TweenSequencer sequencer, LoopKind kind = LoopKind.Restart, int count = Tween.Endless)
    {
        (sequencer.loop, sequencer.loopType, sequencer.loopNum) = (true, kind, count);
        return sequencer;
    }

    public static TweenSequencer PlayingAtOnce(this TweenSequencer sequencer)
    {
        sequencer.playOnAwake = true;
        return sequencer;
    }

    /// <summary>
    /// A duration of zero makes the change immediate; the ease is passed only because Step asks for
    /// one.
    /// </summary>
    public static SequenceStep Show(Transform? target) => Step(target, 0, Smooth, new() { tweenType = TwType.Show });

    public static SequenceStep Hide(Transform? target) => Step(target, 0, Smooth, new() { tweenType = TwType.Hide });

    public static SequenceStep Scale(Transform? target, float to, float seconds, EaseKind ease = Smooth) =>
        Step(target, seconds, ease, new() { tweenType = TwType.Scale, targetScale = to });

    /// <summary>
    /// Shares the targetScale field with Scale and ScaleY, so the tweenType alone tells which axes
    /// the number is for.
    /// </summary>
    public static SequenceStep ScaleX(Transform? target, float to, float seconds, EaseKind ease = Smooth) =>
        Step(target, seconds, ease, new() { tweenType = TwType.ScaleX, targetScale = to });

    public static SequenceStep ScaleY(Transform? target, float to, float seconds, EaseKind ease = Smooth) =>
        Step(target, seconds, ease, new() { tweenType = TwType.ScaleY, targetScale = to });

    /// <summary>To a local position or, for a rectangle on a canvas, an anchored one.</summary>
    public static SequenceStep Move(Transform? target, float x, float y, float seconds, EaseKind ease = Smooth) =>
        Step(target, seconds, ease, target is RectTransform
            ? new() { tweenType = TwType.AnchorPosition, anchorPosition = new Vector2(x, y) }
            : new() { tweenType = TwType.LocalMove, positionOffset = new Vector3(x, y, 0) });

    /// <summary>A particle tweener fills in both transforms itself.</summary>
    public static SequenceStep FlyTo(Transform? target, Transform? destination, float seconds, EaseKind ease = Smooth) =>
        Step(target, seconds, ease, new() { tweenType = TwType.MoveToTarget, targetPosition = destination });

    /// <summary>
    /// Turns about the z axis, in the plane of the screen; the x and y angles are written as zero.
    /// </summary>
    public static SequenceStep Rotate(Transform? target, float degrees, float seconds, EaseKind ease = Smooth) =>
        Step(target, seconds, ease, new() { tweenType = TwType.LocalRotate, targetRotation = new Vector3(0, 0, degrees) });

    /// <summary>
    /// Offers no choice of ease: it is linear here and in Shake. The z part is zero, which leaves
    /// depth out of the punch.
    /// </summary>
    public static SequenceStep Punch(Transform? target, float scale, float seconds) =>
        Step(target, seconds, EaseKind.Linear,
            new() { tweenType = TwType.PunchScale, punch = new Vector3(scale, scale, 0), elasticity = 0.5f });

    public static SequenceStep Shake(Transform? target, float strength, float seconds) =>
        Step(target, seconds, EaseKind.Linear,
            new() { tweenType = TwType.ShakePosition, strength = strength, vibrato = 20, snapping = false });

    /// <summary>Of a sprite renderer, a canvas image or a canvas group.</summary>
    public static SequenceStep Fade(Component target, float alpha, float seconds, EaseKind ease = Smooth) =>
        Look(target, Step(null, seconds, ease, new() { tweenType = TwType.Fade, fadeValue = alpha }));

    /// <summary>Of a sprite renderer or a canvas image.</summary>
    public static SequenceStep Tint(Component target, Color color, float seconds, EaseKind ease = Smooth) =>
        Look(target, Step(null, seconds, ease, new() { tweenType = TwType.Color, endColor = color }));

    /// <summary>Starts with the step before it.</summary>
    public static SequenceStep Joined(this SequenceStep step)
    {
        step.join = true;
        return step;
    }

    /// <summary>
    /// Replaces the delay and does not add to it: After(1).After(2) leaves 2 seconds.
    /// </summary>
    public static SequenceStep After(this SequenceStep step, float seconds)
    {
        step.delay = seconds;
        return step;
    }

    public static SequenceStep Relative(this SequenceStep step)
    {
        step.relative = true;
        return step;
    }

    /// <summary>
    /// The ease belongs to the action while target and duration belong to the step. An easeType set
    /// by a factory would be overwritten here, so it has to come in as the argument.
    /// </summary>
    private static SequenceStep Step(Transform? target, float seconds, EaseKind ease, SequenceAction action)
    {
        action.easeType = ease;
        return new SequenceStep { target = target, duration = seconds, action = action };
    }

    /// <summary>
    /// Needs a real target, not null, because the target's type decides what is filled in. The step
    /// arrives with a null transform, and the component set here stands in its place.
    /// </summary>
    private static SequenceStep Look(Component target, SequenceStep step)
    {
        // Each cast gives null when the type does not match. For a CanvasImage, imageTarget is set
        // and the other two are null.
        step.spriteRendererTarget = target as SpriteRenderer;
        step.imageTarget = target as CanvasImage;
        step.canvasGroupTarget = target as CanvasGroup;
        // The tag has to agree with the field filled above. Another kind of component throws while
        // the step is being written, before any sequence holds it.
        step.targetType = target switch
        {
            SpriteRenderer => TgtType.SpriteRenderer,
            CanvasImage => TgtType.Image,
            CanvasGroup => TgtType.CanvasGroup,
            _ => throw new ArgumentException($"A step cannot change the look of a {target.GetType().Name}.", nameof(target)),
        };
        return step;
    }
}
