/*
 * Drives the canvas wheel and its flipper frame by frame on a LegacyStage and checks where they
 * come to rest. Spawn builds a wheel wired to its flipper; the test then calls Init before it
 * spins, idles or asks for an angle. Spins are watched from three sides: the callback given to
 * Spin, the section signals on the bus, and the flipper's state around each step. The last test
 * leaves the wheel out and kicks a flipper directly.
 */
using Quorrel.Client.Tests.LegacyUI;
using Quorrel.Minigames;
using Quorrel.Rewards;

namespace Quorrel.Client.Tests.Minigames.Wheel;

public sealed class CanvasWheelTests
{
    [GameFact]
    public void A_spin_turns_its_whole_turns_onto_the_angle_and_announces_every_section_that_passes_the_flipper()
    {
        using var stage = new LegacyStage();
        var (wheel, flipper) = Spawn();
        var sections = new List<int>();
        ActiveContainer.Get<ISignalBus>().Subscribe<NewRouletteSectionSignal>(signal => sections.Add(signal.SectionID));
        var done = false;
        var kicks = 0;

        wheel.Init(0);
        stage.Engine.Run(0.5);
        // Placing the wheel and letting it stand must publish no section, or the counts below
        // would start too high.
        Assert.Empty(sections);
        wheel.Spin(95, () => done = true);
        while (!done)
        {
            // The state is read on both sides of the step, so a kick counts once, on the frame
            // where the outward swing begins, however many frames it lasts.
            var wasAway = flipper.rotatingState == RouletteCanvasFlipper.FlipperRotatingState.RotatingAway;
            stage.Engine.Step();
            kicks += !wasAway && flipper.rotatingState == RouletteCanvasFlipper.FlipperRotatingState.RotatingAway ? 1 : 0;
        }


        Assert.Equal(95, wheel.Transform.LocalAngle, 0.01);
        // The wrap gives section 15, and the nine boundaries from 347° down to 107° take nine off
        // it, which leaves 6 at 95°.
        Assert.Equal(6, wheel.CurrentSectionID);

        // Turning back from 0° the angle wraps to 359°, section 15, and falls through 14, 13 ... at each boundary of 17° + 30° × n:
        // twelve boundaries and a wrap a turn, and the wrap and nine boundaries of the last 265° down to 95°.
        Assert.Equal(13 + 13 + 10, sections.Count);
        Assert.Equal([15, 14, 13, 12], sections.Take(4));
        Assert.Equal(6, sections[^1]);
        Assert.True(kicks > 0);
    }

    [GameFact]
    public void A_slice_lands_within_its_spread_and_the_idle_loop_keeps_turning_until_stopped()
    {
        using var stage = new LegacyStage();
        var (wheel, _) = Spawn();
        wheel.Init(0);

        var angles = Enumerable.Range(0, 200).Select(_ => wheel.GetAngleFromSliceId(3)).ToList();
        // Slice 3 is centred on 3 × 30° = 90°, and the spread allows 10.5° to either side.
        Assert.All(angles, angle => Assert.InRange(angle, 79.5f, 100.5f));
        // Guards against a constant angle, which would pass the range check above.
        Assert.True(angles.Max() - angles.Min() > 10);

        wheel.InitIdle(0);
        stage.Engine.Run(1);
        var turning = wheel.Transform.LocalAngle;
        stage.Engine.Run(1);
        Assert.NotEqual(turning, wheel.Transform.LocalAngle);
        wheel.Stop();
        turning = wheel.Transform.LocalAngle;
        stage.Engine.Run(1);
        Assert.Equal(turning, wheel.Transform.LocalAngle);
    }

    [GameFact]
    public void A_kick_while_the_flipper_swings_back_lasts_what_is_left_of_the_swing()
    {
        using var stage = new LegacyStage();
        var flipper = new SceneObject("Flipper").Add<RouletteCanvasFlipper>();
        flipper.Init(new Vector3(0, 0, 80), Vector3.Zero, 1, EaseKind.Linear, EaseKind.Linear);
        stage.Engine.Step();
        Assert.False(flipper.IsRotating);

        flipper.RotateAway(new Vector3(0, 0, 60), 0.4f);
        Assert.Equal(0.4f, flipper.PhaseDuration, 0.001);
        stage.Engine.RunUntil(() => flipper.rotatingState == RouletteCanvasFlipper.FlipperRotatingState.RotatingBack);
        Assert.Equal(60, flipper.Transform.LocalAngle, 1);
        stage.Engine.RunUntil(() => flipper.normalizedTime <= 0.5f);

        // Read before the kick, because the expected duration depends on the moment of the kick:
        // with 0.5 here it is 0.4 × 0.5 = 0.2, times the multiplier.
        var left = flipper.normalizedTime;
        flipper.RotateAway(new Vector3(0, 0, 50), 0.4f);

        Assert.Equal(RouletteCanvasFlipper.FlipperRotatingState.RotatingAway, flipper.rotatingState);
        Assert.Equal(0.4f * (1 - left) * RouletteCanvasFlipper.ROTATING_BACK_DURATION_MULTIPLIER, flipper.PhaseDuration, 0.001);
        stage.Engine.RunUntil(() => !flipper.IsRotating);
        Assert.Equal(0, flipper.Transform.LocalAngle, 0.5);
    }

    private static (TestWheel Wheel, RouletteCanvasFlipper Flipper) Spawn()
    {
        var flipper = new SceneObject("Flipper").Add<RouletteCanvasFlipper>();
        var wheel = new SceneObject("Wheel").Add(new TestWheel { flipper = flipper, spinDuration = 4 });
        // Set after Add, since it is the transform of the object that the wheel has just been
        // added to.
        wheel.rouletteTransform = wheel.Transform;
        return (wheel, flipper);
    }

    /// <summary>
    /// Closes the generic wheel over the plain flipper and adds nothing, so the behaviour under
    /// test is the base class's own.
    /// </summary>
    private sealed class TestWheel : RouletteCanvas<RouletteCanvasFlipper>;
}
