/*
 * Starts two endless tweens, one on the anchored position towards minus delta and one on the size
 * towards delta, on both axes. They are kept in fields so that OnDie can end them.
 */
namespace Quorrel.UI;

/// <summary>A background that drifts and grows endlessly, so that a tiled picture seems to scroll for ever.</summary>
public class LoopBackground : Actor
{
    private ValueTween? doAnchorTween;
    private ValueTween? doSizeDeltaTween;

    public RectTransform? rectTransform { get; set; }

    public float delta { get; set; } = 600;

    /// <summary>Units a second.</summary>
    public float speed { get; set; }

    public float currentDuration { get; private set; }

    protected override void OnStart()
    {
        base.OnStart();
        currentDuration = speed;
        if (rectTransform == null)
        {
            return;
        }

        doAnchorTween = Endless(rectTransform.AnchoredMoveTo(new Vector2(-delta), speed));
        doSizeDeltaTween = Endless(rectTransform.SizeDeltaTo(new Vector2(delta), speed));
    }

    protected override void OnDie()
    {
        doAnchorTween?.Kill();
        doSizeDeltaTween?.Kill();
        base.OnDie();
    }

    /// <summary>
    /// SpeedBased makes the tween read its duration argument as units a second. Linear easing keeps
    /// the pace even up to the restart.
    /// </summary>
    private static ValueTween Endless(ValueTween tween) =>
        tween.WithEase(EaseKind.Linear).SpeedBased().WithLoops(Tween.Endless, LoopKind.Restart);
}
