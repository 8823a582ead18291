/*
 * Turns one stored step of a tween sequence into something playable: a tween for a step that
 * moves, recolours or retypes its target, or a callback for one that shows or hides it.
 * TweenSequencer.Build asks GetCallback first and calls GetTween only when that gives null.
 * GetTween picks the component and hands over to LookTween, AimedTween or InPlaceTween by the
 * action's kind, then adds delay and ease. GetTarget serves the sequencer's list of objects whose
 * running tweens are dealt with before a play.
 */
namespace Quorrel.Fx;

public static partial class TweenData
{
    public sealed class SequenceStep
    {
        public float duration = 1;
        public float delay;

        /// <summary>Starts with the step before, not after it.</summary>
        public bool join;

        /// <summary>
        /// Reaches only the tweens from AimedTween; colour, fade, text, look-at, shake and punch
        /// steps ignore it.
        /// </summary>
        public bool relative;
        public bool useAnimationCurve;
        public AnimationCurve? curve;
        public TgtType targetType;
        /// <summary>
        /// Moving, turning, scaling, shaking and punching steps use this field whatever targetType
        /// says.
        /// </summary>
        public Transform? target;
        public SpriteRenderer? spriteRendererTarget;
        public CanvasImage? imageTarget;
        public CanvasGroup? canvasGroupTarget;
        public WorldText? richTextTarget;
        public CanvasText? richTextUITarget;
        public SequenceAction action = new();

        /// <summary>
        /// Reads only the field that targetType names. If that one is null the step has no target
        /// here, even when another target field is set.
        /// </summary>
        private Component? TypedTarget => targetType switch
        {
            TgtType.Transform => target,
            TgtType.SpriteRenderer => spriteRendererTarget,
            TgtType.Image => imageTarget,
            TgtType.CanvasGroup => canvasGroupTarget,
            TgtType.RichText => richTextTarget,
            _ => richTextUITarget,
        };

        /// <summary>Null for a show or hide step, and for one whose kind does not fit its target.</summary>
        public Tween? GetTween(float? durationOverride = null)
        {
            // Only null falls back to the stored duration, so an override of 0 stays 0.
            var seconds = durationOverride ?? duration;
            // AimedTween is tried first and gives null for kinds it does not know, which lets
            // InPlaceTween have its turn. A MoveToTarget step without a targetPosition, or an
            // AnchorPosition step on a plain Transform, matches neither and ends as null.
            var tween = action.tweenType switch
            {
                TwType.Color or TwType.Fade or TwType.Text => TypedTarget != null ? LookTween(TypedTarget, seconds) : null,
                _ => target != null ? AimedTween(target, seconds)?.Relative(relative) ?? InPlaceTween(target, seconds) : null,
            };
            tween?.WithDelay(delay);
            return useAnimationCurve ? tween?.WithEase(curve) : tween?.WithEase(action.easeType);
        }

        /// <summary>
        /// Gives null for a step that is not a show or hide, and for one aimed at either kind of
        /// text.
        /// </summary>
        public Action? GetCallback()
        {
            if (action.tweenType is not (TwType.Show or TwType.Hide) || targetType is TgtType.RichText or TgtType.RichTextUI)
                return null;
            // The target and kind are read when the callback runs, not when the sequence is built,
            // so a target that is gone by then is skipped. A Hide step makes the comparison false
            // and so deactivates the object.
            return () =>
            {
                if (TypedTarget != null)
                    TypedTarget.SceneObject.SetActive(action.tweenType == TwType.Show);
            };
        }

        public SceneObject? GetTarget()
        {
            // The first field that is set wins, in this order and regardless of targetType; with
            // none set the result is null.
            Component?[] targets = [target, spriteRendererTarget, imageTarget, canvasGroupTarget, richTextTarget, richTextUITarget];
            return Array.Find(targets, candidate => candidate != null)?.SceneObject;
        }

        /// <summary>
        /// Both the kind and the component's run-time type must match: a Color step on a
        /// CanvasGroup, or a Text step on a sprite, gives null.
        /// </summary>
        private Tween? LookTween(Component look, float seconds) => (action.tweenType, look) switch
        {
            (TwType.Color, SpriteRenderer or CanvasImage) => ((ITinted)look).ColorTo(action.endColor, seconds),
            (TwType.Fade, SpriteRenderer or CanvasImage) => ((ITinted)look).FadeTo(action.fadeValue, seconds),
            (TwType.Fade, CanvasGroup group) => group.FadeTo(action.fadeValue, seconds),
            (TwType.Text, WorldText label) => Type(label, () => label.Text, text => label.Text = text, action.replaceText?.Text),
            (TwType.Text, CanvasText label) => Type(label, () => label.Text, text => label.Text = text, action.replaceTextUI?.Text),
            _ => null,
        };

        /// <summary>
        /// A non-empty newText wins; otherwise the replacement label's text is used, as it reads
        /// when the tween is built. With neither there is no tween. The label is named as target
        /// because the two delegates do not tell the tween which component they change.
        /// </summary>
        private Tween? Type(Component label, Func<string> get, Action<string> set, string? replacement) =>
            (string.IsNullOrEmpty(action.newText) ? replacement : action.newText) is { } text
                ? Tweens.Type(get, set, text, duration, action.scrambleMode).WithTarget(label)
                : null;

        /// <summary>The kinds that have an end value, which may be relative.</summary>
        private Tween? AimedTween(Transform moved, float seconds) => action.tweenType switch
        {
            TwType.Move => moved.MoveTo(action.positionOffset, seconds),
            TwType.LocalMove => moved.LocalMoveTo(action.positionOffset, seconds),
            TwType.MoveToTarget when action.targetPosition != null => moved.MoveTo(action.targetPosition.Position, seconds),
            TwType.AnchorPosition when moved is RectTransform rect => rect.AnchoredMoveTo(action.anchorPosition, seconds),
            TwType.Scale => moved.ScaleTo(action.targetScale, seconds),
            TwType.ScaleX => moved.ScaleXTo(action.targetScale, seconds),
            TwType.ScaleY => moved.ScaleYTo(action.targetScale, seconds),
            TwType.Rotate => moved.RotateTo(action.targetRotation, seconds),
            TwType.LocalRotate => moved.LocalRotateTo(action.targetRotation, seconds),
            _ => null,
        };

        /// <summary>
        /// These kinds have no end value to make relative, so they are kept apart from AimedTween.
        /// Shakes read strength and vibrato, punches read punch and pVibrato; only the position
        /// variants take a snapping flag.
        /// </summary>
        private Tween? InPlaceTween(Transform moved, float seconds) => action.tweenType switch
        {
            TwType.LookAt => moved.TurnTowards(action.targetLookAt, seconds),
            TwType.ShakePosition =>
                moved.ShakePosition(seconds, action.strength, action.vibrato, action.randomness, action.snapping, action.fadeOut),
            TwType.ShakeRotation => moved.ShakeRotation(seconds, action.strength, action.vibrato, action.randomness, action.fadeOut),
            TwType.ShakeScale => moved.ShakeScale(seconds, action.strength, action.vibrato, action.randomness, action.fadeOut),
            TwType.PunchPosition => moved.PunchPosition(action.punch, seconds, action.pVibrato, action.elasticity, action.pSnapping),
            TwType.PunchRotation => moved.PunchRotation(action.punch, seconds, action.pVibrato, action.elasticity),
            TwType.PunchScale => moved.PunchScale(action.punch, seconds, action.pVibrato, action.elasticity),
            _ => null,
        };
    }
}
