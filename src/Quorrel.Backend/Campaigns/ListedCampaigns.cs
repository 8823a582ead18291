using System.Text.Json.Nodes;
using Quorrel.GameServer;

namespace Quorrel.Backend.Campaigns;

/// <summary>
/// The older screens' campaigns (<c>listed-campaigns.json</c>), each a game-server campaign object under the name of the schedule's
/// entry that puts it up: its content under "a" (id, title, words, picture, what its button does) and, beside it, the variant that the
/// popup plays and whether the game reports its showing.
/// </summary>
public static class ListedCampaigns
{
    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, JsonObject> ByName = Catalogue.Read<Dictionary<string, JsonObject>>("Campaigns/listed-campaigns.json");

    /// <summary>The campaign object of that name, its words in the language of the player being answered.</summary>
    public static WireObject Of(string name) => WireObject.FromJson(LocalText.Resolve(ByName[name], Cultures.Current)!.ToJsonString());

}
