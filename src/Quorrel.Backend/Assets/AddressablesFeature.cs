using System.Globalization;
using System.Text.Json.Nodes;

namespace Quorrel.Backend.Assets;

/// <summary>
/// Serves the catalogue of addressable content under every remote root the client builds, with its hash file beside it. Only the
/// catalogue of the current hash exists; any other is gone, so a client with a stale hash sees its check fail.
/// </summary>
internal sealed class AddressablesFeature : BackendFeature
{
    private const string CatalogueFile = "Assets/addressables-catalog.json";

    // The catalogue of a build's content, with the ending given, where the game's remote root puts it: the root and the catalogue
    // as the game formats them, with the route's parameters in the values' places.
    private static readonly string RootPath = string.Format(
        CultureInfo.InvariantCulture, WebRoutes.Addressables.Root, "", "{mode}", "{game}", "{environment}", "{version}");

    private readonly string catalogue = Catalogue.ReadText(CatalogueFile);

    private string Hash => field ??= JsonNode.Parse(catalogue)?["hash"]?.GetValue<string>() ?? "";

    public override void MapRoutes(Routes routes)
    {
        routes.Cdn.MapGet(CataloguePath("hash"), (string hash) => Serve(hash, Hash, "text/plain"));
        routes.Cdn.MapGet(CataloguePath("json"), (string hash) => Serve(hash, catalogue, "application/json"));
    }

    private static string CataloguePath(string ending) =>
        string.Format(CultureInfo.InvariantCulture, WebRoutes.Addressables.Catalogue, RootPath, "{hash}", ending);

    private IResult Serve(string hash, string body, string contentType) =>
        hash.Equals(Hash, StringComparison.OrdinalIgnoreCase) ? Results.Text(body, contentType) : Results.StatusCode(StatusCodes.Status410Gone);
}
