using System.Collections;
using static Quorrel.UI.Popup;

namespace Quorrel.UI;

/// <summary>
/// The one gate that every legacy popup asked for through a node passes: it runs the request at once, holds it to replay later, or drops
/// it. The tutorial holds popups back while it shows something that must stay uncovered.
/// </summary>
public sealed class PopupRequestHandler
{
    public enum HandlerState
    {
        Accept,
        Queue,
        Discard,
    }

    public enum RequestResult
    {
        Accepted,
        Queued,
        Discarded,
    }

    private readonly Queue<IPopupRequest> requests = [];
    private HandlerState state = HandlerState.Accept;

    public HandlerState State => state;

    public int QueuedCount => requests.Count;

    public RequestResult HandleRequest(IPopupRequest? request)
    {
        switch (request, state)
        {
            case (null, _):
                return RequestResult.Discarded;
            case (_, HandlerState.Queue):
                requests.Enqueue(request);
                return RequestResult.Queued;
            case (_, HandlerState.Accept):
                return request.Execute() ? RequestResult.Accepted : RequestResult.Discarded;
            default:
                return RequestResult.Discarded;
        }
    }

    public RequestResult HandleOpenRequest<T>(
        string root, Action<T>? onPopupLoaded, OnPopupDelegate? onPreDestroy, string? popupTag, string? templateName, bool unique)
        where T : Popup =>
        HandleRequest(new PopupOpenRequest<T>(root, onPopupLoaded, onPreDestroy, popupTag, templateName, unique));

    public void StartQueuing() => state = HandlerState.Queue;

    public void StartDiscarding(bool discardQueued)
    {
        state = HandlerState.Discard;
        if (discardQueued)
        {
            ClearQueue();
        }
    }

    /// <summary>Accepts again and replays what was held, oldest first: one at once, then one at the end of each frame.</summary>
    public void StartAccepting()
    {
        state = HandlerState.Accept;
        if (requests.Count > 0)
        {
            GameController.Current?.StartRoutine(Replay());
        }
    }

    public void ClearQueue() => requests.Clear();

    private IEnumerator Replay()
    {
        while (requests.TryDequeue(out var request))
        {
            // A replayed request that fails is dropped: whoever asked has long been told it was queued.
            request.Execute();
            yield return Wait.EndOfFrame;
        }
    }
}
