/*
 * Holds one endless tween from start to destruction.
 */
namespace Quorrel.UI;

/// <summary>An image that turns clockwise once a second.</summary>
public class SpinningImage : Image
{
    public const float TIME_TO_DO_ONE_SPIN = 1.0f;

    private Tween? rotateTween;

    protected override void WhenStarted()
    {
        base.WhenStarted();
        // A full turn ends at the angle it began with, so the mode must allow the whole 360
        // degrees rather than the shortest way.
        rotateTween = Transform.LocalRotateTo(new Vector3(0, 0, -360), TIME_TO_DO_ONE_SPIN, RotateMode.FastBeyond360)
            .WithEase(EaseKind.Linear).WithLoops(Tween.Endless, LoopKind.Restart).OwnedBy(SceneObject);
    }

    protected override void WhenDestroyed()
    {
        rotateTween?.Kill();
        base.WhenDestroyed();
    }
}
