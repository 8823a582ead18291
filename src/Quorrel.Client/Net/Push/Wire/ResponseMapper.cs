/*
 * Splits a received frame at its first separator into a JSON meta and a body, and picks the body's
 * serializer by the meta's content type.
 */
using Newtonsoft.Json;
using Quorrel.Net.Push;

namespace Quorrel.Net;

public sealed class ResponseMapper(SerializersRepository serializers)
{
    /// <summary>Throws for a frame without a separator, a meta or a known content type.</summary>
    public ResponseMessage MapFromRawResponse(string frame)
    {
        var separator = frame.IndexOf(PushConstants.META_SEPARATOR);
        // The meta is read before a missing separator is reported, so text that is not JSON fails
        // here first.
        var meta = JsonConvert.DeserializeObject<ResponseMessageMeta>(separator < 0 ? frame : frame[..separator])
            ?? throw new NullReferenceException("This condition is impossible, this means that we received an empty message");
        return separator < 0
            ? throw new FormatException("The frame ends with its meta.")
            : new ResponseMessage(meta, frame[separator..], serializers.Get(meta.ContentType));
    }
}
