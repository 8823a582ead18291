using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Extensions.Options;
using WebJsonOptions = Microsoft.AspNetCore.Http.Json.JsonOptions;

namespace Quorrel.Backend.Hosting;

/// <summary>
/// The JSON of every body and data file: camel-case keys, enumerations as UPPER_SNAKE names and nulls left out. A body that lacks a
/// record's non-optional parameter is refused, so give optional ones a default.
/// </summary>
public static class BackendJson
{
    public static JsonSerializerOptions Options { get; } = Configure(new JsonSerializerOptions(JsonSerializerDefaults.Web));

    /// <summary>
    /// The web host's settings of the same, one for every backend of the process: what it learns of each type it writes or reads is
    /// kept in it, and backends that run side by side, as the tests' do, would each learn every type again.
    /// </summary>
    internal static IOptions<WebJsonOptions> Web { get; } = MakeWeb();

    internal static JsonSerializerOptions Configure(JsonSerializerOptions options)
    {
        options.DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull;
        options.RespectNullableAnnotations = true;
        options.RespectRequiredConstructorParameters = true;
        options.Converters.Add(new JsonStringEnumConverter(JsonNamingPolicy.SnakeCaseUpper));
        return options;
    }

    private static IOptions<WebJsonOptions> MakeWeb()
    {
        var web = new WebJsonOptions();
        Configure(web.SerializerOptions);
        return Microsoft.Extensions.Options.Options.Create(web);
    }
}
