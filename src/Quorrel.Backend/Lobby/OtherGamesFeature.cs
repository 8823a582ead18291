using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Assets;
using Quorrel.GameServer;
using static Quorrel.GameServer.WebRoutes.GameHost;

namespace Quorrel.Backend.Lobby;

/// <summary>
/// The maker's other games, which the older options menu lists: each with its name and its page in the store, and a logo on the
/// content server. The list holds this game too, and a game that is in no store the client knows; the client leaves both out.
/// </summary>
internal sealed class OtherGamesFeature : BackendFeature
{
    public const string File = "Lobby/other-games.json";

    public override void MapRoutes(Routes routes) => routes.Host.MapGet(WebRoutes.GameHost.OtherGames, ([FromQuery(Name = WebRoutes.GameHost.OtherGamesQueryKeys.Environment)] string? environment) =>
        Results.Text(new JsonArray([.. OtherGames.List().Select(game => new JsonObject(game.AsObject()
            .Where(field => field.Key is OtherGameKeys.GameName or OtherGameKeys.Android or OtherGameKeys.Ios)
            .Select(field => KeyValuePair.Create(field.Key, field.Value?.DeepClone()))))]).ToJsonString(), "application/json"));
}

/// <summary>The logos of the maker's other games: a die or a card on the game's colour.</summary>
[BackendService]
public sealed class OtherGames : IPictureSource
{
    private const string Folder = "graphicsresources/mobile/";
    private const string Logo = "/icons/moregames";

    public static IEnumerable<JsonNode> List() => JsonNode.Parse(Catalogue.ReadText(OtherGamesFeature.File))!.AsArray().OfType<JsonNode>();

    public string? FindSvg(string picturePath)
    {
        if (!picturePath.StartsWith(Folder, StringComparison.Ordinal) || !picturePath.EndsWith(Logo, StringComparison.Ordinal))
            return null;
        var name = picturePath[Folder.Length..^Logo.Length];
        var game = List().FirstOrDefault(game => ((string?)game[OtherGameKeys.GameName])?.ToLowerInvariant() == name && game["colour"] is not null);
        return game is null ? null : Draw((string)game["colour"]!, (string?)game["emblem"] == "card");
    }

    private static string Draw(string colour, bool card)
    {
        var emblem = card
            ? """<rect x="70" y="50" width="100" height="140" rx="16" fill="#FFF6E3" transform="rotate(-10 120 120)"/><path d="M120 95 L140 120 L120 145 L100 120 Z" fill="#F2484E"/>"""
            : """<rect x="62" y="62" width="116" height="116" rx="26" fill="#FFF6E3"/><circle cx="92" cy="92" r="12" fill="#1B1442"/><circle cx="120" cy="120" r="12" fill="#1B1442"/><circle cx="148" cy="148" r="12" fill="#1B1442"/>""";
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="240" height="240" viewBox="0 0 240 240">
              <rect x="8" y="16" width="224" height="216" rx="48" fill="#1B1442" fill-opacity="0.35"/>
              <rect x="8" y="8" width="224" height="216" rx="48" fill="{colour}"/>
              {emblem}
            </svg>
            """;
    }
}
