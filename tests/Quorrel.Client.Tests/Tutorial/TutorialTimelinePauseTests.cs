/*
 * Runs a timeline of eight seconds with marks at 2, 3 and 5, two of which carry the pause signal.
 * The director stops at those two, and the test calls Play to carry on from each stop.
 */
using Quorrel.Tutorial;

namespace Quorrel.Client.Tests.Tutorial;

public sealed class TutorialTimelinePauseTests
{
    [GameFact]
    public void A_tutorial_timeline_stops_at_each_pause_mark_and_runs_to_its_end_after_the_last()
    {
        using var engine = new TestEngine();
        var pause = new SignalAsset();
        var passed = new List<float>();
        var timeline = new Timeline("Newbie")
            .Signal(new SignalEmitter { Time = 2, Asset = pause, Callback = () => passed.Add(2) })
            .Signal(new SignalEmitter { Time = 3, Asset = new SignalAsset(), Callback = () => passed.Add(3) })
            .Signal(new SignalEmitter { Time = 5, Asset = pause, Callback = () => passed.Add(5) })
            .Lasting(8);
        var scene = new SceneObject("LudoTutorialNewbieScene");
        // Nothing here calls Play before the first run, so the pause manager has to start the
        // timeline.
        var director = scene.Add(new TimelineDirector { Timeline = timeline, PlayOnStart = false });
        scene.Add(new TutorialTimelinePauseManager { pauseSignal = pause });

        engine.Run(3);
        Assert.Equal((false, 2.0), (director.IsPlaying, director.Time));

        director.Play();
        // Four seconds from 2 would reach 6; the mark at 3 carries another asset and lets time
        // pass, and the one at 5 stops it.
        engine.Run(4);
        Assert.Equal((false, 5.0), (director.IsPlaying, director.Time));
        Assert.Equal([2, 3, 5], passed);

        director.Play();
        engine.Run(4);
        Assert.False(director.IsPlaying);
        Assert.Equal(8, director.EndTime);
    }
}
