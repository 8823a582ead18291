/*
 * Turns push bodies into text and back, with the serializer looked up by content type; JSON is the
 * one type registered.
 */
using Newtonsoft.Json.Serialization;

namespace Quorrel.Net.Push;

public interface ISerializer
{
    string ContentType { get; }

    T? Deserialize<T>(string text);

    string Serialize<T>(T value);
}

/// <summary>The game's JSON, with member names in camel case unless a member states its own.</summary>
public sealed class JsonNetSerializer : Nimbrel.SDK.Core.Json.JsonNetSerializer, ISerializer
{
    public JsonNetSerializer() => settings.ContractResolver = new DefaultContractResolver { NamingStrategy = new CamelCaseNamingStrategy() };

    public string ContentType => PushConstants.CONTENT_TYPE_JSON;
}

public sealed class SerializersRepository
{
    private readonly Dictionary<string, ISerializer> byContentType =
        new ISerializer[] { new JsonNetSerializer() }.ToDictionary(serializer => serializer.ContentType);

    /// <summary>
    /// Null is replaced because a dictionary lookup throws ArgumentNullException for a null key; a
    /// missing content type thus ends in the same KeyNotFoundException as an unknown one.
    /// </summary>
    public ISerializer Get(string? contentType) => byContentType.GetValueOrDefault(contentType ?? "")
        ?? throw new KeyNotFoundException($"There is no serializer for the content type '{contentType}'.");
}
