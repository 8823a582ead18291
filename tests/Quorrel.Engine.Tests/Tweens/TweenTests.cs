/*
 * Checks tweens, sequences and paths by stepping an engine at sixty frames a second and reading
 * the values they set. Most tests start a tween on a fresh transform, advance a chosen time and
 * compare with a value worked out from the duration. The last ones cover cost: allocation per
 * frame, and how endless tweens move in coarser steps and tell the frame loop how long it may
 * rest. Those depend on IdleSteps, which shifts between a busy and a resting pace.
 */
namespace Quorrel.Engine.Tests;

public class TweenTests
{
    private static Transform NewTransform() => new SceneObject().Transform;

    /// <summary>
    /// InQuad gives 0.5² = 0.25 and OutCubic 1 - 0.5³ = 0.875. OutBack and OutElastic pass 1 on
    /// their way, so an ease must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(EaseKind.InQuad, 0.5f, 0.25f)]
    [InlineData(EaseKind.OutCubic, 0.5f, 0.875f)]
    [InlineData(EaseKind.InOutQuad, 0.75f, 0.875f)]
    [InlineData(EaseKind.OutBack, 0.5f, 1.0877f)]
    [InlineData(EaseKind.OutBounce, 0.5f, 0.7656f)]
    [InlineData(EaseKind.OutElastic, 0.15f, 1.3536f)]
    public void Eases_have_their_usual_shapes(EaseKind ease, float t, float expected) => Assert.Equal(expected, ease.Evaluate(t), 0.001f);

    [GameTheory]
    [InlineData(LoopKind.Restart, 2.5f, 10)]
    [InlineData(LoopKind.Yoyo, 7.5f, 0)]
    [InlineData(LoopKind.Incremental, 12.5f, 20)]
    public void A_tween_waits_out_its_delay_loops_and_completes_once(LoopKind kind, float inSecondLoop, float atEnd)
    {
        using var engine = new TestEngine();
        var (value, completions) = (0f, 0);
        var tween = Tweens.To(() => value, x => value = x, 10, 1).WithEase(EaseKind.Linear).WithDelay(0.5f).WithLoops(2, kind)
            .OnComplete(() => completions++);

        // 105 steps are 1.75 seconds; less the delay of 0.5, that is a quarter into the second
        // loop. Restart stands at 2.5, Yoyo on its way back at 7.5, and Incremental at 10 + 2.5.
        engine.Step(105);
        Assert.Equal(inSecondLoop, value, 0.01f);
        engine.Await(tween.AsTask());
        // Completion is counted once for the whole tween, not once per loop.
        Assert.Equal((atEnd, 1, false), (value, completions, tween.IsActive));
    }

    [GameFact]
    public void A_sequence_runs_in_order_and_rewinds_to_the_values_it_found()
    {
        using var engine = new TestEngine();
        var target = NewTransform();
        var seen = new List<float>();
        // KeepAlive lets the finished sequence be rewound and played again. The joined scaling
        // lasts longer than the move, so the second callback waits 0.4 seconds and sees the full
        // scale of 3. The relative move then adds 5 to 10.
        var sequence = Tweens.Sequence().KeepAlive()
            .AppendCallback(() => seen.Add(target.LocalPosition.X))
            .Append(target.LocalMoveTo(new Vector3(10, 0, 0), 0.2f)).Join(target.ScaleTo(3, 0.4f))
            .AppendCallback(() => seen.Add(target.LocalScale.X))
            .Append(target.LocalMoveTo(new Vector3(5, 0, 0), 0.2f).Relative())
            .OnComplete(() => seen.Add(target.LocalPosition.X));
        // The target moves after the sequence is built, so the 1 seen first shows that start
        // values are read when it plays.
        target.LocalPosition = new Vector3(1, 0, 0);
        sequence.Restart();

        engine.Run(1);
        sequence.Rewind();
        Assert.Equal((1, 1), (target.LocalPosition.X, target.LocalScale.X));
        sequence.Play();
        engine.Run(1);
        // The second run repeats the first three values, so the rewind restored the starting state
        // completely.
        Assert.Equal([1, 3, 15, 1, 3, 15], seen);
    }

    [GameFact]
    public void An_empty_sequence_still_calls_back_and_a_running_one_takes_late_joiners()
    {
        using var engine = new TestEngine();
        var calls = new List<string>();
        // With no duration at all, the callback and the completion must still run, in that order.
        Tweens.Sequence().AppendCallback(() => calls.Add("step")).OnComplete(() => calls.Add("done"));
        var (early, late) = (NewTransform(), NewTransform());
        var running = Tweens.Sequence().Join(early.ScaleTo(2, 1));

        engine.Run(0.5);
        running.Join(late.ScaleTo(2, 1));
        engine.Run(0.75);

        Assert.Equal(["step", "done"], calls);
        // At 1.25 seconds the late scaling is 0.75 seconds into its own second. Had it counted
        // from the start of the sequence, it would already be at 2.
        Assert.InRange(late.LocalScale.X, 1.1f, 1.99f);
        Assert.True(running.IsPlaying);
    }

    [GameFact]
    public void A_path_paused_from_its_callback_stands_on_each_way_point_even_in_long_frames()
    {
        using var engine = new TestEngine();
        var target = NewTransform();
        Vector3[] points = [new(10, 0, 0), new(10, 10, 0), new(20, 10, 0)];
        // The whole path takes 0.01 seconds, less than one frame, so without the pauses a single
        // step would run past every point.
        var path = target.MoveAlong(points, 0.01f);
        // Index 1 is reached at the first given point and index 2 at the second, so the path
        // pauses at both; the third point is its end.
        path.OnWayPoint(index => (index is 1 or 2 ? path : null)?.Pause());

        foreach (var point in points)
        {
            Assert.False(path.IsComplete);
            path.Play();
            // Three steps show that a paused path stays on its point and that the rest of the long
            // frame is not made up later.
            engine.Step(3);
            Assert.Equal(point, target.Position);
        }

        Assert.True(path.IsComplete);
    }

    /// <summary>
    /// Fast takes the short way to 350, ten degrees back, so halfway is -5, read as 355.
    /// FastBeyond360 goes the long way, and LocalAxisAdd makes a full turn whose half is 180.
    /// </summary>
    [GameTheory]
    [InlineData(RotateMode.Fast, 350, 355)]
    [InlineData(RotateMode.FastBeyond360, 350, 175)]
    [InlineData(RotateMode.LocalAxisAdd, -360, 180)]
    public void The_rotate_mode_chooses_the_way_round(RotateMode mode, float to, float halfway)
    {
        using var engine = new TestEngine();
        var target = NewTransform();
        target.LocalRotateTo(new Vector3(0, 0, to), 1, mode).WithEase(EaseKind.Linear);
        engine.Step(30);
        Assert.Equal(halfway, target.LocalAngle, 0.1f);
    }

    [GameFact]
    public void Tweens_are_killed_by_target_and_with_it()
    {
        using var engine = new TestEngine();
        var (completed, doomed) = (NewTransform(), NewTransform());
        completed.ScaleTo(2, 5);
        completed.ShakePosition(5, 10);
        var orphan = doomed.ScaleTo(2, 5).OnComplete(() => Assert.Fail("A killed tween completed."));
        engine.Step(9);
        // The shake has to be away from zero here, or its return to zero below would prove
        // nothing.
        Assert.NotEqual(Vector3.Zero, completed.LocalPosition);

        // The tweens were started on the transform but are found by its scene object. Completing
        // them puts the scale at its end value and the shaken position back where it began.
        Tweens.Kill(completed.SceneObject, complete: true);
        doomed.SceneObject.DestroyNow();
        engine.Step();

        Assert.Equal((2, Vector3.Zero, false), (completed.LocalScale.X, completed.LocalPosition, orphan.IsActive));
    }

    [GameFact]
    public void The_typewriter_never_shows_half_a_tag()
    {
        using var engine = new TestEngine();
        var shown = new List<string>();
        engine.Await(Tweens.Type(() => "", shown.Add, "a<b>cd</b>", 1).AsTask());
        // The opening tag comes with "c" and the closing one with "d". Only four texts in a second
        // of frames also means that the setter is called only when the text changes.
        Assert.Equal(["", "a", "a<b>c", "a<b>cd</b>"], shown);
    }

    [GameFact]
    public void Running_tweens_and_asking_after_them_allocate_nothing()
    {
        using var engine = new TestEngine();
        var target = NewTransform();
        var still = NewTransform();
        Tweens.Sequence().Append(target.ScaleXTo(2, 0.1f)).Join(target.PunchRotation(Vector3.UnitZ, 0.1f)).WithLoops(Tween.Endless);
        target.MoveAlong([Vector3.One, Vector3.UnitX], 0.3f, PathKind.CatmullRom).WithLoops(Tween.Endless, LoopKind.Yoyo);
        // A second lets both loops come round several times, so that first-time allocations are
        // over before the count begins.
        engine.Run(1);

        var answers = true;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            FrameLoop.Step(TestEngine.FrameSeconds);
            // The untouched transform makes sure the answer is not simply true for everything.
            answers &= Tweens.IsTweening(target) && Tweens.IsTweening(target.SceneObject) && !Tweens.IsTweening(still);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(answers);
    }

    [GameFact]
    public void Tweens_that_loop_for_ever_move_together_in_steps_and_ask_for_the_next_while_one_that_ends_moves_every_frame()
    {
        using var engine = new TestEngine();
        var (endless, later, once) = (NewTransform(), NewTransform(), NewTransform());
        endless.MoveTo(new Vector3(10, 0, 0), 1).WithEase(EaseKind.Linear).WithLoops(Tween.Endless, LoopKind.Yoyo);
        once.MoveTo(new Vector3(10, 0, 0), 1).WithEase(EaseKind.Linear);
        // The offset of three frames starts the second endless tween at another moment, yet both
        // must move in the same frames.
        engine.Step(3);
        later.MoveTo(new Vector3(10, 0, 0), 1).WithEase(EaseKind.Linear).WithLoops(Tween.Endless, LoopKind.Yoyo);

        HashSet<float> endlessPlaces = [], oncePlaces = [];
        var (asksInTime, movesTogether) = (true, true);
        for (var frame = 0; frame < 30; frame++)
        {
            var (before, laterBefore) = (endless.Position.X, later.Position.X);
            engine.Step(1);
            endlessPlaces.Add(endless.Position.X);
            oncePlaces.Add(once.Position.X);
            asksInTime &= FrameLoop.SecondsUntilAskedFrame <= 1 / Tween.EndlessStepsPerSecond + 1e-4;
            // Compares whether each one moved in this frame, not how far; the first frame is left
            // out.
            movesTogether &= frame == 0 || (before != endless.Position.X) == (laterBefore != later.Position.X);
        }

        Assert.Equal(30, oncePlaces.Count);
        // Thirty frames are half a second, so seven or eight places mean about fifteen steps a
        // second, against thirty places for the tween that ends.
        Assert.InRange(endlessPlaces.Count, 7, 8);
        Assert.True(asksInTime);
        Assert.True(movesTogether);
        // After 33 frames the place should be near 5.5, so coarser steps must not slow the
        // movement.
        Assert.InRange(endless.Position.X, 4, 6);
    }

    [GameFact]
    public void Once_nothing_else_moves_a_tween_that_loops_for_ever_takes_every_other_step_until_something_moves_again()
    {
        using var engine = new TestEngine();
        var endless = NewTransform();
        endless.MoveTo(new Vector3(10, 0, 0), 1).WithEase(EaseKind.Linear).WithLoops(Tween.Endless, LoopKind.Yoyo);
        var once = NewTransform();
        once.MoveTo(new Vector3(10, 0, 0), 1).WithEase(EaseKind.Linear);

        // One second a row: the steps in it, and the longest that the loop was told it could rest between frames.
        (int Steps, double LongestAsk) Second()
        {
            var (steps, longest, before) = (0, 0.0, endless.Position.X);
            for (var frame = 0; frame < 60; frame++)
            {
                engine.Step();
                steps += endless.Position.X != before ? 1 : 0;
                before = endless.Position.X;
                longest = Math.Max(longest, FrameLoop.SecondsUntilAskedFrame);
            }

            return (steps, longest);
        }

        var whileMoving = Second();
        // The finite tween ended within the first second, so nothing else moves during this wait
        // and the resting pace sets in.
        engine.Run(IdleSteps.RestAfterSeconds);
        var atRest = Second();
        // A tap alone, without any new tween, brings back the busy pace.
        InputFeed.Tap(Vector2.Zero);
        var afterTap = Second();

        Assert.InRange(whileMoving.Steps, 14, 16);
        Assert.InRange(atRest.Steps, 7, 8);
        // The longest wait asked for must exceed a busy step, or the loop would still wake as
        // often as before.
        Assert.InRange(atRest.LongestAsk, 1 / IdleSteps.BusyStepsPerSecond + 1e-3, 1 / IdleSteps.RestingStepsPerSecond + 1e-4);
        Assert.InRange(afterTap.Steps, 14, 16);
    }

    /// <summary>
    /// A clock's turn that falls between the decorations' steps is drawn, at rest, in the frame of their next step rather than in one
    /// of its own, never before the turn nor a whole step after it; while something moves, in the frame at the turn itself.
    /// </summary>
    [GameFact]
    public void At_rest_a_clocks_turn_shares_the_frame_of_the_decorations_next_step_and_while_busy_comes_at_the_turn()
    {
        using var engine = new TestEngine();
        IdleSteps.NoteBusy();
        engine.Step();
        IdleSteps.AskFrameForTurnWithin(0.05);
        // While busy, the time asked for passes through unchanged.
        Assert.InRange(FrameLoop.SecondsUntilAskedFrame, 0.05 - 1e-6, 0.05 + 1e-6);

        var endless = NewTransform();
        endless.MoveTo(new Vector3(10, 0, 0), 1).WithEase(EaseKind.Linear).WithLoops(Tween.Endless, LoopKind.Yoyo);
        engine.Run(IdleSteps.RestAfterSeconds + 0.5);
        Assert.True(IdleSteps.IsResting);

        // A clock asks for its turn in every frame until it comes, and a host at rest sleeps until the frame asked for, waking a hair
        // after it. The turns fall at moments a little after a frame in which the decoration stepped, and further on.
        for (var turn = 0; turn < 8; turn++)
        {
            // A different number of frames and a different distance in each round, from 0.03 to
            // 0.24 seconds, place the turn at varied points between two steps.
            engine.Step(3 + turn);
            var (before, turnAt) = (endless.Position.X, Clock.PreciseRealTime + 0.03 * (turn + 1));
            while (Clock.PreciseRealTime < turnAt)
            {
                // Taken anew before every frame, so that after the loop it holds the place before
                // the last frame only.
                before = endless.Position.X;
                IdleSteps.AskFrameForTurnWithin(turnAt - Clock.PreciseRealTime);
                var rest = (float)FrameLoop.SecondsUntilAskedFrame + 1e-4f;
                FrameLoop.Step(rest, rest);
            }

            Assert.InRange(Clock.PreciseRealTime - turnAt, 0, 1 / IdleSteps.RestingStepsPerSecond);
            // The decoration moved in the very frame that brought the turn, so the two shared it.
            Assert.NotEqual(before, endless.Position.X);
        }
    }
}
