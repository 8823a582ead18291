/*
 * Checks how frame tasks resume, fail and cancel while the test itself drives the engine's clock.
 * Waiters on a source run inside the call that completes it, whereas work finished elsewhere is
 * posted and waits for the frame loop.
 */
namespace Quorrel.Engine.Tests;

public sealed class FrameTaskTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [GameFact]
    public void Completion_runs_every_waiter_inline_and_in_order()
    {
        var source = new FrameTaskSource<int>();
        var heard = new List<int>();
        // Each listener runs as far as its await here, so all three are waiting, in this order,
        // before the result is set.
        for (var i = 0; i < 3; i++)
            Listen(i).Forget();

        source.TrySetResult(10);

        Assert.False(source.TrySetResult(20));
        Assert.Equal([10, 11, 12], heard);

        async FrameTask Listen(int offset) => heard.Add(await source.Task + offset);
    }

    [GameFact]
    public void Locals_survive_several_waits_and_foreign_tasks_resume_on_the_main_thread()
    {
        var foreign = new TaskCompletionSource<int>();
        var task = Sum();
        Assert.False(task.IsDone);
        engine.Run(2);

        foreign.SetResult(4);
        // The foreign result is posted from outside the loop, so the test waits for the post to
        // arrive. The task stays unfinished until Await drives the loop, and then returns 1 + 2 +
        // 4 = 7.
        Assert.True(SpinWait.SpinUntil(() => FrameLoop.HasPostedWork, TimeSpan.FromMinutes(1)));
        Assert.False(task.IsDone);
        Assert.Equal(7, engine.Await(task));

        async FrameTask<int> Sum()
        {
            var sum = 1;
            await FrameTask.WaitUntil(() => true);
            sum += 2;
            await FrameTask.DelaySeconds(1);
            return sum + await foreign.Task.ConfigureAwait(false);
        }
    }

    [GameFact]
    public void A_forgotten_task_logs_its_failure_but_not_its_cancellation()
    {
        var timeout = new CancellationTokenSource().CancelAfterGameTime(TimeSpan.FromSeconds(1));
        var cancelled = new FrameTaskSource().Task.WithCancellation(timeout.Token);
        cancelled.Forget();
        FrameTask.WhenAll(FrameTask.NextFrame(), FrameTask.WaitUntil(() => throw new IOException("lost"))).Forget();

        engine.Run(1.1);

        Assert.Equal(FrameTaskStatus.Canceled, cancelled.Status);
        // The one entry is the IOException, so the timeout after a second of game time has logged
        // nothing.
        Assert.Single(engine.Log);
        engine.ExpectError("lost");
    }
}
