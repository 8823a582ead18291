using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;

namespace Quorrel.Backend.Assets;

/// <summary>
/// Serves every feature's <c>Cdn</c> folder. "Pets/Cdn/pets/fox.svg" is the picture "pets/fox", which the client asks for as
/// "pets/fox/tablethd/image.png"; any other file is served as it is. Paths ignore case.
/// </summary>
internal sealed class CdnFeature(All<IPictureSource> sources, ILogger<CdnFeature> log) : BackendFeature
{
    private const string Folder = "/Cdn/";

    private static readonly string[] PictureEndings = ["/tablethd/image.png", "/mobilehd/image.png"];

    [Bounded(BoundedAttribute.GameData)]
    private readonly Dictionary<string, string> files = Catalogue.Files
        .Where(file => file.Contains(Folder, StringComparison.Ordinal))
        .ToDictionary(file => file[(file.IndexOf(Folder, StringComparison.Ordinal) + Folder.Length)..].ToLowerInvariant());

    public override void MapRoutes(Routes routes) => routes.Cdn.MapGet("/{**path}", Serve);

    private IResult Serve(string path, HttpRequest request)
    {
        var key = string.Join('/', path.ToLowerInvariant().Split('/', StringSplitOptions.RemoveEmptyEntries));
        if (FindSvg(key) is { } svg)
        {
            return Results.Bytes(SvgRasteriser.ToPng(svg), "image/png");
        }

        if (files.TryGetValue(key, out var file) && key.EndsWith(".json", StringComparison.Ordinal))
        {
            var document = JsonNode.Parse(Catalogue.ReadText(file))!;
            // A campaign's page address carries the language of the knock that chose it, as the page's own request has none.
            var culture = request.Query["lang"] is [{ Length: > 0 } asked] ? Cultures.Of(asked) : Cultures.Current;
            return Results.Text(LocalText.Resolve(document, culture)!.ToJsonString(), "application/json");
        }

        if (files.TryGetValue(key, out file))
        {
            return Results.Stream(Catalogue.Open(file));
        }

        // The client retries a 404 for a minute before it turns to a fallback picture.
        log.LogDebug("The CDN has no {Path}", key);
        return Results.StatusCode(StatusCodes.Status410Gone);
    }

    private string? FindSvg(string key)
    {
        if (Array.Find(PictureEndings, ending => key.EndsWith(ending, StringComparison.Ordinal)) is not { } variant)
        {
            return null;
        }

        var picture = key[..^variant.Length];
        return files.TryGetValue($"{picture}.svg", out var file)
            ? Catalogue.ReadText(file)
            : sources.Select(source => source.FindSvg(picture)).FirstOrDefault(svg => svg is not null);
    }
}
