/*
 * Covers the geometry of BSpline and the components that use it: BSplineStepFollow and
 * BSplinePathController move an object along the path, and BSplinePlacer spreads copies over it. A
 * spline of n curves has 3n + 1 control points, since neighbouring curves share a joint, and
 * progress from 0 to 1 is divided evenly among the curves. Most tests use Straight, whose evenly
 * spaced points give 100 units per curve, so a position is simply progress times length.
 */
using Quorrel.Fx;

namespace Quorrel.Client.Tests.Fx;

public class SplineTests
{
    [GameFact]
    public void A_spline_is_evaluated_per_curve_and_clamped_at_its_ends()
    {
        using var engine = new TestEngine();
        var spline = Straight(curves: 4);
        // Points are returned in world space, so moving the object shifts the path of 400 units to
        // run from 1000 to 1400.
        spline.SceneObject.Transform.Position = new Vector3(1000, 0, 0);

        Assert.Equal(new Vector3(1400, 0, 0), spline.GetPoint(1));
        Assert.Equal(new Vector3(1400, 0, 0), spline.GetPoint(2));
        Assert.Equal(new Vector3(1000, 0, 0), spline.GetPoint(-1));
        // Progress 0.375 times 4 curves is 1.5 curves, or 150 units from the start.
        Assert.Equal(1150, spline.GetPoint(0.375f).X, 1e-3);
        Assert.Equal(Vector3.UnitX, spline.GetDirection(0.5f));
        Assert.Equal((0.25f, 0.5f), Range(spline.GetCurveTime(1)));
        // Index 4 is one past the last curve, and its range is not clamped: it runs on from 1 to
        // 1.25.
        Assert.Equal((1f, 1.25f), Range(spline.GetCurveTime(4)));
        Assert.Equal((0.25f, 1.25f), Range(spline.GetCurveTime(1, 4)));
        Assert.Equal(1, spline.FitCurve(0.375f, first: true));
        // 0.74 * 4 = 2.96 still belongs to curve 2; the index is not rounded to the nearest curve.
        Assert.Equal(2, spline.FitCurve(0.74f, first: false));
        Assert.Equal((0f, 1f), Range(Straight(curves: 1).GetCurveTime(0)));
    }

    [GameFact]
    public void A_z_value_never_changes_the_path()
    {
        using var engine = new TestEngine();
        var flat = Straight(curves: 2);
        // Both splines share their x and y values, while the z values here climb to 102. Whole
        // vectors are compared below, so the results must agree in z too.
        var raised = new SceneObject().Add<BSpline>()
            .Define(Enumerable.Range(0, 7).Select(i => new Vector3(i * 100, (i % 3) * 40, i * 17)));
        flat.Define(Enumerable.Range(0, 7).Select(i => new Vector3(i * 100, (i % 3) * 40, 0)));

        foreach (var t in new[] { 0.1f, 0.5f, 0.9f })
            Assert.Equal(flat.GetPoint(t), raised.GetPoint(t));
    }

    [GameFact]
    public void Curves_are_added_from_the_last_point_and_the_last_one_is_never_removed()
    {
        using var engine = new TestEngine();
        var spline = new SceneObject().Add<BSpline>();
        // A new spline has a single curve, so this call must leave its four points alone.
        spline.RemoveCurve();
        Assert.Equal(4, spline.ControlPointCount);

        spline.AddCurve();
        // A curve adds three points, as it starts at the existing last one. ChunksPerCurve has to
        // grow and shrink along with the curves, because it holds one entry for each.
        Assert.Equal((7, 2, 2), (spline.ControlPointCount, spline.CurveCount, spline.ChunksPerCurve.Length));
        Assert.Equal(new Vector3(700, 10, 0), spline.GetControlPoint(6));
        Assert.Equal(spline.GetControlPoint(6), spline.GetPoint(1));
        spline.RemoveCurve();
        Assert.Equal((4, 1), (spline.ControlPointCount, spline.ChunksPerCurve.Length));
    }

    [GameFact]
    public void A_joint_keeps_its_handles_in_line_or_mirrored_and_a_loop_closes_on_the_first_joint()
    {
        using var engine = new TestEngine();
        var spline = new SceneObject().Add<BSpline>().Define(Enumerable.Range(0, 7).Select(i => new Vector3(i * 100, 0, 0)));

        spline.SetControlPointMode(3, BSplineMode.Mirrored);
        // The handle now lies (-50, -50) from the joint at (300, 0), so its mirrored partner goes
        // to (50, 50) on the other side, which is (350, 50).
        spline.SetControlPoint(2, new Vector3(250, -50, 0));
        Assert.Equal(new Vector3(350, 50, 0), spline.GetControlPoint(4));

        spline.SetControlPointMode(3, BSplineMode.Aligned);
        // Aligned handles share a line but keep their own lengths. Point 2 is 50 * sqrt(2), about
        // 70.7, from the joint, so with point 4 straight above, it swings to 70.7 straight below.
        spline.SetControlPoint(4, new Vector3(300, 200, 0));
        Assert.Equal(new Vector3(300, -50 * MathF.Sqrt(2), 0), spline.GetControlPoint(2), new VectorComparer(1e-3f));

        // Moving a joint carries both handles along: 100 up takes point 4 from 200 to 300 and
        // point 2 from -70.7 to 29.3.
        spline.SetControlPoint(3, new Vector3(300, 100, 0));
        Assert.Equal(new Vector3(300, 100 - 50 * MathF.Sqrt(2), 0), spline.GetControlPoint(2), new VectorComparer(1e-3f));
        Assert.Equal(new Vector3(300, 300, 0), spline.GetControlPoint(4), new VectorComparer(1e-3f));

        spline.Loop = true;
        Assert.Equal(spline.GetControlPoint(0), spline.GetControlPoint(6));
        // In a loop the first and last points are one joint, so point 6 follows, and handle 1
        // moves by the same (-10, -10).
        spline.SetControlPoint(0, new Vector3(-10, -10, 0));
        Assert.Equal((new Vector3(-10, -10, 0), new Vector3(90, -10, 0)), (spline.GetControlPoint(6), spline.GetControlPoint(1)));
    }

    [GameFact]
    public void A_follower_that_does_not_pause_takes_its_duration_for_every_curve()
    {
        using var engine = new TestEngine();
        var follower = Follower(Straight(curves: 3), autoStep: true);
        var finishedAt = -1f;
        follower.OnFinished = _ => finishedAt = Clock.RealTime;
        // The duration counts per curve, so three curves take 6 s; the checks fall at 5.9 and 6.1
        // s.
        follower.Duration = 2;

        follower.Play();
        engine.Run(5.9);
        Assert.Equal(-1, finishedAt);
        engine.Run(0.2);

        Assert.Equal(6, finishedAt, 0.05);
        Assert.True(follower.IsStopped);
        Assert.Equal(new Vector3(300, 0, 0), follower.Transform.Position);
    }

    [GameFact]
    public void A_follower_pauses_at_every_joint_and_chunk_unless_two_steps_were_set_aside()
    {
        using var engine = new TestEngine();
        var spline = Straight(curves: 2);
        // Two chunks put an extra stop in the middle of the first curve, and 0 adds none to the
        // second. The stops are therefore 0.25, 0.5 and 1.
        spline.ChunksPerCurve = [2, 0];
        var follower = Follower(spline, autoStep: false);
        var steps = new List<float>();
        follower.OnStep = moved => steps.Add(moved.Progress);

        follower.Play();
        engine.Run(1);
        Assert.Equal([0.25f], steps);
        Assert.True(follower.IsPaused);
        Assert.Equal(new Vector3(50, 0, 0), follower.Transform.Position);

        // A single ignored pause does not carry the follower past the joint: it still pauses at
        // 0.5.
        follower.AddIgnorePauseStep();
        follower.Resume();
        engine.Run(1);
        Assert.Equal([0.25f, 0.5f], steps);
        Assert.True(follower.IsPaused);

        // With two set aside it runs on to the end, where it is stopped and not paused.
        follower.AddIgnorePauseStep();
        follower.AddIgnorePauseStep();
        follower.Resume();
        engine.Run(3);
        Assert.Equal([0.25f, 0.5f, 1f], steps);
        Assert.True(follower.IsStopped);
    }

    [GameFact]
    public void An_auto_step_follower_snaps_to_each_step_and_sleeps_there()
    {
        using var engine = new TestEngine();
        var follower = Follower(Straight(curves: 2), autoStep: true);
        follower.StepSleepTime = 0.5f;
        follower.Duration = 0.5f;
        follower.Play();

        engine.RunUntil(() => follower.Joint == 1);
        // Progress is exactly 0.5 although frames rarely end on the joint, and a sleeping follower
        // still counts as playing.
        Assert.Equal((0.5f, true), (follower.Progress, follower.IsPlaying));
        // This is 0.3 s into a sleep of 0.5 s; the second run goes past its end.
        engine.Run(0.3);
        Assert.Equal(new Vector3(100, 0, 0), follower.Transform.Position);
        Assert.True(follower.IsSleeping);
        engine.Run(0.3);
        Assert.True(follower.Progress > 0.5f);
    }

    [GameFact]
    public void A_looping_follower_finishes_at_each_wrap_and_goes_on()
    {
        using var engine = new TestEngine();
        var follower = Follower(Straight(curves: 1), autoStep: true);
        follower.Mode = FollowMode.Loop;
        var finishes = 0;
        // Called on each wrap, so a callback must not take it as a sign that the follower has
        // stopped.
        follower.OnFinished = _ => finishes++;

        follower.Play();
        engine.Run(3.5);

        Assert.Equal((3, true), (finishes, follower.IsPlaying));
    }

    [GameFact]
    public void A_path_controller_swings_back_and_forth_and_a_placer_spreads_copies_evenly()
    {
        using var engine = new TestEngine();
        var spline = Straight(curves: 2);
        var mover = new SceneObject().Add(new BSplinePathController { Spline = spline, Duration = 1, Mode = FollowMode.PingPong, PlayOnAwake = true });
        // One second covers the 200 units forward and the next half second leads halfway back, to
        // 100.
        engine.Run(1.5);
        Assert.Equal(100, mover.Transform.Position.X, 0.5);

        var template = new Template("SplineDot", () => new SceneObject("Dot"));
        var placer = new SceneObject("Placer").Add(new BSplinePlacer
        {
            Spline = spline, Frequency = 2, Items = [template.Instantiate().Transform, template.Instantiate().Transform], PlaceOnAwake = true,
        });

        // Frequency 2 times two items makes four copies. Both ends of the path are used, which
        // leaves three gaps of 200 / 3 units.
        Assert.Equal([0f, 200f / 3, 400f / 3, 200f], placer.Transform.Children.Select(dot => dot.Position.X), new FloatComparer(1e-3f));
    }

    /// <summary>
    /// The spacing of 100 / 3 puts every third point, a joint, on a multiple of 100.
    /// </summary>
    private static BSpline Straight(int curves) => new SceneObject("Spline").Add<BSpline>()
        .Define(Enumerable.Range(0, 3 * curves + 1).Select(i => new Vector3(i * 100 / 3f, 0, 0)));

    private static BSplineStepFollow Follower(BSpline spline, bool autoStep) =>
        new SceneObject("Follower").Add(new BSplineStepFollow { Spline = spline, AutoStep = autoStep });

    private static (float, float) Range(Korvane.SDK.Containers.Pair<float, float> range) => (range.First, range.Second);

    private sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code, which only a
        /// constant can promise.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    private sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// The tolerance applies to the distance between the points, not to each coordinate.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 value) => 0;
    }
}
