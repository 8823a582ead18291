using System.Collections;

namespace KorvaneLib.Services.SmartFoxService;

/// <summary>The requests that wait for their response, at most one for each room and command.</summary>
internal sealed class RequestObservers
{
    public const int NoRoom = -1;

    private const float TimeOutSeconds = 5;

    private readonly Dictionary<(int RoomId, string Command), Observer> waiting = [];

    /// <param name="arrived">How many commands had come when the request was made; only a later one can be its response.</param>
    public bool TryAdd(int roomId, string command, Action<IAsyncExtensionRequestResult> callback, long arrived)
    {
        if (waiting.ContainsKey((roomId, command)))
        {
            callback(new AsyncExtensionRequestResult("Repeated"));
            return false;
        }

        waiting[(roomId, command)] = new Observer(callback, Routine.Run(TimeOut(roomId, command)), arrived);
        return true;
    }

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

    private IEnumerator TimeOut(int roomId, string command)
    {
        yield return Yielders.Get(TimeOutSeconds);
        Finish(roomId, command, new AsyncExtensionRequestResult("TimeOut"));
    }

    // The observer goes only after its callback, so a callback that asks again at once is refused as a repeat.
    private void Finish(int roomId, string command, AsyncExtensionRequestResult result)
    {
        EngineLog.Guard(() => waiting[(roomId, command)].Callback(result));
        waiting.Remove((roomId, command));
    }

    private sealed record Observer(Action<IAsyncExtensionRequestResult> Callback, Routine TimeOut, long Arrived);
}
