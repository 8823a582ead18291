/*
 * Builds extension requests and decides whether each goes out, waits or is dropped. The string
 * overloads create and log a request, then hand it to SendExtensionRequest(IGameServerRequest),
 * which sends it, queues it during a pause, or hints at a lost connection. The login handler calls
 * ProcessPendingPausedRequests to send the queued ones while a pause is in progress.
 */
namespace KorvaneLib.Services.SmartFoxService;

public partial class BaseSmartfoxTransport
{
    public static ExtensionRequest CreateExtensionRequest(string cmd, WireObject? parameters, ServerRoom? room = null, bool useUDP = false)
    {
        SmarfoxLogHelper.LogExtensionRequest(cmd, parameters, room);
        return new ExtensionRequest(cmd, parameters, room, useUDP);
    }

    public void SendExtensionRequest(string cmd, WireObject? parameters) => SendExtensionRequest(CreateExtensionRequest(cmd, parameters));

    /// <summary>
    /// The room is read when the request is built, so one queued over a pause still names the room
    /// joined at that time.
    /// </summary>
    public void SendRoomExtensionRequest(string cmd, WireObject? parameters) =>
        SendExtensionRequest(CreateExtensionRequest(cmd, parameters, GetLastJoinedRoom()));

    /// <summary>
    /// True means sent or queued, not answered. Without a game controller nothing is sent or
    /// queued, even when connected.
    /// </summary>
    public bool SendExtensionRequest(IGameServerRequest request)
    {
        if (GameController.Current is not { } controller)
            return false;
        if (IsConnected)
        {
            SmartFox.Send(request);
            return true;
        }

        if (IsPauseInProgress)
        {
            CoreLogger.SmartFox.Warning("Queueing request to be send after the pause/unpause cycle: {0}", request);
            pausedRequests.Enqueue(request);
            return true;
        }

        CoreLogger.SmartFox.Warning("Not sending request because the SmartFox is not connected: {0}", request);
        controller.HintConnectionLost();
        return false;
    }

    public void ProcessPendingPausedRequests()
    {
        // Counted first: while still disconnected, each one goes straight back into the queue.
        for (var waiting = pausedRequests.Count; waiting > 0; waiting--)
        {
            // Taken from the front and requeued at the back, so a full round during a pause leaves
            // A, B, C in that order.
            var request = pausedRequests.Dequeue();
            CoreLogger.SmartFox.Info("Processing pending paused requests {0}", request);
            SendExtensionRequest(request);
        }
    }

    public void RequestRoomJoin(string roomName, string? password) => RequestRoom(Commands.Room.Join, roomName, password);

    public void RequestRoomJoinAsSpectator(string roomName, string? password) => RequestRoom(Commands.Room.Guest, roomName, password);

    private void RequestRoom(string cmd, string roomName, string? password) =>
        SendExtensionRequest(cmd, new WireObject { [Commands.Room.JoinKeys.Name] = roomName }.WithText(Commands.Room.JoinKeys.Password, password));
}
