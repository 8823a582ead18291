/*
 * Builds outgoing push frames: a request gets a meta with a fresh id and a serialized body, and
 * both are then joined into one text.
 */
using Newtonsoft.Json;
using Quorrel.Net.Push;

namespace Quorrel.Net;

public static class RequestMapper
{
    public static RequestMessageMeta MapMeta(ISerializer serializer, string handler) =>
        new(handler, serializer.ContentType, Guid.NewGuid().ToString());

    /// <summary>
    /// A null body becomes empty text, not the JSON word null.
    /// </summary>
    public static RequestMessage BuildRequest<T>(ISerializer serializer, string handler, T body) =>
        new(MapMeta(serializer, handler), body is null ? "" : serializer.Serialize(body));

    public static string MapToRawMessage(RequestMessage request) =>
        JsonConvert.SerializeObject(request.Meta) + PushConstants.META_SEPARATOR + request.Body;
}
