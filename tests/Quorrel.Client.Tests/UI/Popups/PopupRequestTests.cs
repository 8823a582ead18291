/*
 * Covers the handler that accepts, queues or discards popup requests. The first tests use a
 * handler of their own with Probe requests, which write their name into the ran list when
 * executed, so the list shows what ran and in which order. The last two go through Node, whose
 * handler is static and shared.
 */
using Quorrel.UI;
using static Quorrel.UI.PopupRequestHandler;

namespace Quorrel.Client.Tests.UI.Popups;

public sealed class PopupRequestTests : IDisposable
{
    private readonly PopupStage stage = new();
    private readonly PopupRequestHandler handler = new();
    private readonly List<string> ran = [];

    public void Dispose() => stage.Dispose();

    [GameFact]
    public void Held_requests_replay_in_order_one_at_once_then_one_at_the_end_of_each_frame()
    {
        handler.StartQueuing();
        Assert.All(["a", "b", "c"], name => Assert.Equal(RequestResult.Queued, handler.HandleRequest(Request(name))));

        // The first held request runs inside this call; each of the others needs one more step.
        handler.StartAccepting();
        Assert.Equal(["a"], ran);
        stage.Game.Step();
        Assert.Equal(["a", "b"], ran);
        stage.Game.Step();
        Assert.Equal(["a", "b", "c"], ran);
    }

    [GameTheory]
    [InlineData(false, "held")]
    [InlineData(true, "")]
    public void Discarding_drops_new_requests_and_keeps_the_held_ones_unless_told(bool discardQueued, string replayed)
    {
        handler.StartQueuing();
        handler.HandleRequest(Request("held"));
        // With false the request held earlier survives and replays after StartAccepting; with true
        // it is dropped too, so the joined list is empty.
        handler.StartDiscarding(discardQueued);

        Assert.Equal(RequestResult.Discarded, handler.HandleRequest(Request("dropped")));
        handler.StartAccepting();
        stage.Game.Step(2);

        Assert.Equal(replayed, string.Join(",", ran));
    }

    [GameFact]
    public void An_accepted_request_that_fails_is_discarded()
    {
        Assert.Equal(RequestResult.Accepted, handler.HandleRequest(Request("works")));
        // This request does run; the result is Discarded because Execute returned false.
        Assert.Equal(RequestResult.Discarded, handler.HandleRequest(Request("fails", succeeds: false)));
        Assert.Equal(RequestResult.Discarded, handler.HandleRequest(null));
    }

    [GameFact]
    public void On_a_scene_of_the_newer_kind_a_plain_request_is_accepted_and_shows_nothing_and_a_unique_one_fails()
    {
        // The overload without a folder is meant here; the one with folder and position, used by
        // PopupStage.Open, does load a popup on this same stage.
        Assert.True(stage.Asker.OpenPopup<TestPopup>());
        Assert.False(stage.Asker.OpenPopupUnique<TestPopup>());
        stage.Game.Run(1);

        Assert.Empty(Popup.PopupRegistry);
    }

    [GameFact]
    public void Node_requests_wait_while_popups_are_queued()
    {
        Node.StartQueuingPopups();
        try
        {
            Assert.True(stage.Asker.OpenPopup<TestPopup>());
            Assert.Equal(1, Node.PopupRequestHandler.QueuedCount);
        }
        finally
        {
            // Queuing is static state, so it must end even when an assertion fails, or later tests
            // would find their popups held.
            Node.StopQueuingPopups();
        }

        Assert.Equal(0, Node.PopupRequestHandler.QueuedCount);
    }

    private Probe Request(string name, bool succeeds = true) => new(() =>
    {
        // The name is noted before the outcome is returned, so failing requests are listed as
        // well.
        ran.Add(name);
        return succeeds;
    });

    private sealed class Probe(Func<bool> execute) : IPopupRequest
    {
        public bool Execute() => execute();
    }
}
