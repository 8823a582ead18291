/*
 * Matches replies to requests by the client's message id: Add registers a request, Answer fills in
 * its reply, and Remove drops it.
 */
namespace Quorrel.Net;

internal sealed class PendingRequest(RequestMessage requestMessage)
{
    public RequestMessage RequestMessage { get; } = requestMessage;

    /// <summary>
    /// Null until Answer finds this request.
    /// </summary>
    public ResponseMessage? ResponseMessage { get; set; }
}

/// <summary>The requests that wait for a reply, by message id.</summary>
internal sealed class PendingRequestRepository
{
    private readonly Dictionary<string, PendingRequest> pending = [];

    public bool IsDestroying { get; private set; }

    public PendingRequest Add(RequestMessage request) => pending[request.Meta.ClientMessageId] = new PendingRequest(request);

    public void Remove(PendingRequest request) => pending.Remove(request.RequestMessage.Meta.ClientMessageId);

    public void Answer(ResponseMessage response)
    {
        // A reply without an id, or for a request already removed, is ignored.
        if (response.Meta.ClientMessageId is { } id && pending.TryGetValue(id, out var request))
        {
            request.ResponseMessage = response;
        }
    }

    public void Destroy()
    {
        // Lets a waiter tell a shutdown from a reply that is merely late.
        IsDestroying = true;
        pending.Clear();
    }
}
