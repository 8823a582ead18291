/*
 * Runs the prize wheel from its packaged template through spin, stop, pause, snap and destruction,
 * and checks speeds, angles and events. Spawn loads the wheel and gives it one frame. Spin then
 * brings it to a stable top speed, and StopAt names the slice on which it slows down. Record and
 * Travel are the two observers: one keeps the order of the wheel's events, the other adds up the
 * degrees turned until Playing ends.
 */
using Quorrel.Client.Tests.LegacyUI;
using Quorrel.Content;
using Quorrel.Fx;
using Quorrel.Minigames;

namespace Quorrel.Client.Tests.Minigames.Wheel;

public sealed class PrizeWheelTests
{
    /// <summary>
    /// Both expectations grow evenly with the power, from 1 to 10. The top speed is 140 + 700 ×
    /// (power − 1) / 9, so power 5 gives 451.1. The whole turns are 1 + 5 × (power − 1) / 9 rounded
    /// to the nearest: 3.2 becomes 3 for power 5, and 3.8 becomes 4 for power 6.
    /// </summary>
    [GameTheory]
    [InlineData(1, 140, 1)]
    [InlineData(5, 451.1, 3)]
    [InlineData(6, 528.9, 4)]
    [InlineData(9, 762.2, 5)]
    [InlineData(10, 840, 6)]
    public void A_spin_reaches_the_top_speed_of_its_power_and_slows_down_onto_the_slice_named_with_its_whole_turns(int power, double top, int turns)
    {
        using var stage = new LegacyStage();
        var wheel = Spawn(stage);
        var events = Record(wheel);
        wheel.Spin(power, 0.5f);
        stage.Engine.RunUntil(() => wheel.State == Roulette.AnimationState.Stable);
        Assert.Equal(top, wheel.Velocity, 0.1);
        Assert.Equal(power > 1, wheel.IsHighPowerSpin);

        var (target, body) = (7, wheel.RouletteBody!.Transform);
        // Taken before StopAt, so that it is measured from where the slowing down begins. The
        // angle is signed: a slice at −150° is 210° ahead, and with three whole turns and slices
        // of 30° the travel must lie between 1289° and 1296°.
        var angle = wheel.GetSliceAngle(target);
        var ahead = angle < 0 ? angle + 360 : angle;
        wheel.StopAt(target);
        var travelled = Travel(stage, wheel, body);

        // The landing goes up to a fifth of a slice beyond the slice's centre, less the last step, which is not turned.
        Assert.InRange(travelled, ahead + 360 * turns - 1, ahead + 360 * turns + 0.2 * wheel.degreesPerSlice);
        Assert.Equal((target, true), (wheel.CurrentSlice!.SliceId, wheel.CurrentSlice.IsSelected));
        // The exact list also proves that each event comes once and that the slice is named before
        // the end is announced.
        Assert.Equal(["spined", "max", "selected 7", "ended"], events);
        Assert.All(wheel.SliceList.Where(slice => slice.SliceId != target), slice => Assert.False(slice.IsSelected));
    }

    [GameFact]
    public void A_stop_while_speeding_up_jumps_to_the_top_speed_and_requests_that_cannot_be_met_are_ignored()
    {
        using var stage = new LegacyStage();
        var wheel = Spawn(stage);

        // A spin without power must not start the wheel.
        wheel.Spin(0, 1);
        Assert.False(wheel.Playing);
        wheel.Spin(5, 3);
        stage.Engine.Run(0.2);
        Assert.True(wheel.Velocity < 451);
        // Slice ids run from 0 to 11, so neither 12 nor −1 may end the acceleration.
        wheel.StopAt(12);
        wheel.StopAt(-1);
        Assert.Equal(Roulette.AnimationState.Acceleration, wheel.State);
        // The first valid stop stands: the request for 9 comes while the wheel is already bound
        // for 2, and the wheel ends on 2.
        wheel.StopAt(2);
        wheel.StopAt(9);
        stage.Engine.Step(2);
        // Two steps after the stop the speed is near the 451.1 of power 5, far above what 0.2 s of
        // speeding up had reached. The lower bound leaves room for the slowing down that has
        // begun.
        Assert.InRange(wheel.Velocity, 440, 451.2);

        // Paused, the wheel holds still and then slows down from where it stood.
        wheel.Pause();
        var angle = wheel.RouletteBody!.Transform.LocalAngle;
        stage.Engine.Run(1);
        Assert.Equal(angle, wheel.RouletteBody.Transform.LocalAngle);
        wheel.Resume();
        stage.Engine.RunUntil(() => !wheel.Playing);

        Assert.Equal(2, wheel.CurrentSlice!.SliceId);
        // An id without a slice yields 0 rather than an exception.
        Assert.Equal(0, wheel.GetSliceAngle(12));
    }

    [GameFact]
    public void Knobs_passing_the_pointer_swing_the_flipper_out_to_its_limit_and_back_to_rest()
    {
        using var stage = new LegacyStage();
        var wheel = Spawn(stage);
        var flipper = wheel.Flipper!;
        var highest = 0f;

        wheel.SetVelocity(200);
        wheel.Play();
        stage.Engine.RunUntil(() => flipper.IsSwinging);
        // With the wheel stopped no further knob arrives, so what follows is one swing left to
        // itself.
        wheel.Stop();
        while (flipper.IsSwinging)
        {
            stage.Engine.Step();
            // Angles are kept between 0° and 360°, so a flipper slightly past rest on the other
            // side reads as 355°, say. Such readings count as 0, or they would pass for the
            // highest swing.
            highest = Math.Max(highest, flipper.Transform.LocalAngle is var turn and < 180 ? turn : 0);
        }

        Assert.Equal(wheel.FlipperLimit, highest, 0.01);
        Assert.Equal(0, flipper.Transform.LocalAngle);
        Assert.False(flipper.HasCollisions());
    }

    [GameFact]
    public void A_destroyed_wheel_takes_its_impact_sound_with_it_and_leaves_the_audio_manager_to_the_next_wheel()
    {
        using var stage = new LegacyStage();
        var audio = AudioManager.Instance;
        var before = audio.GetComponents<AudioSource>().Length;
        var wheel = Spawn(stage);
        Assert.Equal(before + 1, audio.GetComponents<AudioSource>().Length);

        wheel.SceneObject.Destroy();
        // The destruction is given a frame to take effect before the sources are counted again.
        stage.Engine.Step();

        Assert.Same(audio, AudioManager.Current);
        Assert.False(audio.IsDestroyed);
        Assert.Equal(before, audio.GetComponents<AudioSource>().Length);
        var next = Spawn(stage);
        Assert.Equal(before + 1, audio.GetComponents<AudioSource>().Length);
        Assert.NotNull(next.Flipper);
    }

    [GameFact]
    public void Snapping_turns_a_slice_under_the_pointer_at_once_and_positions_show_each_slices_id()
    {
        using var stage = new LegacyStage();
        var wheel = Spawn(stage);

        wheel.SnapTo(5);
        stage.Engine.Step();

        Assert.Equal(0, wheel.GetSliceAngle(5), 0.01);
        // Twelve slices share the circle, so a neighbour stands 360 / 12 = 30° away, on either
        // side.
        Assert.Equal(30, Math.Abs(wheel.GetSliceAngle(4)), 0.01);
        wheel.TogglePositions();
        Assert.Equal(
            Enumerable.Range(0, 12).Select(id => $"{id}"),
            wheel.SliceList.Select(slice => slice.GetChildSceneObject("LabelSlicePosition")!.ActiveSelf ? slice.GetChildLabel("LabelSlicePosition")!.Text : "hidden"));
    }

    internal static Roulette Spawn(LegacyStage stage, string path = PrizeWheelTemplate.Path)
    {
        var wheel = PackagedResources.Load<Template>(path)!.Instantiate().GetComponent<Roulette>()!;
        stage.Engine.Step();
        return wheel;
    }

    /// <summary>
    /// All four handlers write to one list, so the order of different events can be compared as
    /// well as their number.
    /// </summary>
    private static List<string> Record(Roulette wheel)
    {
        var events = new List<string>();
        wheel.OnSpined += () => events.Add("spined");
        wheel.OnSpinMax += () => events.Add("max");
        wheel.OnSliceSelected += slice => events.Add($"selected {slice?.SliceId}");
        wheel.OnEndedSpinning += () => events.Add("ended");
        return events;
    }

    // Degrees that the body turns, in the wheel's own way, until it stops.
    private static float Travel(LegacyStage stage, Roulette wheel, Transform body)
    {
        // Adds up the signed change of each step, because the angle itself wraps and would hide
        // whole turns. The wheel turns towards smaller angles, hence the subtraction: a step from
        // 10° to 350° counts as 20°. This holds while a step turns less than half a circle.
        var travelled = 0f;
        var last = body.LocalAngle;
        while (wheel.Playing)
        {
            stage.Engine.Step();
            travelled -= Maths.DeltaAngle(last, body.LocalAngle);
            last = body.LocalAngle;
        }

        return travelled;
    }
}
