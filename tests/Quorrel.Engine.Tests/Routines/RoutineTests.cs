using System.Collections;

namespace Quorrel.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly List<string> journal = [];
    private readonly Probe host = new SceneObject().Add(new Probe([], "host"));

    public void Dispose() => engine.Dispose();

    [GameFact]
    public void A_shared_wait_times_each_routine_from_its_own_start()
    {
        var second = Wait.Seconds(1);
        host.StartRoutine(Steps("a", second));
        engine.Run(0.5);
        host.StartRoutine(Steps("b", second));

        engine.Run(0.6);
        Assert.Equal(["a began", "b began", "a ended", "a cleaned up"], journal);
        engine.Run(0.5);
        Assert.Contains("b ended", journal);
    }

    [GameFact]
    public void Deactivating_the_owner_stops_nested_routines_and_runs_their_finally_blocks()
    {
        host.StartRoutine(Steps("outer", Steps("inner", Wait.Seconds(1))));
        host.SceneObject.SetActive(false);
        engine.Run(2);

        Assert.Equal(["outer began", "inner began", "inner cleaned up", "outer cleaned up"], journal);
    }

    [GameFact]
    public void A_failed_routine_counts_as_ended_for_its_waiter()
    {
        var request = new FrameTaskSource();
        host.StartRoutine(Steps("waiter", host.StartRoutine(Steps("worker", request.Task))));

        request.TrySetException(new IOException("offline"));
        engine.Step();

        Assert.DoesNotContain("worker ended", journal);
        Assert.Contains("waiter ended", journal);
        engine.ExpectError("offline");
    }

    [GameFact]
    public void A_repeated_call_runs_until_it_is_cancelled()
    {
        host.CallRepeatedly(Ping, 5, 60);
        engine.Run(66);
        host.CancelCalls(Ping);
        engine.Run(120);

        Assert.Equal(["ping", "ping"], journal);
    }

    [GameFact]
    public void Only_what_a_frame_must_look_at_keeps_a_loop_at_rest_looking_often()
    {
        var held = true;
        using var stop = new CancellationTokenSource();
        _ = FrameTask.DelaySeconds(30, stop.Token);
        host.StartRoutine(Steps("timed", Wait.Seconds(30)));
        host.StartRoutine(Steps("follower", Wait.NextFrameThatRuns));
        engine.Step();

        // The follower went on in the frame after its start without asking for one; the waits for a time ask for their own.
        Assert.Contains("follower ended", journal);
        Assert.False(FrameLoop.HasPolledWaits);

        var cases = new (string Name, Func<object> Start)[]
        {
            ("a task's condition", () => FrameTask.WaitUntil(() => !held, stop.Token)),
            ("a routine's condition", () => host.StartRoutine(Steps("until", Wait.Until(() => !held)))),
            ("a routine's null", () => host.StartRoutine(WhileHeld())),
            ("work in progress", () => host.StartRoutine(Steps("task", new FrameTaskSource().Task))),
        };
        foreach (var (name, start) in cases)
        {
            held = true;
            start();
            engine.Step();
            Assert.True(FrameLoop.HasPolledWaits, name);
            held = false;
            engine.Step(2);
            host.StopAllRoutines();
            host.StartRoutine(Steps("timed", Wait.Seconds(30)));
            engine.Step();
            Assert.False(FrameLoop.HasPolledWaits, name);
        }

        stop.Cancel();

        IEnumerator WhileHeld()
        {
            while (held)
                yield return null;
        }
    }

    /// <summary>
    /// A loop at rest sleeps until the frame that a wait for a time asks for, even one that is most of a second off, and runs none of
    /// its own before it; only a wait that looks at a condition in every frame has it look a few times a second.
    /// </summary>
    [GameFact]
    public void A_loop_at_rest_sleeps_until_the_frame_that_was_asked_for()
    {
        engine.Step();
        Assert.Equal(FrameLoop.LongestRestSeconds, FrameLoop.SecondsToRest);

        host.StartRoutine(Steps("timed", Wait.Seconds(0.9f)));
        engine.Step();
        Assert.InRange(FrameLoop.SecondsToRest, 0.85, 0.9);

        var held = true;
        host.StartRoutine(Steps("until", Wait.Until(() => !held)));
        engine.Step();
        Assert.Equal(FrameLoop.PolledRestSeconds, FrameLoop.SecondsToRest);

        held = false;
        engine.Step(2);
        Assert.InRange(FrameLoop.SecondsToRest, 0.8, 0.9);
    }

    /// <summary>
    /// What waits in game time falls due in the frame after a rest as long as the wait, as the next step of a tab's idle hop does; a
    /// frame as long that the host did not rest through is a stall, and counts only as a third of a second.
    /// </summary>
    [GameFact]
    public void A_rest_passes_whole_in_game_time_and_a_stall_does_not()
    {
        host.StartRoutine(Steps("rested", Wait.Seconds(0.9f)));
        engine.Step();
        FrameLoop.Step(0.95f, restedSeconds: 0.9f);
        Assert.Equal(0.95f, Clock.DeltaTime, 3);
        Assert.Contains("rested ended", journal);

        host.StartRoutine(Steps("stalled", Wait.Seconds(0.9f)));
        engine.Step();
        FrameLoop.Step(0.95f);
        Assert.Equal(Clock.LongestFrame, Clock.DeltaTime, 3);
        Assert.DoesNotContain("stalled ended", journal);
    }

    [GameFact]
    public void A_routine_that_waits_for_the_fixed_step_or_the_end_of_the_frame_resumes_in_each_one_and_after_the_drawing()
    {
        var fixedSteps = 0;
        void Stepped() => fixedSteps++;
        void Drawn() => journal.Add("drawn");
        FrameLoop.Add(FramePhase.FixedStep, Stepped);
        FrameLoop.Add(FramePhase.Draw, Drawn);
        try
        {
            var stepping = host.StartRoutine(Every("fixed", Wait.FixedStep));
            host.StartRoutine(Steps("once", Wait.EndOfFrame));
            engine.Step();
            Assert.Equal(["once began", "drawn", "once ended", "once cleaned up"], journal.Where(line => line != "fixed"));

            // Ten fixed steps of a frame after a rest, as in a lobby at rest, each resume it once.
            journal.Clear();
            fixedSteps = 0;
            FrameLoop.Step(0.2f, restedSeconds: 0.2f);
            Assert.InRange(fixedSteps, 9, 10);
            Assert.Equal(fixedSteps, journal.Count(line => line == "fixed"));

            // One that ends leaves the others waiting where they were.
            host.StopRoutine(stepping);
            host.StartRoutine(Steps("again", Wait.EndOfFrame));
            journal.Clear();
            engine.Step();
            Assert.Equal(["drawn", "again ended", "again cleaned up"], journal.Where(line => line != "fixed"));
            Assert.DoesNotContain("fixed", journal);
        }
        finally
        {
            FrameLoop.Remove(FramePhase.FixedStep, Stepped);
            FrameLoop.Remove(FramePhase.Draw, Drawn);
        }
    }

    private IEnumerator Every(string name, object wait)
    {
        while (true)
        {
            journal.Add(name);
            yield return wait;
        }
    }

    private void Ping() => journal.Add("ping");

    private IEnumerator Steps(string name, object wait)
    {
        try
        {
            journal.Add($"{name} began");
            yield return wait;
            journal.Add($"{name} ended");
        }
        finally
        {
            journal.Add($"{name} cleaned up");
        }
    }
}
