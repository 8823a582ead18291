using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace Quorrel.Engine.Tests.Web;

/// <summary>Which wins when an answer and a call's deadline meet: the answer that is in, and only that.</summary>
public sealed class WebCallDeadlineTests
{
    [GameTheory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void At_the_deadline_an_answer_that_is_in_is_kept_and_one_still_on_the_way_is_cut_off(bool answerFirst, bool succeeds)
    {
        using var engine = new TestEngine { WaitsForWeb = false };
        var transport = new HeldTransport();
        using var call = WebCall.Get("http://host.test/thing");
        call.TimeoutSeconds = 1;
        call.Send();
        engine.Run(0.5);
        Assert.False(call.IsDone);
        engine.Run(0.5);
        Assert.True(Clock.PreciseRealTime >= 1);

        if (answerFirst)
        {
            transport.Release("http://host.test/thing");
            RealTime.SpinUntil(() => WebTraffic.InFlight == 0, TimeSpan.FromSeconds(10));
        }

        Assert.True(call.IsDone);
        transport.Release("http://host.test/thing");
        RealTime.SpinUntil(() => WebTraffic.InFlight == 0, TimeSpan.FromSeconds(10));

        Assert.Equal((succeeds, succeeds ? null : "Request timeout"), (call.Succeeded, call.Error));
        Assert.Equal(succeeds ? "answer" : null, call.Body is { } body ? Encoding.UTF8.GetString(body) : null);
        Assert.Equal(!succeeds, transport.WasCancelled("http://host.test/thing"));
    }

    [GameFact]
    public void An_answer_a_slow_network_holds_past_the_deadline_times_out_however_late_the_game_looks()
    {
        using var engine = new TestEngine();
        new ScriptedWeb().Answer("/thing", "text");
        // This seed holds the first answer back 1.7 s.
        NetworkFaults.TurnOn(new NetworkFaultPlan(Seed: 6, MaxLatency: TimeSpan.FromSeconds(2), CallFailureChance: 0));
        using var call = WebCall.Get("http://host.test/thing");
        call.TimeoutSeconds = 1;
        call.Send();
        NetworkFaults.TurnOff();

        engine.Run(2.5);

        Assert.Equal((true, "Request timeout"), (call.IsDone, call.Error));
    }

    /// <summary>
    /// The answers land on the network's threads while the game looks at each call just past its deadline, a little sooner or
    /// later each time, so that some land while the look is being taken. A call that times out has its exchange aborted; one
    /// whose answer came is never turned into a time-out after the fact.
    /// </summary>
    [GameFact]
    public void An_answer_landing_while_the_game_looks_past_the_deadline_is_never_replaced_by_a_time_out()
    {
        const int Calls = 3000;
        using var engine = new TestEngine { WaitsForWeb = false };
        var transport = new HeldTransport();
        var calls = Enumerable.Range(0, Calls).Select(i => WebCall.Get($"http://host.test/race/{i}")).ToArray();
        foreach (var call in calls)
        {
            call.TimeoutSeconds = 1;
            call.Send();
        }

        Assert.True(RealTime.SpinUntil(() => transport.Waiting == Calls, TimeSpan.FromSeconds(30)), "Every call has reached the transport.");
        engine.Run(1.1);
        var random = new Random(5);
        foreach (var call in calls)
        {
            transport.Release(call.Url);
            Thread.SpinWait(random.Next(4000));
            Assert.True(call.IsDone);
        }

        Assert.True(RealTime.SpinUntil(() => WebTraffic.InFlight == 0, TimeSpan.FromSeconds(30)));
        var replaced = calls.Count(call => call.Error == "Request timeout" && !transport.WasCancelled(call.Url));
        var kept = calls.Count(call => call.Succeeded);
        Assert.Equal(0, replaced);
        Assert.Equal(Calls, kept + calls.Count(call => call.Error == "Request timeout"));
        foreach (var call in calls)
        {
            call.Dispose();
        }
    }

    /// <summary>Holds each request until the test lets its answer go, and notes whether the call gave up on it.</summary>
    private sealed class HeldTransport : HttpMessageHandler
    {
        private readonly ConcurrentDictionary<string, TaskCompletionSource> gates = new();
        private readonly ConcurrentDictionary<string, CancellationToken> tokens = new();
        private int waiting;

        public HeldTransport() => WebTraffic.Handler = this;

        public int Waiting => Volatile.Read(ref waiting);

        public void Release(string url) => Gate(url).TrySetResult();

        public bool WasCancelled(string url) => tokens[url].IsCancellationRequested;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            var url = request.RequestUri!.AbsoluteUri;
            tokens[url] = token;
            Interlocked.Increment(ref waiting);
            await Gate(url).Task;
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("answer") };
        }

        private TaskCompletionSource Gate(string url) =>
            gates.GetOrAdd(url, _ => new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
    }
}
