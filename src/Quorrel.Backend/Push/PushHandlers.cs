using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;

namespace Quorrel.Backend.Push;

/// <summary>What the push socket does with each frame, by the frame's handler name.</summary>
[BackendService]
public sealed class PushHandlers(ILogger<PushHandlers> log)
{
    [Bounded(BoundedAttribute.GameData)]
    private readonly Dictionary<string, Handler> handlers = [];

    /// <summary>The client waits for the reply: the result, or the refusal that the handler throws.</summary>
    public void MapRequest<TBody>(string name, Func<Caller, TBody, object> answer) =>
        handlers.Add(name, new Handler((caller, body) => answer(caller, Parse<TBody>(body)), Replies: true));

    /// <summary>Never replied to, not even when refused: the client would take the reply for an event of that name.</summary>
    public void MapNotice<TBody>(string name, Action<Caller, TBody> handle) =>
        MapRaw(name, (caller, body) => handle(caller, Parse<TBody>(body)));

    /// <summary>A notice without a body.</summary>
    public void MapNotice(string name, Action<Caller> handle) => MapRaw(name, (caller, _) => handle(caller));

    /// <returns>The reply, if one is due.</returns>
    internal PushFrame? Handle(Caller caller, PushFrame frame)
    {
        var (name, id) = (frame.Meta.Handler, frame.Meta.Id);
        if (!handlers.TryGetValue(name, out var handler))
        {
            log.LogWarning("Unknown push handler {Handler}", name.ReplaceLineEndings(" "));
            return Refuse(ApiException.NotFound("There is no such handler."));
        }

        PushFrame reply;
        try
        {
            reply = PushFrame.Create(name, handler.Run(caller, frame.Body), id);
        }
        catch (ApiException refusal)
        {
            reply = Refuse(refusal);
        }
        catch (Exception exception)
        {
            log.LogError(exception, "Push handler {Handler} failed", name);
            reply = Refuse(ApiException.Internal());
        }

        return handler.Replies ? reply : null;

        PushFrame Refuse(ApiException refusal) => PushFrame.Create(name, new JsonObject { [WebRoutes.Push.RefusalKeys.Message] = refusal.Message, [WebRoutes.Push.RefusalKeys.Status] = refusal.Status }, id, refusal.Status);
    }

    private void MapRaw(string name, Action<Caller, string> handle) => handlers.Add(name, new Handler((caller, body) =>
    {
        handle(caller, body);
        return null;
    }, Replies: false));

    private static TBody Parse<TBody>(string body)
    {
        try
        {
            return JsonSerializer.Deserialize<TBody>(body, BackendJson.Options) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            throw ApiException.BadRequest("The body is malformed.");
        }
    }

    private sealed record Handler(Func<Caller, string, object?> Run, bool Replies);
}
