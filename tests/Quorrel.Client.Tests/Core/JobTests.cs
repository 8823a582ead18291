/*
 * Tests work handed to the main thread and the gates that hold back work until conditions are met.
 * `StartRunner` hooks the task runner into the frame loop, after which each `engine.Step`
 * processes queued actions. The gate tests need no frames: they check that an event is raised only
 * when the state really changes.
 */
namespace Quorrel.Client.Tests.Core;

public class JobTests
{
    [GameFact]
    public void The_task_runner_runs_due_actions_in_order_then_the_others_newest_first()
    {
        using var engine = StartRunner();
        var order = new List<string>();
        TaskRunner.QueueOnMainThread(() => order.Add("later"), 5);
        TaskRunner.QueueOnMainThread(() => order.Add("p"), 0.001f);
        TaskRunner.QueueOnMainThread(() => order.Add("q"), 0.001f);
        // From another thread `RunOnMainThread` queues its action, while on the main thread it
        // runs at once. The undelayed actions then run newest first: "b", the failing one, "a".
        // The exception is logged and must not keep "a" from running.
        var worker = new Thread(() =>
        {
            TaskRunner.RunOnMainThread(() => order.Add("a"));
            TaskRunner.QueueOnMainThread(() => throw new InvalidOperationException());
            TaskRunner.RunOnMainThread(() => order.Add("b"));
        });
        worker.Start();
        // Waiting for the thread ensures that its three actions are queued before the frame is
        // stepped.
        worker.Join();
        TaskRunner.RunOnMainThread(() => order.Add("at once"));

        engine.Step();

        Assert.Equal(["at once", "p", "q", "b", "a"], order);
        engine.ExpectError("Failed to execute task runner action");
    }

    [GameTheory]
    [InlineData(0)]
    [InlineData(0.001f)]
    public void What_the_frame_budget_cuts_off_runs_in_the_next_frame(float delay)
    {
        using var engine = StartRunner();
        var ran = 0;
        for (var i = 0; i < 30; i++)
        {
            TaskRunner.QueueOnMainThread(() => ran++, delay);
        }

        engine.Step();
        // One frame gets through 18 of the 30 actions, whether they are delayed or not. The other
        // 12 must be carried over, not dropped.
        Assert.Equal(18, ran);
        engine.Step(2);

        Assert.Equal(30, ran);
    }

    [GameFact]
    public void A_conditional_gate_opens_once_every_action_has_been_performed_often_enough()
    {
        var changes = new List<bool>();
        // Requiring "a" twice means it has to be performed twice. The first time and the unknown
        // action change nothing, the second opens the gate, the third is silent, and requiring "b"
        // closes it again.
        var gate = new ConditionalGate().Setup(logActions: true).AddRequiredAction("a").AddRequiredAction("a");
        gate.OnGateStateChanged += changes.Add;

        gate.NotifyActionPerformed("a");
        gate.NotifyActionPerformed("unasked");
        Assert.Empty(changes);
        gate.NotifyActionPerformed("a");
        gate.NotifyActionPerformed("a");
        gate.AddRequiredAction("b");

        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void Gates_and_mutexes_report_only_their_changes()
    {
        var events = new List<string>();
        var gate = new MultiGate(2, () => events.Add("gate open"));
        var mutex = new SimpleMutex("input");
        mutex.OnOpen += () => events.Add("open");
        mutex.OnClose += () => events.Add("close");

        Assert.Equal([false, true, true], [gate.Knock(), gate.Knock(), gate.Knock()]);
        // Releasing an open mutex does nothing. Two acquires raise one "close", and a single
        // release leaves one hold, so it stays shut until `Reset` drops the rest.
        mutex.Release();
        mutex.Acquire();
        mutex.Acquire();
        mutex.Release();
        Assert.False(mutex.IsOpen);
        mutex.Reset();

        Assert.Equal(["gate open", "close", "open"], events);
    }

    /// <summary>
    /// The caller disposes the engine. Without the `Update` hook, stepping it would leave the
    /// queued actions waiting.
    /// </summary>
    private static TestEngine StartRunner()
    {
        var engine = new TestEngine();
        FrameLoop.Add(FramePhase.Update, UpdateLoop.Update.Run);
        return engine;
    }
}
