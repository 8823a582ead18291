using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Routing;
using Quorrel.Backend;

namespace Quorrel.Client.Tests.Net;

public sealed partial class WireTests
{
    /// <summary>
    /// The routes that may still be written out by hand, each as its file and the text written there, with why: a route that only
    /// one side knows (a stand-in of an outside server that the admin tools reach at the address their settings name, the content
    /// server's catch-all), or a text that happens to be an address. Every other route that the backend maps and the game builds is
    /// written once in <c>WebRoutes</c>. The test fails on a line that is no longer there as much as on a route written out by hand.
    /// </summary>
    private static readonly Dictionary<string, string> RoutesByHand = new()
    {
        ["src/Quorrel.Backend/Assets/CdnFeature.cs: \"/{**path}\""] =
            "the content server's catch-all, which serves whatever packaged file a page or the content asks for",
        ["src/Quorrel.Backend/Admin/IntegrationFeature.cs: \"/ci/json\""] =
            "the stand-in of the build's integration server, which only the admin menu reads, under the address its settings name",
        ["src/Quorrel.Backend/Admin/IntegrationFeature.cs: \"/ip\""] =
            "the stand-in of an outside service that tells a machine its public address, which only the admin tools ask",
        ["src/Quorrel.Content/Data/ProjectSettingsContent.cs: \"/ci\""] =
            "the admin menu's setting of the integration server's address, which this build points at the backend's stand-in",
        ["src/Quorrel.Client/Admin/Menu/DefaultAdminMenuService.cs: \"/json\""] =
            "the integration server's own list, which the admin menu reads under whatever address its settings name",
        ["src/Quorrel.Content/Admin/AdminMenuTemplate.cs: \"/ip\""] =
            "the admin tools' outside service of a machine's public address, which this build points at the backend's stand-in",
        ["src/Quorrel.Client/Support/Dialogs/FallbackTexts.cs: \"/cdn/en-gb/page/terms-and-conditions\""] =
            "a text: the terms' address in English, which the backend's texts give in each language and the fallback texts repeat until they come",
        ["src/Quorrel.Client/Support/Dialogs/FallbackTexts.cs: \"/cdn/en-gb/page/terms-and-conditions?part=privacy\""] =
            "a text: the privacy policy's address in English, which the backend's texts give in each language and the fallback texts repeat until they come",
        ["src/Quorrel.Client/Support/Dialogs/FallbackTexts.cs: \"/cdn/es-es/pagina/terminos-y-condiciones\""] =
            "a text: the terms' address in Spanish, which the backend's texts give in each language and the fallback texts repeat until they come",
        ["src/Quorrel.Client/Support/Dialogs/FallbackTexts.cs: \"/cdn/es-es/pagina/terminos-y-condiciones?part=privacy\""] =
            "a text: the privacy policy's address in Spanish, which the backend's texts give in each language and the fallback texts repeat until they come",
        ["src/Quorrel.Client/Data/Project/Facade/ProjectSettings.Hosts.cs: \"items/{0}\""] =
            "not a route: the content server's folder of an item's pictures, which the catch-all serves",
        ["src/Quorrel.Client/Data/Project/Runtime/EnvironmentUtils.cs: \"payment/{environment.GetPaymentPlatform().Name(toLower: true)}\""] =
            "a setting: the payment endpoint that each purchase keeps in the player's settings, the verifier's route with the payment platform in it",
    };

    /// <summary>
    /// A route that the backend maps and the game calls is written once, in <c>WebRoutes</c>: a route written out by hand where the
    /// backend maps it, or a path of the backend's routes or of the table's that a file of the game builds itself, fails, but for
    /// the list above.
    /// </summary>
    [Fact]
    public async Task No_route_of_the_backend_is_written_out_by_hand()
    {
        await using var backend = await BackendHost.StartAsync(new BackendOptions());
        var tabled = typeof(WebRoutes).GetNestedTypes().SelectMany(service => TableValues(service).Where(route => route.StartsWith('/'))
            .Select(route => (string)service.GetField(nameof(WebRoutes.Web.Service))!.GetRawConstantValue()! + route));
        var routes = backend.Get<EndpointDataSource>().Endpoints.OfType<RouteEndpoint>().Select(endpoint => endpoint.RoutePattern.RawText!)
            .Concat(tabled).Select(route => Shape(route).Split('/')).ToList();
        var root = Repository.Root;
        var written = new HashSet<string>();
        foreach (var folder in new[] { "src/Quorrel.Backend", "src/Quorrel.Client", "src/Quorrel.Content", "src/Quorrel.Platform", "src/Quorrel.Desktop" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            {
                var path = Path.GetRelativePath(root, file).Replace('\\', '/');
                written.UnionWith(HandWrittenRoutes(path, File.ReadAllText(file), routes).Select(route => $"{path}: \"{route}\""));
            }
        }

        var added = written.Where(route => !RoutesByHand.ContainsKey(route)).Order().ToList();
        Assert.True(added.Count == 0, "Write these routes once in WebRoutes, beside their service, and map or fill them from there:\n"
            + string.Join('\n', added));
        var stale = RoutesByHand.Keys.Where(route => !written.Contains(route)).Order().ToList();
        Assert.True(stale.Count == 0, "No longer written by hand: take these out of the list of routes written by hand:\n" + string.Join('\n', stale));
    }

    /// <summary>The check sees a route where the backend maps it, and a path of the backend's routes wherever the game builds one.</summary>
    [Theory]
    [InlineData("src/Quorrel.Backend/Some/Feature.cs", "routes.Host.MapGet(\"/api/country\", Country);", "/api/country")]
    [InlineData("src/Quorrel.Backend/Some/Feature.cs", "routes.Web.MapPost($\"/user/{Id}\", Save);", "/user/{Id}")]
    [InlineData("src/Quorrel.Backend/Some/Feature.cs", "routes.Cdn.MapGet(\"/\" + WebRoutes.Ads.Page, Page);\nroutes.Web.MapGet(WebRoutes.Web.UserGame, Games);", "")]
    [InlineData("src/Quorrel.Backend/Some/Feature.cs", "return Results.Redirect($\"{host}/cdn{PagePath}?state={key}\");\nconst string Checkout = \"/web/\" + Page;", "{host}/cdn{PagePath}?state={key} /web/")]
    [InlineData("src/Quorrel.Backend/Some/Feature.cs", "var link = $\"{host}/{Routes.CdnPath}{PagePath}\"; var type = \"image/webp\"; var page = \"html5/web/index.html\";", "")]
    [InlineData("src/Quorrel.Client/Some/Sender.cs", "var url = host + \"/api/campaign/\" + game + \"/\" + label + \"/decisionPoints\";", "/api/campaign/ /decisionPoints")]
    [InlineData("src/Quorrel.Client/Some/Sender.cs", "var url = $\"{host}/api/payment/{environment}/{game}/devicePayments?version={version}\";", "{host}/api/payment/{environment}/{game}/devicePayments?version={version}")]
    [InlineData("src/Quorrel.Client/Some/Sender.cs", "const string Url = \"{0}/{1}/search.json?locale={2}\";", "{0}/{1}/search.json?locale={2}")]
    [InlineData("src/Quorrel.Client/Some/Sender.cs", "Load(\"Icons/help\"); Load(\"/api/country\"); Load(\"user/Icons/api\");", "/api/country")]
    [InlineData("src/Quorrel.Client/Some/Sender.cs", "Load(\"/leaderboard\"); Load(\"{0}/{1}\"); Load($\"{folder}/{name}.{ending}\");", "")]
    [InlineData("src/Quorrel.Client/Some/Request.cs", "GetRequest(\"items\", Parameters); GetRequest(WebRoutes.Web.Items, Parameters);", "items")]
    [InlineData("src/Quorrel.Client/Some/Sender.cs", "var url = Utils.CombineURL(host, \"api\", \"translations\", file);", "")]
    [InlineData("src/Quorrel.Client/Some/Sender.cs", "// host + \"/api/country\"\nLoad(\"graphicsResources/rooms/ludo\"); Log(\"a/b\"); var url = host + WebRoutes.GameHost.Country;", "")]
    public void A_route_is_seen_where_the_backend_maps_it_and_where_the_game_builds_it(string path, string text, string expected)
    {
        string[][] routes = [["api", "country"], ["web", "user", "{}"], ["api", "campaign", "{}", "{}", "decisionpoints"],
            ["api", "payment", "{}", "{}", "devicepayments"], ["help", "articles", "search.json"], ["zr-chat", "rooms"],
            ["zr-leaderboards", "{}"], ["cdn", "catalog_{}.json"]];
        Assert.Equal(expected, string.Join(' ', HandWrittenRoutes(path, text, routes)));
    }

    /// <summary>
    /// The routes that a file writes out by hand: in the backend, a literal that a map call takes as its route (a "/" that joins a
    /// table's name is none), and one that spells where a service lies, as a link to one of its routes does ("/cdn", "/web");
    /// in the game, a literal that spells a stretch of a route that the backend maps, from its start or to its end.
    /// </summary>
    private static IEnumerable<string> HandWrittenRoutes(string path, string text, IReadOnlyList<string[]> routes)
    {
        var lines = text.Split('\n').Select(CodeOf).ToList();
        if (path.StartsWith("src/Quorrel.Backend/", StringComparison.Ordinal))
        {
            return lines.SelectMany(line => MappedLiteral().Matches(line)).Select(match => match.Groups["route"].Value)
                .Concat(lines.SelectMany(line => CodeLiteral().Matches(line)).Select(match => match.Groups["text"].Value)
                    .Where(literal => ServiceMount().Matches(literal).Any(mount => Services.Contains(mount.Groups["service"].Value))));
        }

        return lines.SelectMany(line => CodeLiteral().Matches(line)).Where(match => match.Groups["request"].Success
                || (match.Groups["text"].Value.Contains('/') && SpellsARoute(PathSegments(match.Groups["text"].Value), routes)))
            .Select(match => match.Groups["text"].Value);
    }

    /// <summary>A literal's path segments, with its holes and placeholders as "{}", its query left out and the host it starts from too.</summary>
    private static string[] PathSegments(string literal)
    {
        var shaped = Parameter().Replace(literal.Split('?')[0], "{}");
        return [.. shaped.Split('/', StringSplitOptions.RemoveEmptyEntries).SkipWhile(segment => segment == "{}")];
    }

    /// <summary>
    /// Whether the segments spell a stretch of a route, from its start (or its service's) or to its end, with a word of the route
    /// among them. A word of the literal stands for a parameter of the route only beside two words that match: "Icons/play" is a
    /// picture, "/user/stat/coins" a filled route.
    /// </summary>
    private static bool SpellsARoute(string[] segments, IReadOnlyList<string[]> routes) => routes.Any(route =>
        Enumerable.Range(0, Math.Max(0, route.Length - segments.Length + 1)).Any(from =>
        {
            if ((from > 1 && from + segments.Length != route.Length)
                || !segments.Select((segment, i) => SegmentMatches(segment, route[from + i])).All(matches => matches))
            {
                return false;
            }

            var words = segments.Where((segment, i) => IsWord(segment) && IsWord(route[from + i])).Count();
            var forParameters = segments.Where((segment, i) => IsWord(segment) && route[from + i] == "{}").Count();
            return words >= (forParameters == 0 ? 1 : 2);
        }));

    /// <summary>A segment that says something besides its parameters: "catalog_{}.json", not "{}.{}".</summary>
    private static bool IsWord(string segment) => segment.Replace("{}", "", StringComparison.Ordinal).Any(char.IsLetterOrDigit);

    private static bool SegmentMatches(string written, string routed) =>
        written == "{}" || routed == "{}" || SegmentPattern(written).IsMatch(routed) || SegmentPattern(routed).IsMatch(written);

    private static Regex SegmentPattern(string segment) =>
        new("^" + Regex.Escape(segment.ToLowerInvariant()).Replace(@"\{}", ".*", StringComparison.Ordinal) + "$", RegexOptions.IgnoreCase);

    /// <summary>Where each service lies on the backend: the services of the table and the content server's folder.</summary>
    private static readonly HashSet<string> Services = [.. typeof(WebRoutes).GetNestedTypes()
        .Select(service => service.GetField(nameof(WebRoutes.Web.Service))?.GetRawConstantValue() as string)
        .OfType<string>().Where(service => service.Length > 0), Quorrel.Backend.Hosting.Routes.CdnPath];

    /// <summary>A path's first segment as a literal spells it, where what follows is a segment, a hole or a query: `/cdn{page}`.</summary>
    [GeneratedRegex(@"(?<![\w.-])/(?<service>[\w-]+)(?=[/{?]|$)")]
    private static partial Regex ServiceMount();

    /// <summary>A route that a map call takes as a literal: `MapGet("/api/country", ...)`, but not `MapGet("/" + WebRoutes.Ads.Page, ...)`.</summary>
    [GeneratedRegex("""\.Map(Get|Post|Put|Delete|Patch|Methods|Fallback)?\(\s*\$?@?"(?<route>(?:[^"\\]|\\.)*)"(?!(?<=\(\s*"/")\s*\+)""")]
    private static partial Regex MappedLiteral();

    /// <summary>
    /// A string literal of the code, plain, verbatim or interpolated, with what it says, and whether a web request takes it as its
    /// path: `GetRequest("items")`.
    /// </summary>
    [GeneratedRegex("""(?<request>\b(Get|Post|Put|Delete|Patch)Request\(\s*)?(\$@|@\$|\$|@)?"(?<text>(?:[^"\\\n]|\\.)*)"(?!")""")]
    private static partial Regex CodeLiteral();
}
