using System.Text.Json.Nodes;

namespace Quorrel.Backend.Net;

/// <summary>
/// The country service. With no way to locate an address, it places a player in the region of the language that his game asks in,
/// as "ar-SA" names Saudi Arabia, and one whose language names no region in the backend's own country.
/// </summary>
public sealed class Countries(BackendOptions options) : BackendFeature
{
    [Bounded(BoundedAttribute.GameData)]
    private readonly Dictionary<string, int> dialingCodes = Catalogue.Read<Dictionary<string, int>>("Net/dialing-codes.json");

    public override void MapRoutes(Routes routes) => routes.Host.MapGet(WebRoutes.GameHost.Country, (HttpRequest request) =>
    {
        var country = RegionOf(request.Headers.AcceptLanguage.ToString()) ?? options.Country;
        var answer = new JsonObject { [WebRoutes.GameHost.CountryAnswerKeys.CountryCode] = country };
        if (dialingCodes.TryGetValue(country, out var code))
        {
            answer[WebRoutes.GameHost.CountryAnswerKeys.DialingCode] = $"{code}";
        }

        return answer;
    });

    // The region of the first language asked for, "en-GB" or "ar-SA;q=0.9", when it names a region of two letters.
    private static string? RegionOf(string languages) =>
        languages.Split(',')[0].Split(';')[0].Trim().Split('-', '_') is [{ Length: 2 or 3 }, .., { Length: 2 } region] && region.All(char.IsAsciiLetter)
            ? region.ToUpperInvariant()
            : null;

    /// <summary>The country that a client reports for itself, when that looks like one.</summary>
    public string Of(HttpRequest request) =>
        request.Headers["kv-country"].ToString() is { Length: 2 } code && code.All(char.IsAsciiLetterUpper) ? code : options.Country;
}
