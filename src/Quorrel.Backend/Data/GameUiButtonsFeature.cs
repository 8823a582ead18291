/*
 * Answers the web route for interface preferences with the components of one zone. The table of
 * zones is read from the catalogue once, when the type is initialised, and each request resolves
 * its zone's entry for the current culture.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Backend.Data;

/// <summary>The buttons that each zone of the game's interface shows beside its own, from the catalogue, in the caller's language.</summary>
internal sealed class GameUiButtonsFeature : BackendFeature
{
    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, JsonArray> ButtonsByZone = Catalogue.Read<Dictionary<string, JsonArray>>("Data/gameui-buttons.json");

    /// <summary>
    /// An absent zone and one without an entry get the same refusal. Keys match by exact case, so
    /// "lobby" does not find "LOBBY".
    /// </summary>
    public override void MapRoutes(Routes routes) =>
        routes.Web.MapGet(WebRoutes.Web.GameUiPreferences, (
            Caller _, string game, string environment, [FromQuery(Name = GameUiPreferencesQueryKeys.Zone)] string? zone) =>
            zone is not null && ButtonsByZone.TryGetValue(zone, out var components)
                ? new JsonObject
                {
                    [GameUiPreferencesKeys.Preferences] = new JsonObject(),
                    [GameUiPreferencesKeys.Components] = LocalText.Resolve(components, Cultures.Current),
                }
                : throw ApiException.BadRequest("The zone must be LOBBY, ROOMS or GAME."));
}
