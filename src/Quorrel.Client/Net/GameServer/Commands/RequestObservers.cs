using System.Collections;

namespace KorvaneLib.Services.SmartFoxService;

/// <summary>The requests that wait for their response, at most one for each room and command.</summary>
internal sealed class RequestObservers
{
    public const int NoRoom = -1;

    private const float TimeOutSeconds = 5;

    private readonly Dictionary<(int RoomId, string Command), Observer> waiting = [];

    public bool TryAdd(int roomId, string command, Action<IAsyncExtensionRequestResult> callback)
    {
        if (waiting.ContainsKey((roomId, command)))
        {
            callback(new AsyncExtensionRequestResult("Repeated"));
            return false;
        }

        waiting[(roomId, command)] = new Observer(callback, Routine.Run(TimeOut(roomId, command)));
        return true;
    }

    public bool TryAnswer(int roomId, IServerCommand response)
    {
        if (!waiting.TryGetValue((roomId, response.Name), out var observer))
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

    private sealed record Observer(Action<IAsyncExtensionRequestResult> Callback, Routine TimeOut);
}
