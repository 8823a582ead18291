using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorrel.Backend.Data;

/// <summary>
/// Serves the client's server settings: every folder's <c>global-properties.json</c> merged into one object, in which objects combine
/// and lists are joined. "{host}" in a text stands for the address under which the client reached this backend. The words in them
/// are those of the caller's language.
/// </summary>
internal sealed class GlobalPropertiesFeature : BackendFeature
{
    private const string FragmentName = "/global-properties.json";

    private readonly JsonObject merged = Merge(Catalogue.Files.Where(file => file.EndsWith(FragmentName, StringComparison.Ordinal)));

    private readonly ConcurrentDictionary<string, string> templateByCulture = new(StringComparer.Ordinal);

    public override void MapRoutes(Routes routes) => routes.Host.MapGet("/api/globalProperties", Serve);

    /// <summary>
    /// The game asks for its settings before it knows the services that it sends its language to, so the request names the
    /// language in its "locale" instead.
    /// </summary>
    private IResult Serve(HttpRequest request, string? checksum, string? locale)
    {
        var host = JsonEncodedText.Encode($"{request.Scheme}://{request.Host}").Value;
        var culture = locale is { Length: > 0 } ? Cultures.Of(locale) : Cultures.Current;
        var template = templateByCulture.GetOrAdd(culture, culture => LocalText.Resolve(merged, culture)!.ToJsonString());
        var body = Encoding.UTF8.GetBytes(template.Replace("{host}", host));
        return Convert.ToHexString(SHA1.HashData(body)).Equals(checksum, StringComparison.OrdinalIgnoreCase)
            ? Results.StatusCode(StatusCodes.Status304NotModified)
            : Results.Bytes(body, "application/json");
    }

    private static JsonObject Merge(IEnumerable<string> fragments)
    {
        var merged = new JsonObject();
        foreach (var fragment in fragments)
        {
            MergeInto(merged, Catalogue.Read<JsonObject>(fragment), fragment);
        }

        return merged;
    }

    private static void MergeInto(JsonObject target, JsonObject source, string fragment)
    {
        foreach (var (key, value) in source)
        {
            switch (target[key], value)
            {
                case (null, _):
                    target[key] = value?.DeepClone();
                    break;
                case (JsonObject held, JsonObject more):
                    MergeInto(held, more, fragment);
                    break;
                case (JsonArray held, JsonArray more):
                    target[key] = new JsonArray([.. held.Concat(more).Select(item => item?.DeepClone())]);
                    break;
                default:
                    throw new InvalidDataException($"{fragment} sets '{key}', which another fragment has set already.");
            }
        }
    }
}
