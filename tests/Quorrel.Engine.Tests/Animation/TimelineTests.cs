/*
 * Checks that a TimelineDirector can be held at a chosen end time and later released to run out.
 */
namespace Quorrel.Engine.Tests;

public class TimelineTests
{
    [GameFact]
    public void A_director_stands_exactly_on_its_end_time_and_stops_only_at_the_full_duration()
    {
        using var engine = new TestEngine();
        var heard = new List<string>();
        var lamp = new SceneObject();
        var timeline = new Timeline("Lesson").Add(new ActivationTrack { Target = lamp }.During(0.2f, 0.9f))
            .Call(0, () => heard.Add("begin")).Call(1, () => heard.Add("end"));
        var director = new SceneObject().Add(new TimelineDirector { Timeline = timeline, EndTime = 0.333 });
        director.Stopped += _ => heard.Add("stopped");

        engine.Step();
        Assert.False(lamp.ActiveSelf);
        engine.Run(2);
        // A step would overshoot 0.333, so the time must be cut to it exactly. The director still
        // counts as playing there, and the lamp is on because 0.2 has passed.
        Assert.Equal((0.333, true, true), (director.Time, director.IsPlaying, lamp.ActiveSelf));

        director.EndTime = director.Duration;
        engine.Run(2);
        Assert.Equal(["begin", "end", "stopped"], heard);
        Assert.False(lamp.ActiveSelf);
    }
}
