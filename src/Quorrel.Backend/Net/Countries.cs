using System.Text.Json.Nodes;

namespace Quorrel.Backend.Net;

/// <summary>The country service. With no way to locate an address, it places every player in the backend's own country.</summary>
public sealed class Countries(BackendOptions options) : BackendFeature
{
    private readonly Dictionary<string, int> dialingCodes = Catalogue.Read<Dictionary<string, int>>("Net/dialing-codes.json");

    public override void MapRoutes(Routes routes) => routes.Host.MapGet(WebRoutes.GameHost.Country, () =>
    {
        var answer = new JsonObject { [WebRoutes.GameHost.CountryAnswerKeys.CountryCode] = options.Country };
        if (dialingCodes.TryGetValue(options.Country, out var code))
        {
            answer[WebRoutes.GameHost.CountryAnswerKeys.DialingCode] = $"{code}";
        }

        return answer;
    });

    /// <summary>The country that a client reports for itself, when that looks like one.</summary>
    public string Of(HttpRequest request) =>
        request.Headers["kv-country"].ToString() is { Length: 2 } code && code.All(char.IsAsciiLetterUpper) ? code : options.Country;
}
