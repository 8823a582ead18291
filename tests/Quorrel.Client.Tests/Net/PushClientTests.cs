using Quorrel.Backend.Hosting;
using Quorrel.Backend.Push;
using Quorrel.Net.Push;

namespace Quorrel.Client.Tests.Net;

public class PushClientTests
{
    [GameFact]
    public void A_typed_request_gets_its_reply_its_error_or_a_time_out()
    {
        using var online = OnlineGame.LoggedIn();
        var handlers = online.Game.Backend.Get<PushHandlers>();
        handlers.MapRequest<Room>("join", (_, room) => room.IdRoom > 0 ? new Room(room.IdRoom + 1) : throw ApiException.Forbidden("Closed."));
        handlers.MapNotice("silent", _ => { });

        Assert.Equal(new Room(5), online.Game.Await(new Handler("join").SendAndWait(new Room(4))));
        var refused = Assert.Throws<ResponseException>(() => online.Game.Await(new Handler("join").SendAndWait(new Room(0))));
        var unanswered = Assert.Throws<ResponseException>(() => online.Game.Await(new Handler("silent").SendAndWait(new Room(1))));

        Assert.Equal((403, "Closed."), (refused.ErrorMessage.Status, refused.ErrorMessage.Message));
        Assert.Equal(408, unanswered.ErrorMessage.Status);
    }

    [GameFact]
    public void Events_wait_out_a_pause_and_the_socket_is_kept_alive()
    {
        using var online = OnlineGame.LoggedIn();
        var hub = online.Game.Backend.Get<PushHub>();
        var rooms = new List<int>();
        online.Push.ZrPushUpdates.GetHandlerEvent("news").AddListener(frame => rooms.Add(frame.Parse<Room>()!.IdRoom));

        ActiveContainer.Get<IAppEventService>().NotifyOnPause(true);
        hub.Send(online.Data.GetCachedIdUser(), "news", new Room(1));
        hub.Send(online.Data.GetCachedIdUser(), "news", new Room(2));
        online.Game.Run(21);
        Assert.Empty(rooms);
        ActiveContainer.Get<IAppEventService>().NotifyOnPause(false);
        online.Game.Step();

        Assert.Equal([1, 2], rooms);
        Assert.Equal(2, hub.FramesHandled);
    }

    [GameTheory]
    [InlineData(500, 11, 429)]
    [InlineData(401, 1, 401)]
    public void A_lost_socket_is_retried_until_the_budget_or_the_login_runs_out(int accessStatus, int attempts, int finalCode)
    {
        using var online = OnlineGame.LoggedIn();
        var reconnections = 0;
        DisconnectReason? end = null;
        online.Push.ZrPushUpdates.OnReConnect.AddListener(_ => reconnections++);
        online.Push.ZrPushUpdates.OnDisconnect.AddListener(reason => end = reason);
        online.Web.Answer("/access", status: accessStatus);

        online.Game.Backend.Get<PushHub>().Drop(online.Data.GetCachedIdUser());
        Assert.True(SpinWait.SpinUntil(() => FrameLoop.HasPostedWork, TimeSpan.FromMinutes(1)));
        online.Game.RunUntil(() => end is not null, limitSeconds: 300);

        Assert.Equal((1, finalCode, attempts + 1), (reconnections, end!.Code, online.Web.CallsTo("/access").Count));
        online.Game.ExpectError("Websocket error");
        online.Game.ExpectError("Disconnected from chat system!");
    }

    [Theory]
    [InlineData("")]
    [InlineData("null\n{}")]
    [InlineData("{\"h\":\"a\",\"ct\":\"application/json\"}")]
    [InlineData("{\"h\":\"a\",\"ct\":\"text/plain\"}\n{}")]
    public void A_frame_that_cannot_be_read_is_rejected(string frame) =>
        Assert.ThrowsAny<Exception>(() => new ResponseMapper(new SerializersRepository()).MapFromRawResponse(frame));

    [Fact]
    public void A_request_frame_is_its_meta_a_newline_and_a_camel_case_body()
    {
        var request = RequestMapper.BuildRequest(new JsonNetSerializer(), "join", new Room(3));

        Assert.Equal(
            $"{{\"h\":\"join\",\"ct\":\"application/json\",\"id\":\"{request.Meta.ClientMessageId}\"}}\n{{\"idRoom\":3}}",
            RequestMapper.MapToRawMessage(request));
    }

    [Fact]
    public void A_disconnect_asked_for_while_connecting_is_dropped_when_the_attempt_fails()
    {
        var ran = new List<string>();
        var queue = new QueueScheduler<ConnectionStateType>(
            ConnectionStateType.Connecting, ConnectionStateType.Connected, ConnectionStateType.Disconnected);
        queue.Enqueue(ConnectionStateType.Connected, () => ran.Add("disconnect"));
        queue.Enqueue(ConnectionStateType.Disconnected, () => ran.Add("connect"));

        queue.State = ConnectionStateType.Disconnected;
        queue.State = ConnectionStateType.Connected;

        Assert.Equal(["connect"], ran);
        Assert.Throws<InvalidOperationException>(() => queue.Enqueue(ConnectionStateType.Connecting, () => { }));
    }

    public sealed record Room(int IdRoom);

    private sealed class Handler(string name)
        : SendAndWaitPushHandler<Room, Room>(ActiveContainer.Get<IZrPushClientService>(), name, PushConstants.CONTENT_TYPE_JSON, 5000);
}
