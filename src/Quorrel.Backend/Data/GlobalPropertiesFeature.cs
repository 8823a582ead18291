using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using static Quorrel.GameServer.WebRoutes.GameHost;

namespace Quorrel.Backend.Data;

/// <summary>
/// Serves the client's server settings: every folder's <c>global-properties.json</c> merged into one object, in which objects combine
/// and lists are joined. "{host}" in a text stands for the address under which the client reached this backend. The words in them
/// are those of the caller's language, and so is the order of the countries a player may choose.
/// </summary>
internal sealed class GlobalPropertiesFeature(BackendOptions options) : BackendFeature
{
    private const string FragmentName = "/global-properties.json";

    /// <summary>The feature whose flags say who plays in the older lobby, as the game names it.</summary>
    public const string OlderLobbyFeature = "alt.lobby.enabled";

    [Bounded(BoundedAttribute.GameData)]
    private readonly JsonObject merged = WithFlags(
        Merge(Catalogue.Files.Where(file => file.EndsWith(FragmentName, StringComparison.Ordinal))), OlderLobbyFeature, options.OlderLobby);

    [Bounded("one a language of the game's")]
    private readonly ConcurrentDictionary<string, string> templateByCulture = new(StringComparer.Ordinal);

    public override void MapRoutes(Routes routes) => routes.Host.MapGet(WebRoutes.GameHost.GlobalProperties, Serve);

    /// <summary>
    /// The game asks for its settings before it knows the services that it sends its language to, so the request names the
    /// language in its query instead.
    /// </summary>
    private IResult Serve(
        HttpRequest request,
        [FromQuery(Name = GlobalPropertiesQueryKeys.Checksum)] string? checksum,
        [FromQuery(Name = GlobalPropertiesQueryKeys.Locale)] string? locale)
    {
        var host = JsonEncodedText.Encode($"{request.Scheme}://{request.Host}").Value;
        var culture = locale is { Length: > 0 } ? Cultures.Of(locale) : Cultures.Current;
        var template = templateByCulture.GetOrAdd(culture, culture =>
        {
            var resolved = LocalText.Resolve(merged, culture);
            Account.CountryNames.Order(resolved, culture);
            return resolved!.ToJsonString();
        });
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

    /// <summary>Sets the flags of a feature that the fragments list, and its groups when the share is given by group.</summary>
    private static JsonObject WithFlags(JsonObject merged, string name, Lobby.PlayerShare share)
    {
        var feature = merged[GlobalPropertiesKeys.FeatureFlags]![FeatureFlagsKeys.Features]!.AsArray()
            .Single(feature => (string?)feature![FeatureKeys.Name] == name)!;
        feature[FeatureKeys.Enabled] = new JsonArray([.. share.Flags().Select(flag => (JsonNode)flag)]);
        if (share.Groups.Count > 0)
        {
            feature[FeatureKeys.Groups] = new JsonArray([.. share.Groups.Select(group => (JsonNode)group.Name)]);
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
