using System.Collections;
using KorvaneLib.Services.SmartFoxService;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Net;

public sealed class TransportTests : IDisposable
{
    private readonly Game game = Game.Stage();
    private readonly List<string> heard = [];
    private readonly BaseSmartfoxTransport transport;
    private readonly ISmartFoxClient client;

    public TransportTests()
    {
        new QuorrelSubsystemLoader().Load();
        transport = (BaseSmartfoxTransport)ActiveContainer.Get<ISmartFoxTransport>();
        client = ActiveContainer.Get<ISmartFoxClient>();
    }

    public void Dispose() => game.Dispose();

    [GameFact]
    public void A_command_waits_for_its_first_listeners_and_one_that_throws_spoils_nothing()
    {
        Receive("test.news");
        game.Step(3);

        client.SubscribeToServerEvent(this, "test.news", _ => throw new InvalidOperationException());
        Listen(this, "second");
        game.Step();
        Listen(this, "too late");
        game.Step();

        Assert.Equal(["second"], heard);
        game.ExpectError("Failed to execute event 'test.news'");
    }

    /// <summary>
    /// Commands that nobody takes are not looked at again until something comes that might take them; what a taker brings while they
    /// are offered is among what comes, and is offered in the next frame.
    /// </summary>
    [GameFact]
    public void A_command_that_a_taker_brings_is_offered_in_the_next_frame_and_one_nobody_takes_waits_through_quiet_frames()
    {
        client.SubscribeToServerEvent(this, "test.first", _ =>
        {
            heard.Add("first");
            Receive("test.news");
        });
        Listen(this, "news");
        Receive("test.unheard");
        game.Step();

        Receive("test.first");
        game.Step();
        Assert.Equal(["first"], heard);
        game.Step();
        Assert.Equal(["first", "news"], heard);

        game.Step(30);
        client.SubscribeToServerEvent(this, "test.unheard", _ => heard.Add("unheard"));
        game.Step();
        Assert.Equal(["first", "news", "unheard"], heard);
    }

    [GameFact]
    public void A_listener_that_registers_anew_keeps_only_its_new_handlers_and_a_destroyed_one_takes_nothing()
    {
        var doomed = new SceneObject();
        Listen(doomed, "destroyed");
        Listen(this, "old");
        game.Step();

        doomed.DestroyNow();
        client.UnsubscribeFromServerEvent(this);
        Listen(this, "new");
        Receive("test.news");
        game.Step();

        Assert.Equal(["new"], heard);
    }

    [GameFact]
    public void A_request_takes_its_response_ahead_of_the_listeners_and_refuses_a_repeat()
    {
        Listen(this, "listener");
        Ask();
        Ask();
        Receive("test.news");
        game.Run(6);

        Assert.Equal(["Repeated", "answered"], heard);
    }

    [GameFact]
    public void An_unanswered_request_times_out_after_five_seconds_and_frees_its_name()
    {
        Ask();
        game.Run(4.9);
        Assert.Empty(heard);

        game.Run(0.2);
        Ask();
        Receive("test.news");
        game.Step();
        Assert.Equal(["TimeOut", "answered"], heard);
    }

    /// <summary>
    /// A response that comes after its request gave up waits for a listener like any command, but it is no answer to the next request
    /// of the same name: that one waits for its own.
    /// </summary>
    [GameFact]
    public void A_late_response_is_left_to_the_listeners_and_answers_no_request_asked_after_it()
    {
        Ask();
        game.Run(5.1);
        Receive("test.news");
        game.Step();

        Ask();
        game.Step(2);
        var early = heard.ToList();
        Receive("test.news");
        game.Step();
        Listen(this, "late listener");
        game.Step(2);

        Assert.Equal(["TimeOut"], early);
        Assert.Equal(["TimeOut", "answered", "late listener"], heard);
    }

    /// <summary>
    /// The accept of a roll made after the status moved on, while the accept of the roll before still waits for its answer: it must
    /// not be lost as a repeat, nor go out at once, where that earlier answer would be taken for its own. A repeat made in the same
    /// step is still refused.
    /// </summary>
    [GameFact]
    public void A_room_request_of_a_later_step_waits_for_the_earlier_answer_and_one_of_the_same_step_is_a_repeat()
    {
        const int Room = 7;
        long arrivals = 0;
        var observers = new RequestObservers(() => arrivals);
        var sent = new List<int>();
        RequestAdmission Accept(int step) => observers.Add(
            Room, "quorrel.acceptDice", step, result => heard.Add($"{step}: {Told(result)}"), () => sent.Add(step));
        bool Answer() => observers.TryAnswer(Room, new ServerCommand("quorrel.acceptDice", new ServerEvent("quorrel.acceptDice")), ++arrivals);

        Assert.Equal(RequestAdmission.Sent, Accept(3));
        Assert.Equal(RequestAdmission.Refused, Accept(3));
        Assert.Equal(RequestAdmission.Held, Accept(4));
        Assert.Equal(RequestAdmission.Refused, Accept(4));
        Assert.Equal(RequestAdmission.Held, Accept(5));
        Assert.Equal(["3: Repeated", "4: Repeated"], heard);
        Assert.Empty(sent);

        Assert.True(Answer());
        Assert.Equal(["3: Repeated", "4: Repeated", "3: answered"], heard);
        Assert.Equal([4], sent);

        // The held one now waits for an answer of its own, and times out like any other; the next held one goes out after it.
        game.Run(5.1);
        Assert.Equal(["3: Repeated", "4: Repeated", "3: answered", "4: TimeOut"], heard);
        Assert.Equal([4, 5], sent);
        Assert.True(Answer());
        Assert.False(Answer());
        Assert.Equal("5: answered", heard[^1]);
        Assert.Equal(RequestAdmission.Sent, Accept(6));
    }

    /// <summary>A request of no known step cannot be told from a repeat, so the old rule holds for it both ways.</summary>
    [GameFact]
    public void A_request_without_a_step_refuses_and_is_refused_as_a_repeat()
    {
        var observers = new RequestObservers(() => 0);
        Assert.True(observers.TryAdd(7, "game.manualAbsent", _ => heard.Add("first")));

        Assert.Equal(RequestAdmission.Refused, observers.Add(7, "game.manualAbsent", 2, result => heard.Add(Told(result)), () => heard.Add("sent")));
        Assert.False(observers.TryAdd(7, "game.manualAbsent", result => heard.Add(Told(result))));
        Assert.Equal(["Repeated", "Repeated"], heard);
    }

    [GameFact]
    public void A_room_request_outside_any_room_fails_at_once()
    {
        client.SendRoomRequest("test.news", new WireObject(), result => heard.Add(result.Result is null ? "failed" : "answered"));

        Assert.Equal(["failed"], heard);
    }

    [GameFact]
    public void A_room_update_lists_every_changed_name_but_only_the_variables_still_held()
    {
        var room = new ServerRoom(1, "match");
        room.SetVariable(new ServerVariable("step", 3));
        var parameters = new Hashtable { ["room"] = room, ["changedVars"] = new List<string> { "step", "gone" } };

        var command = ServerCommandFactory.Create(ServerEventType.RoomVariablesUpdate, new ServerEvent("", parameters));

        var update = Assert.IsAssignableFrom<IRoomVariablesUpdateServerCommand>(command);
        Assert.Equal(["step", "gone"], update.ChangedVars);
        Assert.Equal(["step"], update.UpdatedVariables.Keys);
    }

    private void Receive(string name) => transport.AddServerCommand(ServerCommandFactory.Create(name, new ServerEvent(name)));

    private void Listen(object listener, string label) => client.SubscribeToServerEvent(listener, "test.news", _ => heard.Add(label));

    private static string Told(IAsyncExtensionRequestResult result) =>
        result is AsyncExtensionRequestResult { Success: false } failure ? failure.Error : "answered";

    private void Ask() => client.SendRequest("test.news", new WireObject(), result => heard.Add(Told(result)));
}
