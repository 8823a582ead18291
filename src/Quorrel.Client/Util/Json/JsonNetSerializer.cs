/*
 * Converts typed data with Json.NET, using one settings object for both directions.
 */
using Newtonsoft.Json;

namespace Nimbrel.SDK.Core.Json;

public interface IJsonSerializer : IService
{
    T? Deserialize<T>(string rawString);

    string Serialize<T>(T data);
}

/// <summary>Maps typed records to and from JSON, with dates in UTC.</summary>
public class JsonNetSerializer : IJsonSerializer
{
    /// <summary>
    /// The settings hold this very list, so a converter that a subclass adds after construction
    /// still takes effect. Replacing the settings' list would cut that link.
    /// </summary>
    protected readonly List<JsonConverter> converters = [];
    protected readonly JsonSerializerSettings settings;

    public JsonNetSerializer()
    {
        settings = new JsonSerializerSettings
        {
            DateParseHandling = DateParseHandling.DateTimeOffset,
            DateTimeZoneHandling = DateTimeZoneHandling.Utc,
            Converters = converters,
        };
    }

    public T? Deserialize<T>(string rawString) => JsonConvert.DeserializeObject<T>(rawString, settings);

    public string Serialize<T>(T data) => JsonConvert.SerializeObject(data, settings);
}
