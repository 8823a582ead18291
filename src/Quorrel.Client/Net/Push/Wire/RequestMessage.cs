using Newtonsoft.Json;

namespace Quorrel.Net;

public sealed record RequestMessageMeta(
    [property: JsonProperty("h")] string Handler,
    [property: JsonProperty("ct")] string ContentType,
    [property: JsonProperty("id")] string ClientMessageId);

/// <param name="Body">Already serialized; empty for a request without one.</param>
public sealed record RequestMessage(RequestMessageMeta Meta, string Body);
