using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorrel.Backend.Hosting;

/// <summary>
/// The JSON of every body and data file: camel-case keys, enumerations as UPPER_SNAKE names and nulls left out. A body that lacks a
/// record's non-optional parameter is refused, so give optional ones a default.
/// </summary>
public static class BackendJson
{
    public static JsonSerializerOptions Options { get; } = Configure(new JsonSerializerOptions(JsonSerializerDefaults.Web));

    internal static JsonSerializerOptions Configure(JsonSerializerOptions options)
    {
        options.DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull;
        options.RespectNullableAnnotations = true;
        options.RespectRequiredConstructorParameters = true;
        options.Converters.Add(new JsonStringEnumConverter(JsonNamingPolicy.SnakeCaseUpper));
        return options;
    }
}
