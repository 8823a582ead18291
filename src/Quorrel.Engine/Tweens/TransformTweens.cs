/*
 * Makes tweens that move, scale, turn, shake or punch a transform. Plain changes go through
 * Tweens.To with a getter and a setter, single axes through Axis, paths to PathTween, and shakes
 * and punches to WobbleTween with a list of offsets worked out at the call. Every tween gets the
 * transform as its target, so it stops acting once that is destroyed. Nothing has to be started: a
 * tween registers itself when constructed.
 */
namespace Quorrel.Engine;

public static class TransformTweens
{
    public static ValueTween MoveTo(this Transform target, Vector3 position, float duration) =>
        Tweens.To(() => target.Position, value => target.Position = value, position, duration).WithTarget(target);

    /// <summary>Along one axis (0 is x, 1 is y, 2 is z), leaving the others alone.</summary>
    public static ValueTween MoveAxisTo(this Transform target, int axis, float to, float duration) =>
        Axis(target, () => target.Position, value => target.Position = value, axis, to, duration);

    public static ValueTween LocalMoveTo(this Transform target, Vector3 position, float duration) =>
        Tweens.To(() => target.LocalPosition, value => target.LocalPosition = value, position, duration).WithTarget(target);

    /// <inheritdoc cref="MoveAxisTo"/>
    public static ValueTween LocalMoveAxisTo(this Transform target, int axis, float to, float duration) =>
        Axis(target, () => target.LocalPosition, value => target.LocalPosition = value, axis, to, duration);

    /// <summary>
    /// Only y is written, so a tween of local x can run at the same time.
    /// </summary>
    public static ValueTween LocalMoveYTo(this Transform target, float y, float duration) => target.LocalMoveAxisTo(1, y, duration);

    public static ValueTween ScaleTo(this Transform target, Vector3 scale, float duration) =>
        Tweens.To(() => target.LocalScale, value => target.LocalScale = value, scale, duration).WithTarget(target);

    /// <summary>
    /// Gives all three axes the same scale, so an uneven scale ends up even.
    /// </summary>
    public static ValueTween ScaleTo(this Transform target, float scale, float duration) => target.ScaleTo(new Vector3(scale), duration);

    /// <inheritdoc cref="MoveAxisTo"/>
    public static ValueTween ScaleAxisTo(this Transform target, int axis, float to, float duration) =>
        Axis(target, () => target.LocalScale, value => target.LocalScale = value, axis, to, duration);

    public static ValueTween ScaleXTo(this Transform target, float x, float duration) => target.ScaleAxisTo(0, x, duration);

    public static ValueTween ScaleYTo(this Transform target, float y, float duration) => target.ScaleAxisTo(1, y, duration);

    /// <summary>
    /// Works on world angles and sets all three, so an axis that should stay as it is must be given
    /// its present angle.
    /// </summary>
    public static ValueTween RotateTo(this Transform target, Vector3 angles, float duration, RotateMode mode = RotateMode.Fast) =>
        Tweens.To(() => target.EulerAngles, value => target.EulerAngles = value, angles, duration).Turning(mode).WithTarget(target);

    public static ValueTween LocalRotateTo(this Transform target, Vector3 angles, float duration, RotateMode mode = RotateMode.Fast) =>
        Tweens.To(() => target.LocalEulerAngles, value => target.LocalEulerAngles = value, angles, duration)
            .Turning(mode).WithTarget(target);

    /// <summary>Turns the x axis towards the point, which is what looking at it comes to in a flat world.</summary>
    public static ValueTween TurnTowards(this Transform target, Vector3 point, float duration) =>
        target.RotateTo(new Vector3(0, 0, AngleOf((point - target.Position).XY())), duration);

    /// <summary>
    /// Positions and angles are in world space. The mode matters only once LookingAhead is called
    /// on the result, and the resolution only for curved kinds. The tween copies the way points but
    /// reads the start when it first runs.
    /// </summary>
    public static PathTween MoveAlong(this Transform target, Vector3[] wayPoints, float duration, PathKind kind = PathKind.Linear,
        PathMode mode = PathMode.TopDown2D, int resolution = 5) => new(target, wayPoints, duration, kind, mode, resolution, isLocal: false);

    /// <summary>
    /// As MoveAlong, but way points and angles are relative to the parent.
    /// </summary>
    public static PathTween LocalMoveAlong(this Transform target, Vector3[] wayPoints, float duration, PathKind kind = PathKind.Linear,
        PathMode mode = PathMode.TopDown2D, int resolution = 5) => new(target, wayPoints, duration, kind, mode, resolution, isLocal: true);

    /// <summary>
    /// The offsets are worked out here, at the call, while the duration goes both to them and to
    /// the tween that plays them.
    /// </summary>
    public static Tween ShakePosition(this Transform target, float duration, float strength, int vibrato = 10, float randomness = 90,
        bool snapping = false, bool fadeOut = true) =>
        WobblePosition(target, WobbleTween.Shake(duration, strength, vibrato, randomness, fadeOut), duration, snapping);

    public static Tween ShakeRotation(this Transform target, float duration, float strength, int vibrato = 10, float randomness = 90,
        bool fadeOut = true)
    {
        var swings = WobbleTween.Shake(duration, strength, vibrato, randomness, fadeOut);
        // Keeps only the length of each swing and puts it on the z axis with alternating sign, so
        // the object rocks within the flat plane. Swings of length 3 and 2 become -3 and 2
        // degrees.
        return WobbleRotation(target, [.. swings.Select((swing, i) => Vector3.UnitZ * swing.Length() * (i % 2 == 0 ? -1 : 1))], duration);
    }

    public static Tween ShakeScale(this Transform target, float duration, float strength, int vibrato = 10, float randomness = 90,
        bool fadeOut = true) => WobbleScale(target, WobbleTween.Shake(duration, strength, vibrato, randomness, fadeOut), duration);

    public static Tween PunchPosition(this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1,
        bool snapping = false) => WobblePosition(target, WobbleTween.Punch(duration, punch, vibrato, elasticity), duration, snapping);

    /// <summary>
    /// The punch is in degrees about each axis, since it is applied to the local Euler angles.
    /// </summary>
    public static Tween PunchRotation(this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        WobbleRotation(target, WobbleTween.Punch(duration, punch, vibrato, elasticity), duration);

    public static Tween PunchScale(this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        WobbleScale(target, WobbleTween.Punch(duration, punch, vibrato, elasticity), duration);

    /// <summary>
    /// Degrees from the positive x axis, between -180 and 180: (0, 1) gives 90 and (0, -1) gives
    /// -90. A zero direction gives 0 rather than failing. PathTween uses it for its headings too.
    /// </summary>
    internal static float AngleOf(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * Maths.RadiansToDegrees;

    /// <summary>
    /// The setter reads the whole vector again at each step and replaces one element, so tweens on
    /// different axes of the same property can overlap without undoing each other. The axis must be
    /// 0, 1 or 2.
    /// </summary>
    private static ValueTween Axis(Transform target, Func<Vector3> get, Action<Vector3> set, int axis, float to, float duration) =>
        Tweens.To(() => get()[axis], value => set(get().WithElement(axis, value)), to, duration).WithTarget(target);

    /// <summary>
    /// Acts on the local position, so an object under a moving parent still follows it while it
    /// shakes. Another tween of the same local position would compete with this one.
    /// </summary>
    private static WobbleTween WobblePosition(Transform target, Vector3[] offsets, float duration, bool snapping) =>
        new(() => target.LocalPosition, value => target.LocalPosition = value, offsets, duration, snapping, target);

    /// <summary>
    /// Snapping is offered for positions alone, so it is off here and for scale.
    /// </summary>
    private static WobbleTween WobbleRotation(Transform target, Vector3[] offsets, float duration) =>
        new(() => target.LocalEulerAngles, value => target.LocalEulerAngles = value, offsets, duration, false, target);

    private static WobbleTween WobbleScale(Transform target, Vector3[] offsets, float duration) =>
        new(() => target.LocalScale, value => target.LocalScale = value, offsets, duration, false, target);
}
