using System.Collections;

namespace KorvaneLib.Services.SmartFoxService;

/// <summary>
/// The requests that wait for their response, at most one for each room and command. A second request of that command is a repeat
/// and is refused, unless it was made in a later step of the room than the waiting one: then it cannot be the same request, so it is
/// held until the waiting one has its response or has timed out, and goes out then. It could not go out at once, as the waiting
/// one's response would be taken for its own.
/// </summary>
/// <param name="arrivals">How many commands have come so far.</param>
internal sealed class RequestObservers(Func<long> arrivals)
{
    public const int NoRoom = -1;

    private const float TimeOutSeconds = 5;

    private readonly Dictionary<(int RoomId, string Command), Observer> waiting = [];

    /// <summary>A request that a response may answer; false, with the callback told "Repeated", when one of the command still waits.</summary>
    public bool TryAdd(int roomId, string command, Action<IAsyncExtensionRequestResult> callback) =>
        Add(roomId, command, new Request(callback, Step: null, Send: null)) == RequestAdmission.Sent;

    /// <summary>
    /// A request made in the room's <paramref name="step"/>, which <paramref name="send"/> puts on the wire. The caller sends it at
    /// once when this gives <see cref="RequestAdmission.Sent"/>; a held one is sent from here.
    /// </summary>
    public RequestAdmission Add(int roomId, string command, int step, Action<IAsyncExtensionRequestResult> callback, Action send) =>
        Add(roomId, command, new Request(callback, step, send));

    /// <summary>
    /// A response that came before the request was made belongs to an earlier one, which gave up on it: after a cut, say, or a
    /// time-out. It is left to the listeners, and the request waits for its own.
    /// </summary>
    /// <param name="arrival">The response's place among the commands that have come.</param>
    public bool TryAnswer(int roomId, IServerCommand response, long arrival)
    {
        if (!waiting.TryGetValue((roomId, response.Name), out var observer) || arrival <= observer.Arrived)
            return false;
        observer.TimeOut.Stop();
        Finish(roomId, response.Name, new AsyncExtensionRequestResult(response));
        return true;
    }

    private RequestAdmission Add(int roomId, string command, Request request)
    {
        if (waiting.TryGetValue((roomId, command), out var observer))
        {
            if (request.Step > observer.Request.Step && observer.Held.All(held => request.Step > held.Step))
            {
                observer.Held.Enqueue(request);
                return RequestAdmission.Held;
            }

            request.Callback(new AsyncExtensionRequestResult("Repeated"));
            return RequestAdmission.Refused;
        }

        Watch(roomId, command, request, new Queue<Request>());
        return RequestAdmission.Sent;
    }

    private void Watch(int roomId, string command, Request request, Queue<Request> held) =>
        waiting[(roomId, command)] = new Observer(request, Routine.Run(TimeOut(roomId, command)), arrivals(), held);

    private IEnumerator TimeOut(int roomId, string command)
    {
        yield return Yielders.Get(TimeOutSeconds);
        Finish(roomId, command, new AsyncExtensionRequestResult("TimeOut"));
    }

    // The observer goes only after its callback, so a callback that asks again at once is refused as a repeat. The next held request
    // takes its place and goes out after that.
    private void Finish(int roomId, string command, AsyncExtensionRequestResult result)
    {
        var observer = waiting[(roomId, command)];
        EngineLog.Guard(() => observer.Request.Callback(result));
        waiting.Remove((roomId, command));
        if (observer.Held.TryDequeue(out var next))
        {
            Watch(roomId, command, next, observer.Held);
            EngineLog.Guard(next.Send!);
        }
    }

    private sealed record Request(Action<IAsyncExtensionRequestResult> Callback, int? Step, Action? Send);

    private sealed record Observer(Request Request, Routine TimeOut, long Arrived, Queue<Request> Held);
}
