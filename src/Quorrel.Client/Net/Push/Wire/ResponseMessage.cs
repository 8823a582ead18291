using Newtonsoft.Json;
using Quorrel.Net.Push;

namespace Quorrel.Net;

public sealed class ResponseMessageMeta
{
    [JsonProperty("h")]
    public string? Handler { get; init; }

    [JsonProperty("ct")]
    public string? ContentType { get; init; }

    /// <summary>The id of the request that this frame answers; null for an event.</summary>
    [JsonProperty("id")]
    public string? ClientMessageId { get; init; }

    [JsonProperty("tid")]
    public string? TraceMessageId { get; init; }

    [JsonProperty("st")]
    public int StatusCode { get; init; }
}

/// <summary>A frame from the push service: a reply or an event.</summary>
public sealed class ResponseMessage(ResponseMessageMeta meta, string body, ISerializer? serializer)
{
    private readonly Dictionary<Type, object?> parsed = [];

    public static ResponseMessage UnavailableErrorResponse { get; } = LocalError(503);

    public static ResponseMessage TimeoutErrorResponse { get; } = LocalError(408);

    public ResponseMessageMeta Meta { get; } = meta;

    /// <summary>Everything after the meta, beginning with the separator.</summary>
    public string Body { get; } = body;

    public bool IsOk() => !IsError();

    public bool IsError() => Meta.StatusCode > PushConstants.HIGHEST_OK_RESPONSE_CODE;

    /// <summary>Reads the body once for each type, so every listener gets the same object.</summary>
    public T? Parse<T>()
    {
        if (!parsed.TryGetValue(typeof(T), out var value))
        {
            value = parsed[typeof(T)] = (serializer ?? throw new NullReferenceException("No serializer supplied")).Deserialize<T>(Body);
        }

        return (T?)value;
    }

    private static ResponseMessage LocalError(int status) =>
        new(new ResponseMessageMeta { StatusCode = status, ContentType = PushConstants.CONTENT_TYPE_JSON }, "", null);
}
