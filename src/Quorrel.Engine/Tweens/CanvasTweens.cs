/*
 * Builds tweens for the anchored position and size of a rect, the alpha of a canvas group and the
 * value of a slider, each through a getter and setter given to Tweens.To, with the changed object
 * as target so that its destruction stops the tween.
 */
namespace Quorrel.Engine;

public static class CanvasTweens
{
    public static ValueTween AnchoredMoveTo(this RectTransform target, Vector2 position, float duration) =>
        Tweens.To(() => target.AnchoredPosition, value => target.AnchoredPosition = value, position, duration).WithTarget(target);

    public static ValueTween SizeDeltaTo(this RectTransform target, Vector2 size, float duration) =>
        Tweens.To(() => target.SizeDelta, value => target.SizeDelta = value, size, duration).WithTarget(target);

    public static ValueTween FadeTo(this CanvasGroup target, float alpha, float duration) =>
        Tweens.To(() => target.Alpha, value => target.Alpha = value, alpha, duration).WithTarget(target);

    public static ValueTween SlideTo(this CanvasSlider target, float to, float duration) =>
        Tweens.To(() => target.Value, value => target.Value = value, to, duration).WithTarget(target);
}
