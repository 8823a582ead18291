/*
 * Checks two kinds of callback helper: safe calls, which log an exception and return the default,
 * and continuation sequences, which start a step only once the one before is done.
 */
namespace Quorrel.Client.Tests.Util;

public class CallbackTests
{
    [GameFact]
    public void A_failing_callback_is_logged_and_gives_the_default()
    {
        using var engine = new TestEngine();
        Func<int, bool> failing = _ => throw new InvalidOperationException();

        // A null delegate is passed over without an exception or a log entry.
        default(Action<int>).SafeInvoke(1);
        Assert.Empty(engine.Log);

        Assert.False(failing.SafeApply(1));
        engine.ExpectError("Exception thrown in SafeInvoke");
    }

    [Fact]
    public void A_sequence_of_continuations_waits_for_each_step_and_stops_at_a_false_one()
    {
        var waiting = new Queue<Action>();
        var trace = new List<string>();
        // Each step parks its done callback in the queue, so the test decides when it ends. The
        // condition holds for a at position 0 and fails for b at position 1, so c is never started
        // and the sequence ends.
        var sequence = Cont.ForEach("abc", (position, letter) => Cont.From(done =>
        {
            trace.Add($"{letter}");
            waiting.Enqueue(done);
        }).MapCont(_ => position < 1));

        sequence(_ => trace.Add("end"));
        Assert.Equal(["a"], trace);
        waiting.Dequeue()();
        waiting.Dequeue()();

        Assert.Equal(["a", "b", "end"], trace);
    }
}
