/*
 * Adds methods to Transform that turn a stored settings object into a tween on that transform.
 * Each one unpacks its settings into a single call of the tween library and returns the result, so
 * nothing is kept here between calls. World and local moves along one axis go through the private
 * Move and LocalMove, which take the axis as an index; single-axis scales pass the index straight
 * on.
 */
namespace Korvane.SDK.Tweening;

/// <summary>Starts a tween from its stored settings. The caller adds any ease, delay and loops.</summary>
public static class TweenLibExtensions
{
    /// <summary>
    /// The axis indexes that MoveAxisTo, LocalMoveAxisTo and ScaleAxisTo expect; a changed number
    /// would send a tween along another axis.
    /// </summary>
    private const int X = 0;
    private const int Y = 1;
    private const int Z = 2;

    extension(Transform target)
    {
        public Tween TweenMove(Position3DTweenConfig config) => target.MoveTo(config.To, config.Duration).Snapping(config.Snapping);

        // MoveTo takes a three-part goal, so the flat one is widened first. The z value that
        // ToVector3 fills in becomes part of the goal.
        public Tween TweenMove(Position2DTweenConfig config) =>
            target.MoveTo(config.To.ToVector3(), config.Duration).Snapping(config.Snapping);

        public Tween TweenLocalMove(Position3DTweenConfig config) =>
            target.LocalMoveTo(config.To, config.Duration).Snapping(config.Snapping);

        public Tween TweenLocalMove(Position2DTweenConfig config) =>
            target.LocalMoveTo(config.To.ToVector3(), config.Duration).Snapping(config.Snapping);

        public Tween TweenMoveX(Position1DTweenConfig config) => Move(target, X, config);

        public Tween TweenMoveY(Position1DTweenConfig config) => Move(target, Y, config);

        public Tween TweenMoveZ(Position1DTweenConfig config) => Move(target, Z, config);

        public Tween TweenLocalMoveX(Position1DTweenConfig config) => LocalMove(target, X, config);

        public Tween TweenLocalMoveY(Position1DTweenConfig config) => LocalMove(target, Y, config);

        public Tween TweenLocalMoveZ(Position1DTweenConfig config) => LocalMove(target, Z, config);

        public Tween TweenRotate(Rotation3DTweenConfig config) => target.RotateTo(config.To, config.Duration, config.RotateMode);

        public Tween TweenLocalRotate(Rotation3DTweenConfig config) => target.LocalRotateTo(config.To, config.Duration, config.RotateMode);

        // Takes the same settings type as the rotations, but RotateMode is not read: TurnTowards
        // gets only the goal and the duration.
        public Tween TweenLookAt(Rotation3DTweenConfig config) => target.TurnTowards(config.To, config.Duration);

        // Scale tweens have no snapping step, unlike the moves above.
        public Tween TweenScale(Scale3DTweenConfig config) => target.ScaleTo(config.To, config.Duration);

        public Tween TweenScaleX(Scale1DTweenConfig config) => target.ScaleAxisTo(X, config.To, config.Duration);

        public Tween TweenScaleY(Scale1DTweenConfig config) => target.ScaleAxisTo(Y, config.To, config.Duration);

        public Tween TweenScaleZ(Scale1DTweenConfig config) => target.ScaleAxisTo(Z, config.To, config.Duration);

        // The only shake that passes Snapping on; for rotation and scale the setting has no
        // effect.
        public Tween TweenShakePosition(ShakeTweenConfig config) =>
            target.ShakePosition(config.Duration, config.Strength, config.Vibrato, config.Randomness, config.Snapping, config.FadeOut);

        public Tween TweenShakeRotation(ShakeTweenConfig config) =>
            target.ShakeRotation(config.Duration, config.Strength, config.Vibrato, config.Randomness, config.FadeOut);

        public Tween TweenShakeScale(ShakeTweenConfig config) =>
            target.ShakeScale(config.Duration, config.Strength, config.Vibrato, config.Randomness, config.FadeOut);

        // As with the shakes, Snapping counts for the position variant alone.
        public Tween TweenPunchPosition(Punch3DTweenConfig config) =>
            target.PunchPosition(config.Punch, config.Duration, config.Vibrato, config.Elasticity, config.Snapping);

        public Tween TweenPunchRotation(Punch3DTweenConfig config) =>
            target.PunchRotation(config.Punch, config.Duration, config.Vibrato, config.Elasticity);

        public Tween TweenPunchScale(Punch3DTweenConfig config) =>
            target.PunchScale(config.Punch, config.Duration, config.Vibrato, config.Elasticity);

        // Returns PathTween rather than the plain Tween of the other methods, so a caller keeps
        // access to what is particular to paths.
        public PathTween TweenPath(PathTweenConfig config) =>
            target.MoveAlong(config.WayPoints, config.Duration, config.PathType, config.PathMode, config.Resolution);

        public PathTween TweenLocalPath(PathTweenConfig config) =>
            target.LocalMoveAlong(config.WayPoints, config.Duration, config.PathType, config.PathMode, config.Resolution);
    }

    /// <summary>
    /// Shared by the three world-axis moves, so that each of them applies the snapping setting in
    /// the same way. TweenMoveY, for example, arrives here with axis 1.
    /// </summary>
    private static Tween Move(Transform target, int axis, Position1DTweenConfig config) =>
        target.MoveAxisTo(axis, config.To, config.Duration).Snapping(config.Snapping);

    /// <summary>
    /// The counterpart of Move for positions relative to the parent.
    /// </summary>
    private static Tween LocalMove(Transform target, int axis, Position1DTweenConfig config) =>
        target.LocalMoveAxisTo(axis, config.To, config.Duration).Snapping(config.Snapping);
}
