/*
 * Sends web calls, downloads and a socket link against scripted answers, and checks what each is
 * left with: status, body, error text, a file on disk or the events heard. Each test makes its
 * engine first, scripts the web, sends, and then steps frames, since a time-out or a late answer
 * is counted on the frame clock and not in real time. Network faults are switched through a
 * static, so a test turns them on just before sending and off right after. A call sent in between
 * keeps the delay or failure it was given.
 */
using System.Text;

namespace Quorrel.Engine.Tests.Web;

public sealed class WebCallTests
{
    [GameTheory]
    [InlineData(200, true)]
    [InlineData(304, true)]
    [InlineData(404, false)]
    public void Only_statuses_from_400_are_errors_and_the_body_is_kept(int status, bool succeeds)
    {
        using var engine = new TestEngine();
        new ScriptedWeb().Answer("/thing", "text", status);

        using var call = WebCall.Get("http://host.test/thing").Send();
        engine.RunUntil(() => call.IsDone);

        // The body is compared for the 404 too, so an error status must still hand over what the
        // server sent with it.
        Assert.Equal((succeeds, status, "text"), (call.Succeeded, call.StatusCode, Encoding.UTF8.GetString(call.Body!)));
        Assert.Equal(succeeds, string.IsNullOrEmpty(call.Error));
    }

    [GameTheory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://host.test/down")]
    public void A_bad_address_or_a_dead_host_is_an_error_without_a_status(string url)
    {
        using var engine = new TestEngine();
        // Just the third address meets this scripted failure; the empty one and the file one have
        // to fail without it.
        new ScriptedWeb().Fail("/down");

        using var call = WebCall.Get(url).Send();
        engine.RunUntil(() => call.IsDone);

        Assert.NotEmpty(call.Error!);
        // Status 0 with a null body tells these failures from an answer such as 404, which keeps
        // both its status and its body.
        Assert.Equal((0, null), (call.StatusCode, call.Body));
    }

    [GameFact]
    public void A_time_out_runs_on_the_frame_clock_and_ends_the_flight()
    {
        // The answer never comes, so frames must not wait for the web here, or time could not
        // reach the limit.
        using var engine = new TestEngine { WaitsForWeb = false };
        new ScriptedWeb().Hang("/slow");
        using var call = WebCall.Get("http://host.test/slow");
        call.TimeoutSeconds = 5;

        call.Send();
        // 4.9 s is just inside the 5 s limit, and the 0.2 s that follow bring the clock to 5.1 s,
        // just past it.
        engine.Run(4.9);
        Assert.Equal((false, 1), (call.IsDone, WebTraffic.InFlight));
        engine.Run(0.2);

        Assert.Equal((true, "Request timeout"), (call.IsDone, call.Error));
        // With waiting on again, this step gets through only if the timed-out call no longer
        // counts as one to wait for.
        engine.WaitsForWeb = true;
        engine.Step();
    }

    [GameFact]
    public void On_a_slow_network_the_answer_comes_late_on_the_frame_clock_or_not_before_the_time_out()
    {
        using var engine = new TestEngine();
        var web = new ScriptedWeb();
        web.Answer("/thing", "text");
        // This seed makes the first answer 1.7 s late and the second 1.9 s, past its time-out.
        NetworkFaults.TurnOn(new NetworkFaultPlan(Seed: 6, MaxLatency: TimeSpan.FromSeconds(2), CallFailureChance: 0));
        // The order of sending matters: the seed gives its first delay, 1.7 s, to this call and
        // its second to the other.
        using var late = WebCall.Get("http://host.test/thing").Send();
        using var timedOut = WebCall.Get("http://host.test/thing");
        timedOut.TimeoutSeconds = 1;
        timedOut.Send();
        NetworkFaults.TurnOff();

        engine.Run(1.1);
        Assert.Equal((false, true, "Request timeout"), (late.IsDone, timedOut.IsDone, timedOut.Error));
        // The clock stands at 1.6 s after this run, short of the 1.7 s delay, and at 1.8 s after
        // the next, past it.
        engine.Run(0.5);
        Assert.False(late.IsDone);
        engine.Run(0.2);

        Assert.Equal((true, "text"), (late.IsDone, Encoding.UTF8.GetString(late.Body!)));
    }

    /// <summary>
    /// A test that holds a call and lets it go means it to go on: frames wait for it again from that moment, before the thread that
    /// takes it up has come, which on a busy machine may be long enough for frames that ran on to time the call out.
    /// </summary>
    [GameFact]
    public void A_held_call_is_waited_for_again_as_soon_as_it_is_let_go()
    {
        using var engine = new TestEngine();
        var web = new ScriptedWeb();
        // Keeps the server's handler from answering after the call is let go, so that the count of
        // awaited calls can be read in between.
        using var answering = new ManualResetEventSlim();
        web.Answer("/thing", _ =>
        {
            answering.Wait();
            return new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StringContent("text") };
        });
        var letGo = web.Hold("/thing");
        using var call = WebCall.Get("http://host.test/thing");
        call.TimeoutSeconds = 1;
        call.Send();
        engine.RunUntil(() => web.Calls.Count == 1);
        engine.Run(0.5);
        // Half of the 1 s limit has passed, which shows that frames run on while a call is held,
        // as it is not counted among the awaited ones.
        Assert.Equal((false, 0), (call.IsDone, ScriptedWeb.AwaitedCalls));

        letGo();
        Assert.Equal(1, ScriptedWeb.AwaitedCalls);
        answering.Set();
        // Together with the 0.5 s before, this makes 1.5 s against a limit of 1 s, so the call
        // succeeds only if frames wait for its answer before time passes.
        engine.Run(1);

        Assert.Equal((true, "text"), (call.Succeeded, Encoding.UTF8.GetString(call.Body!)));
    }

    [GameFact]
    public void A_call_that_the_network_loses_fails_without_reaching_the_server()
    {
        using var engine = new TestEngine();
        var web = new ScriptedWeb();
        web.Answer("/thing", "text");
        NetworkFaults.TurnOn(new NetworkFaultPlan(Seed: 1, MaxLatency: TimeSpan.Zero, CallFailureChance: 1));

        using var call = WebCall.Get("http://host.test/thing").Send();
        NetworkFaults.TurnOff();
        engine.RunUntil(() => call.IsDone);

        Assert.Equal((false, "Connection failed", 0), (call.Succeeded, call.Error, call.StatusCode));
        // The scripted server has an answer ready, so an empty list shows that the call was lost
        // on the way.
        Assert.Empty(web.Calls);
    }

    [GameFact]
    public void A_failed_download_leaves_the_file_as_it_was()
    {
        using var engine = new TestEngine();
        var web = new ScriptedWeb();
        web.Answer("/good", "picture");
        web.Answer("/bad", "error page", 500);
        var folder = Path.Combine(AppRuntime.DataFolder, "downloads");

        // Both downloads go to the same path, the good one first, so that the failing one has a
        // file it could spoil.
        foreach (var name in new[] { "good", "bad" })
        {
            using var call = WebCall.Download($"http://host.test/{name}", Path.Combine(folder, "file")).Send();
            engine.RunUntil(() => call.IsDone);
        }

        // Assert.Single also fails if the bad download leaves a second file, such as a partial
        // one, in the folder.
        Assert.Equal("picture", File.ReadAllText(Assert.Single(Directory.GetFiles(folder))));
    }

    [GameFact]
    public void A_socket_that_cannot_connect_reports_the_error_and_closes_once()
    {
        using var engine = new TestEngine();
        new ScriptedWeb().Fail("/connect");
        var heard = new List<string>();
        var socket = new WebSocketLink("ws://host.test/connect");
        socket.Opened += () => heard.Add("opened");
        socket.Failed += _ => heard.Add("failed");
        socket.Closed += code => heard.Add($"closed {code}");

        socket.Connect();
        // The send must complete even though the link never opened, and add no event of its own.
        engine.Await(socket.SendText("lost"));
        socket.Close();
        engine.Step(2);

        // 1006 is the WebSocket code for a connection that ended without a closing handshake. The
        // later Close must not add a second closed event.
        Assert.Equal(["failed", "closed 1006"], heard);
    }
}
